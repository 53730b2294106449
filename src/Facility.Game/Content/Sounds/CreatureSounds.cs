
namespace Facility.Game.Content.Sounds;

/// <summary>The creatures' calls: the doctor's as it wakes, as it hunts and as its claws land, and a zombie's bite.</summary>
internal static class CreatureSounds
{
    /// <summary>A grunt as it lunges, teeth snapping shut and a wet tear: short, so bites in a row stay apart.</summary>
    public static Synth ZombieBite()
    {
        var s = new Synth(0.38f, seed: 0xb17e);
        s.Buzz(0f, 0.2f, 120f, 80f, 0.45f, 10, attack: 0.015f, release: 0.12f, wobbleHz: 30f, wobbleDepth: 0.1f);
        s.Click(0.06f, 2600f, 0.7f);
        s.Tone(0.06f, 0.04f, 1500f, 900f, 0.3f, 0.01f, attack: 0.0005f);
        s.NoiseBurst(0.08f, 0.26f, 4500f, 0.7f, 0.07f, attack: 0.01f, lowCutHz: 1200f);
        s.NoiseBurst(0.09f, 0.2f, 700f, 0.35f, 0.06f, attack: 0.01f, lowCutHz: 120f);
        s.FadeOut(0.06f);
        return s;
    }

    /// <summary>A swipe of the claws: the air torn by the arm, three bright rakes one after another and the
    /// dull thud of the hand; longer and higher than a bite, so the two are told apart.</summary>
    public static Synth DoctorClaws()
    {
        var s = new Synth(0.5f, seed: 0xc1a3);
        s.NoiseBurst(0f, 0.16f, 1800f, 0.4f, 0.08f, attack: 0.06f, lowCutHz: 400f);
        for (var i = 0; i < 3; i++)
        {
            var at = 0.12f + i * 0.045f + s.Random(-0.005f, 0.005f);
            s.NoiseBurst(at, 0.09f, 7000f, 0.75f, 0.03f, attack: 0.004f, lowCutHz: 2500f);
            s.Tone(at, 0.06f, 3200f - i * 300f, 1900f - i * 200f, 0.12f, 0.02f, attack: 0.001f);
        }
        s.Buzz(0.13f, 0.12f, 95f, 70f, 0.18f, 6, attack: 0.005f, release: 0.08f);
        s.FadeOut(0.08f);
        return s;
    }

    /// <summary>A sharp intake of breath through the mask, then a high, cracked shriek that bends down.</summary>
    public static Synth DoctorWake()
    {
        var s = new Synth(1.4f, seed: 0xd0c1);
        s.NoiseBurst(0f, 0.35f, 3200f, 0.35f, 0.4f, attack: 0.2f, lowCutHz: 900f);
        s.Buzz(0.32f, 1.0f, 880f, 520f, 0.4f, 9, attack: 0.03f, release: 0.45f, wobbleHz: 11f, wobbleDepth: 0.05f);
        s.Buzz(0.34f, 0.95f, 1245f, 700f, 0.16f, 5, attack: 0.05f, release: 0.4f, wobbleHz: 7f, wobbleDepth: 0.08f);
        s.NoiseBurst(0.32f, 1.0f, 6000f, 0.2f, 0.5f, attack: 0.02f, lowCutHz: 2500f);
        s.FadeOut(0.1f);
        return s;
    }

    /// <summary>A slow, wet, clicking rattle in the throat, low enough to feel close.</summary>
    public static Synth DoctorStalk()
    {
        var s = new Synth(2.2f, seed: 0x57a1);
        s.Buzz(0f, 2.1f, 62f, 55f, 0.45f, 14, attack: 0.4f, release: 0.6f, wobbleHz: 9f, wobbleDepth: 0.12f);
        for (var i = 0; i < 14; i++)
        {
            s.Click(0.25f + i * 0.12f + s.Random(-0.02f, 0.02f), 420f + s.Random(-60f, 60f), 0.18f);
        }
        s.NoiseBurst(0f, 2.1f, 500f, 0.3f, 1.6f, attack: 0.5f);
        s.FadeOut(0.2f);
        return s;
    }
}
