/*
 * Checks that the drawn rod follows the equipment and the fight. One test empties a slot of the
 * side panel and looks at which picture parts stay active; the other steps through a fight frame
 * by frame and compares the pieces RodMotion moves.
 */
using Olta.Engine.Widgets;
using Olta.Game.Data;
using Olta.Game.Fishing;

namespace Olta.Game.Tests.Fishing;

public class RodPictureTests
{
    private const string Rod = "Canvas/World/Rod/";

    /// <summary>
    /// Without the rod itself (Kamis) both blank and line disappear; without the line (Misina) only
    /// the line does; missing bait (Yem) hides neither.
    /// </summary>
    [Theory]
    [InlineData(Item.OltaItemType.Kamis, false, false)]
    [InlineData(Item.OltaItemType.Misina, true, false)]
    [InlineData(Item.OltaItemType.Yem, true, true)]
    public void The_rod_picture_draws_only_the_parts_on_the_rod(Item.OltaItemType removed, bool blankShown, bool lineShown)
    {
        var t = new FishingTable().EquipRod();
        t.Host.Frames(2);
        Assert.True(t.Host.Object(Rod + "Guides").ActiveSelf);
        Assert.True(t.Host.Object(Rod + "LineOnRod").ActiveSelf);

        // The enum's value is also the slot index, and a new Item stands for an empty slot.
        t.Side.OltaItem[(int)removed] = new Item();
        t.Host.Frames(2);

        Assert.Equal(blankShown, t.Host.Object(Rod + "Guides").ActiveSelf);
        Assert.Equal(blankShown, t.Host.Object(Rod + "Handle").ActiveSelf);
        Assert.Equal(lineShown, t.Host.Object(Rod + "LineOnRod").ActiveSelf);
        // Nothing has been cast, so the line over the water has no points in any of the cases.
        Assert.Empty(t.Host.Object("Canvas/World/Line").GetComponent<LineRenderer>()!.Points);
    }

    [Fact]
    public void In_every_frame_of_a_fight_the_pieces_turn_together_and_the_hook_stays_in_the_fish()
    {
        var t = new FishingTable().EquipRod();
        var rod = t.Host.Component<RodMotion>();
        t.CastAndHook();
        var turns = new HashSet<float>();
        for (int frame = 0; frame < 40; frame++)
        {
            t.Host.Frame();
            var turning = rod.pieces.Where(p => p.Role != RodPieceRole.Hook).Select(p => p.Image.Rotation).Distinct();
            // Single fails as soon as two pieces differ in rotation, even slightly, so they must
            // all get the same value in a frame. Hooks are left out, as they hang on the line's
            // end and keep a rotation of 0.
            turns.Add(Assert.Single(turning));
            foreach (var hook in rod.pieces.Where(p => p.Role == RodPieceRole.Hook))
            {
                Assert.Equal(rod.LineEnd.X, hook.Object.WorldPosition.X, 3);
                Assert.Equal(rod.LineEnd.Y, hook.Object.WorldPosition.Y, 3);
                Assert.Equal(0, hook.Image.Rotation);
            }
        }
        // The rod shakes under the pull: its turn differs from frame to frame.
        Assert.True(turns.Count > 30, $"{turns.Count} turns in 40 frames");
    }
}
