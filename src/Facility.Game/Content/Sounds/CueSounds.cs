
namespace Facility.Game.Content.Sounds;

/// <summary>Short interface and world cues.</summary>
internal static class CueSounds
{
    /// <summary>A dry tick for every on-screen button.</summary>
    public static Synth UiClick()
    {
        var s = new Synth(0.06f, seed: 0xc11c);
        s.Tone(0f, 0.05f, 2100f, 1500f, 0.7f, 0.007f, attack: 0.0003f);
        s.NoiseBurst(0f, 0.01f, 8000f, 0.3f, 0.002f, lowCutHz: 2000f);
        s.FadeOut(0.01f);
        return s;
    }

    /// <summary>Two short keycard-reader beeps.</summary>
    public static Synth ScannerBeep()
    {
        var s = new Synth(0.32f, seed: 0xbee9);
        s.Buzz(0f, 0.09f, 1320f, 1320f, 0.5f, 3, attack: 0.004f, release: 0.01f);
        s.Buzz(0.15f, 0.12f, 1760f, 1760f, 0.5f, 3, attack: 0.004f, release: 0.02f);
        return s;
    }

    /// <summary>A medkit: cloth tear, then a rising three-note chime.</summary>
    public static Synth Heal()
    {
        var s = new Synth(0.9f, seed: 0x4ea1);
        s.NoiseBurst(0f, 0.15f, 5000f, 0.3f, 0.06f, attack: 0.03f, lowCutHz: 1500f);
        float[] notes = [523.25f, 659.25f, 783.99f];
        for (var i = 0; i < notes.Length; i++)
        {
            s.Tone(0.15f + i * 0.12f, 0.5f, notes[i], notes[i], 0.35f, 0.18f, attack: 0.005f);
            s.Tone(0.15f + i * 0.12f, 0.4f, notes[i] * 2f, notes[i] * 2f, 0.08f, 0.1f, attack: 0.005f);
        }
        s.FadeOut(0.05f);
        return s;
    }

    /// <summary>A wet, wavering moan that sinks at the end.</summary>
    public static Synth ZombieGroan()
    {
        var s = new Synth(1.6f, seed: 0x2077);
        s.Buzz(0f, 1.55f, 105f, 70f, 0.5f, 12, attack: 0.25f, release: 0.5f, wobbleHz: 5.5f, wobbleDepth: 0.04f);
        s.Buzz(0.05f, 1.5f, 158f, 100f, 0.18f, 6, attack: 0.3f, release: 0.5f, wobbleHz: 3.1f, wobbleDepth: 0.06f);
        s.NoiseBurst(0f, 1.55f, 700f, 0.25f, 1.2f, attack: 0.3f);
        s.FadeOut(0.1f);
        return s;
    }

    /// <summary>The radio's "target down": a squelch, two falling beeps, the carrier dropping.</summary>
    public static Synth TargetDown()
    {
        var s = new Synth(0.9f, seed: 0x7d0e);
        s.NoiseBurst(0f, 0.12f, 3200f, 0.35f, 0.05f, attack: 0.003f, lowCutHz: 900f);
        s.Buzz(0.16f, 0.14f, 1180f, 1180f, 0.45f, 3, attack: 0.004f, release: 0.02f);
        s.Buzz(0.36f, 0.22f, 880f, 880f, 0.45f, 3, attack: 0.004f, release: 0.05f);
        s.NoiseBurst(0.62f, 0.2f, 2600f, 0.25f, 0.06f, attack: 0.002f, lowCutHz: 900f);
        s.FadeOut(0.05f);
        return s;
    }

    /// <summary>The speed run's finish: a bright rising fanfare of four notes over a soft low hit.</summary>
    public static Synth FinishChime()
    {
        var s = new Synth(1.4f, seed: 0xf1e1);
        s.NoiseBurst(0f, 0.12f, 900f, 0.35f, 0.1f, attack: 0.002f);
        float[] notes = [587.33f, 739.99f, 880f, 1174.66f];
        for (var i = 0; i < notes.Length; i++)
        {
            var length = i == notes.Length - 1 ? 0.9f : 0.25f;
            s.Buzz(i * 0.11f, length, notes[i], notes[i], 0.3f, 4, attack: 0.004f, release: length * 0.6f);
            s.Tone(i * 0.11f, length, notes[i] * 2f, notes[i] * 2f, 0.08f, length * 0.5f, attack: 0.004f);
        }
        s.FadeOut(0.1f);
        return s;
    }

    /// <summary>The power failing: the mains hum sagging to nothing, a relay clunk, then the flashlight's click.</summary>
    public static Synth PowerFail()
    {
        var s = new Synth(1.6f, seed: 0x90fd);
        s.Buzz(0f, 1.1f, 120f, 30f, 0.45f, 6, attack: 0.01f, release: 0.3f);
        s.Tone(0.95f, 0.3f, 80f, 40f, 0.6f, 0.08f, attack: 0.002f);
        s.NoiseBurst(0.95f, 0.12f, 1200f, 0.35f, 0.03f, lowCutHz: 80f);
        s.Click(1.4f, 2600f, 0.5f);
        s.FadeOut(0.05f);
        return s;
    }
}
