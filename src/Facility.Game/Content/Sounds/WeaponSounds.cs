
namespace Facility.Game.Content.Sounds;

/// <summary>Shots, the reloads and the flashbang.</summary>
internal static class WeaponSounds
{
    /// <summary>A crack, a chest-thump and a short concrete-room tail.</summary>
    public static Synth PistolShot()
    {
        var s = new Synth(0.55f, seed: 0x5107);
        s.NoiseBurst(0f, 0.004f, 16000f, 1.2f, 0.002f, attack: 0f, lowCutHz: 1500f);
        // The crack that carries on a laptop's speakers, where the thump does not.
        s.NoiseBurst(0f, 0.08f, 12000f, 2.2f, 0.02f, attack: 0f, lowCutHz: 2500f);
        s.NoiseBurst(0f, 0.12f, 6500f, 0.9f, 0.022f);
        s.Tone(0f, 0.16f, 150f, 48f, 0.9f, 0.045f, attack: 0.001f);
        s.NoiseBurst(0.01f, 0.5f, 1400f, 0.22f, 0.12f, attack: 0.01f);
        s.FadeOut(0.05f);
        return s;
    }

    /// <summary>Heavier and longer than the pistol, with a second slap from the room.</summary>
    public static Synth RifleShot()
    {
        var s = new Synth(0.7f, seed: 0x21f1e);
        s.NoiseBurst(0f, 0.005f, 16000f, 1.2f, 0.003f, attack: 0f, lowCutHz: 1200f);
        s.NoiseBurst(0f, 0.1f, 10000f, 2.2f, 0.025f, attack: 0f, lowCutHz: 2200f);
        s.NoiseBurst(0f, 0.18f, 4800f, 1.0f, 0.035f);
        s.Tone(0f, 0.22f, 120f, 38f, 1.1f, 0.06f, attack: 0.001f);
        s.NoiseBurst(0.045f, 0.1f, 3000f, 0.25f, 0.02f);
        s.NoiseBurst(0.01f, 0.68f, 1100f, 0.3f, 0.16f, attack: 0.01f);
        s.FadeOut(0.06f);
        return s;
    }

    /// <summary>Timed to the reload pose: magazine out, fresh one seated, slide racked and released.</summary>
    public static Synth Reload()
    {
        var s = new Synth(3.0f, seed: 0x4e10ad);
        s.Click(0.45f, 2400f, 0.6f);
        s.NoiseBurst(0.5f, 0.15f, 2500f, 0.12f, 0.05f, attack: 0.02f, lowCutHz: 400f);
        s.Click(1.75f, 1900f, 0.5f);
        s.Click(1.82f, 1500f, 0.85f);
        s.Tone(1.82f, 0.08f, 320f, 260f, 0.25f, 0.02f);
        // The slide: a rising scrape back, then it slams home.
        s.NoiseBurst(2.48f, 0.12f, 4200f, 0.35f, 0.2f, attack: 0.06f, lowCutHz: 900f);
        s.Click(2.6f, 2800f, 0.7f);
        s.Click(2.72f, 2100f, 1.0f);
        s.Tone(2.72f, 0.1f, 260f, 200f, 0.3f, 0.025f);
        s.FadeOut(0.05f);
        return s;
    }

    /// <summary>A deafening bang, then the ringing in the ears that outlasts it. Each variant is a different
    /// room and ring, so several throws do not sound like one.</summary>
    public static Synth FlashbangBang() => Bang(0xf1a5b, thump: 90f, ring: 3950f, tail: 900f);

    public static Synth FlashbangBangFar() => Bang(0xf1a5c, thump: 75f, ring: 3400f, tail: 650f);

    public static Synth FlashbangBangSharp() => Bang(0xf1a5d, thump: 110f, ring: 4600f, tail: 1300f);

    /// <summary>A rifle magazine: out, the fresh one slapped in, the bolt pulled and let go.</summary>
    public static Synth RifleReload()
    {
        var s = new Synth(1.9f, seed: 0x21f1ad);
        s.Click(0.2f, 2000f, 0.6f);
        s.NoiseBurst(0.25f, 0.12f, 2200f, 0.12f, 0.04f, attack: 0.02f, lowCutHz: 400f);
        s.Click(1.0f, 1700f, 0.6f);
        s.Click(1.06f, 1300f, 0.9f);
        s.Tone(1.06f, 0.08f, 280f, 230f, 0.25f, 0.02f);
        s.NoiseBurst(1.45f, 0.1f, 3800f, 0.3f, 0.12f, attack: 0.04f, lowCutHz: 900f);
        s.Click(1.55f, 2600f, 1.0f);
        s.Tone(1.55f, 0.1f, 240f, 190f, 0.3f, 0.025f);
        s.FadeOut(0.05f);
        return s;
    }

    private static Synth Bang(ulong seed, float thump, float ring, float tail)
    {
        var s = new Synth(2.2f, seed);
        s.NoiseBurst(0f, 0.006f, 16000f, 1.4f, 0.004f, attack: 0f, lowCutHz: 500f);
        s.NoiseBurst(0f, 0.6f, 5000f, 1.1f, 0.09f);
        s.Tone(0f, 0.45f, thump, thump / 3f, 1.2f, 0.12f);
        s.NoiseBurst(0.02f, 1.5f, tail, 0.35f, 0.4f, attack: 0.02f);
        s.Tone(0.05f, 2.1f, ring, ring - 50f, 0.1f, 0.9f, attack: 0.15f);
        s.FadeOut(0.2f);
        return s;
    }

    /// <summary>The hammer falling on an empty chamber: a dry metal tick and nothing after it.</summary>
    public static Synth DryFire()
    {
        var s = new Synth(0.08f, seed: 0xd4f1);
        s.NoiseBurst(0f, 0.012f, 6000f, 0.6f, 0.004f, lowCutHz: 2500f);
        s.Tone(0f, 0.03f, 3200f, 2600f, 0.35f, 0.006f, attack: 0.0002f);
        s.FadeOut(0.02f);
        return s;
    }
}
