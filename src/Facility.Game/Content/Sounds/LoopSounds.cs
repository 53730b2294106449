
namespace Facility.Game.Content.Sounds;

/// <summary>
/// Clips played looping. Each starts and ends in silence, or holds only tones with a whole number of
/// cycles in the loop, so the seam never clicks.
/// </summary>
internal static class LoopSounds
{
    /// <summary>Two soft boot steps per cycle: heel thud and a scuff on concrete.</summary>
    public static Synth Footsteps()
    {
        var s = new Synth(0.9f, seed: 0xf007);
        foreach (var (at, weight) in new[] { (0.06f, 1f), (0.51f, 0.85f) })
        {
            s.Tone(at, 0.18f, 95f, 55f, 0.8f * weight, 0.035f, attack: 0.003f);
            s.NoiseBurst(at, 0.2f, 1800f, 0.45f * weight, 0.04f, attack: 0.004f, lowCutHz: 150f);
            // The sole's scuff and grit: what a small speaker plays of a step.
            s.NoiseBurst(at + 0.01f, 0.16f, 6000f, 1.1f * weight, 0.04f, attack: 0.01f, lowCutHz: 1500f);
            s.Click(at, 2300f, 0.25f * weight);
        }
        return s;
    }

    /// <summary>Lub-dub at a racing 70 per minute-and-a-bit, low enough to sit under everything.</summary>
    public static Synth Heartbeat()
    {
        var s = new Synth(0.85f, seed: 0x4ea7);
        s.Tone(0.03f, 0.22f, 62f, 45f, 1f, 0.05f, attack: 0.008f);
        s.Tone(0.28f, 0.22f, 55f, 40f, 0.7f, 0.05f, attack: 0.008f);
        s.NoiseBurst(0.03f, 0.08f, 300f, 0.2f, 0.02f, attack: 0.005f, lowCutHz: 30f);
        // A dull knock on each beat, so it is felt on speakers with no bass.
        s.NoiseBurst(0.03f, 0.05f, 4000f, 2.4f, 0.012f, attack: 0.002f, lowCutHz: 1000f);
        s.NoiseBurst(0.28f, 0.05f, 4000f, 1.7f, 0.012f, attack: 0.002f, lowCutHz: 1000f);
        return s;
    }

    /// <summary>Mains buzz from the coils (60 whole cycles a second) with sparse crackles.</summary>
    public static Synth TeslaHum()
    {
        var s = new Synth(1f, seed: 0x7e51a);
        s.Buzz(0f, 1f, 60f, 60f, 0.5f, 9, attack: 0f, release: 0f);
        s.Buzz(0f, 1f, 120f, 120f, 0.2f, 5, attack: 0f, release: 0f);
        for (var i = 0; i < 7; i++)
        {
            s.NoiseBurst(s.Random(0.05f, 0.85f), 0.05f, 9000f, s.Random(0.2f, 0.5f), 0.006f, lowCutHz: 2000f);
        }
        return s;
    }

    /// <summary>The facility alarm: a two-tone klaxon, one rise and fall per loop.</summary>
    public static Synth Alarm()
    {
        var s = new Synth(1.2f, seed: 0xa1a4);
        s.Buzz(0f, 0.58f, 660f, 880f, 0.4f, 4, attack: 0.02f, release: 0.03f);
        s.Buzz(0.6f, 0.58f, 880f, 660f, 0.4f, 4, attack: 0.02f, release: 0.03f);
        return s;
    }

    /// <summary>The death screen's ambience: a low drone with a slow swell of the octave above, 4 s.</summary>
    public static Synth DeathAmbience()
    {
        var s = new Synth(4f, seed: 0xdead);
        // 55 and 82.5 Hz fill the loop with whole cycles; the swell starts and ends silent.
        s.Buzz(0f, 4f, 55f, 55f, 0.28f, 5, attack: 0f, release: 0f);
        s.Buzz(0f, 4f, 82.5f, 82.5f, 0.1f, 3, attack: 0f, release: 0f);
        s.Buzz(0f, 4f, 110f, 110f, 0.12f, 2, attack: 2f, release: 2f);
        return s;
    }

    /// <summary>The bomb's timer: one hard tick a second and a faint relay click between.</summary>
    public static Synth BombTick()
    {
        var s = new Synth(1f, seed: 0xb0b1);
        s.Click(0.02f, 3200f, 0.7f);
        s.Tone(0.02f, 0.06f, 1900f, 1700f, 0.35f, 0.012f, attack: 0.0005f);
        s.Click(0.52f, 2400f, 0.18f);
        return s;
    }

    /// <summary>Room tone of the facility: the ventilation's low drone in whole cycles, so it loops clean, and its hiss.</summary>
    public static Synth Ambience()
    {
        var s = new Synth(2f, seed: 0xa3b1);
        s.Buzz(0f, 2f, 50f, 50f, 0.22f, 4, attack: 0f, release: 0f);
        s.Buzz(0f, 2f, 75.5f, 75.5f, 0.1f, 3, attack: 0f, release: 0f);
        s.Buzz(0f, 2f, 150f, 150f, 0.05f, 2, attack: 0f, release: 0f);
        // Air through the vents: steady hiss, which meets itself at the seam like any two samples of it.
        s.NoiseBurst(0f, 2f, 7000f, 0.3f, 1e6f, attack: 0f, lowCutHz: 1500f);
        return s;
    }
}
