using System.Numerics;
using Facility.Engine.Animation;
using Facility.Engine.Audio;
using Facility.Engine.Core;
using Facility.Game.Content.Art;
using Facility.Game.Content.Art.Events;
using Facility.Game.Content.Art.Props;
using Facility.Game.Content.Prefabs.Level;
using Facility.Game.Vocabulary;
using Facility.Game.VsClassDScene;

namespace Facility.Game.Content.Prefabs.Events;

/// <summary>
/// The power failure: a fallen cabinet across the corridor that the player bumps into, the lights it puts
/// out, the darkness that falls over the level, and a flashlight on the player's aimed object that comes
/// on with the failure and points wherever the player aims.
/// </summary>
public static class PowerCut
{
    public static readonly Vector2 ObstacleSize = new(0.9f, 1.1f);

    /// <param name="lights">What the failure switches off: the level's lamps, gathered under one object.</param>
    /// <param name="aimed">The object the player's aim turns; the flashlight rides on it.</param>
    public static PowerOutage Create(GameEngine engine, GameContent content, SceneObject lights, SceneObject aimed, Vector2 obstacleBottom)
    {
        var darkness = new SceneObject(engine, "Darkness");
        var anim = darkness.AddComponent<Animator>();
        anim.Controller = Darkness.Controller(AnimatorParams.Out);
        var shade = darkness.AddComponent<Darkness>();

        var flashlight = new SceneObject(engine, "Flashlight", aimed);
        shade.Beam = flashlight.AddComponent(new FlashlightCone { Range = 9.5f, HalfAngle = 19f, Intensity = 0.2f });
        var click = flashlight.AddComponent<AudioSource>();
        click.Clip = content.Clip(SoundNames.PowerFail);
        click.PlayOnEnable = true;
        flashlight.SetActive(false);

        var obstacle = LevelPieces.Crates(engine, obstacleBottom, ObstacleSize, 1, "PWR-3");
        obstacle.Name = "FallenCabinet";
        var outage = obstacle.AddComponent<PowerOutage>();
        outage.anim = anim;
        outage.lase = lights;
        outage.flashlight = flashlight;
        return outage;
    }

    /// <summary>Gathers lamps under one switchable object.</summary>
    public static SceneObject Gather(GameEngine engine, string name, IEnumerable<SceneObject> lamps)
    {
        var group = new SceneObject(engine, name);
        foreach (var lamp in lamps)
        {
            lamp.SetParent(group);
        }
        return group;
    }
}
