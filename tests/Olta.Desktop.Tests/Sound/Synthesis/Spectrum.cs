using Olta.Desktop.Sound.Synthesis;

namespace Olta.Desktop.Tests.Sound.Synthesis;

/// <summary>The power spectrum of a clip (both channels summed) and the energy in a band of it.</summary>
public sealed class Spectrum
{
    private readonly double[] _power;
    private readonly double _binHz;

    public Spectrum(SoundClip clip)
    {
        int n = 1;
        while (n < clip.Frames)
        {
            n *= 2;
        }
        _power = new double[n / 2 + 1];
        _binHz = clip.SampleRate / (double)n;
        for (int c = 0; c < clip.Channels; c++)
        {
            var x = new double[n];
            for (int i = 0; i < clip.Frames; i++)
            {
                x[i] = clip.Samples[i * clip.Channels + c];
            }
            var bins = FftSharp.FFT.ForwardReal(x);
            for (int k = 0; k < bins.Length; k++)
            {
                _power[k] += bins[k].Real * bins[k].Real + bins[k].Imaginary * bins[k].Imaginary;
            }
        }
    }

    /// <summary>The energy from one frequency up to another, against the whole clip's, in dB.</summary>
    public double BandDb(double fromHz, double toHz)
    {
        double band = 0, all = 0;
        for (int k = 0; k < _power.Length; k++)
        {
            all += _power[k];
            double hz = k * _binHz;
            if (hz >= fromHz && hz < toHz)
            {
                band += _power[k];
            }
        }
        return 10 * Math.Log10(Math.Max(band, 1e-30) / all);
    }
}
