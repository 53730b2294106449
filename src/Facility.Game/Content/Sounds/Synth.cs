using Facility.Engine.Core;

namespace Facility.Game.Content.Sounds;

/// <summary>
/// A mono float buffer at 44.1 kHz with the few building blocks the game's sounds are made of. Every
/// sound has its own seeded noise, so a clip is the same on every run and building it never draws from
/// the engine's random stream. Its level is raw: <see cref="Mastering"/> sets the clip's loudness.
/// </summary>
internal sealed class Synth
{
    public const int SampleRate = 44100;

    private readonly RandomSource _noise;

    public Synth(float seconds, ulong seed)
    {
        Samples = new float[(int)MathF.Round(seconds * SampleRate)];
        _noise = new RandomSource(seed);
    }

    public float[] Samples { get; }

    /// <summary>A loop's buffer: what runs past its end goes on from its start, so tails cross the seam.</summary>
    public bool Wraps { get; init; }

    public float Seconds => Samples.Length / (float)SampleRate;

    public float Noise() => _noise.Range(-1f, 1f);

    public float Random(float min, float max) => _noise.Range(min, max);

    public static int Index(float seconds) => (int)(seconds * SampleRate);

    /// <summary>Adds a sine whose pitch glides exponentially from <paramref name="fromHz"/> to <paramref name="toHz"/>
    /// with an exponential decay of time constant <paramref name="decay"/> seconds.</summary>
    public void Tone(float start, float length, float fromHz, float toHz, float gain, float decay, float attack = 0.002f)
    {
        var phase = 0.0;
        var glide = toHz / fromHz;
        Each(start, length, (i, t) =>
        {
            var hz = glide == 1f ? fromHz : fromHz * MathF.Pow(glide, t / length);
            phase += 2.0 * Math.PI * hz / SampleRate;
            Samples[i] += gain * Envelope(t, attack, decay) * (float)Math.Sin(phase);
        });
    }

    /// <summary>Adds noise through a one-pole low-pass at <paramref name="cutoffHz"/>, with a high-pass at
    /// <paramref name="lowCutHz"/> to keep rumble out, decaying like <see cref="Tone"/>.</summary>
    public void NoiseBurst(float start, float length, float cutoffHz, float gain, float decay, float attack = 0.0005f, float lowCutHz = 40f)
    {
        var lp = 0f;
        var hp = 0f;
        var prev = 0f;
        var a = Coefficient(cutoffHz);
        var hpA = 1f / (1f + 2f * MathF.PI * lowCutHz / SampleRate);
        Each(start, length, (i, t) =>
        {
            lp += a * (Noise() - lp);
            hp = hpA * (hp + lp - prev);
            prev = lp;
            Samples[i] += gain * Envelope(t, attack, decay) * hp;
        });
    }

    /// <summary>A hard mechanical tick: a few samples of bright noise and a short resonant ping.</summary>
    public void Click(float start, float pingHz, float gain)
    {
        NoiseBurst(start, 0.012f, 9000f, gain, 0.0015f, lowCutHz: 800f);
        Tone(start, 0.04f, pingHz, pingHz * 0.97f, gain * 0.35f, 0.008f, attack: 0.0002f);
    }

    /// <summary>Adds a sustained buzz of <paramref name="harmonics"/> partials falling off as 1/n (a soft
    /// sawtooth), with linear attack and release, the pitch gliding and wobbling like a voice or a coil.</summary>
    public void Buzz(float start, float length, float fromHz, float toHz, float gain, int harmonics, float attack, float release,
        float wobbleHz = 0f, float wobbleDepth = 0f)
    {
        var phase = 0.0;
        var oscillator = new Oscillator();
        var steady = fromHz == toHz && wobbleDepth == 0f;
        Each(start, length, (i, t) =>
        {
            var hz = fromHz + (toHz - fromHz) * (t / length);
            if (!steady)
            {
                hz *= 1f + wobbleDepth * MathF.Sin(2f * MathF.PI * wobbleHz * t);
            }
            phase += 2.0 * Math.PI * hz / SampleRate;
            var (sin, cos) = steady ? oscillator.Next(phase) : Math.SinCos(phase);
            // sin((n+1)x) = 2 cos(x) sin(nx) - sin((n-1)x): one sine and one cosine for every partial.
            var twoCos = 2.0 * cos;
            double below = 0.0, partial = sin, v = 0.0;
            for (var n = 1; n <= harmonics; n++)
            {
                v += partial / n;
                (below, partial) = (partial, twoCos * partial - below);
            }
            // No attack or release means none: a drone of whole cycles runs to the loop's ends at full level.
            var env = (attack > 0f ? MathF.Min(1f, t / attack) : 1f) * (release > 0f ? MathF.Min(1f, (length - t) / release) : 1f);
            Samples[i] += gain * env * (float)v;
        });
    }

    /// <summary>Fades the last <paramref name="seconds"/> to silence so a clip never ends on a step.</summary>
    public void FadeOut(float seconds)
    {
        var n = Math.Min(Samples.Length, Index(seconds));
        for (var k = 0; k < n; k++)
        {
            Samples[Samples.Length - 1 - k] *= k / (float)n;
        }
    }

    private void Each(float start, float length, Action<int, float> write)
    {
        var first = Math.Max(0, Index(start));
        var last = Wraps ? Index(start + length) : Math.Min(Samples.Length, Index(start + length));
        for (var i = first; i < last; i++)
        {
            write(i % Samples.Length, (i - Index(start)) / (float)SampleRate);
        }
    }

    private static float Envelope(float t, float attack, float decay) =>
        (attack > 0f ? MathF.Min(1f, t / attack) : 1f) * MathF.Exp(-t / MathF.Max(decay, 1e-5f));

    private static float Coefficient(float cutoffHz) =>
        1f - MathF.Exp(-2f * MathF.PI * MathF.Min(cutoffHz, SampleRate * 0.45f) / SampleRate);

    /// <summary>Sine and cosine of a phase that grows by the same step every sample, turned on by a
    /// rotation rather than computed (a long steady drone costs most of a clip's build otherwise), and
    /// computed afresh now and then so rounding cannot drift.</summary>
    private sealed class Oscillator
    {
        private const int Refresh = 2048;
        private double _sin, _cos, _stepSin, _stepCos, _last;
        private int _count;

        public (double Sin, double Cos) Next(double phase)
        {
            if (_count++ % Refresh == 0)
            {
                (_sin, _cos) = Math.SinCos(phase);
                (_stepSin, _stepCos) = Math.SinCos(phase - _last);
            }
            else
            {
                (_sin, _cos) = (_sin * _stepCos + _cos * _stepSin, _cos * _stepCos - _sin * _stepSin);
            }
            _last = phase;
            return (_sin, _cos);
        }
    }
}
