/*
 * Checks that the gate admits each clip name once a frame, independently of other names, and that
 * NextFrame clears the record.
 */
using Olta.Desktop.Sound.Playback;

namespace Olta.Desktop.Tests.Sound.Playback;

public class OneShotGateTests
{
    [Fact]
    public void A_clip_starts_once_a_frame_and_again_in_the_next()
    {
        var gate = new OneShotGate();
        Assert.True(gate.Admit("click"));
        Assert.False(gate.Admit("click"));
        Assert.True(gate.Admit("coin"));
        gate.NextFrame();
        Assert.True(gate.Admit("click"));
    }
}
