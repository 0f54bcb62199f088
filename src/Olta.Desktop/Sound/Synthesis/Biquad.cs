/*
 * Filters one continuous signal sample by sample, with coefficients fixed at construction by the
 * low-pass or high-pass design. The last two inputs and outputs carry over between calls, so a
 * separate signal needs its own instance.
 */
namespace Olta.Desktop.Sound.Synthesis;

/// <summary>A second-order filter section (direct form I) with the usual audio designs.</summary>
internal sealed class Biquad
{
    private readonly double _b0, _b1, _b2, _a1, _a2;
    private double _x1, _x2, _y1, _y2;

    public Biquad(double b0, double b1, double b2, double a0, double a1, double a2)
    {
        // Normalising by a0, which must not be zero, spares Process a division per sample.
        _b0 = b0 / a0;
        _b1 = b1 / a0;
        _b2 = b2 / a0;
        _a1 = a1 / a0;
        _a2 = a2 / a0;
    }

    public static Biquad LowPass(double hz, int rate, double q = Butterworth)
    {
        var (cos, alpha) = Angle(hz, rate, q);
        // Both coefficient sets sum to 2 - 2cos, so a constant input settles at gain 1.
        return new Biquad((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public static Biquad HighPass(double hz, int rate, double q = Butterworth)
    {
        var (cos, alpha) = Angle(hz, rate, q);
        return new Biquad((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    /// <summary>The Q of a flat (Butterworth) second-order section.</summary>
    public const double Butterworth = 0.7071067811865476;

    public double Process(double x)
    {
        double y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        // The older values must move first, or both delays would hold the newest sample.
        _x2 = _x1;
        _x1 = x;
        _y2 = _y1;
        _y1 = y;
        return y;
    }

    /// <summary>Runs the filter over the samples in place.</summary>
    public void Process(Span<float> samples)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = (float)Process(samples[i]);
        }
    }

    private static (double Cos, double Alpha) Angle(double hz, int rate, double q)
    {
        // Capped below half the rate (21609 Hz at 44100), where alpha would fall to zero and the
        // filter would stop decaying.
        double w = 2 * Math.PI * Math.Min(hz, rate * 0.49) / rate;
        return (Math.Cos(w), Math.Sin(w) / (2 * q));
    }
}
