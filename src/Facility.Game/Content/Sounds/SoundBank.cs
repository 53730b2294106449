/*
 * Maps sound names to recipes and turns a recipe into a finished clip on demand. The recipe table
 * is static and shared by every bank: its initializer fills in the fixed sounds, then the static
 * constructor adds two music clips per level. Built clips belong to the instance, so two banks
 * each synthesise their own. A request goes through Get, which looks in the instance's cache, then
 * in the recipes, then builds, masters and stores the clip; the named properties are shortcuts
 * into the same path.
 */
using Facility.Engine.Audio;
using Facility.Engine.Diagnostics;
using Facility.Game.Vocabulary;

namespace Facility.Game.Content.Sounds;

/// <summary>
/// Every clip of the game, synthesised the first time it is asked for, mastered to its kind's loudness
/// and kept for the life of this bank (one bank per engine: scenes share it rather than rebuild a clip
/// per object).
/// </summary>
public sealed class SoundBank
{
    /// <summary>
    /// Filling the table synthesises nothing, since each entry only points at a method. Entries are
    /// set through the indexer, so a repeated name replaces the earlier recipe without an error.
    /// </summary>
    private static readonly Dictionary<string, Recipe> Recipes = new()
    {
        [SoundNames.PistolShot] = new(SoundKind.PlayerShot, WeaponSounds.PistolShot),
        [SoundNames.RifleShot] = new(SoundKind.GuardShot, WeaponSounds.RifleShot),
        [SoundNames.Reload] = new(SoundKind.Cue, WeaponSounds.Reload),
        [SoundNames.FlashbangBang] = new(SoundKind.Flashbang, WeaponSounds.FlashbangBang),
        [SoundNames.FlashbangBangFar] = new(SoundKind.Flashbang, WeaponSounds.FlashbangBangFar),
        [SoundNames.FlashbangBangSharp] = new(SoundKind.Flashbang, WeaponSounds.FlashbangBangSharp),
        [SoundNames.RifleReload] = new(SoundKind.Cue, WeaponSounds.RifleReload),
        [SoundNames.TargetDown] = new(SoundKind.Cue, CueSounds.TargetDown),
        [SoundNames.DryFire] = new(SoundKind.Cue, WeaponSounds.DryFire),
        [SoundNames.Footsteps] = new(SoundKind.Cue, LoopSounds.Footsteps),
        [SoundNames.Heartbeat] = new(SoundKind.Cue, LoopSounds.Heartbeat),
        [SoundNames.TeslaHum] = new(SoundKind.Bed, LoopSounds.TeslaHum),
        [SoundNames.Alarm] = new(SoundKind.Cue, LoopSounds.Alarm),
        [SoundNames.DeathAmbience] = new(SoundKind.Bed, LoopSounds.DeathAmbience),
        [SoundNames.BombTick] = new(SoundKind.Cue, LoopSounds.BombTick),
        [SoundNames.Ambience] = new(SoundKind.Bed, LoopSounds.Ambience),
        [SoundNames.PowerFail] = new(SoundKind.Cue, CueSounds.PowerFail),
        [SoundNames.LiftRide] = new(SoundKind.Cue, LiftSounds.LiftRide),
        [SoundNames.UiClick] = new(SoundKind.Ui, CueSounds.UiClick),
        [SoundNames.ScannerBeep] = new(SoundKind.Cue, CueSounds.ScannerBeep),
        [SoundNames.Heal] = new(SoundKind.Cue, CueSounds.Heal),
        [SoundNames.ZombieGroan] = new(SoundKind.Cue, CueSounds.ZombieGroan),
        [SoundNames.ZombieBite] = new(SoundKind.Cue, CreatureSounds.ZombieBite),
        [SoundNames.DoctorClaws] = new(SoundKind.Cue, CreatureSounds.DoctorClaws),
        [SoundNames.AccessDenied] = new(SoundKind.Cue, InteractionSounds.AccessDenied),
        [SoundNames.DoorOpen] = new(SoundKind.Cue, InteractionSounds.DoorOpen),
        [SoundNames.LeverPull] = new(SoundKind.Cue, InteractionSounds.LeverPull),
        [SoundNames.PowerDown] = new(SoundKind.Cue, InteractionSounds.PowerDown),
        [SoundNames.GearUp] = new(SoundKind.Cue, InteractionSounds.GearUp),
        [SoundNames.GrateClang] = new(SoundKind.Cue, InteractionSounds.GrateClang),
        [SoundNames.FinishChime] = new(SoundKind.Cue, CueSounds.FinishChime),
        [SoundNames.DoctorWake] = new(SoundKind.Cue, CreatureSounds.DoctorWake),
        [SoundNames.DoctorStalk] = new(SoundKind.Cue, CreatureSounds.DoctorStalk),
        [SoundNames.ChargeFound] = new(SoundKind.Cue, EventSounds.ChargeFound),
        [SoundNames.Takedown] = new(SoundKind.Cue, EventSounds.Takedown),
        [SoundNames.Hellfire] = new(SoundKind.Bed, EventSounds.Hellfire),
        [SoundNames.AnomalyCollapse] = new(SoundKind.Cue, AnomalySounds.AnomalyCollapse),
        [SoundNames.AnomalyPull] = new(SoundKind.Cue, AnomalySounds.AnomalyPull),
        [SoundNames.MenuTheme] = new(SoundKind.Music, MusicSounds.MenuTheme),
        [SoundNames.SpeedRunTheme] = new(SoundKind.Music, MusicSounds.SpeedRunTheme),
    };

