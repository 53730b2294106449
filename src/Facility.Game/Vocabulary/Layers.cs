namespace Facility.Game.Vocabulary;

/// <summary>The collision layers the scenes put objects on. The collision set-up behaviours switch pairs of
/// them off (see <see cref="LayerPairs"/>); every other pair collides.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int Zombie = 7;
    public const int PlayerBullet = 9;
    public const int Player = 10;
    public const int PlayerZone = 11;

    /// <summary>The player's zone sensor, which meets only zones on <see cref="PlayerZone"/> (cover spots):
    /// it stays on while the collider that bullets strike is off.</summary>
    public const int PlayerSensor = 12;
    public const int Guard = 13;
    public const int GuardBullet = 14;

    /// <summary>What a guard throws or drops: it passes guards and the player's bullets.</summary>
    public const int GuardGear = 15;

    /// <summary>The speed run's guards, which pass each other so a squad can stand in one corridor.</summary>
    public const int SpeedRunGuard = 16;

    /// <summary>The speed-run guards' bullets.</summary>
    public const int SpeedRunBullet = 17;
}
