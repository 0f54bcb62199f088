/*
 * Plays fights on the headless fishing screen and checks the arithmetic behind them: what a stroke
 * adds, what the fish takes back, and when a fight ends in a catch or a loss. A test equips a rod
 * on a FishingTable, casts until the bite, then drives strokes or frames and reads the running
 * total, the side bars, the labels and the log from the live components. Switching off the rod's
 * animation holds the stroke multiplier at 1, which the exact sums depend on; only the last test
 * leaves it running, to measure that multiplier.
 */
using Olta.Engine.Input;
using Olta.Engine.Widgets;

namespace Olta.Game.Tests.Fishing;

public class FightTests
{
    /// <summary>
    /// A stroke is worth the rod's power less the fish's defence, 400 - 60 = 340. Five strokes make
    /// 1700, still under 1750, which is half the fish's 3500; the sixth makes 2040 and ends the
    /// fight.
    /// </summary>
    [Fact]
    public void Worked_example_the_sixth_plain_stroke_lands_a_3500_fish()
    {
        var t = new FishingTable().EquipRod().WithoutRodAnimation();
        t.CastAndHook();
        Assert.Equal(400, t.Oko.Toplamolta_gücü);
        Assert.Equal(3500, t.Oko.balikgucu);
        Assert.Equal(60, t.Spells.Savunma);

        for (int stroke = 1; stroke <= 5; stroke++)
        {
            t.Stroke();
            Assert.Equal(-340, t.Oko.güc);
            Assert.Equal("340", t.DamageLabel.text);
            Assert.Equal(340 * stroke, t.Oko.toplamoltahamlegucu);
            Assert.True(t.Oko.oltabekle);
        }
        t.Stroke();

        Assert.False(t.Oko.oltabekle);
        Assert.Equal(1, t.CountInInventory(1));
        Assert.Equal(0, t.Oko.toplamoltahamlegucu);
        Assert.Equal(2, t.Oko.oltasayac);
        // The newest line stands first in the log, so the catch message must be its prefix.
        Assert.StartsWith($"<color=yellow>[ {FishingTable.Time} ] : </color>'{t.Oko.balikadi}' {t.Text("yakaladin")}\n", t.Log);
        Assert.True(t.Balik.balik1);
        Assert.Equal("1", t.Balik.cek);
        Assert.True(t.Balik.anim.GetBool("1"));
        Assert.Equal(1, t.Inventory.SaveRequestCount);
    }

    [Fact]
    public void The_fish_drains_its_side_every_twentieth_of_a_second_and_jerks_once_a_pull_cycle()
    {
        var t = new FishingTable().EquipRod().WithoutRodAnimation();
        t.CastAndHook();
        var o = t.Oko;
        // For a fish of 3500 one tick takes 0.006 * 3500 = 21 from the bar.
        float drain = 0.006f * o.balikgucu;
        var drains = new List<int>();
        var jerks = new List<int>();
        float bar = o.kalangucsag;
        for (int frame = 0; frame < 130; frame++)
        {
            t.Host.Frame();
            float lost = bar - o.kalangucsag;
            bar = o.kalangucsag;
            float jerk = o.balikgucu * o.balikvurmagucorani;
            // A loss clearly above one tick must contain a jerk; the spare 1 keeps float error in
            // the bar from passing for one.
            bool jerked = lost > drain + 1;
            if (jerked)
            {
                jerks.Add(frame);
            }
            // A tick and a jerk can fall in the same frame, so the jerk is taken off before the
            // rest is compared with one tick. A frame with a jerk alone leaves about 0 and is not
            // counted as a drain.
            if (Math.Abs(lost - (jerked ? jerk : 0) - drain) < 0.01f)
            {
                drains.Add(frame);
            }
        }

        // At 60 frames a second a drain tick comes every third frame; the shortest cycle lasts 0.5 s and starts
        // again two frames after its jerk.
        Assert.Equal(0.5f, o.balikvurmafrekansi);
        Assert.Equal(43, drains.Count);
        Assert.All(drains.Zip(drains.Skip(1)), pair => Assert.Equal(3, pair.Second - pair.First));
        Assert.Equal(4, jerks.Count);
        Assert.All(jerks.Zip(jerks.Skip(1)), pair => Assert.Equal(32, pair.Second - pair.First));
    }

