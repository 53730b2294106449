/*
 * Holds the string names by which game code asks for sound clips, with the score's names built
 * from a level number and two lists that sort clips by how they play. LevelBed and LevelTense
 * format the per-level names, and Music calls both for levels 1 to 4, so the list and a caller
 * asking for one level get the same spelling. Music and Loops share no name. A new looping effect
 * has to be added to Loops by hand, while a new level's score means widening the range in Music.
 */
namespace Facility.Game.Vocabulary;

/// <summary>The names of the game's clips, as the sound bank knows them.</summary>
public static class SoundNames
{
    public const string PistolShot = "pistol-shot";
    /// <summary>
    /// Spelt like the input action "reload", as Heal is like "heal", but these are clip names: the
    /// two sets of constants are not interchangeable in meaning.
    /// </summary>
    public const string Reload = "reload";
    public const string Footsteps = "footsteps";
    public const string UiClick = "ui-click";
    public const string RifleShot = "rifle-shot";
    public const string ZombieGroan = "zombie-groan";
    public const string Heartbeat = "heartbeat";
    public const string Heal = "heal";
    public const string ScannerBeep = "scanner-beep";
    public const string TeslaHum = "tesla-hum";
    public const string FlashbangBang = "flashbang-bang";
    public const string FlashbangBangFar = "flashbang-bang-far";
    public const string FlashbangBangSharp = "flashbang-bang-sharp";
    public const string RifleReload = "rifle-reload";
    public const string TargetDown = "target-down";
    public const string Alarm = "alarm";
    public const string AccessDenied = "access-denied";
    public const string DoorOpen = "door-open";
    public const string LeverPull = "lever-pull";
    public const string PowerDown = "power-down";
    public const string GearUp = "gear-up";
    public const string GrateClang = "grate-clang";
    public const string DeathAmbience = "death-ambience";
    public const string FinishChime = "finish-chime";
    public const string DoctorWake = "doctor-wake";
    public const string DoctorStalk = "doctor-stalk";
    public const string BombTick = "bomb-tick";
    public const string Ambience = "ambience";
    public const string PowerFail = "power-fail";
    public const string LiftRide = "lift-ride";
    public const string ChargeFound = "charge-found";
    public const string Takedown = "takedown";
    public const string Hellfire = "hellfire";
    public const string AnomalyCollapse = "anomaly-collapse";
    public const string DryFire = "dry-fire";
    public const string ZombieBite = "zombie-bite";
    public const string DoctorClaws = "doctor-claws";
    public const string AnomalyPull = "anomaly-pull";

    public const string MenuTheme = "music-menu";
    public const string SpeedRunTheme = "music-speed-run";

    /// <summary>The bed of a campaign level, 1 to 4, and the tense layer played with it.</summary>
    public static string LevelBed(int level) => $"music-level-{level}";

    /// <summary>
    /// Level 2 gives "music-level-2-tense", the bed's name plus a suffix. The level is not checked:
    /// 5 would give a well-formed name that Music does not list.
    /// </summary>
    public static string LevelTense(int level) => $"music-level-{level}-tense";

    /// <summary>The score: every piece loops.</summary>
    public static readonly string[] Music = [MenuTheme, SpeedRunTheme, .. Enumerable.Range(1, 4).SelectMany(l => new[] { LevelBed(l), LevelTense(l) })];

    /// <summary>Clips made to be played with the loop flag set: their ends meet without a click.</summary>
    public static readonly string[] Loops = [Footsteps, Heartbeat, TeslaHum, Alarm, DeathAmbience, BombTick, Ambience, Hellfire, AnomalyPull];
}
