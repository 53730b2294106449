using System.Numerics;
using Facility.Engine.Animation;
using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Engine.UI;
using Facility.Game.Content.Art;
using Facility.Game.Content.Art.Events;
using Facility.Game.Content.Art.Figures;
using Facility.Game.Content.Art.Ui;
using Facility.Game.Vocabulary;

namespace Facility.Game.Content.Prefabs.Events;

/// <summary>
/// Cutscene stages: a hidden object with the screen frame and its caption, and actors in the level that
/// play one move each from the moment the stage comes on. An event switches the stage; the stage plays.
/// </summary>
public static class Cutscenes
{
    /// <summary>Over the HUD, under the pause panel.</summary>
    public const int FrameSortOrder = UiRect.DefaultSortOrder + 200;

    public static SceneObject Stage(GameEngine engine, string name, string title, string caption)
    {
        var stage = new SceneObject(engine, name);
        var frame = new SceneObject(engine, "Frame", stage);
        frame.AddComponent(new CutsceneFrame { Title = title, Caption = caption, SortOrder = FrameSortOrder });
        stage.SetActive(false);
        return stage;
    }

    /// <summary>A figure of <paramref name="role"/> under <paramref name="parent"/>, standing at <paramref name="at"/>
    /// and playing <paramref name="move"/> from its start; a move's root track runs from there, in metres.</summary>
    public static Figure Actor(GameEngine engine, SceneObject parent, FigureRole role, AnimationClip move, Vector2 at, bool facingLeft = false)
    {
        // A whole-body clip places the figure at its parent, so the mark is where it stands.
        var mark = new SceneObject(engine, role + "Mark", parent);
        mark.Transform.Position = at;
        var figure = FigureRig.Build(engine, FigureAppearance.For(role), role.ToString(), mark, SortOrders.Characters);
        figure.Transform.LocalScale = new Vector2(facingLeft ? -1f : 1f, 1f);
        figure.Object.AddComponent<Animator>().Controller = OneMove(move);
        return figure;
    }

    /// <summary>A controller that plays one clip.</summary>
    public static AnimatorController OneMove(AnimationClip move) => new AnimatorController()
        .WithState(move.Name, move)
        .WithDefaultState(move.Name);

    /// <summary>A trigger zone of <paramref name="size"/> metres around <paramref name="centre"/>.</summary>
    public static SceneObject Zone(GameEngine engine, string name, Vector2 centre, Vector2 size, string tag = SceneObject.Untagged)
    {
        var zone = new SceneObject(engine, name) { Tag = tag };
        zone.Transform.Position = centre;
        var box = zone.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        return zone;
    }
}
