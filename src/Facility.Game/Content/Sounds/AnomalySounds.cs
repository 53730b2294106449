
namespace Facility.Game.Content.Sounds;

/// <summary>Anomaly 012's end.</summary>
internal static class AnomalySounds
{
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
