namespace Olta.Desktop.Sound.Synthesis;

/// <summary>A synthesised clip: mono samples from -1 to 1.</summary>
public sealed class SoundClip
{
    public SoundClip(int sampleRate, float[] samples, bool loops)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        ArgumentNullException.ThrowIfNull(samples);
        SampleRate = sampleRate;
        Samples = samples;
        Loops = loops;
    }

    public int SampleRate { get; }

    public float[] Samples { get; }

    /// <summary>True for clips made to repeat seamlessly (the sea, the music).</summary>
    public bool Loops { get; }
}
