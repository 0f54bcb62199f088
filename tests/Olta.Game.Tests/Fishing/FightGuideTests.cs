/*
 * Tests what FightGuide reports about a running fight. The fight's state lives in t.Oko; the guide
 * turns it into the side to press, the progress towards the decision, whether the fish would hold,
 * and the kind of the last stroke. The tests set Oko's fields or its random numbers to force a
 * situation and then read the guide.
 */
using Olta.Engine.Input;
using Olta.Game.Fishing;

namespace Olta.Game.Tests.Fishing;

public class FightGuideTests
{
    /// <summary>
    /// A pull of 1 calls for the left side and -1 for the right. Without a fight the answer is
    /// "none".
    /// </summary>
    [Fact]
    public void The_side_to_press_is_against_the_pull_and_follows_it_when_the_fish_turns()
    {
        var t = new FishingTable().EquipRod().WithoutRodAnimation();
        var guide = t.Host.Get<FightGuide>("FightGuide");
        Assert.Equal("none", guide.pressSide);
        t.CastAndHook();
        t.Host.Frame();
        Assert.Equal(1, t.Oko.balikvurmayonuint);
        Assert.Equal("left", guide.pressSide);

        // The next pull cycle turns the fish to the left.
        t.OkoRandom.Then(2, 1);
        Assert.True(t.Host.RunUntil(() => t.Oko.balikvurmayonuint == -1, 3));
        t.Host.Frame();

        Assert.Equal("right", guide.pressSide);
        // Once the fish pulls left, the left bar decides: it must hold at least 0.6 of balikgucu.
        Assert.Equal(t.Oko.kalangucsol / t.Oko.balikgucu >= 0.6f, guide.landable);
    }

    [Fact]
    public void Progress_reaches_one_in_the_frame_of_the_decision_and_rests_at_zero_after()
    {
        var t = new FishingTable().EquipRod().WithoutRodAnimation();
        var guide = t.Host.Get<FightGuide>("FightGuide");
        t.CastAndHook();
        for (int stroke = 1; stroke <= 5; stroke++)
        {
            t.Stroke();
            // A correct stroke adds 340 of the 1750 needed, so five give 1700, or about 0.971. The
            // sixth would make 2040, and progress stops at 1.
            Assert.Equal(340f * stroke / 1750, guide.progress, 4);
            Assert.Equal("correct", guide.lastStroke);
        }
        // Keep the pulled bar full, so the sixth stroke lands the fish.
        t.StrokeWith(() => t.Oko.kalangucsag = t.Oko.balikgucu);

        Assert.False(t.Oko.oltabekle);
        Assert.Equal(1, guide.progress);
        Assert.True(guide.landable);

        t.Host.Frame();
        Assert.Equal(0, guide.progress);
        Assert.Equal("none", guide.pressSide);
        Assert.False(guide.landable);
    }

    /// <summary>
    /// The total starts at 1700, so one more stroke brings the decision. The bar is at 0.4, below
    /// the 0.6 mark, and the fish is lost at full progress.
    /// </summary>
    [Fact]
    public void A_decision_below_the_mark_shows_full_progress_that_would_not_hold()
    {
        var t = new FishingTable().EquipRod().WithoutRodAnimation();
        var guide = t.Host.Get<FightGuide>("FightGuide");
        t.CastAndHook();
        t.Oko.toplamoltahamlegucu = 1700;

        t.StrokeWith(() => t.Oko.kalangucsag = 0.4f * t.Oko.balikgucu);

        Assert.Equal(1, guide.progress);
        Assert.False(guide.landable);
        Assert.Contains(t.Text("yakalamdn"), t.Log);
    }

    /// <summary>
    /// Key.D goes with the first pull and takes off 170, so progress falls below zero to about
    /// -0.097. Setting kritkiksr to 100 makes the next stroke critical.
    /// </summary>
    [Fact]
    public void A_stroke_with_the_pull_is_named_wrong_and_a_critical_one_critical()
    {
        var t = new FishingTable().EquipRod().WithoutRodAnimation();
        var guide = t.Host.Get<FightGuide>("FightGuide");
        t.CastAndHook();

        t.Stroke(Key.D);
        Assert.Equal("wrong", guide.lastStroke);
        Assert.Equal(-170f / 1750, guide.progress, 4);

        t.Oko.kritkiksr = 100;
        t.Stroke(Key.A);
        Assert.Equal("critical", guide.lastStroke);
    }
}
