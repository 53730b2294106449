/*
 * Builds doors for a room's back wall and wires them to the shared HUD. Plain and Keycard both
 * start from a point on the floor, raise the door with Frame, add the walk-through zone with
 * Passage and finish with an arrival point; Keycard also puts a lock, a card zone and a denied
 * notice around that passage. Neither sets a destination, so Link has to follow once both doors
 * exist. The locks go to Readers, which ties them to the player's card button.
 */
using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Game.Content.Art;
using Facility.Game.Content.Art.Props;
using Facility.Game.Content.Prefabs.Level;
using Facility.Game.GameScene.Scripts.KeyCardDoors;
using Facility.Game.GameScene.Scripts.Player;
using Facility.Game.Vocabulary;

namespace Facility.Game.Content.Prefabs.Facility;

/// <summary>A door in a back wall and the point in front of it where someone coming through it arrives.</summary>
public sealed record DoorParts(SceneObject Root, DoorsInteract Passage, Transform Arrival, DoorController? Lock);

/// <summary>
/// Doors in the back wall that lead elsewhere in the level. A plain door's passage zone works from the
/// start; a keycard door's is off until its controller grants the player's card, and meanwhile its
/// keycard zone shows the keycard button. Link two doors with <see cref="Link"/>.
/// </summary>
public static class Doors
{
    public static readonly Vector2 DoorSize = new(1.3f, 2.3f);
    /// <summary>
    /// Must stay below DoorSize: static fields are initialised in the order they are written, so
    /// above it this would read a width of 0.
    /// </summary>
    private static readonly Vector2 PassageSize = new(Zones.WithinReach(DoorSize.X), 2f);
    private static readonly Vector2 KeycardZoneSize = new(3.2f, 2f);

    /// <summary>
    /// Lock comes back null here, so a caller collecting locks for Readers has to leave these doors
    /// out.
    /// </summary>
    public static DoorParts Plain(GameEngine engine, GameContent content, FacilityHudParts hud, Room room, float x, string sign)
    {
        var floorPoint = room.FloorAt(x);
        var (root, art) = Frame(engine, "Door", floorPoint, sign);
        art.RequiredLevel = 0;
        art.Unlocked = true;
        var (passage, _) = Passage(engine, content, hud, root, floorPoint);
        return new DoorParts(root, passage, Arrival(engine, root, floorPoint), null);
    }

    /// <summary>
    /// The one level value goes to the door's art, its controller and the text of the denied
    /// notice, so what the player reads matches what the lock is given.
    /// </summary>
    public static DoorParts Keycard(GameEngine engine, GameContent content, FacilityHudParts hud, Room room, float x, int level, string sign)
    {
        var floorPoint = room.FloorAt(x);
        var (root, art) = Frame(engine, "KeycardDoor", floorPoint, sign);
        art.RequiredLevel = level;
        var (passage, passageZone) = Passage(engine, content, hud, root, floorPoint);
        var keycardZone = Zones.Create(engine, "KeycardZone", floorPoint, KeycardZoneSize, parent: root);
        keycardZone.Object.AddComponent<KeycardNEED>().Key = hud.KeycardButton.Object;

        var door = root.AddComponent<DoorController>();
        door.doorValue = level;
        // The lock and the door's motion below get the same collider, so access and the sight of
        // the door opening hang on one zone.
        door.doorCollider = passageZone;
        door.keycardrequiredcoll = keycardZone;
        door.Scanner = Zones.Sound(root, content, SoundNames.ScannerBeep, 0.7f);
        door.warningMessage = Warning(engine, content, root, floorPoint, level);

        var slide = new SceneObject(engine, "Slide", root);
        root.AddComponent(new DoorMotion { Door = art, OpenedBy = passageZone, Sound = Zones.Sound(slide, content, SoundNames.DoorOpen, 0.6f) });
        return new DoorParts(root, passage, Arrival(engine, root, floorPoint), door);
    }

