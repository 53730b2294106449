
namespace Facility.Game.Content.Sounds;

/// <summary>The service lift between floors.</summary>
internal static class LiftSounds
{
    /// <summary>The doors bump shut, the motor winds up and runs down a floor, a chime on arrival.</summary>
    public static Synth LiftRide()
    {
        var s = new Synth(3.8f, seed: 0x11f7);
        s.NoiseBurst(0f, 0.25f, 900f, 0.4f, 0.08f, lowCutHz: 60f);
        s.Tone(0.02f, 0.2f, 95f, 60f, 0.5f, 0.06f);
        s.Buzz(0.3f, 2.9f, 70f, 92f, 0.3f, 5, attack: 0.6f, release: 0.8f, wobbleHz: 1.3f, wobbleDepth: 0.02f);
        s.NoiseBurst(0.3f, 2.9f, 400f, 0.12f, 2.5f, attack: 0.6f);
        s.Tone(3.2f, 0.5f, 1318.5f, 1318.5f, 0.3f, 0.25f, attack: 0.004f);
        s.Tone(3.4f, 0.4f, 1046.5f, 1046.5f, 0.28f, 0.25f, attack: 0.004f);
        s.FadeOut(0.05f);
        return s;
    }
}
