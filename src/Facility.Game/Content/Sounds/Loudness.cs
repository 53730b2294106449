namespace Facility.Game.Content.Sounds;

/// <summary>
/// How loud a clip is to an ear: K-weighted (a high shelf for the head, a high-pass for what the ear
/// barely hears) mean square over its loudest 100 ms, in LUFS-like decibels; how much of it lies above
/// 1 kHz, where small speakers carry it; and its peak.
/// </summary>
public static class Loudness
{
    private const double WindowSeconds = 0.1;
    private const double HopSeconds = 0.01;

    /// <summary>The loudest 100 ms, K-weighted. A loop is measured as it plays, going round, so its filters
    /// have settled and its seam counts like any other moment; a clip shorter than a window counts as
    /// that window with silence after it.</summary>
    public static double LoudestMomentary(ReadOnlySpan<float> samples, int sampleRate, bool loop)
    {
        if (samples.Length == 0)
        {
            return double.NegativeInfinity;
        }
        var squares = KWeightedSquares(samples, sampleRate, loop);
        var window = (int)(WindowSeconds * sampleRate);
        var hop = Math.Max(1, (int)(HopSeconds * sampleRate));
        var prefix = new double[squares.Length + 1];
        for (var i = 0; i < squares.Length; i++)
        {
            prefix[i + 1] = prefix[i] + squares[i];
        }
        var best = 0.0;
        for (var start = 0; start == 0 || start + window <= squares.Length; start += hop)
        {
            var end = Math.Min(squares.Length, start + window);
            best = Math.Max(best, (prefix[end] - prefix[start]) / window);
        }
        return best > 0 ? -0.691 + 10 * Math.Log10(best) : double.NegativeInfinity;
    }

    /// <summary>The share of the clip's energy above 1 kHz, 0 to 1.</summary>
    public static double ShareAbove1K(ReadOnlySpan<float> samples, int sampleRate)
    {
        var filter = Biquad.HighPass(1000, 0.7071, sampleRate);
        double all = 0, high = 0;
        foreach (var s in samples)
        {
            var h = filter.Next(s);
            all += s * (double)s;
            high += h * h;
        }
        return all > 0 ? high / all : 0;
    }

    /// <summary>How far (dB) a loop's highest-pitched moment at its seam stands above its highest elsewhere:
    /// a click or a pinch where the loop wraps shows as a burst above 4 kHz that the rest of it lacks.
    /// Zero or below means the seam hides among the loop's own sounds (or under −60 dBFS).</summary>
    public static double SeamClick(ReadOnlySpan<float> loop, int sampleRate)
    {
        var n = loop.Length;
        var first = Biquad.HighPass(4000, 0.7071, sampleRate);
        var second = Biquad.HighPass(4000, 0.7071, sampleRate);
        var around = sampleRate / 1000;
        // Under −60 dBFS a tick is lost in any room, so a loop with nothing bright in it is measured against that.
        double seam = 1e-9, body = 1e-3;
        for (var i = 0; i < n * 3 / 2; i++)
        {
            var h = Math.Abs(second.Next(first.Next(loop[i % n])));
            if (Math.Abs(i - n) <= around)
            {
                seam = Math.Max(seam, h);
            }
            else if (i >= n / 2 && Math.Abs(i - n) > 2 * around)
            {
                body = Math.Max(body, h);
            }
        }
        return Decibels(seam / body);
    }

    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples)
        {
            peak = MathF.Max(peak, MathF.Abs(s));
        }
        return peak;
    }

    public static double Decibels(double amplitude) => 20 * Math.Log10(amplitude);

    private static double[] KWeightedSquares(ReadOnlySpan<float> samples, int sampleRate, bool loop)
    {
        var shelf = Biquad.HighShelf(1681.974450955532, 0.7071752369554193, 3.99984385397, sampleRate);
        var highPass = Biquad.HighPass(38.13547087613982, 0.5003270373253953, sampleRate);
        if (loop)
        {
            foreach (var s in samples)
            {
                highPass.Next(shelf.Next(s));
            }
        }
        var squares = new double[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            var k = highPass.Next(shelf.Next(samples[i]));
            squares[i] = k * k;
        }
        return squares;
    }
}
