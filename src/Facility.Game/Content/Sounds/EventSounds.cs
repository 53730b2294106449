
namespace Facility.Game.Content.Sounds;

/// <summary>What the last level's scripted moments sound like: the charge found, the takedown, the hell room.</summary>
internal static class EventSounds
{
    /// <summary>A discovery: a deep hit, and a low dissonant pair swelling under it and dying away.</summary>
    public static Synth ChargeFound()
    {
        var s = new Synth(2.2f, seed: 0xc4a9);
        s.Tone(0f, 0.6f, 70f, 38f, 0.8f, 0.18f, attack: 0.003f);
        s.NoiseBurst(0f, 0.3f, 700f, 0.45f, 0.09f, lowCutHz: 50f);
        s.Buzz(0.05f, 2.1f, 110f, 104f, 0.22f, 5, attack: 0.5f, release: 1.3f);
        s.Buzz(0.05f, 2.1f, 116.5f, 110f, 0.18f, 5, attack: 0.6f, release: 1.3f);
        s.FadeOut(0.1f);
        return s;
    }

    /// <summary>The takedown: a blow to the body, a breath knocked out, the guard landing on the floor.</summary>
    public static Synth Takedown()
    {
        var s = new Synth(0.9f, seed: 0x7a4e);
        s.Tone(0f, 0.18f, 120f, 55f, 0.9f, 0.05f, attack: 0.001f);
        s.NoiseBurst(0f, 0.1f, 1800f, 0.6f, 0.025f, lowCutHz: 120f);
        s.NoiseBurst(0.08f, 0.25f, 900f, 0.25f, 0.09f, attack: 0.02f, lowCutHz: 300f);
        s.Tone(0.5f, 0.3f, 90f, 40f, 0.8f, 0.08f, attack: 0.002f);
        s.NoiseBurst(0.5f, 0.2f, 600f, 0.45f, 0.06f, lowCutHz: 40f);
        s.FadeOut(0.05f);
        return s;
    }

    /// <summary>The hell room's fire: a low roar of whole cycles, so it loops clean, with embers snapping in it.</summary>
    public static Synth Hellfire()
    {
        var s = new Synth(2f, seed: 0x4e11);
        s.Buzz(0f, 2f, 41f, 41f, 0.3f, 6, attack: 0f, release: 0f, wobbleHz: 1f, wobbleDepth: 0.02f);
        s.Buzz(0f, 2f, 61.5f, 61.5f, 0.14f, 4, attack: 0f, release: 0f);
        for (var i = 0; i < 9; i++)
        {
            // Kept clear of the seam, so the loop's ends stay on the roar alone.
            s.Click(s.Random(0.15f, 1.75f), s.Random(1400f, 3000f), s.Random(0.08f, 0.2f));
        }
        return s;
    }
}
