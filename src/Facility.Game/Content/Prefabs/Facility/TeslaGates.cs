using System.Numerics;
using Facility.Engine.Audio;
using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Game.Content.Art;
using Facility.Game.Content.Art.Effects;
using Facility.Game.Content.Art.Props;
using Facility.Game.Content.Prefabs.Level;
using Facility.Game.Vocabulary;

namespace Facility.Game.Content.Prefabs.Facility;

/// <summary>The parts of a tesla gate: the live gate and its two zones.</summary>
public sealed record TeslaGateParts(SceneObject Gate, SceneObject InfoZone, SceneObject HackZone);

/// <summary>A gate's live parts: the tagged gate, its hum (one of the level's sound objects) and the wind-down.</summary>
public sealed record LiveTeslaGate(SceneObject Gate, AudioSource Hum, AudioSource WindDown);

/// <summary>
/// A tesla gate across a corridor: two coils with arcs and a hum between them, a lethal zone tagged for the
/// player's health, an information zone before it and a keypad zone right at it. Completing the hack
/// switches the gate and both zones off, with the coils winding down.
/// </summary>
public static class TeslaGates
{
    private const float GateWidth = 0.6f;
    private const float CoilHeight = 1.1f;

    /// <summary>The live gate alone at <paramref name="x"/>: coils, field, arcs, the hum and the zone tagged
    /// "TeslaGate"; a level with no way to hack it places just this.</summary>
    public static LiveTeslaGate Live(GameEngine engine, GameContent content, Room room, float x)
    {
        var floorPoint = room.FloorAt(x);
        var height = room.Height;
        var coils = LevelPieces.Decor(engine, "TeslaCoils", floorPoint, new TeslaCoil { Size = new Vector2(0.5f, CoilHeight) });
        coils.Transform.Position = floorPoint + new Vector2(0f, CoilHeight / 2f);
        var top = LevelPieces.Decor(engine, "TeslaCoilTop", floorPoint + new Vector2(0f, height - CoilHeight / 2f), new TeslaCoil { Size = new Vector2(0.5f, CoilHeight) });
        top.Transform.LocalScale = new Vector2(1f, -1f);
        var windDown = Zones.Sound(coils, content, SoundNames.PowerDown, 0.9f);

        var span = height - 2f * CoilHeight + 0.2f;
        var gate = new SceneObject(engine, "TeslaGate") { Tag = Tags.TeslaGate };
        gate.Transform.Position = floorPoint + new Vector2(0f, height / 2f);
        gate.AddComponent(new TeslaField { Size = new Vector2(GateWidth, span) });
        var zone = gate.AddComponent<BoxCollider>();
        zone.Size = new Vector2(GateWidth, height);
        zone.IsTrigger = true;
        var hum = Zones.Sound(gate, content, SoundNames.TeslaHum, 0.5f, loop: true);
        hum.PlayOnEnable = true;
        for (var i = 0; i < 3; i++)
        {
            var arc = new SceneObject(engine, "Arc", gate);
            arc.Transform.LocalPosition = new Vector2((i - 1) * 0.12f, -span / 2f);
            arc.AddComponent(new TeslaArc { End = new Vector2((1 - i) * 0.12f, span), Segments = 14, Jitter = 0.22f + i * 0.05f });
        }
        return new LiveTeslaGate(gate, hum, windDown);
    }

    /// <param name="x">Where the gate stands.</param>
    /// <param name="infoFrom">Where the information zone begins, left of the gate.</param>
    public static TeslaGateParts Create(GameEngine engine, GameContent content, FacilityHudParts hud, Room room, float x, float infoFrom)
    {
        var live = Live(engine, content, room, x);
        var floorPoint = room.FloorAt(x);
        var infoWidth = floorPoint.X - infoFrom - 2f;
        var info = Zones.Create(engine, "TeslaInfoZone", new Vector2(infoFrom + infoWidth / 2f, floorPoint.Y), new Vector2(infoWidth, 2f), Tags.TeslaInfo);
        var hack = Zones.Create(engine, "TeslaHackZone", floorPoint + new Vector2(-0.95f, 0f), new Vector2(1.3f, 2f), Tags.TeslaHack);
        Keypad(engine, floorPoint + new Vector2(-1.1f, 1.4f));

        hud.Tesla.HackButton2.AddClickListener(() =>
        {
            live.Gate.SetActive(false);
            info.Object.SetActive(false);
            hack.Object.SetActive(false);
            live.WindDown.Play();
        });
        return new TeslaGateParts(live.Gate, info.Object, hack.Object);
    }

    private static void Keypad(GameEngine engine, Vector2 centre)
    {
        var keypad = LevelPieces.Decor(engine, "Keypad", centre, new WallMonitor { Size = new Vector2(0.45f, 0.55f) });
        WorldLabels.Create(engine, keypad, "OVERRIDE", new Vector2(0f, 0.42f), 0.14f, Palette.MonitorTeal);
    }
}
