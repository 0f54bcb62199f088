/*
 * Checks that RelayedBool leaves the animator it writes to holding the latest value, also when it
 * is handed another animator midway.
 */
using Olta.Engine.Widgets;

namespace Olta.Game.Tests;

public class RelayedBoolTests
{
    [Theory]
    [InlineData(new[] { false, false, true, true, false, false })]
    [InlineData(new[] { true, true, false, true })]
    public void The_animator_holds_what_was_written_last_into_it_even_after_a_move_to_another_animator(bool[] values)
    {
        var first = new Animator();
        var second = new Animator();
        var relay = new RelayedBool();
        for (int frame = 0; frame < values.Length; frame++)
        {
            // Half way the relay is handed another animator, which holds nothing yet.
            var into = frame < values.Length / 2 ? first : second;
            // In the first row the value is true on both sides of the change, so a relay that
            // compared values alone would skip the write and leave the second animator false.
            relay.Write(into, "kritik", values[frame]);
            Assert.Equal(values[frame], into.GetBool("kritik"));
        }
        // Writes after the change must leave the first animator as it was.
        Assert.Equal(values[values.Length / 2 - 1], first.GetBool("kritik"));
    }
}
