
namespace Facility.Game.Content.Sounds;

/// <summary>What the facility's doors, levers, gates and gear sound like.</summary>
internal static class InteractionSounds
{
    /// <summary>A low double buzz from a keycard reader that says no.</summary>
    public static Synth AccessDenied()
    {
        var s = new Synth(0.5f, seed: 0xde41);
        s.Buzz(0.02f, 0.16f, 220f, 210f, 0.45f, 7, attack: 0.005f, release: 0.02f);
        s.Buzz(0.24f, 0.2f, 185f, 170f, 0.45f, 7, attack: 0.005f, release: 0.04f);
        return s;
    }

    /// <summary>A latch clack, then the pneumatic hiss of a heavy door sliding and a thud as it stops.</summary>
    public static Synth DoorOpen()
    {
        var s = new Synth(1.1f, seed: 0xd002);
        s.Click(0f, 900f, 0.8f);
        s.Tone(0.01f, 0.12f, 140f, 90f, 0.5f, 0.04f);
        s.NoiseBurst(0.06f, 0.75f, 6000f, 0.35f, 0.5f, attack: 0.08f, lowCutHz: 900f);
        s.Buzz(0.08f, 0.7f, 48f, 42f, 0.25f, 5, attack: 0.1f, release: 0.2f);
        s.Tone(0.82f, 0.22f, 85f, 55f, 0.7f, 0.06f, attack: 0.002f);
        s.NoiseBurst(0.82f, 0.15f, 1200f, 0.3f, 0.04f, lowCutHz: 80f);
        s.FadeOut(0.05f);
        return s;
    }

    /// <summary>A stiff lever: a ratchet of ticks, then the clunk of it locking up.</summary>
    public static Synth LeverPull()
    {
        var s = new Synth(0.7f, seed: 0x1e7e);
        for (var i = 0; i < 5; i++)
        {
            s.Click(0.03f + i * 0.06f, 1400f + i * 90f, 0.35f);
        }
        s.Tone(0.36f, 0.25f, 120f, 70f, 0.8f, 0.07f);
        s.NoiseBurst(0.36f, 0.2f, 2500f, 0.4f, 0.05f, lowCutHz: 120f);
        s.FadeOut(0.05f);
        return s;
    }

    /// <summary>A coil winding down: the hum's pitch falls away under a last crackle.</summary>
    public static Synth PowerDown()
    {
        var s = new Synth(1.4f, seed: 0x90ff);
        s.Buzz(0f, 1.35f, 120f, 25f, 0.5f, 8, attack: 0.005f, release: 0.5f);
        s.Buzz(0f, 0.9f, 240f, 60f, 0.2f, 4, attack: 0.005f, release: 0.4f);
        s.NoiseBurst(0f, 0.25f, 9000f, 0.5f, 0.06f, lowCutHz: 2000f);
        s.FadeOut(0.1f);
        return s;
    }

    /// <summary>Straps pulled tight, the slide of a pistol racked, and a short confirming chime.</summary>
    public static Synth GearUp()
    {
        var s = new Synth(1.1f, seed: 0x6ea2);
        s.NoiseBurst(0f, 0.18f, 4500f, 0.35f, 0.08f, attack: 0.02f, lowCutHz: 1500f);
        s.NoiseBurst(0.2f, 0.16f, 4500f, 0.3f, 0.07f, attack: 0.02f, lowCutHz: 1500f);
        s.Click(0.45f, 2600f, 0.8f);
        s.Click(0.56f, 3100f, 0.9f);
        s.Tone(0.7f, 0.35f, 880f, 880f, 0.25f, 0.12f, attack: 0.004f);
        s.Tone(0.78f, 0.3f, 1320f, 1320f, 0.22f, 0.12f, attack: 0.004f);
        s.FadeOut(0.05f);
        return s;
    }

    /// <summary>A loose floor grate rattling under a boot.</summary>
    public static Synth GrateClang()
    {
        var s = new Synth(0.6f, seed: 0x6a7e);
        s.Tone(0f, 0.5f, 410f, 400f, 0.4f, 0.12f, attack: 0.001f);
        s.Tone(0f, 0.45f, 1130f, 1100f, 0.25f, 0.08f, attack: 0.001f);
        s.Tone(0.07f, 0.4f, 640f, 630f, 0.25f, 0.09f, attack: 0.001f);
        s.NoiseBurst(0f, 0.08f, 5000f, 0.5f, 0.02f, lowCutHz: 300f);
        s.Click(0.07f, 1800f, 0.4f);
        s.FadeOut(0.05f);
        return s;
    }
}
