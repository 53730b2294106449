using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.UI;
using Facility.Game.Content.Art.Ui;
using Facility.Game.Vocabulary;

namespace Facility.Game.Content.Prefabs;

/// <summary>Round touch buttons with an icon and the key hint of the action they stand for.</summary>
public static class TouchButtons
{
    /// <summary>Where every context button stands (pick up, door, keycard, lever, order, the decoy's): one
    /// spot on the context key, bottom centre over the floor slab, so only the one for where the player
    /// stands shows.</summary>
    public static readonly Vector2 ContextAnchor = new(0.5f, 1f);
    public static readonly Vector2 ContextOffset = new(0f, -80f);

    /// <summary>A button on the context key, at the context spot.</summary>
    public static Button Context(GameEngine engine, SceneObject parent, string name, ButtonIcon icon, float size) =>
        Create(engine, parent, name, InputActions.Context, icon, ContextAnchor, ContextOffset, size);

    /// <summary>A button of <paramref name="size"/> pixels whose centre sits at <paramref name="offset"/> from
    /// the <paramref name="anchor"/> point of its parent.</summary>
    public static Button Create(GameEngine engine, SceneObject parent, string name, string? action, ButtonIcon icon, Vector2 anchor, Vector2 offset, float size)
    {
        var obj = new SceneObject(engine, name, parent);
        obj.AddComponent<UiRect>().Place(anchor, offset, new Vector2(size), new Vector2(0.5f));
        var button = obj.AddComponent<Button>();
        button.Shortcut = action;
        // The context and cover buttons show only where their action can be done: they are the prompts.
        obj.AddComponent(new TouchButtonSkin { Icon = icon, Prompt = action is InputActions.Context or InputActions.Cover });
        return button;
    }
}
