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
