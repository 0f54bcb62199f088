/*
 * Checks how consecutive draw commands that stay the same for a number of frames are grouped into
 * runs worth composing into one texture. Choose is called once a frame with the whole list and
 * compares it with what it saw before; Runs then holds start index, count and bounds of each
 * group. A run has to save drawing, so its pictures must overlap. The tests count frames exactly
 * around SettleFrames.
 */
using Olta.Desktop.Rendering;
using Olta.Engine.Geometry;
using Raylib_cs;

namespace Olta.Desktop.Tests.Rendering;

public class StillRunsTests
{
    private readonly StillRuns _runs = new();

    private static DrawCommand Quad(uint texture, float x, float y, float width, float height) => new()
    {
        Shape = DrawShape.Texture,
        Texture = new Texture2D { Id = texture, Width = 64, Height = 64 },
        Source = new Rectangle(0, 0, 64, 64),
        Dest = new Rectangle(x, y, width, height),
        Color = Color.White,
    };

    // A panel with two large slots on it, and a button far from it.
    private static readonly DrawCommand Panel = Quad(1, 100, 100, 300, 200);
    private static readonly DrawCommand SlotA = Quad(2, 110, 110, 140, 180);
    private static readonly DrawCommand SlotB = Quad(2, 255, 110, 140, 180);
    private static readonly DrawCommand Button = Quad(3, 900, 600, 100, 40);

    /// <summary>
    /// Passes a new list each frame, so stillness has to be seen from the commands' values and not
    /// from the list object.
    /// </summary>
    private IReadOnlyList<StillRuns.Run> Frames(int count, params DrawCommand[] draws)
    {
        for (int i = 0; i < count; i++)
        {
            _runs.Choose(draws.ToList());
        }
        return _runs.Runs;
    }

    [Fact]
    public void Pictures_over_each_other_that_stay_the_same_become_one_run()
    {
        // The first sight does not count as a still frame, so it takes SettleFrames + 1 frames for
        // a run to appear.
        Assert.Empty(Frames(StillRuns.SettleFrames, Panel, SlotA, SlotB, Button));

        var run = Assert.Single(Frames(1, Panel, SlotA, SlotB, Button));

        Assert.Equal(new StillRuns.Run(0, 3, new RectF(100, 100, 300, 200)), run);
    }

    [Fact]
    public void A_picture_blended_with_the_backdrop_joins_no_run()
    {
        var blended = SlotA with { Ground = new Texture2D { Id = 50, Width = 1280, Height = 720 } };

        // The blended slot parts the panel from the other slot, and a single picture makes no run.
        Assert.Empty(Frames(StillRuns.SettleFrames + 1, Panel, blended, SlotB));
    }

    [Fact]
    public void A_changed_picture_takes_its_run_out_until_it_settles_again()
    {
        Frames(StillRuns.SettleFrames + 1, Panel, SlotA, SlotB);
        var moved = SlotB with { Dest = new Rectangle(256, 110, 140, 180) };

        // The run shrinks in the very frame of the change; panel and first slot keep their settled
        // state.
        Assert.Equal([(0, 2)], Frames(1, Panel, SlotA, moved).Select(r => (r.Start, r.Count)));
        Assert.Equal([(0, 2)], Frames(StillRuns.SettleFrames - 1, Panel, SlotA, moved).Select(r => (r.Start, r.Count)));
        // The moved slot has now been seen in SettleFrames + 1 frames and joins again.
        Assert.Equal([(0, 3)], Frames(1, Panel, SlotA, moved).Select(r => (r.Start, r.Count)));
    }

    [Fact]
    public void A_changing_picture_between_still_ones_splits_their_run()
    {
        for (int i = 0; i <= StillRuns.SettleFrames; i++)
        {
            // The third picture moves a pixel each frame. The last one lies inside the second
            // slot, so the two after the mover overlap enough for a run of their own, starting at
            // index 3.
            _runs.Choose([Panel, SlotA, Quad(4, 150 + i, 150, 50, 50), SlotB, Quad(3, 260, 115, 130, 170)]);
        }

        Assert.Equal([(0, 2), (3, 2)], _runs.Runs.Select(r => (r.Start, r.Count)));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Light_added_and_textures_drawn_afresh_are_never_composed(bool additive, bool live)
    {
        var slot = SlotA with { Additive = additive, Live = live };

        var runs = Frames(StillRuns.SettleFrames + 1, Panel, slot, SlotB);

        // The case with neither flag is the control: the same three pictures do form a run, so the
        // flag alone prevents it.
        Assert.Equal(additive || live ? [] : [(0, 3)], runs.Select(r => (r.Start, r.Count)));
    }

    [Fact]
    public void Pictures_that_do_not_overlap_are_drawn_as_they_are()
    {
        // Side by side they cost no more than their bounds, and the far button touches neither.
        var left = Quad(1, 0, 0, 100, 100);
        var right = Quad(1, 100, 0, 100, 100);

        Assert.Empty(Frames(StillRuns.SettleFrames + 1, left, right, Button));
    }

    [Theory]
    [InlineData(60000f, true)]
    [InlineData(59999f, false)]
    public void A_run_over_the_largest_size_given_is_drawn_as_it_is(float largest, bool composed)
    {
        // The panel's run covers 300 by 200 pixels.
        for (int i = 0; i <= StillRuns.SettleFrames; i++)
        {
            // The limit is on the area of the bounds and is inclusive: 300 * 200 = 60000 passes at
            // 60000. One less leaves no run at all, not a shorter one.
            _runs.Choose([Panel, SlotA, SlotB, Button], largest);
        }

        Assert.Equal(composed ? [(0, 3)] : [], _runs.Runs.Select(r => (r.Start, r.Count)));
    }
}
