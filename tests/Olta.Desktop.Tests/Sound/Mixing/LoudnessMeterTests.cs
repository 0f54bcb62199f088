/*
 * Checks the loudness meter against tones whose reading is known beforehand, then uses the meter
 * to check the levelling of clips. Sine makes the test tones; the expected values follow from the
 * tone's level, its channels and its length.
 */
using Olta.Desktop.Sound.Mixing;
using Olta.Desktop.Sound.Synthesis;
using Olta.Desktop.Tests.Sound.Synthesis;

namespace Olta.Desktop.Tests.Sound.Mixing;

public class LoudnessMeterTests
{
    private const int Rate = 44100;

    /// <summary>
    /// Builds an interleaved stereo tone, two floats a frame. With leftOnly the right channel is
    /// there but silent, which halves the power and so lowers the reading by 3 dB.
    /// </summary>
    private static SoundClip Sine(double hz, float amplitude, double seconds, bool leftOnly, bool loops = false)
    {
        int n = (int)(seconds * Rate);
        var s = new float[n * 2];
        for (int i = 0; i < n; i++)
        {
            float v = amplitude * MathF.Sin((float)(2 * Math.PI * hz * i / Rate));
            s[2 * i] = v;
            s[2 * i + 1] = leftOnly ? 0 : v;
        }
        return new SoundClip(Rate, s, loops, channels: 2);
    }

    [Theory]
    // The meters' reference: a full-scale 997 Hz tone in one channel reads -3.01 LUFS; in both, 3 dB more.
    [InlineData(true, 0, -3.01)]
    [InlineData(false, 0, 0.0)]
    [InlineData(true, -20, -23.01)]
    public void A_steady_tone_reads_as_the_reference_says(bool leftOnly, float dbfs, double lufs)
    {
        // Decibels become amplitude here: -20 dBFS gives 10^(-1) = 0.1.
        var tone = Sine(997, MathF.Pow(10, dbfs / 20), 3, leftOnly, loops: true);
        Assert.InRange(LoudnessMeter.Integrated(tone), lufs - 0.1, lufs + 0.1);
        Assert.InRange(LoudnessMeter.LoudestMomentary(tone), lufs - 0.1, lufs + 0.1);
    }

    [Fact]
    public void A_short_sound_reads_quieter_by_the_part_of_400_ms_it_fills()
    {
        // 100 ms of tone fills a quarter of the window: 6 dB under the steady tone.
        var blip = Sine(997, 1, 0.1, leftOnly: true);
        // A quarter of the energy is 10 * log10(0.1 / 0.4) = -6.02 dB, taken off the steady tone's
        // -3.01.
        Assert.InRange(LoudnessMeter.LoudestMomentary(blip), -3.01 - 6.02 - 0.2, -3.01 - 6.02 + 0.2);
    }

    [Fact]
    public void Silence_is_far_below_anything_heard()
    {
        var silence = new SoundClip(Rate, new float[Rate * 2], loops: false, channels: 2);
        Assert.True(LoudnessMeter.Integrated(silence) < -100);
        Assert.True(LoudnessMeter.LoudestMomentary(silence) < -100);
    }

    [Fact]
    public void Levelling_brings_a_clip_to_its_target_whatever_its_level()
    {
        // The two amplitudes lie about 39 dB apart, so one target for both shows that the input
        // level drops out.
        foreach (float amplitude in new[] { 0.01f, 0.9f })
        {
            var levelled = Levelling.Level(Sine(440, amplitude, 0.5, leftOnly: false));
            Assert.InRange(LoudnessMeter.LoudestMomentary(levelled), Levelling.EffectLufs - 0.1, Levelling.EffectLufs + 0.1);
        }
    }
}
