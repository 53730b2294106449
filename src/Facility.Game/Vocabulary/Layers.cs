namespace Facility.Game.Vocabulary;

/// <summary>
/// The collision layer of every kind of object, written once. The collision set-up behaviours switch pairs
/// of them off (see <see cref="LayerPairs"/>); every other pair collides. Where a layer stands in the
/// game's own pair table, that number is the one the table gives it.
/// </summary>
public static class Layers
{
    /// <summary>Floors, walls, crates, counters, props: everything solid that is not a character.</summary>
    public const int Default = 0;

    /// <summary>Zombies' bodies: they pass each other and the player's bullets (their legs take the hits).</summary>
    public const int Zombie = 7;

    /// <summary>The player's bullets and the thrown flashbang.</summary>
    public const int PlayerBullet = 9;

    /// <summary>The player's body.</summary>
    public const int Player = 10;

    /// <summary>The player's own zones: the shout, the scientist order, the flashbang's flash. The player's
    /// bullets and body never meet them.</summary>
    public const int PlayerZone = 11;

    /// <summary>Scientists: their limbs and their standing box. Guard bullets strike them as the player's do.</summary>
    public const int Civilian = 12;

    /// <summary>Armed guards' limbs, the ragdoll bodies the player's bullets strike; guard bullets pass them.</summary>
    public const int Guard = 13;

    /// <summary>The guards' bullets.</summary>
    public const int GuardBullet = 14;

    /// <summary>The trigger zones of the armed personnel and scientists, which hear the shout and see the
    /// flash: the player's bullets fly through without a trigger, and a guard's own limbs never meet them.</summary>
    public const int PersonnelZone = 15;

    /// <summary>The speed run's guards, which pass each other so a squad can stand in one corridor.</summary>
    public const int SpeedRunGuard = 16;

    /// <summary>The speed-run guards' bullets.</summary>
    public const int SpeedRunBullet = 17;

    /// <summary>The player's zone sensor, which meets only zones on <see cref="PlayerZone"/> (cover spots):
    /// it stays on while the collider that bullets strike is off.</summary>
    public const int PlayerSensor = 18;

    /// <summary>The bodies of the zombies, the decoy and the anomaly: bullets strike them, the player walks
    /// through them (the project's setting), so a zombie at the player's heels bites instead of shoving.</summary>
    public const int Creature = 19;
    /// <summary>The sensor that zooms the camera by room, which meets only the level's own zones on
    /// <see cref="Default"/>: not the player's shout or cover spots, nor the bullets that pass it.</summary>
    public const int RoomSensor = 20;

    /// <summary>Props a bullet knocks loose (the hung grenades): either side's bullets strike them and the floor
    /// holds them, but the player walks through them, so a fallen one is not shoved along the floor.</summary>
    public const int LooseProp = 21;

    /// <summary>The box a hostile on its feet stands in the way with: it meets the player's body and nothing
    /// else, so the player stops at a standing guard instead of walking into him, and it goes when he falls.</summary>
    public const int Stance = 22;
}