    /// <summary>The level's keycard reader: the keycard button offers the player's card to these doors.</summary>
    public static KeycardButton Readers(GameEngine engine, PlayerParts player, FacilityHudParts hud, params DoorController[] doors)
    {
        var system = new SceneObject(engine, "KeyCardSystem");
        system.AddComponent<KeyCardSystem>();
        var button = system.AddComponent<KeycardButton>();
        button.keycardButton = hud.KeycardButton;
        button.player = player.Controller;
        button.doors = doors;
        return button;
    }

    /// <summary>Each door leads to the other's arrival point.</summary>
    public static void Link(DoorParts a, DoorParts b)
    {
        // A passage holds a single destination, so linking a door again replaces its earlier one,
        // while the old partner still leads here.
        a.Passage.teleportLocation = b.Arrival;
        b.Passage.teleportLocation = a.Arrival;
    }

    private static (SceneObject Root, KeycardDoor Art) Frame(GameEngine engine, string name, Vector2 floorPoint, string sign)
    {
        var root = new SceneObject(engine, name);
        // Root sits at the door's centre, 1.15 m up for a 2.3 m door, and the sign's offset counts
        // from there: 1.15 + 1.15 + 0.3 puts it 2.6 m above the floor.
        root.Transform.Position = floorPoint + new Vector2(0f, DoorSize.Y / 2f);
        var art = root.AddComponent(new KeycardDoor { Size = DoorSize });
        WorldLabels.Create(engine, root, sign, new Vector2(0f, DoorSize.Y / 2f + 0.3f), 0.24f, Palette.HazardYellow);
        return (root, art);
    }

    private static (DoorsInteract Passage, BoxCollider Zone) Passage(GameEngine engine, GameContent content, FacilityHudParts hud, SceneObject root, Vector2 floorPoint)
    {
        var zone = Zones.Create(engine, "Passage", floorPoint, PassageSize, parent: root);
        var passage = zone.Object.AddComponent<DoorsInteract>();
        passage.buttonToActivate = hud.DoorButton.Object;
        passage.objectToToggle = hud.DoorTransition;
        passage.doorOpen = Zones.Sound(zone.Object, content, SoundNames.DoorOpen, 0.8f);
        return (passage, zone);
    }

    private static Transform Arrival(GameEngine engine, SceneObject root, Vector2 floorPoint)
    {
        var arrival = new SceneObject(engine, "Arrival", root);
        // Half the body height puts the feet of a player centred here at floor level, and the
        // extra 0.02 m keeps the body from starting in the floor.
        arrival.Transform.Position = floorPoint + new Vector2(0f, PlayerPrefab.BodySize.Y / 2f + 0.02f);
        return arrival.Transform;
    }

    private static SceneObject Warning(GameEngine engine, GameContent content, SceneObject root, Vector2 floorPoint, int level)
    {
        var warning = new SceneObject(engine, "AccessDenied", root);
        // This is 3.25 m above the floor for a 2.3 m door; the plate is 0.62 m high, so its lower
        // edge at 2.94 m stays above the sign at 2.6 m.
        warning.Transform.Position = floorPoint + new Vector2(0f, DoorSize.Y + 0.95f);
        warning.AddComponent(new NoticePlate { Size = new Vector2(2.6f, 0.62f), Rim = Palette.EmergencyRed });
        WorldLabels.Create(engine, warning, "ACCESS DENIED", new Vector2(0f, 0.1f), 0.26f, Palette.EmergencyRed);
        WorldLabels.Create(engine, warning, $"LEVEL {level} CLEARANCE REQUIRED", new Vector2(0f, -0.16f), 0.15f, Palette.UiIcon);
        var buzz = Zones.Sound(warning, content, SoundNames.AccessDenied, 0.7f);
        buzz.PlayOnEnable = true;
        // Built hidden, so the buzz is not heard as the level loads.
        warning.SetActive(false);
        return warning;
    }
}
