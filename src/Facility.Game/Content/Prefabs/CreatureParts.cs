using System.Numerics;
using Facility.Engine.Animation;
using Facility.Engine.Audio;
using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Game.Content.Art.Effects;
using Facility.Game.Content.Art.Figures;
using Facility.Game.Vocabulary;

namespace Facility.Game.Content.Prefabs;

/// <summary>What the creature prefabs are made of alike: a posed figure standing on the floor, its sounds,
/// and the blinking zones they hurt through.</summary>
internal static class CreatureParts
{
    public const string RigName = "Rig";

    /// <summary>How far a stalking creature's figure stands behind its point, the spot its brain walks onto the
    /// player's: there its hands are on the player rather than its body inside the player's, and the player's
    /// muzzle is in it.</summary>
    public const float Reach = 0.45f;

    /// <summary>A creature that walks onto the player: its object standing on <paramref name="floorPoint"/>,
    /// turned by where it goes, its figure a child a reach behind it. Both are on the creatures' layer, so
    /// the zones they carry take no notice of the limbs of a pack crowding round the player.</summary>
    public static (SceneObject Root, Figure Figure) Stalker(GameEngine engine, FigureAppearance look, string name, Vector2 floorPoint, bool faceLeft)
    {
        var root = new SceneObject(engine, name) { Layer = Layers.Creature };
        StandOn(root, look, floorPoint);
        FaceTravel.Face(root.Transform, faceLeft);
        var figure = FigureRig.Build(engine, look, RigName, root);
        figure.Object.Layer = Layers.Creature;
        figure.Transform.LocalPosition = new Vector2(-Reach, 0f);
        var travel = root.AddComponent<FaceTravel>();
        travel.Rig = figure.Transform;
        travel.Reach = Reach;
        return (root, figure);
    }

    /// <summary>A figure with an animator on its root.</summary>
    public static (Figure Figure, Animator Animator) Figure(GameEngine engine, FigureAppearance look, string name,
        AnimatorController controller, SceneObject? parent = null)
    {
        var figure = FigureRig.Build(engine, look, name, parent);
        var animator = figure.Object.AddComponent<Animator>();
        animator.Controller = controller;
        return (figure, animator);
    }

    /// <summary>Stands a character whose origin is its middle with its soles on <paramref name="floorPoint"/>.</summary>
    public static void StandOn(SceneObject character, FigureAppearance look, Vector2 floorPoint) =>
        character.Transform.Position = floorPoint + new Vector2(0f, look.Proportions.Height / 2f);

    public static AudioSource Sound(GameEngine engine, SceneObject parent, string name, AudioClip clip, float volume)
    {
        var source = new SceneObject(engine, name, parent).AddComponent<AudioSource>();
        source.Clip = clip;
        source.Volume = volume;
        source.Spatial = true;
        return source;
    }

    /// <summary>
    /// A trigger zone with a tag the player's health reads, and a glare drawn while it is on. It sits on the
    /// zombie layer, which the player's bullets pass without a trigger entry and other zombies' zones ignore.
    /// </summary>
    public static SceneObject HarmZone(GameEngine engine, SceneObject parent, string name, string tag, Vector2 localCentre, Collider shape, HarmFlash flash)
    {
        var zone = new SceneObject(engine, name, parent) { Tag = tag, Layer = Layers.Zombie };
        zone.Transform.LocalPosition = localCentre;
        shape.IsTrigger = true;
        zone.AddComponent(shape);
        zone.AddComponent(flash);
        return zone;
    }
}
