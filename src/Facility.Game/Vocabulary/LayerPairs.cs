using Facility.Engine.Physics;

namespace Facility.Game.Vocabulary;

/// <summary>The layer pairs each collision set-up behaviour switches off at start, in the order it asks.
/// With all four run, each layer ignores: 7: 7, 9 · 9: 7, 9, 10, 11, 15, 16, 17 · 10: 9, 11 · 11: 9, 10 ·
/// 13: 14, 15, 16 · 14: 13 · 15: 9, 13 · 16: 9, 13, 16, 17 · 17: 9, 16.</summary>
public static class LayerPairs
{
    /// <summary>The project's own setting, in force in every scene before any set-up runs: the player walks
    /// through the people and creatures it meets, so a body on the floor is stepped over, not shoved along (nor a grenade a shot knocked down);
    /// creatures pass one another and their bites, so a pack standing on the player is not a heap of limbs
    /// every zone has to sort through; and the player's own wide zones (the order to a scientist, the
    /// shout) never meet the cover spots on their layer, which only the player's sensor is to feel.</summary>
    public static readonly (int A, int B)[] Project =
    [
        (Layers.Player, Layers.Guard),
        (Layers.Player, Layers.Civilian),
        (Layers.Player, Layers.Creature),
        (Layers.Creature, Layers.Creature),
        (Layers.Creature, Layers.Zombie),
        (Layers.Player, Layers.LooseProp),
        (Layers.PlayerZone, Layers.PlayerZone),
    ];

    public static readonly (int A, int B)[] BulletsAndGuards =
    [
        (Layers.GuardBullet, Layers.Guard),
        (Layers.PersonnelZone, Layers.Guard),
    ];

    public static readonly (int A, int B)[] PlayerBullets =
    [
        (Layers.PlayerBullet, Layers.Zombie),
        (Layers.Player, Layers.PlayerZone),
        (Layers.PlayerBullet, Layers.Player),
        (Layers.PlayerBullet, Layers.PlayerZone),
        (Layers.PlayerBullet, Layers.PersonnelZone),
        (Layers.PlayerBullet, Layers.PlayerBullet),
        (Layers.PlayerBullet, Layers.SpeedRunBullet),
    ];

    public static readonly (int A, int B)[] ZombiesAmongThemselves =
    [
        (Layers.Zombie, Layers.Zombie),
    ];

    public static readonly (int A, int B)[] SpeedRunGuards =
    [
        (Layers.SpeedRunGuard, Layers.SpeedRunGuard),
        (Layers.SpeedRunGuard, Layers.PlayerBullet),
        (Layers.SpeedRunGuard, Layers.SpeedRunBullet),
        (Layers.SpeedRunGuard, Layers.Guard),
    ];

    /// <summary>The player's zone sensor against every layer but the player's zones.</summary>
    public static readonly (int A, int B)[] PlayerSensor =
        [.. Enumerable.Range(0, PhysicsWorld.LayerCount).Where(l => l != Layers.PlayerZone).Select(l => (Layers.PlayerSensor, l))];

    /// <summary>A standing hostile's box against every layer but the player's body.</summary>
    public static readonly (int A, int B)[] Stance =
        [.. Enumerable.Range(0, PhysicsWorld.LayerCount).Where(l => l != Layers.Player).Select(l => (Layers.Stance, l))];

    /// <summary>The camera's room sensor against every layer but the level's zones.</summary>
    public static readonly (int A, int B)[] RoomSensor =
        [.. Enumerable.Range(0, PhysicsWorld.LayerCount).Where(l => l != Layers.Default).Select(l => (Layers.RoomSensor, l))];
}
