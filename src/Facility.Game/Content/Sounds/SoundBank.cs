/*
 * Maps sound names to the methods that synthesise them and hands out the finished clips. A request
 * goes through Get, which looks among the clips this bank has already built, then in the static
 * recipe table, and runs the recipe only on a miss. The table is shared by all banks while the
 * built clips belong to one instance, so a second bank synthesises its own copies. The named
 * properties are shortcuts into the same path.
 */
using Facility.Engine.Audio;
using Facility.Engine.Diagnostics;
using Facility.Game.Vocabulary;

namespace Facility.Game.Content.Sounds;

/// <summary>
/// Every clip of the game, synthesised the first time it is asked for and kept for the life of this bank
/// (one bank per engine: scenes share it rather than rebuild a clip per object).
/// </summary>
public sealed class SoundBank
{
    /// <summary>
    /// Holds method references, not clips, so filling the table synthesises nothing. A sound can be
    /// fetched only if it is listed here, and a name listed twice would silently keep the later
    /// recipe.
    /// </summary>
    private static readonly Dictionary<string, Func<AudioClip>> Recipes = new()
    {
        [SoundNames.PistolShot] = WeaponSounds.PistolShot,
        [SoundNames.RifleShot] = WeaponSounds.RifleShot,
        [SoundNames.Reload] = WeaponSounds.Reload,
        [SoundNames.FlashbangBang] = WeaponSounds.FlashbangBang,
        [SoundNames.FlashbangBangFar] = WeaponSounds.FlashbangBangFar,
        [SoundNames.FlashbangBangSharp] = WeaponSounds.FlashbangBangSharp,
        [SoundNames.RifleReload] = WeaponSounds.RifleReload,
        [SoundNames.TargetDown] = CueSounds.TargetDown,
        [SoundNames.DryFire] = WeaponSounds.DryFire,
        [SoundNames.Footsteps] = LoopSounds.Footsteps,
        [SoundNames.Heartbeat] = LoopSounds.Heartbeat,
        [SoundNames.TeslaHum] = LoopSounds.TeslaHum,
        [SoundNames.Alarm] = LoopSounds.Alarm,
        [SoundNames.DeathAmbience] = LoopSounds.DeathAmbience,
        [SoundNames.BombTick] = LoopSounds.BombTick,
        [SoundNames.Ambience] = LoopSounds.Ambience,
        [SoundNames.PowerFail] = CueSounds.PowerFail,
        [SoundNames.LiftRide] = LiftSounds.LiftRide,
        [SoundNames.UiClick] = CueSounds.UiClick,
        [SoundNames.ScannerBeep] = CueSounds.ScannerBeep,
        [SoundNames.Heal] = CueSounds.Heal,
        [SoundNames.ZombieGroan] = CueSounds.ZombieGroan,
        [SoundNames.AccessDenied] = InteractionSounds.AccessDenied,
        [SoundNames.DoorOpen] = InteractionSounds.DoorOpen,
        [SoundNames.LeverPull] = InteractionSounds.LeverPull,
        [SoundNames.PowerDown] = InteractionSounds.PowerDown,
        [SoundNames.GearUp] = InteractionSounds.GearUp,
        [SoundNames.GrateClang] = InteractionSounds.GrateClang,
        [SoundNames.FinishChime] = CueSounds.FinishChime,
        [SoundNames.DoctorWake] = CreatureSounds.DoctorWake,
        [SoundNames.DoctorStalk] = CreatureSounds.DoctorStalk,
        [SoundNames.ChargeFound] = EventSounds.ChargeFound,
        [SoundNames.Takedown] = EventSounds.Takedown,
        [SoundNames.Hellfire] = EventSounds.Hellfire,
        [SoundNames.AnomalyCollapse] = AnomalySounds.AnomalyCollapse,
    };

    /// <summary>
    /// Filled only by Get and never trimmed; repeat requests for a name receive the same AudioClip
    /// instance.
    /// </summary>
    private readonly Dictionary<string, AudioClip> _built = [];
    private readonly DebugLog? _log;

    /// <summary>
    /// Without a log, an unknown name still yields null but leaves no trace.
    /// </summary>
    public SoundBank(DebugLog? log = null) => _log = log;

    /// <summary>
    /// Names that can be built, not those built so far; reading them runs no recipe.
    /// </summary>
    public static IReadOnlyCollection<string> Names => Recipes.Keys;

    /// <summary>
    /// The null-forgiving mark here and below relies on a matching entry in Recipes; it checks
    /// nothing at run time.
    /// </summary>
    public AudioClip PistolShot => Get(SoundNames.PistolShot)!;
    public AudioClip RifleShot => Get(SoundNames.RifleShot)!;
    public AudioClip Reload => Get(SoundNames.Reload)!;
    public AudioClip FlashbangBang => Get(SoundNames.FlashbangBang)!;
    public AudioClip Footsteps => Get(SoundNames.Footsteps)!;
    public AudioClip Heartbeat => Get(SoundNames.Heartbeat)!;
    public AudioClip TeslaHum => Get(SoundNames.TeslaHum)!;
    public AudioClip Alarm => Get(SoundNames.Alarm)!;
    public AudioClip UiClick => Get(SoundNames.UiClick)!;
    public AudioClip ScannerBeep => Get(SoundNames.ScannerBeep)!;
    public AudioClip Heal => Get(SoundNames.Heal)!;
    public AudioClip ZombieGroan => Get(SoundNames.ZombieGroan)!;
    public AudioClip FinishChime => Get(SoundNames.FinishChime)!;

    /// <summary>The clip of that name; null (and a log line) for a name the bank does not know.</summary>
    public AudioClip? Get(string name)
    {
        if (_built.TryGetValue(name, out var clip))
        {
            return clip;
        }
        if (!Recipes.TryGetValue(name, out var recipe))
        {
            // The miss is not remembered, so asking again warns again.
            _log?.Warning($"No sound named '{name}'.");
            return null;
        }
        // The first caller waits for the synthesis: LiftRide's 3.8 s means filling 167,580
        // samples.
        clip = recipe();
        // Stored only after the recipe returns, so one that throws is tried afresh next time.
        _built[name] = clip;
        return clip;
    }
}
