/*
 * Keeps the tag strings in one place, so that the code that sets a tag and the code that looks for
 * it cannot drift apart in spelling.
 */
namespace Facility.Game.Vocabulary;

/// <summary>The tags behaviours meet each other by. Case matters: a tag is compared letter for letter.</summary>
public static class Tags
{
    public const string Player = "Player";
    public const string Bullet = "Bullet";
    public const string EnemyBullet = "EnemyBullet";
    public const string Ammo = "Ammo";
    public const string Cover = "Cover";
    public const string Comply = "Comply";
    public const string FlashBang = "FlashBang";
    public const string ScientistSurrender = "ScientistSurrender";
    /// <summary>
    /// The text differs from the constant's name in letters and in case, as do Anomaly, TeslaInfo
    /// and TeslaHack, so code must go through the constant and not write the tag from its name.
    /// </summary>
    public const string ZombieAttack = "ZombieATTAK";
    public const string Anomaly = "012";
    public const string TeslaGate = "TeslaGate";
    public const string Decoy = "Decoy";
    public const string TeslaInfo = "TeslaINFO";
    public const string TeslaHack = "TeslaHACK";
    public const string Objective1 = "Objective1";
    public const string StartText = "StartText";
    public const string HellRoom = "HellRoom";
    public const string End = "End";
    public const string SmallRoom = "SmallRoom";
    public const string ManDown = "ManDown";
}
