using Olta.Desktop.Sound.Synthesis;

namespace Olta.Desktop.Sound.Mixing;

/// <summary>
/// Loudness as the broadcast meters read it (LUFS): each channel through the K-weighting filter (a high shelf for
/// the head, a high-pass for the ear's deafness to rumble), mean square in windows of 400 ms, channels summed.
/// </summary>
public static class LoudnessMeter
{
    private const double WindowSeconds = 0.4;
    private const double Silence = -120;

    /// <summary>
    /// The loudest 400 ms of a clip (the momentary maximum), the window sliding in steps of 10 ms. A one-shot is
    /// heard from silence into silence, so the windows run over its edges; a loop wraps round.
    /// </summary>
    public static double LoudestMomentary(SoundClip clip)
    {
        var energy = WeightedEnergy(clip, out int frames);
        int window = (int)(WindowSeconds * clip.SampleRate), step = clip.SampleRate / 100;
        double best = 0;
        foreach (double mean in Windows(energy, frames, window, step, clip.Loops))
        {
            best = Math.Max(best, mean);
        }
        return Lufs(best);
    }

    /// <summary>
    /// The gated loudness of the whole clip (integrated): windows of 400 ms overlapping by three quarters, those
    /// below -70 LUFS dropped, then those more than 10 LU below the mean of the rest.
    /// </summary>
    public static double Integrated(SoundClip clip)
    {
        var energy = WeightedEnergy(clip, out int frames);
        int window = (int)(WindowSeconds * clip.SampleRate);
        var blocks = Windows(energy, frames, window, window / 4, clip.Loops).Where(m => Lufs(m) > -70).ToList();
        if (blocks.Count == 0)
        {
            return Silence;
        }
        double gate = Lufs(blocks.Average()) - 10;
        var kept = blocks.Where(m => Lufs(m) > gate).ToList();
        return Lufs(kept.Average());
    }

    private static double Lufs(double meanSquare) => meanSquare > 0 ? -0.691 + 10 * Math.Log10(meanSquare) : Silence;

    /// <summary>
    /// Running sums of the K-weighted squares summed over the channels (a mono clip counts as heard on both
    /// speakers). A one-shot gets a window of silence after it for the filters to ring out; a loop is filtered
    /// twice round so the filters start in their steady state.
    /// </summary>
    private static double[] WeightedEnergy(SoundClip clip, out int frames)
    {
        int rate = clip.SampleRate, n = clip.Frames;
        frames = clip.Loops ? n : n + (int)(WindowSeconds * rate);
        var sums = new double[frames + 1];
        int channels = clip.Channels;
        double weight = channels == 1 ? 2 : 1;
        for (int c = 0; c < channels; c++)
        {
            var (shelf, highPass) = KWeighting(rate);
            if (clip.Loops)
            {
                for (int i = 0; i < n; i++)
                {
                    highPass.Process(shelf.Process(clip.Samples[i * channels + c]));
                }
            }
            for (int i = 0; i < frames; i++)
            {
                double x = i < n ? clip.Samples[i * channels + c] : 0;
                double y = highPass.Process(shelf.Process(x));
                sums[i + 1] += weight * y * y;
            }
        }
        for (int i = 1; i <= frames; i++)
        {
            sums[i] += sums[i - 1];
        }
        return sums;
    }

    /// <summary>
    /// The two stages of the K-weighting, designed for the sample rate from the analogue prototype of the standard
    /// (at 48 kHz they are its published coefficients).
    /// </summary>
    private static (Biquad Shelf, Biquad HighPass) KWeighting(int rate)
    {
        double k = Math.Tan(Math.PI * 1681.974450955533 / rate), q = 0.7071752369554196;
        double vh = Math.Pow(10, 3.999843853973347 / 20), vb = Math.Pow(vh, 0.4996667741545416);
        var shelf = new Biquad(vh + vb * k / q + k * k, 2 * (k * k - vh), vh - vb * k / q + k * k,
            1 + k / q + k * k, 2 * (k * k - 1), 1 - k / q + k * k);
        k = Math.Tan(Math.PI * 38.13547087602444 / rate);
        q = 0.5003270373238773;
        // The high-pass keeps the numerator 1, -2, 1 unscaled, as the standard's coefficients do.
        double a0 = 1 + k / q + k * k;
        var highPass = new Biquad(a0, -2 * a0, a0, a0, 2 * (k * k - 1), 1 - k / q + k * k);
        return (shelf, highPass);
    }

    /// <summary>The mean square of every window, from one that ends at the first frame to one that starts at the last.</summary>
    private static IEnumerable<double> Windows(double[] sums, int frames, int window, int step, bool wrap)
    {
        if (wrap)
        {
            for (int start = 0; start < frames; start += step)
            {
                int end = start + window;
                double e = end <= frames
                    ? sums[end] - sums[start]
                    : sums[frames] - sums[start] + sums[Math.Min(end - frames, frames)];
                yield return e / window;
            }
            yield break;
        }
        for (int end = step; end - window < frames; end += step)
        {
            int a = Math.Clamp(end - window, 0, frames), b = Math.Clamp(end, 0, frames);
            yield return (sums[b] - sums[a]) / window;
        }
    }
}
