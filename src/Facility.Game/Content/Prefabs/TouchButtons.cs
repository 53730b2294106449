using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.UI;
using Facility.Game.Content.Art.Ui;

namespace Facility.Game.Content.Prefabs;

/// <summary>Round touch buttons with an icon and the key hint of the action they stand for.</summary>
public static class TouchButtons
{
    /// <summary>A button of <paramref name="size"/> pixels whose centre sits at <paramref name="offset"/> from
    /// the <paramref name="anchor"/> point of its parent.</summary>
    public static Button Create(GameEngine engine, SceneObject parent, string name, string action, ButtonIcon icon, Vector2 anchor, Vector2 offset, float size)
    {
        var obj = new SceneObject(engine, name, parent);
        obj.AddComponent<UiRect>().Place(anchor, offset, new Vector2(size), new Vector2(0.5f));
        var button = obj.AddComponent<Button>();
        button.Shortcut = action;
        obj.AddComponent(new TouchButtonSkin { Icon = icon });
        return button;
    }
}