    /// <summary>
    /// Runs after the Recipes initializer, so the table already exists when the level music is
    /// added to it.
    /// </summary>
    static SoundBank()
    {
        // Levels count from 1 in the sound names but from 0 in the array: level 1 takes Levels[0].
        for (var level = 1; level <= MusicSounds.Levels.Length; level++)
        {
            // Declared inside the loop so that each pair of lambdas captures its own style. They
            // run long after the loop has ended, when level is already past the last index.
            var style = MusicSounds.Levels[level - 1];
            Recipes[SoundNames.LevelBed(level)] = new(SoundKind.Music, () => MusicSounds.LevelBed(style));
            Recipes[SoundNames.LevelTense(level)] = new(SoundKind.Music, () => MusicSounds.LevelTense(style));
        }
    }

    /// <summary>
    /// Holds only finished clips; an unknown name is not remembered, so asking for it again logs
    /// again.
    /// </summary>
    private readonly Dictionary<string, AudioClip> _built = [];
    private readonly DebugLog? _log;

    public SoundBank(DebugLog? log = null) => _log = log;

    /// <summary>
    /// Includes the level music, and reading it builds no clip.
    /// </summary>
    public static IReadOnlyCollection<string> Names => Recipes.Keys;

    /// <summary>What the clip of that name is to the mix.</summary>
    public static SoundKind KindOf(string name) => Recipes[name].Kind;

    /// <summary>
    /// Decided by name alone, not by SoundKind: a new looping sound must also be listed in
    /// SoundNames.Loops or SoundNames.Music, or it is mastered as a one-shot.
    /// </summary>
    public static bool IsLoop(string name) => SoundNames.Loops.Contains(name) || SoundNames.Music.Contains(name);

    /// <summary>
    /// The null-forgiving mark on these properties relies on their names having entries in Recipes;
    /// drop such an entry and the property returns null with no compiler warning. The first read
    /// pays for the synthesis.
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
            _log?.Warning($"No sound named '{name}'.");
            return null;
        }
        // Build gives raw samples; the kind and the loop flag tell the mastering how to treat
        // them. If either call throws, nothing is stored and the next request starts over.
        clip = Mastering.ToClip(recipe.Build(), name, recipe.Kind, IsLoop(name));
        _built[name] = clip;
        return clip;
    }

    /// <summary>
    /// Build makes a new Synth per call: PistolShot, for one, allocates 0.55 s × 44,100 = 24,255
    /// samples, which is why Get keeps the result.
    /// </summary>
    private sealed record Recipe(SoundKind Kind, Func<Synth> Build);
}
