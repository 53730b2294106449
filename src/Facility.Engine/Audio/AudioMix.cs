namespace Facility.Engine.Audio;

/// <summary>The mix's fixed figures: headroom on the buses, how many voices may sound, how repeated
/// sounds vary, and how short a stop's fade is.</summary>
public static class AudioMix
{
    /// <summary>Effects sum under this gain (−6 dB), so a few loud ones together stay clear of full scale
    /// and the limiter seldom works.</summary>
    public const float EffectsBusGain = 0.5f;

    public const float MusicBusGain = 0.5f;

    /// <summary>The limiter's ceiling on the summed output (−0.5 dBFS).</summary>
    public const float OutputCeiling = 0.944f;

    /// <summary>Every stop fades this long, so nothing ends on a step.</summary>
    public const float StopFadeSeconds = 0.03f;

    /// <summary>Voices at once; past it the oldest one-shot gives way.</summary>
    public const int MaxVoices = 32;

    /// <summary>Instances of one clip at once; past it that clip's oldest gives way.</summary>
    public const int MaxInstancesPerClip = 6;

    /// <summary>Starts of one clip inside <see cref="InstanceWindowSeconds"/>; more in that window add
    /// only loudness, so they are dropped.</summary>
    public const int MaxStartsPerWindow = 3;

    public const float InstanceWindowSeconds = 0.05f;

    /// <summary>A varied clip plays within this many dB of its volume, this fraction of its pitch and this
    /// many seconds late.</summary>
    public const float VariationDecibels = 2f;

    public const float VariationPitch = 0.03f;

    public const float VariationDelaySeconds = 0.02f;
}
