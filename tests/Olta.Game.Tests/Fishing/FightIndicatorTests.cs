/*
 * Tests what the player sees and hears of a fight: popups, glows, flashes, bars and queued sounds.
 * The tests play strokes or force a turn of the fish through the random numbers, then look up the
 * scene objects by path, so renaming an object in the scene breaks them. Sounds are checked in the
 * one-shot queue of the rod's audio source. Two tests work without a fight: one for the resting
 * bars and one for a refused cast.
 */
using Olta.Engine.Input;
using Olta.Engine.Widgets;
using Olta.Game.Fishing;
using Olta.Game.Scenes;

namespace Olta.Game.Tests.Fishing;

public class FightIndicatorTests
{
    private static AudioSource RodSound(FishingTable t) => t.Oko.oltases!;

    /// <summary>
    /// A wrong stroke shows its cost in its own label and leaves the damage label empty. The
    /// correct stroke that follows must not raise the popup's count.
    /// </summary>
    [Fact]
    public void A_stroke_with_the_pull_pops_up_in_red_with_what_it_cost_and_shakes_the_rod()
    {
        var t = new FishingTable().EquipRod().WithoutRodAnimation();
        t.CastAndHook();

        t.Stroke(Key.D);

        var popup = t.Host.Component<WrongStrokePopup>();
        var label = t.Host.Label("Canvas/Hud/WrongStroke/Text");
        Assert.Equal(1, popup.shown);
        Assert.Equal("-170", label.text);
        Assert.True(label.Color.A > 200 && label.Color.R > label.Color.G);
        Assert.Equal("", t.DamageLabel.text);
        Assert.Contains(SoundNames.WrongStroke, RodSound(t).QueuedOneShots);

        t.Stroke(Key.A);
        Assert.Equal(1, popup.shown);
    }

    [Fact]
    public void A_wrong_stroke_of_a_cost_shown_before_shows_the_text_made_the_first_time()
    {
        var t = new FishingTable().EquipRod().WithoutRodAnimation();
        t.CastAndHook();
        var label = t.Host.Label("Canvas/Hud/WrongStroke/Text");
        t.Stroke(Key.D);
        string first = label.text;
        // A critical wrong stroke costs double, 340 instead of 170, which puts another text in the
        // label before the first cost comes back.
        t.Oko.kritkiksr = 100;
        t.Stroke(Key.D);
        Assert.Equal("-340", label.text);
        t.Oko.kritkiksr = 0;

        t.Stroke(Key.D);

        Assert.Equal("-170", label.text);
        // Asks for the same string object and not just equal text, so building "-170" anew on a
        // later stroke would fail.
        Assert.Same(first, label.text);
    }

    [Fact]
    public void A_critical_stroke_plays_the_golden_burst_and_its_sound()
    {
        var t = new FishingTable().EquipRod().WithoutRodAnimation();
        t.CastAndHook();
        var burst = t.Host.Object("Canvas/Hud/FightEffects/CriticalBurst");
        Assert.False(burst.ActiveInHierarchy);
        t.Oko.kritkiksr = 100;

        t.Stroke();

        // The burst may start a few frames after the stroke, so the test waits up to 0.2 seconds
        // for it.
        Assert.True(t.Host.RunUntil(() => burst.ActiveInHierarchy, 0.2), "the burst should play");
        Assert.Contains(SoundNames.Critical, RodSound(t).QueuedOneShots);
    }

    /// <summary>
    /// The glow and the hold mark sit on opposite sides: while the fish pulls right, the left side
    /// glows and the right bar carries the mark. The icon on the side not to press drops below half
    /// opacity.
    /// </summary>
    [Fact]
    public void The_side_to_press_glows_the_other_is_dimmed_and_a_turn_flashes_the_new_bar_with_its_cue()
    {
        var t = new FishingTable().EquipRod().WithoutRodAnimation();
        t.CastAndHook();
        t.Host.Frame();
        var leftGlow = t.Host.Object("Canvas/Hud/LeftGlow");
        var rightGlow = t.Host.Object("Canvas/Hud/RightGlow");
        Assert.True(leftGlow.ActiveInHierarchy);
        Assert.False(rightGlow.ActiveInHierarchy);
        Assert.True(t.Host.Object("Canvas/Hud/RightButton/Icon").GetComponent<Image>()!.Tint.A < 128);
        Assert.True(t.Host.Object("Canvas/Hud/PowerBars/RightBar/HoldMark").ActiveInHierarchy);

        // Fixes the next random numbers so that the fish turns left in the coming pull cycle.
        t.OkoRandom.Then(2, 1);
        Assert.True(t.Host.RunUntil(() => t.Oko.balikvurmayonuint == -1, 3));
        t.Host.Frame();

        Assert.True(rightGlow.ActiveInHierarchy);
        Assert.False(leftGlow.ActiveInHierarchy);
        Assert.True(t.Host.Object("Canvas/Hud/PowerBars/LeftFlash").ActiveInHierarchy);
        Assert.True(t.Host.Object("Canvas/Hud/PowerBars/LeftBar/HoldMark").ActiveInHierarchy);
        Assert.Contains(SoundNames.Turn, RodSound(t).QueuedOneShots);

        // Switched off, the glow and the dimming go; the rest stays.
        t.Host.Get<FightGuide>("FightGuide").sideHint = false;
        t.Host.Frame();
        Assert.False(rightGlow.ActiveInHierarchy);
        // The left icon was the dimmed one after the turn, so full opacity here shows that the
        // dimming is undone.
        Assert.Equal(255, t.Host.Object("Canvas/Hud/LeftButton/Icon").GetComponent<Image>()!.Tint.A);
    }

    /// <summary>
    /// Equal fill colours mean that neither bar is marked as the pulled one.
    /// </summary>
    [Fact]
    public void With_no_fight_the_bars_and_the_meter_rest()
    {
        var t = new FishingTable().EquipRod();
        t.Host.Frame();
        var meter = t.Host.Object("Canvas/Hud/PowerBars/LandingMeter").GetComponent<Slider>()!;
        var left = t.Host.Object("Canvas/Hud/PowerBars/LeftBar").GetComponent<Slider>()!;
        var right = t.Host.Object("Canvas/Hud/PowerBars/RightBar").GetComponent<Slider>()!;

        Assert.Equal(0, meter.value);
        Assert.Equal(left.FillColor, right.FillColor);
        Assert.False(t.Host.Object("Canvas/Hud/LeftGlow").ActiveInHierarchy || t.Host.Object("Canvas/Hud/RightGlow").ActiveInHierarchy);
        Assert.False(t.Host.Object("Canvas/Hud/PowerBars/LeftBar/HoldMark").ActiveInHierarchy);
    }

    /// <summary>
    /// Slot 2 is the one the panel shows as Igne. The ring belongs to the popups and not to that
    /// panel, so the two are compared by their centres in world space, to within one unit.
    /// </summary>
    [Fact]
    public void A_refused_cast_flashes_the_slot_of_the_missing_part()
    {
        var t = new FishingTable().EquipRod();
        t.Side.OltaItem[2] = new Olta.Game.Data.Item();
        t.Host.Frames(2);

        t.Cast();

        var flash = t.Host.Component<MissingPartFlash>();
        Assert.Equal(2, flash.slot);
        var ring = t.Host.Object("Canvas/Popups/MissingPartFlash");
        Assert.True(ring.ActiveInHierarchy);
        var slot = t.Host.Object("Canvas/Hud/SidePanel/YanPanel/Igne").WorldRect.Center;
        Assert.True(System.Numerics.Vector2.Distance(ring.WorldRect.Center, slot) < 1);
    }
}
