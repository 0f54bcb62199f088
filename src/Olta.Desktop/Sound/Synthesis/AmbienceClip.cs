using Olta.Engine.Audio;

namespace Olta.Desktop.Sound.Synthesis;

/// <summary>
/// The fishing screen's sea: rolling waves of filtered noise and a distant gull, looping seamlessly. Each side
/// gets waves of its own, so the sea spreads wide around the player instead of sitting between the speakers.
/// </summary>
internal static class AmbienceClip
{
    private const float Seconds = 12;

    /// <summary>How much of each side's waves the other side hears (0 fully apart, 1 the same).</summary>
    private const float Blend = 0.15f;

    public static SoundClip Sea()
    {
        var left = Waves(31);
        var right = Waves(32);
        float own = MathF.Cos(Blend), other = MathF.Sin(Blend);
        var gull = new Synth(Seconds) { Wrap = true };
        foreach (float at in new[] { 3.2f, 3.55f })
        {
            gull.Tone(at, 0.28f, 1900, 0.02f, 6, attack: 0.03f, partials: [(1, 1), (2, 0.3f)], glideTo: 1300);
        }
        var l = new float[left.Length];
        var r = new float[left.Length];
        for (int i = 0; i < l.Length; i++)
        {
            // The gull flies off to the right.
            l[i] = left[i] * own + right[i] * other + gull.Buffer[i] * 0.6f;
            r[i] = right[i] * own + left[i] * other + gull.Buffer[i] * 1.2f;
        }
        return SoundClip.Stereo(l, r, loops: true, SoundKind.Ambience);
    }

    private static float[] Waves(int seed)
    {
        var s = new Synth(Seconds, seed);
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
        return s.Buffer;
    }

    /// <summary>
    /// Folds a take of loop length plus fade into the loop: the extra tail is blended into the head, so the last
    /// sample of the loop runs straight on into its first. The two takes of noise are unrelated, so they are
    /// faded at equal power (sine and cosine), which keeps the level steady through the fade.
    /// </summary>
    internal static void CrossfadeLoop(float[] raw, float[] loop, int fade)
    {
        for (int i = 0; i < loop.Length; i++)
        {
            if (i >= fade)
            {
                loop[i] = raw[i];
                continue;
            }
            float angle = i / (float)fade * MathF.PI / 2;
            loop[i] = raw[i] * MathF.Sin(angle) + raw[loop.Length + i] * MathF.Cos(angle);
        }
    }
}
