
namespace Facility.Game.Content.Sounds;

/// <summary>Anomaly 012's pull and its end.</summary>
internal static class AnomalySounds
{
    /// <summary>The pull, looped: a deep drone that sways in pitch, a whine over it and air drawn in, swelling
    /// twice a loop. Every drone makes whole cycles and sways whole times in the 2 s, and the air wraps round,
    /// so the ends meet.</summary>
    public static Synth AnomalyPull()
    {
        var s = new Synth(2f, seed: 0x012d) { Wraps = true };
        s.Buzz(0f, 2f, 45f, 45f, 0.4f, 7, attack: 0f, release: 0f, wobbleHz: 0.5f, wobbleDepth: 0.04f);
        s.Buzz(0f, 2f, 67.5f, 67.5f, 0.15f, 4, attack: 0f, release: 0f, wobbleHz: 1f, wobbleDepth: 0.03f);
        s.Buzz(0f, 2f, 1320f, 1320f, 0.14f, 2, attack: 0f, release: 0f, wobbleHz: 3f, wobbleDepth: 0.01f);
        s.NoiseBurst(0.2f, 2f, 3500f, 1f, 0.35f, attack: 0.5f, lowCutHz: 900f);
        s.NoiseBurst(1.2f, 2f, 3500f, 1f, 0.35f, attack: 0.5f, lowCutHz: 900f);
        return s;
    }

    /// <summary>The pull folding in on itself: a whine drawn down to nothing, a deep thump and a glassy ring after.</summary>
    public static Synth AnomalyCollapse()
    {
        var s = new Synth(1.6f, seed: 0x012c);
        s.Buzz(0f, 0.45f, 1400f, 90f, 0.35f, 6, attack: 0.01f, release: 0.1f, wobbleHz: 23f, wobbleDepth: 0.06f);
        s.Tone(0.42f, 0.6f, 70f, 32f, 0.8f, 0.25f, attack: 0.004f);
        s.NoiseBurst(0.42f, 0.3f, 700f, 0.45f, 0.12f, lowCutHz: 40f);
        s.Tone(0.46f, 1.1f, 1760f, 1740f, 0.12f, 0.5f, attack: 0.003f);
        s.Tone(0.46f, 1.1f, 2637f, 2610f, 0.06f, 0.4f, attack: 0.003f);
        s.FadeOut(0.15f);
        return s;
    }
}