    [Fact]
    public void A_critical_correct_stroke_counts_double_and_flags_the_critical_effect_for_one_frame()
    {
        var t = new FishingTable().EquipRod().WithoutRodAnimation();
        t.CastAndHook();
        var events = t.Events.SceneObject.GetComponent<Animator>()!;
        // A critical potion's bonus, and a critical roll.
        t.Oko.kritkiksr = 10;
        // Draws below 100 answer 9 first, which is under the bonus of 10 and so critical; the 99
        // after it lets the stroke meet the defence as usual.
        t.OkoRandom.Then(100, 9, 99);

        t.Stroke();

        Assert.Equal(2, t.Oko.kritik);
        // The defence comes off before the doubling: (400 - 60) * 2 = 680, not 400 * 2 - 60 = 740.
        Assert.Equal(680, t.Oko.toplamoltahamlegucu);
        Assert.Equal("680", t.DamageLabel.text);
        Assert.True(events.GetBool("kritik"));
        Assert.False(events.GetBool("hasar"));
        t.Host.Frame();
        Assert.False(events.GetBool("kritik"));
    }

    /// <summary>
    /// The fish pulls to the right, so D goes with it. Such a stroke takes 340 / 2 = 170 from both
    /// the total and the bar, and the label still shows the 340 of the correct stroke before it.
    /// </summary>
    [Fact]
    public void A_stroke_with_the_pull_costs_half_and_shows_no_damage()
    {
        var t = new FishingTable().EquipRod().WithoutRodAnimation();
        t.CastAndHook();
        t.Stroke();
        float bar = 0;

        t.StrokeWith(() =>
        {
            // The bar is compared exactly below, so the release frame must hold no loss but the
            // stroke's own; the bar is read here, after the frame in which the key was held.
            t.Oko.sureklibalikvurbool = false;
            bar = t.Oko.kalangucsag;
        }, Key.D);

        Assert.Equal(340 - 170, t.Oko.toplamoltahamlegucu);
        Assert.Equal(bar - 170, t.Oko.kalangucsag);
        Assert.Equal("340", t.DamageLabel.text);
    }

    /// <summary>
    /// The rod's spells reach the stroke through the totals in Spells: 50 of added power gives 450
    /// - 60 = 390. The critical total of 12 changes nothing here, because the scripted roll is 99.
    /// </summary>
    [Fact]
    public void The_spells_of_the_new_game_rod_add_to_the_stroke()
    {
        var t = new FishingTable().EquipRod(spells: true).WithoutRodAnimation();
        Assert.Equal(12, t.Spells.TopKritik);
        Assert.Equal(50, t.Spells.TopGucSayi);
        t.CastAndHook();

        t.Stroke();

        Assert.Equal(400 + 50 - 60, t.Oko.toplamoltahamlegucu);
    }

