/*
 * Plays the cast cycle on a FishingTable, mostly by stepping its host through frames and seconds.
 * An accepted cast sets oltasayac to 1 and oltaat to true, and the bite later sets oltabekle. A
 * second command, a landing or the time limit ends the cycle with oltasayac at 2. The exact log
 * text is checked too, because the refusals and the loss each write a line of their own.
 */
using Olta.Engine.Input;

namespace Olta.Game.Tests.Fishing;

public class CastCycleTests
{
    [Fact]
    public void The_limiter_takes_the_first_command_at_once_and_then_one_a_second()
    {
        var t = new FishingTable().EquipRod();

        t.Cast();
        Assert.Equal(1, t.Oko.oltasayac);
        Assert.True(t.Oko.oltaat);

        // At 60 frames a second this is under half a second, so the command that follows is
        // dropped and the counter stays at 1.
        t.Host.Frames(28);
        t.Cast();
        Assert.Equal(1, t.Oko.oltasayac);

        // The limiter opens at the end of the frame one second after the cast; the next frame's command counts.
        t.Host.Frames(60 - 31);
        t.Cast();
        Assert.Equal(2, t.Oko.oltasayac);
    }

    [Fact]
    public void Reeling_in_while_waiting_spends_the_bait_and_no_fish_bites()
    {
        var t = new FishingTable().EquipRod();
        t.Cast();
        // Long enough for the limiter to open again and still short of the bite at 1.2 seconds.
        t.Host.Frames(59);

        t.Cast();
        // Runs past the moment when the bite would have come, which shows that reeling in called
        // it off.
        t.Host.Step(3);

        Assert.Equal(2, t.Oko.oltasayac);
        Assert.False(t.Oko.oltabekle);
        Assert.False(t.Oko.oltaat);
        Assert.Equal(99, t.Side.OltaItem[4].itemmiktar);
        Assert.Equal("", t.Log);
    }

    /// <summary>
    /// 1.2 seconds are 72 frames, so the checks after 70 and 72 frames hold the bite to a window of
    /// two frames.
    /// </summary>
    [Fact]
    public void The_bite_comes_1_2_seconds_after_the_cast()
    {
        var t = new FishingTable().EquipRod();
        t.Cast();
        t.Host.Frames(70);
        Assert.False(t.Oko.oltabekle);
        t.Host.Frames(2);
        Assert.True(t.Oko.oltabekle);
        Assert.Equal(t.Text("CEK"), t.Host.Label("Canvas/Hud/CastButton/Text").text);
    }

    /// <summary>
    /// The fight is still on after 237 seconds and lost by 240, with one line in the log and the
    /// button back to its cast text.
    /// </summary>
    [Fact]
    public void A_fight_that_never_resolves_is_lost_after_240_seconds()
    {
        var t = new FishingTable().EquipRod();
        t.CastAndHook();

        t.Host.Step(237);
        Assert.True(t.Oko.oltabekle);
        t.Host.Step(3);

        Assert.False(t.Oko.oltabekle);
        Assert.Equal(2, t.Oko.oltasayac);
        Assert.Equal($"<color=yellow>[ {FishingTable.Time} ] : </color>{t.Text("yakalamdn")}\n", t.Log);
        Assert.Equal(t.Text("AT"), t.Host.Label("Canvas/Hud/CastButton/Text").text);
    }

    /// <summary>
    /// The 20 and 240 seconds together go beyond the time limit, so a timer left running after the
    /// landing would write a second line or move the counter.
    /// </summary>
    [Fact]
    public void The_watchdog_stays_quiet_after_a_long_fight_was_landed()
    {
        var t = new FishingTable().EquipRod().WithoutRodAnimation();
        t.CastAndHook();
        t.Host.Step(20);

        t.StrokeWith(() =>
        {
            t.Oko.toplamoltahamlegucu = 1750;
            t.Oko.kalangucsag = 3500;
        });
        Assert.Equal(1, t.CountInInventory(1));
        t.Host.Step(240);

        Assert.Equal(2, t.Oko.oltasayac);
        Assert.Equal(1, t.Log.Count(c => c == '\n'));
        Assert.DoesNotContain(t.Text("yakalamdn"), t.Log);
    }

    /// <summary>
    /// The second command comes about half a second after the first, inside the limiter's second,
    /// and its refusal is logged all the same. The line already in the water stays out, so oltaat
    /// remains true.
    /// </summary>
    [Fact]
    public void Casting_the_last_bait_empties_the_slot_and_the_next_command_is_refused_without_moving_the_counter()
    {
        var t = new FishingTable().EquipRod(baitCount: 1);
        t.Cast();
        t.Host.Step(0.5);
        Assert.False(t.Side.OltaItem[4].HasName);

        t.Cast();

        Assert.Equal(1, t.Oko.oltasayac);
        Assert.True(t.Oko.oltaat);
        Assert.StartsWith($"<color=yellow>[ {FishingTable.Time} ] : </color>{t.Text("yemtak")}\n", t.Log);
    }

    /// <summary>
    /// An empty item in slot 1 does not end a running fight, and the command that reels in is not
    /// refused for it. Ending it this way writes no loss line.
    /// </summary>
    [Fact]
    public void Taking_a_part_off_during_a_fight_keeps_the_fight_and_the_next_command_reels_in()
    {
        var t = new FishingTable().EquipRod();
        t.CastAndHook();
        t.Side.OltaItem[1] = new Olta.Game.Data.Item();
        t.Host.Step(1);
        Assert.True(t.Oko.oltabekle);

        t.Cast();

        Assert.False(t.Oko.oltabekle);
        Assert.Equal(2, t.Oko.oltasayac);
        Assert.Equal("", t.Log);
    }

    /// <summary>
    /// Two frames pass after slot 2 is emptied and before the cast. This refusal is logged without
    /// the colour tag that the bait messages carry.
    /// </summary>
    [Fact]
    public void A_missing_rod_part_refuses_the_cast_with_its_own_line()
    {
        var t = new FishingTable().EquipRod();
        t.Side.OltaItem[2] = new Olta.Game.Data.Item();
        t.Host.Frames(2);

        t.Cast();

        Assert.Equal(0, t.Oko.oltasayac);
        Assert.Equal($"[ {FishingTable.Time} ] : {t.Text("oltatak")}\n", t.Log);
    }

    /// <summary>
    /// Calls spacetikla directly, so no frame can clear the slot first. Unlike the refusal for an
    /// empty slot, this one moves the counter to 1, and its text has a space after the colour tag.
    /// </summary>
    [Fact]
    public void A_bait_record_at_zero_is_answered_and_the_next_command_only_resets()
    {
        var t = new FishingTable().EquipRod();
        t.Side.OltaItem[4].itemmiktar = 0;

        // Between fixed steps the emptied record is still in the slot.
        t.Oko.spacetikla();

        Assert.Equal(1, t.Oko.oltasayac);
        Assert.False(t.Oko.oltaat);
        Assert.Equal($"<color=yellow>[ {FishingTable.Time} ] : </color> {t.Text("yemtak")}\n", t.Log);
    }
}
