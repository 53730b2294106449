namespace Facility.Game.Content.Prefabs;

/// <summary>The collision layers the scenes put objects on; the collision set-up behaviours refer to them
/// by number.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int Zombie = 7;
    public const int PlayerBullet = 9;
    public const int Player = 10;
    public const int PlayerZone = 11;
    public const int Guard = 13;
    public const int GuardBullet = 14;
}
