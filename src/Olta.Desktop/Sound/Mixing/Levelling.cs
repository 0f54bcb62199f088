using Olta.Desktop.Sound.Synthesis;
using Olta.Engine.Audio;

namespace Olta.Desktop.Sound.Mixing;

/// <summary>
/// The mix: every clip is brought to the loudness of its kind, measured by ear (LUFS over its loudest 400 ms, the
/// same for every clip), not by its peak. The effects share one level, the music sits under them and the sea under
/// the music, so it is felt more than heard.
/// </summary>
public static class Levelling
{
    /// <summary>The loudest 400 ms of every effect.</summary>
    public const double EffectLufs = -17;

    /// <summary>The loudest 400 ms of the music, under the effects.</summary>
    public const double MusicLufs = EffectLufs - 4;

    /// <summary>The sea at its swells, under the music.</summary>
    public const double AmbienceLufs = EffectLufs - 8;

    /// <summary>No clip's sample goes past this after levelling (dB of full scale).</summary>
    public const float CeilingDb = -1;

    public static double TargetOf(SoundKind kind) => kind switch
    {
        SoundKind.Music => MusicLufs,
        SoundKind.Ambience => AmbienceLufs,
        _ => EffectLufs,
    };

    /// <summary>
    /// The clip at its kind's loudness. A one-shot whose peaks would pass the ceiling goes through a peak limiter
    /// (its transients held down by a few dB, no more) and is measured again; a loop is only scaled, so its seam
    /// stays whole.
    /// </summary>
    public static SoundClip Level(SoundClip clip)
    {
        double target = TargetOf(clip.Kind);
        float ceiling = MathF.Pow(10, (CeilingDb - 0.05f) / 20);
        var levelled = clip;
        for (int pass = 0; pass < 4; pass++)
        {
            double loudness = LoudnessMeter.LoudestMomentary(levelled);
            if (loudness <= -100)
            {
                return levelled;
            }
            double error = target - loudness;
            if (Math.Abs(error) < 0.05 && levelled.Peak() <= ceiling)
            {
                break;
            }
            levelled = levelled.Scaled((float)Math.Pow(10, error / 20));
            if (levelled.Peak() > ceiling)
            {
                levelled = clip.Loops ? levelled.Scaled(ceiling / levelled.Peak()) : Limited(levelled);
            }
        }
        return levelled;
    }

    private static SoundClip Limited(SoundClip clip)
    {
        var limiter = new PeakLimiter(clip.Channels, clip.SampleRate, CeilingDb - 0.1f);
        // The limiter delays by its look-ahead: feed silence after the clip and take the clip back from the start.
        int pad = limiter.Latency * clip.Channels;
        var s = new float[clip.Samples.Length + pad];
        clip.Samples.CopyTo(s, 0);
        limiter.Process(s);
        return new SoundClip(clip.SampleRate, s[pad..], clip.Loops, clip.Channels, clip.Kind);
    }
}
