using Olta.Engine.Audio;

namespace Olta.Desktop.Sound.Synthesis;

/// <summary>A synthesised clip: samples from -1 to 1, one channel or two (interleaved left, right).</summary>
public sealed class SoundClip
{
    public SoundClip(int sampleRate, float[] samples, bool loops, int channels = 1, SoundKind kind = SoundKind.Effect)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(channels, 2);
        if (samples.Length % channels != 0)
        {
            throw new ArgumentException("A stereo clip needs a whole number of frames.", nameof(samples));
        }
        SampleRate = sampleRate;
        Samples = samples;
        Loops = loops;
        Channels = channels;
        Kind = kind;
    }

    public int SampleRate { get; }

    public float[] Samples { get; }

    /// <summary>True for clips made to repeat seamlessly (the sea, the music).</summary>
    public bool Loops { get; }

    public int Channels { get; }

    public SoundKind Kind { get; }

    /// <summary>Samples per channel.</summary>
    public int Frames => Samples.Length / Channels;

    public double Seconds => Frames / (double)SampleRate;

    /// <summary>A mono take placed in the stereo field: -1 hard left, 0 centre (both sides at full), 1 hard right.</summary>
    public static SoundClip Panned(float[] mono, float pan, bool loops = false, SoundKind kind = SoundKind.Effect)
    {
        // Equal power about the centre: the side turned away loses what the near side keeps, so the loudness holds.
        float angle = (Math.Clamp(pan, -1, 1) + 1) * MathF.PI / 4;
        float left = MathF.Cos(angle) * MathF.Sqrt(2), right = MathF.Sin(angle) * MathF.Sqrt(2);
        return FromPair(mono, mono, left, right, loops, kind);
    }

    /// <summary>Two takes as the left and the right channel.</summary>
    public static SoundClip Stereo(float[] left, float[] right, bool loops, SoundKind kind) =>
        FromPair(left, right, 1, 1, loops, kind);

    private static SoundClip FromPair(float[] left, float[] right, float gl, float gr, bool loops, SoundKind kind)
    {
        int n = Math.Min(left.Length, right.Length);
        var s = new float[n * 2];
        for (int i = 0; i < n; i++)
        {
            s[2 * i] = left[i] * gl;
            s[2 * i + 1] = right[i] * gr;
        }
        return new SoundClip(Synth.Rate, s, loops, 2, kind);
    }

    /// <summary>The same clip with every sample scaled.</summary>
    public SoundClip Scaled(float gain)
    {
        var s = new float[Samples.Length];
        for (int i = 0; i < s.Length; i++)
        {
            s[i] = Samples[i] * gain;
        }
        return new SoundClip(SampleRate, s, Loops, Channels, Kind);
    }

    public float Peak()
    {
        float max = 0;
        foreach (float v in Samples)
        {
            max = MathF.Max(max, MathF.Abs(v));
        }
        return max;
    }
}
