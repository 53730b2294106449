using System.Numerics;
using Facility.Engine.Core;

namespace Facility.Engine.Cameras;

/// <summary>
/// A smooth, repeatable shake. Amplitude gain 1 moves the view up to 4 cm and frequency gain 1 is one
/// wobble a second, so a pistol kick of amplitude 4, frequency 7 is a quick jolt of about 16 cm.
/// The shake runs only while both gains are non-zero.
/// </summary>
public sealed class NoiseChannel
{
    public const float MetresPerAmplitude = 0.04f;
    public const float HertzPerFrequency = 1f;

    // Incommensurate rates so the sum never visibly repeats; weights add up to 1.
    private static readonly float[] Rates = [1f, 2.17f, 3.73f];
    private static readonly float[] Weights = [0.5f, 0.3f, 0.2f];

    private readonly float[] _phasesX = new float[3];
    private readonly float[] _phasesY = new float[3];
    private float _time;

    public NoiseChannel(ulong seed = 0x5EED_CA11)
    {
        var random = new RandomSource(seed);
        for (var i = 0; i < Rates.Length; i++)
        {
            _phasesX[i] = random.Range(0f, MathF.Tau);
            _phasesY[i] = random.Range(0f, MathF.Tau);
        }
    }

    public float AmplitudeGain { get; set; }

    public float FrequencyGain { get; set; }

    public bool IsShaking => AmplitudeGain != 0f && FrequencyGain != 0f;

    /// <summary>Moves the noise on by scaled seconds and returns this frame's offset in metres.</summary>
    internal Vector2 Advance(float deltaSeconds)
    {
        if (!IsShaking)
        {
            return Vector2.Zero;
        }
        // Phase accumulates, so a change of frequency does not jump the view.
        _time += deltaSeconds * FrequencyGain * HertzPerFrequency;
        var scale = AmplitudeGain * MetresPerAmplitude;
        return new Vector2(Sum(_phasesX), Sum(_phasesY)) * scale;
    }

    private float Sum(float[] phases)
    {
        var value = 0f;
        for (var i = 0; i < Rates.Length; i++)
        {
            value += Weights[i] * MathF.Sin(MathF.Tau * Rates[i] * _time + phases[i]);
        }
        return value;
    }
}
