namespace Facility.Game.Content.Sounds;

/// <summary>What a clip is to the mix; each kind has its loudness target.</summary>
public enum SoundKind
{
    /// <summary>The flashbang: the loudest thing in the game.</summary>
    Flashbang,

    /// <summary>The player's own shots, at least as present as anyone else's.</summary>
    PlayerShot,

    GuardShot,

    /// <summary>World cues, voices, creatures, machinery and beeps.</summary>
    Cue,

    /// <summary>The interface: heard, never in the way.</summary>
    Ui,

    /// <summary>Room tone and drones, well under the action.</summary>
    Bed,

    Music,
}

public static class SoundKinds
{
    /// <summary>The ceiling no clip's peak passes, as a sample value (−1 dBFS).</summary>
    public const float PeakCeiling = 0.891f;

    /// <summary>The loudest 100 ms, K-weighted (LUFS-like dB), that a clip of this kind is mastered to.
    /// The player's pistol plays at 0.8 and the beds at about half, so its target is a dB over a guard's
    /// rifle and the beds sit 14 dB under the shots here, about 20 in play; music stays under the cues.</summary>
    public static double Target(SoundKind kind) => kind switch
    {
        SoundKind.Flashbang => -8,
        SoundKind.PlayerShot => -10,
        SoundKind.GuardShot => -12,
        SoundKind.Cue => -17,
        SoundKind.Ui => -25,
        SoundKind.Bed => -26,
        _ => -23,
    };

    /// <summary>Shots vary from one to the next, as real ones do.</summary>
    public static bool Varies(SoundKind kind) => kind is SoundKind.PlayerShot or SoundKind.GuardShot;
}
