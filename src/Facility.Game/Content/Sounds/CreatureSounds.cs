
namespace Facility.Game.Content.Sounds;

/// <summary>The doctor's two calls: the one it wakes with and the one that follows once it is on the hunt.</summary>
internal static class CreatureSounds
{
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