    /// <summary>
    /// Sixty percent of 3500 is 2100, so the two rows stand on either side of the limit. Both end
    /// the fight and clear the total; only the first puts a fish in the inventory.
    /// </summary>
    [Theory]
    [InlineData(2100, true)]
    [InlineData(2099, false)]
    public void The_fish_is_landed_only_when_the_pulled_side_holds_sixty_percent(float barAfterStroke, bool landed)
    {
        var t = new FishingTable().EquipRod().WithoutRodAnimation();
        t.CastAndHook();

        t.StrokeWith(() =>
        {
            // The stroke adds 340 to both values on release: the total goes from 1411 to 1751,
            // just past half of 3500, and the bar arrives at exactly barAfterStroke.
            t.Oko.toplamoltahamlegucu = 1750 - 340 + 1;
            t.Oko.kalangucsag = barAfterStroke - 340;
        });

        Assert.False(t.Oko.oltabekle);
        Assert.Equal(2, t.Oko.oltasayac);
        Assert.Equal(0, t.Oko.toplamoltahamlegucu);
        Assert.Equal(landed ? 1 : 0, t.CountInInventory(1));
        string lost = $"<color=yellow>[ {FishingTable.Time} ] : </color>{t.Text("yakalamdn")}\n";
        Assert.Equal(!landed, t.Log.StartsWith(lost, StringComparison.Ordinal));
    }

    [Fact]
    public void When_the_fish_turns_the_new_side_takes_the_old_sides_bar()
    {
        var t = new FishingTable().EquipRod().WithoutRodAnimation();
        // The fish pulls to the left until the test turns it.
        int direction = 1;
        // The lambda reads the local variable at each draw, so changing direction later turns the
        // fish without a new script. Index 1 gives a pull of -1 (left), index 0 a pull of 1
        // (right); other draws answer 99.
        t.Oko.rasgele = new ScriptedRandom((min, max) => max == 2 ? direction : 99);
        t.CastAndHook();
        t.Host.Frames(2);
        Assert.Equal(-1, t.Oko.balikvurmayonuint);

        var o = t.Oko;
        // The two bars get different values so that the assertions can tell which one survives the
        // turn: 900 must replace 2000.
        o.kalangucsol = 900;
        o.kalangucsag = 2000;
        o.sureklibalikvurbool = false;
        o.balikgucuygula = false;
        o.balikgucuygulabekle = false;
        direction = 0;
        t.Host.Frame();

        Assert.Equal(1, o.balikvurmayonuint);
        Assert.Equal(900, o.kalangucsag);
        Assert.Equal(900, o.kalangucsol);
        t.Host.Frames(2);
        Assert.Equal(1f, t.Host.Object("Canvas/Hud/PowerBars/LeftBar").GetComponent<Slider>()!.value);
        // The right bar shows at most 900 / 3500, about 0.257; the lower bound leaves room for
        // what the fish drains in the two frames since the turn.
        Assert.InRange(t.Host.Object("Canvas/Hud/PowerBars/RightBar").GetComponent<Slider>()!.value, 0.2f, 900 / 3500f);
    }

    /// <summary>
    /// The animation stays on here, since it sets the multiplier. Letting go at 0.25 s gives 340 *
    /// 1.2 = 408; too early (0.05 s) or too late (0.8 s) gives 340 * 0.9 = 306.
    /// </summary>
    [Theory]
    [InlineData(0.05, 0.9f)]
    [InlineData(0.25, 1.2f)]
    [InlineData(0.8, 0.9f)]
    public void A_stroke_let_go_at_the_rods_full_bend_is_worth_more(double holdSeconds, float multiplier)
    {
        var t = new FishingTable().EquipRod();
        t.CastAndHook();
        var sound = t.Host.Component<Olta.Game.Fishing.Oltakod>().oltases!;
        // Counted before the stroke, so that the check below sees only the sound this stroke
        // queues.
        int before = sound.QueuedOneShots.Count(c => c == Olta.Game.Scenes.SoundNames.StrokeLeft);

        t.Host.HoldKey(Key.A, holdSeconds);

        Assert.Equal(multiplier, t.Oko.TamGuc);
        // Rounding is needed because 0.9f and 1.2f are not exact, and their products with 340 miss
        // the whole number slightly.
        Assert.Equal((float)Math.Round(340 * (double)multiplier), t.Oko.toplamoltahamlegucu);
        Assert.Equal(before + 1, sound.QueuedOneShots.Count(c => c == Olta.Game.Scenes.SoundNames.StrokeLeft));
    }
}
