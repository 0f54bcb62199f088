/*
 * Runs the peak limiter over an overloaded mix, a quiet tone and a loud burst followed by quiet.
 * The limiter overwrites the buffer it is given and delays the sound by its latency, so the tests
 * keep the input and compare it with the output shifted by that delay. Latency is counted in
 * frames and the buffers are interleaved, hence the doubling for stereo.
 */
using Olta.Desktop.Sound.Mixing;
using Olta.Desktop.Sound.Synthesis;
using Olta.Desktop.Tests.Sound.Synthesis;
using Olta.Game.Scenes;

namespace Olta.Desktop.Tests.Sound.Mixing;

public sealed class PeakLimiterTests(SoundFixture sound) : IClassFixture<SoundFixture>
{
    /// <summary>
    /// As an amplitude this is 10^(-0.3 / 20), about 0.966.
    /// </summary>
    private const float CeilingDb = -0.3f;

    [Fact]
    public void Ten_effects_at_once_never_clip_the_sum()
    {
        var effects = new[]
        {
            SoundNames.Cast, SoundNames.StrokeLeft, SoundNames.StrokeRight, SoundNames.Congrats, SoundNames.Failure,
            SoundNames.Bench, SoundNames.Click, SoundNames.Coin, SoundNames.Splash, SoundNames.Reel,
        }.Select(n => sound.Clips[n]).ToList();
        // As long as the longest effect; the shorter ones add nothing after their end.
        var sum = new float[effects.Max(c => c.Samples.Length)];
        foreach (var clip in effects)
        {
            for (int i = 0; i < clip.Samples.Length; i++)
            {
                sum[i] += clip.Samples[i];
            }
        }
        Assert.True(sum.Max(MathF.Abs) > 1.5f, "the burst must overload the sum for the test to mean anything");
        var limiter = new PeakLimiter(2, 44100, CeilingDb);
        // Process works in place, and the untouched sum is needed below for comparison.
        var output = (float[])sum.Clone();
        // In blocks, as the sound device hands them over.
        for (int at = 0; at < output.Length; at += 1024)
        {
            // The last block may be shorter than 1024 samples.
            limiter.Process(output.AsSpan(at, Math.Min(1024, output.Length - at)));
        }
        float ceiling = MathF.Pow(10, CeilingDb / 20);
        Assert.True(output.Max(MathF.Abs) <= ceiling * 1.0001f, $"peak {output.Max(MathF.Abs)}");
        // What comes out is the sum, delayed and turned down, never bent: one gain for both channels, no sign flipped.
        int delay = limiter.Latency * 2;
        for (int i = delay; i < output.Length; i += 2)
        {
            float l = sum[i - delay], r = sum[i - delay + 1];
            // Recovers the gain from the left channel, or from the right where the left is nearly
            // silent. Where both are below 0.001 the division would only magnify rounding, so 1 is
            // assumed.
            float g = MathF.Abs(l) > 1e-3f ? output[i] / l : MathF.Abs(r) > 1e-3f ? output[i + 1] / r : 1;
            Assert.InRange(g, 0, 1.0001f);
            Assert.Equal(l * g, output[i], 1e-3f);
            Assert.Equal(r * g, output[i + 1], 1e-3f);
        }
    }

    [Fact]
    public void Quiet_sound_passes_unchanged_only_delayed()
    {
        var limiter = new PeakLimiter(2, 44100, CeilingDb);
        // The peak of 0.5 stays well under the ceiling, so no gain reduction is called for.
        var input = Enumerable.Range(0, 2000).Select(i => 0.5f * MathF.Sin(i * 0.05f)).ToArray();
        var output = (float[])input.Clone();
        limiter.Process(output);
        int delay = limiter.Latency * 2;
        for (int i = delay; i < input.Length; i++)
        {
            Assert.Equal(input[i - delay], output[i], 1e-6f);
        }
    }

    [Fact]
    public void The_gain_comes_back_after_a_loud_moment()
    {
        var limiter = new PeakLimiter(1, 44100, CeilingDb, releaseSeconds: 0.05f);
        var loud = Enumerable.Repeat(2f, 100).ToArray();
        limiter.Process(loud);
        // One second of quiet is twenty times the release time, long enough for the gain to
        // recover; only the last sample is checked.
        var quiet = Enumerable.Repeat(0.5f, 44100).ToArray();
        limiter.Process(quiet);
        Assert.Equal(0.5f, quiet[^1], 1e-3f);
    }
}
