using Olta.Desktop.Sound.Synthesis;

namespace Olta.Desktop.Tests.Sound.Synthesis;

/// <summary>Small measures of clips used by the sound tests.</summary>
public static class SoundSignals
{
    public static double Db(double amplitude) => 20 * Math.Log10(Math.Max(amplitude, 1e-12));

    /// <summary>One channel of an interleaved clip.</summary>
    public static float[] Channel(SoundClip clip, int channel) =>
        Enumerable.Range(0, clip.Frames).Select(i => clip.Samples[i * clip.Channels + channel]).ToArray();

    public static double Rms(ReadOnlySpan<float> s)
    {
        double e = 0;
        foreach (float v in s)
        {
            e += (double)v * v;
        }
        return Math.Sqrt(e / Math.Max(1, s.Length));
    }

    /// <summary>The level of the last 10 ms against the loudest 10 ms of the clip, in dB.</summary>
    public static double EndBelowLoudestDb(SoundClip clip)
    {
        int w = clip.SampleRate / 100 * clip.Channels;
        double loudest = 0;
        for (int start = 0; start + w <= clip.Samples.Length; start += w)
        {
            loudest = Math.Max(loudest, Rms(clip.Samples.AsSpan(start, w)));
        }
        return Db(Rms(clip.Samples.AsSpan(clip.Samples.Length - w))) - Db(loudest);
    }
}
