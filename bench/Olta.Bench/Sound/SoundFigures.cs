using System.Buffers.Binary;
using System.Globalization;
using System.Text;
using Olta.Desktop.Sound.Mixing;
using Olta.Desktop.Sound.Synthesis;
using Olta.Game.Scenes;

namespace Olta.Bench.Sound;

/// <summary>
/// Measures exported sound files the way the mix is judged: peak, loudness (the loudest 400 ms and the whole),
/// the share of energy above 12 kHz, the balance of the two sides and, for one-shots, how far down the end is.
/// </summary>
public static class SoundFigures
{
    public static string Table(string directory)
    {
        var text = new StringBuilder();
        text.AppendLine("| clip | ch | s | peak dBFS | loudest 400 ms LUFS | integrated LUFS | >12 kHz dB | L-R dB | L/R corr | end dB |");
        text.AppendLine("|---|---|---|---|---|---|---|---|---|---|");
        foreach (var path in Directory.GetFiles(directory, "*.wav").Order(StringComparer.Ordinal))
        {
            string name = Path.GetFileNameWithoutExtension(path);
            var clip = Read(File.ReadAllBytes(path), name is SoundNames.SeaAmbience or SoundNames.EntranceMusic);
            text.AppendLine(string.Create(CultureInfo.InvariantCulture,
                $"| {name} | {clip.Channels} | {clip.Seconds:0.00} | {Db(clip.Peak()):0.0} | {LoudnessMeter.LoudestMomentary(clip):0.0} | " +
                $"{LoudnessMeter.Integrated(clip):0.0} | {HighBandDb(clip, 12000):0.0} | {Balance(clip):0.0} | {Correlation(clip):0.00} | " +
                $"{(clip.Loops ? double.NaN : EndDb(clip)):0.0} |"));
        }
        return text.ToString();
    }

    /// <summary>A 16-bit PCM WAV file (mono or stereo) as a clip.</summary>
    public static SoundClip Read(byte[] wav, bool loops)
    {
        var s = wav.AsSpan();
        int channels = BinaryPrimitives.ReadInt16LittleEndian(s[22..]);
        int rate = BinaryPrimitives.ReadInt32LittleEndian(s[24..]);
        int bytes = BinaryPrimitives.ReadInt32LittleEndian(s[40..]);
        var samples = new float[bytes / 2];
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(s[(44 + 2 * i)..]) / 32768f;
        }
        return new SoundClip(rate, samples, loops, channels);
    }

    public static double Db(double amplitude) => 20 * Math.Log10(Math.Max(amplitude, 1e-9));

    /// <summary>Energy above the frequency against the whole, in dB, both channels together.</summary>
    public static double HighBandDb(SoundClip clip, double hz)
    {
        int n = 1;
        while (n < clip.Frames)
        {
            n *= 2;
        }
        double high = 0, all = 0;
        for (int c = 0; c < clip.Channels; c++)
        {
            var x = new double[n];
            for (int i = 0; i < clip.Frames; i++)
            {
                x[i] = clip.Samples[i * clip.Channels + c];
            }
            var spectrum = FftSharp.FFT.ForwardReal(x);
            for (int k = 0; k < spectrum.Length; k++)
            {
                double p = spectrum[k].Real * spectrum[k].Real + spectrum[k].Imaginary * spectrum[k].Imaginary;
                all += p;
                if (k * (double)clip.SampleRate / n >= hz)
                {
                    high += p;
                }
            }
        }
        return 10 * Math.Log10(Math.Max(high, 1e-30) / all);
    }

    /// <summary>Energy of the left channel against the right, in dB (0 for mono).</summary>
    public static double Balance(SoundClip clip)
    {
        if (clip.Channels == 1)
        {
            return 0;
        }
        double l = 0, r = 0;
        for (int i = 0; i < clip.Frames; i++)
        {
            l += clip.Samples[2 * i] * (double)clip.Samples[2 * i];
            r += clip.Samples[2 * i + 1] * (double)clip.Samples[2 * i + 1];
        }
        return 10 * Math.Log10(l / r);
    }

    /// <summary>How alike the two channels are: 1 the same, 0 unrelated.</summary>
    public static double Correlation(SoundClip clip)
    {
        if (clip.Channels == 1)
        {
            return 1;
        }
        double lr = 0, l = 0, r = 0;
        for (int i = 0; i < clip.Frames; i++)
        {
            double a = clip.Samples[2 * i], b = clip.Samples[2 * i + 1];
            lr += a * b;
            l += a * a;
            r += b * b;
        }
        return lr / Math.Sqrt(l * r);
    }

    /// <summary>The level of the last 10 ms against the loudest 10 ms, in dB.</summary>
    public static double EndDb(SoundClip clip)
    {
        int w = clip.SampleRate / 100 * clip.Channels;
        double loudest = 0, last = 0;
        for (int start = 0; start + w <= clip.Samples.Length; start += w)
        {
            double e = 0;
            for (int i = start; i < start + w; i++)
            {
                e += clip.Samples[i] * (double)clip.Samples[i];
            }
            loudest = Math.Max(loudest, e);
            last = e;
        }
        return 10 * Math.Log10(Math.Max(last, 1e-30) / loudest);
    }
}
