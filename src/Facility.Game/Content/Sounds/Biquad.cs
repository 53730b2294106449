/*
 * Filters a signal one sample at a time for the loudness measurements. A factory fixes the
 * coefficients, then Next carries two past inputs and outputs between calls, so each signal needs
 * its own instance, fed in order. Being a struct, a copy splits off its own history.
 */
namespace Facility.Game.Content.Sounds;

/// <summary>A second-order filter section (direct form I), with the two shapes measuring needs.</summary>
internal struct Biquad
{
    private readonly double _b0, _b1, _b2, _a1, _a2;
    private double _x1, _x2, _y1, _y2;

    /// <summary>
    /// Dividing by a0 spares Next a division per sample.
    /// </summary>
    private Biquad(double b0, double b1, double b2, double a0, double a1, double a2)
    {
        (_b0, _b1, _b2, _a1, _a2) = (b0 / a0, b1 / a0, b2 / a0, a1 / a0, a2 / a0);
        _x1 = _x2 = _y1 = _y2 = 0;
    }

    public static Biquad HighPass(double hz, double q, int sampleRate)
    {
        var (cos, alpha) = Angles(hz, q, sampleRate);
        return new Biquad((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public static Biquad HighShelf(double hz, double q, double gainDb, int sampleRate)
    {
        var (cos, alpha) = Angles(hz, q, sampleRate);
        // Over 40, not 20, as the shelf's top gain is a squared: 4 dB gives 1.259, squared 1.585.
        var a = Math.Pow(10, gainDb / 40);
        var s = 2 * Math.Sqrt(a) * alpha;
        return new Biquad(
            a * (a + 1 + (a - 1) * cos + s), -2 * a * (a - 1 + (a + 1) * cos), a * (a + 1 + (a - 1) * cos - s),
            a + 1 - (a - 1) * cos + s, 2 * (a - 1 - (a + 1) * cos), a + 1 - (a - 1) * cos - s);
    }

    public double Next(double x)
    {
        var y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        (_x2, _x1, _y2, _y1) = (_x1, x, _y1, y);
        return y;
    }

    private static (double Cos, double Alpha) Angles(double hz, double q, int sampleRate)
    {
        // Radians per sample; hz must stay below half the rate, or alpha stops being positive and
        // the feedback no longer decays.
        var w = 2 * Math.PI * hz / sampleRate;
        return (Math.Cos(w), Math.Sin(w) / (2 * q));
    }
}
