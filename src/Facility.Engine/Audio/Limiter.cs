namespace Facility.Engine.Audio;

/// <summary>
/// A look-ahead peak limiter on interleaved stereo: the gain starts falling before a peak arrives and
/// recovers slowly after, and no sample ever leaves above the ceiling. Works in place, a block at a time,
/// so the same one serves a sound card's callback and an offline mix.
/// </summary>
public sealed class Limiter
{
    private readonly float _ceiling;
    private readonly float[] _delay;
    private readonly float[] _need;
    private readonly float _attack;
    private readonly float _release;
    private int _head;
    private float _gain = 1f;
    private float _minimum = 1f;
    private int _minimumAge;

    public Limiter(int sampleRate, float ceiling = AudioMix.OutputCeiling, float lookAheadSeconds = 0.0015f, float releaseSeconds = 0.08f)
    {
        _ceiling = ceiling;
        var frames = Math.Max(1, (int)(lookAheadSeconds * sampleRate));
        _delay = new float[frames * 2];
        _need = new float[frames];
        Array.Fill(_need, 1f);
        _attack = 1f - MathF.Exp(-1f / frames);
        _release = 1f - MathF.Exp(-1f / (releaseSeconds * sampleRate));
    }

    /// <summary>How many frames the output lags the input.</summary>
    public int LatencyFrames => _need.Length;

    /// <summary>Limits <paramref name="frames"/> stereo frames in place; the output lags the input by the look-ahead.</summary>
    public void Process(Span<float> interleaved, int frames)
    {
        for (var f = 0; f < frames; f++)
        {
            var l = interleaved[2 * f];
            var r = interleaved[2 * f + 1];
            var peak = MathF.Max(MathF.Abs(l), MathF.Abs(r));
            _need[_head] = peak > _ceiling ? _ceiling / peak : 1f;
            var outL = _delay[2 * _head];
            var outR = _delay[2 * _head + 1];
            _delay[2 * _head] = l;
            _delay[2 * _head + 1] = r;
            _head = (_head + 1) % _need.Length;

            var target = WindowMinimum(_need[(_head + _need.Length - 1) % _need.Length]);
            _gain += (target - _gain) * (target < _gain ? _attack : _release);
            // The smoothing may lag a sudden peak; the ceiling holds regardless.
            var outPeak = MathF.Max(MathF.Abs(outL), MathF.Abs(outR));
            var gain = outPeak * _gain > _ceiling ? _ceiling / outPeak : _gain;
            interleaved[2 * f] = outL * gain;
            interleaved[2 * f + 1] = outR * gain;
        }
    }

    /// <summary>The least gain the window needs: the newest value, or the one kept until it leaves the
    /// window (then the window is searched again, which a steady signal seldom asks for).</summary>
    private float WindowMinimum(float newest)
    {
        if (newest <= _minimum)
        {
            (_minimum, _minimumAge) = (newest, 0);
            return _minimum;
        }
        if (++_minimumAge < _need.Length)
        {
            return _minimum;
        }
        _minimum = 1f;
        for (var age = 0; age < _need.Length; age++)
        {
            var need = _need[(_head - 1 - age + 2 * _need.Length) % _need.Length];
            if (need < _minimum)
            {
                (_minimum, _minimumAge) = (need, age);
            }
        }
        return _minimum;
    }
}
