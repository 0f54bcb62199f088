namespace Olta.Desktop.Sound.Synthesis;

/// <summary>The fishing screen's sea: rolling waves of filtered noise and a distant gull, looping seamlessly.</summary>
internal static class AmbienceClip
{
    private const float Seconds = 12;

    public static SoundClip Sea()
    {
        var s = new Synth(Seconds, 31) { Wrap = true };
        int n = s.Length, fade = Synth.Rate / 2;
        var raw = new float[n + fade];
        float low = 0, band = 0, slow = 0;
        float f = 2 * MathF.Sin(MathF.PI * 500 / Synth.Rate);
        // A second of warm-up first, so the filters are in their steady state from the first sample.
        for (int i = -Synth.Rate; i < raw.Length; i++)
        {
            float x = s.Noise();
            low += f * band;
            band += f * (x - low - band);
            slow += 0.02f * (x - slow);
            if (i < 0)
            {
                continue;
            }
            float t = i % n / (float)n;
            // Wave swells whose periods divide the loop, so the envelope matches at both ends.
            float swell = 0.55f + 0.3f * MathF.Sin(t * MathF.Tau * 3) + 0.15f * MathF.Sin(t * MathF.Tau * 5 + 1.3f);
            raw[i] = low * 0.5f * swell * swell + band * 0.08f * swell + slow * 0.6f;
        }
        CrossfadeLoop(raw, s.Buffer, fade);
        foreach (float at in new[] { 3.2f, 3.55f })
        {
            s.Tone(at, 0.28f, 1900, 0.02f, 6, attack: 0.03f, partials: [(1, 1), (2, 0.3f)], glideTo: 1300);
        }
        return new SoundClip(Synth.Rate, s.Normalised(0.45f), true);
    }

    /// <summary>
    /// Folds a take of loop length plus fade into the loop: the extra tail is blended into the head, so the last
    /// sample of the loop runs straight on into its first.
    /// </summary>
    internal static void CrossfadeLoop(float[] raw, float[] loop, int fade)
    {
        for (int i = 0; i < loop.Length; i++)
        {
            float g = i < fade ? i / (float)fade : 1;
            loop[i] = raw[i] * g + (i < fade ? raw[loop.Length + i] * (1 - g) : 0);
        }
    }
}
