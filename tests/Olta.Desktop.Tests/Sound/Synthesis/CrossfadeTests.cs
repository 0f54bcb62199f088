using Olta.Desktop.Sound.Synthesis;

namespace Olta.Desktop.Tests.Sound.Synthesis;

public class CrossfadeTests
{
    [Fact]
    public void Folding_a_loop_keeps_the_level_of_unrelated_noise_steady_through_the_fade()
    {
        const int loop = 40000, fade = 20000;
        var random = new Random(5);
        var raw = Enumerable.Range(0, loop + fade).Select(_ => (float)(random.NextDouble() * 2 - 1)).ToArray();
        var folded = new float[loop];
        AmbienceClip.CrossfadeLoop(raw, folded, fade);
        double steady = SoundSignals.Rms(folded.AsSpan(fade, loop - fade));
        // The middle of the fade, where equal gains would dip by 3 dB.
        double middle = SoundSignals.Rms(folded.AsSpan(fade / 2 - 2000, 4000));
        Assert.InRange(SoundSignals.Db(middle) - SoundSignals.Db(steady), -0.5, 0.5);
        // The loop's end runs on into its start: its first sample follows the take's last loop sample.
        Assert.Equal(raw[loop], folded[0], 1e-6f);
    }
}
