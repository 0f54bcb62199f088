/*
 * Plays the tutorial on a headless screen and checks its timing, highlights, speech, layout and
 * final save, and then which input its steps let through. Guide.devamclikcsay holds the step: 1
 * the rod slots, 2 the power bars, 3 fishing, 4 the shop, 5 the workbench. Within a step sayacsure
 * counts ticks, which drive the blinking and decide when the speech and its continue button
 * appear. Step 3 waits for a catch, so the tests set Oko.YardmMrktActv themselves before they
 * continue. The workbench help can also come up on its own after the tutorial, until sandikyardim
 * is 1.
 */
using System.Numerics;
using Olta.Engine.Input;
using Olta.Engine.Widgets;
using Olta.Game.Guidance;
using Olta.Game.Platform;

namespace Olta.Game.Tests.TutorialAndMenu;

public class TutorialTests
{
    private const string T = GuidanceScreen.Tutorial;

    [Fact]
    public void A_first_start_begins_after_61_ticks_and_talks_at_the_seventh_highlight_tick()
    {
        var t = new GuidanceScreen();
        Assert.True(t.Shown(T + "yardimbos"));

        Assert.True(t.Host.RunUntil(() => t.Guide.devamclikcsay == 1, 3));
        // Started in the first frame; a tick of 0.01 s takes one frame each.
        Assert.Equal(62, t.Host.Engine.Clock.FrameCount);
        // One frame for the start and one for each of these 61 ticks make up the 62 frames.
        Assert.Equal(61, t.Guide.sayacsuredevam);
        Assert.True(t.Shown(T + "yardimyanpanel"));
        Assert.False(t.Shown(T + "textimage"));
        Assert.True(t.Guide.anim.GetBool("cikis"));

        // Seven highlight ticks of 0.25 s take 1.75 s. Stopping one frame of 1/60 s short leaves
        // the count at 6, and the next single frame brings the seventh tick and the speech.
        t.Host.Step(1.75 - 1 / 60.0);
        Assert.False(t.Shown(T + "textimage"));
        Assert.Equal(6, t.Guide.sayacsure);
        t.Host.Frame();
        Assert.Equal(7, t.Guide.sayacsure);
        Assert.True(t.Shown(T + "textimage"));
        Assert.True(t.Shown(T + "devambuton"));
        Assert.False(t.Shown(T + "yardimbos"));
        Assert.Equal(t.Text("oltasltyard1") + "\n" + t.Text("oltasltyard2"), t.Speech);
    }

    [Fact]
    public void The_side_panel_highlight_blinks_on_odd_ticks()
    {
        var t = new GuidanceScreen();
        Assert.True(t.Host.RunUntil(() => t.Guide.devamclikcsay == 1, 3));
        var blink = t.Object(T + "yardimyanpanel/yardimpanelex/Blink");
        var seen = new List<bool>();
        for (int tick = 1; tick <= 6; tick++)
        {
            // A tick spans 15 frames, so the highlight is read early in its tick, well before the
            // next change.
            Assert.True(t.Host.RunUntil(() => t.Guide.sayacsure == tick, 1));
            seen.Add(blink.ActiveSelf);
        }
        Assert.Equal([true, false, true, false, true, false], seen);
    }

    [Fact]
    public void A_finished_tutorial_only_plays_the_welcome_exit()
    {
        var t = new GuidanceScreen(tanitimtamam: 1);
        t.Host.Step(3);
        Assert.Equal(0, t.Guide.devamclikcsay);
        // The count stops at 1 even after three seconds, where a new player's runs on to 61, and
        // no step begins.
        Assert.Equal(1, t.Guide.sayacsuredevam);
        Assert.False(t.Shown(T + "yardimbos"));
        Assert.False(t.Shown(T + "textimage"));
        Assert.True(t.Guide.anim.GetBool("cikis"));
    }

    [Fact]
    public void The_power_bar_step_blinks_bars_then_stroke_buttons_then_talks()
    {
        var t = new GuidanceScreen();
        t.Continue();
        Assert.Equal(2, t.Guide.devamclikcsay);
        Assert.True(t.Shown(T + "yardimbar"));
        Assert.False(t.Shown(T + "yardimyanpanel"));
        Assert.False(t.Shown(T + "textimage"));

        var bars = new List<bool>();
        var buttons = new List<bool>();
        for (int tick = 1; tick <= 22; tick++)
        {
            Assert.True(t.Host.RunUntil(() => t.Guide.sayacsure == tick, 1));
            // The entry is true only when both bars are lit, so bars blinking out of step would
            // break the pattern.
            bars.Add(t.Object(T + "yardimbar/LeftBar").ActiveSelf && t.Object(T + "yardimbar/RightBar").ActiveSelf);
            buttons.Add(t.Object(T + "yardimbar/LeftButton").ActiveSelf);
        }
        // The bars are lit on ticks 1, 3, 5, 7 and 9.
        Assert.Equal(Enumerable.Range(1, 22).Select(k => k <= 10 && k % 2 == 1), bars);
        // The button is lit on ticks 13, 15, 17, 19 and 21, so ticks 10 to 12 show neither bars
        // nor button.
        Assert.Equal(Enumerable.Range(1, 22).Select(k => k >= 13 && k % 2 == 1), buttons);
        Assert.False(t.Shown(T + "textimage"));

        Assert.True(t.Host.RunUntil(() => t.Guide.sayacsure == 23, 1));
        // Tick 23 is odd as well, but the blinking ends there and the speech takes over.
        Assert.False(t.Object(T + "yardimbar/LeftButton").ActiveSelf);
        Assert.True(t.Shown(T + "devambuton"));
        Assert.Equal(t.Text("baryard1") + "\n" + t.Text("baryard2"), t.Speech);
    }

    [Fact]
    public void The_catch_hint_leads_to_the_shop_step_and_does_not_come_back()
    {
        var t = new GuidanceScreen();
        t.Continue();
        t.Continue();
        Assert.Equal(3, t.Guide.devamclikcsay);
        Assert.False(t.Shown(T + "textimage"));
        var box = t.Object(T + "textimage");
        var next = t.Object(T + "devambuton");
        // The shop step moves the box and its button, so their places are noted first and the
        // later checks are made relative to them.
        var boxAt = box.Position;
        var nextAt = next.Position;

        // Setting the flag stands in for a catch and brings up the hint on the next frame.
        t.Oko.YardmMrktActv = true;
        t.Host.Frame();
        Assert.True(t.Shown(T + "yardimbos"));
        Assert.Equal(t.Text("blkyaklyar"), t.Speech);

        t.Continue();
        Assert.Equal(4, t.Guide.devamclikcsay);
        // Continuing clears the flag; left standing, it would call the hint up again.
        Assert.False(t.Oko.YardmMrktActv);
        // The tutorial has opened the shop itself, without a click on the shop button.
        Assert.Equal(1, t.Market.clicksayac);
        Assert.Equal(new Vector2(335, 40), t.Market.degerMarket!.Position);
        Assert.Equal(new Vector2(35, 114), t.Market.degerText!.Position);
        Assert.Equal(boxAt - new Vector2(195, 0), box.Position);
        // Only X is compared for the button, since its height follows the box, which is fitted to
        // the text.
        Assert.Equal(nextAt.X - 205, next.Position.X);
        Assert.True(t.Shown(T + "yardimhepsi"));
        Assert.False(t.Shown(T + "yardimbos"));

        t.Host.Step(1);
        Assert.Equal(t.Text("marktyar1") + "\n" + t.Text("marktyar2"), t.Speech);
        // The box fits its height to the text and keeps the button in its bottom strip.
        Assert.InRange(next.WorldRect.Center.Y - box.WorldRect.Y, 0, SpeechBoxFit.ButtonStrip);
    }

    [Fact]
    public void The_shop_step_leads_to_the_workbench_help_which_ends_the_tutorial_with_a_save()
    {
        var t = new GuidanceScreen();
        t.Continue();
        t.Continue();
        t.Oko.YardmMrktActv = true;
        t.Continue();
        // Earlier steps may have asked for saves too, so only the difference from here on is
        // checked.
        int saves = t.Inventory.SaveRequestCount;

        t.Continue();
        Assert.Equal(5, t.Guide.devamclikcsay);
        // The second count shuts the shop again, and the first one below opens the workbench in
        // its place.
        Assert.Equal(2, t.Market.clicksayac);
        Assert.Equal(1, t.Bench.clicksayac);
        Assert.False(t.Shown(T + "yardimhepsi/yarmarket"));
        Assert.True(t.Shown(T + "textimage/devambuton2"));
        Assert.Equal(string.Join("\n", Enumerable.Range(1, 5).Select(i => t.Text("aletsnd" + i))), t.Speech);
        Assert.Equal(t.Guide.textimagedegr1 + new Vector2(110, 0), t.Object(T + "textimage").Position);

        t.Host.Click(T + "textimage/devambuton2");
        Assert.Equal(1, t.Guide.tanitimtamam);
        // Ending the tutorial does not switch off the workbench help, which has its own state and
        // will come up at the next opening.
        Assert.Equal(0, t.Guide.sandikyardim);
        Assert.False(t.Shown(T + "textimage"));
        Assert.False(t.Shown(T + "yardimhepsi"));
        Assert.Equal(saves + 1, t.Inventory.SaveRequestCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_workbench_help_comes_with_each_opening_until_it_is_switched_off(bool dontShowAgain)
    {
        var t = new GuidanceScreen(tanitimtamam: 1);
        t.Host.Step(0.5);
        t.Bench.SandikGizleAc();
        t.Host.Frame();
        Assert.True(t.Shown(T + "yardimhepsi"));
        Assert.True(t.Shown(T + "textimage/gosterme"));
        Assert.Equal(t.Text("gosterme"), t.Host.Label(T + "textimage/gosterme/Text").text);
        if (dontShowAgain)
        {
            t.Host.Click(T + "textimage/gosterme");
        }
        Assert.Equal(dontShowAgain, t.Object(T + "textimage/gosterme").GetComponent<Toggle>()!.isOn);

        t.Host.Click(T + "textimage/devambuton2");
        // Closing the help with the toggle on leaves 1 here, which keeps the help away from later
        // openings; with the toggle off it stays 0.
        Assert.Equal(dontShowAgain ? 1 : 0, t.Guide.sandikyardim);
        Assert.False(t.Shown(T + "textimage"));
        Assert.False(t.Shown(T + "textimage/gosterme"));

        // The workbench is still open, so the first call shuts it and the second opens it anew,
        // which is the moment the help would come up.
        t.Bench.SandikGizleAc();
        t.Bench.SandikGizleAc();
        t.Host.Frame();
        Assert.Equal(!dontShowAgain, t.Shown(T + "textimage"));
        Assert.Equal(!dontShowAgain, t.Shown(T + "yardimhepsi"));
    }

    [Fact]
    public void The_workbench_highlight_blinks_twice_and_ends_hidden()
    {
        var t = new GuidanceScreen(tanitimtamam: 1);
        t.Host.Step(0.5);
        t.Bench.SandikGizleAc();
        var ring = t.Object(T + "yardimhepsi/yardimsandik");
        // The list starts with the state before the first tick, when the ring is already lit. It
        // is therefore lit on the even ticks 2 and 4 and dark on 1, 3 and 5, the reverse of the
        // side panel's highlight.
        var seen = new List<bool> { ring.ActiveSelf };
        for (int tick = 1; tick <= 5; tick++)
        {
            Assert.True(t.Host.RunUntil(() => t.Guide.sayacsure == tick, 1));
            seen.Add(ring.ActiveSelf);
        }
        Assert.Equal([true, false, true, false, true, false], seen);
    }

    [Fact]
    public void A_congratulation_plays_its_animation_and_sound_once()
    {
        var t = new GuidanceScreen(tanitimtamam: 1);
        var sound = t.Guide.SceneObject.GetComponent<AudioSource>()!;
        var animator = t.Object(T + "Tebrikler").GetComponent<Animator>()!;
        // The source may have played before, so the sound is counted from here.
        int played = sound.PlayCount;

        t.Guide.tebrikler = true;
        t.Host.Frame();
        Assert.True(animator.GetBool("tebrikler"));
        Assert.Equal(played + 1, sound.PlayCount);
        Assert.True(t.Shown(T + "Tebrikler/Picture"));

        t.Host.Frame();
        // The animator's flag is up for one frame only; the picture and sound run on from that
        // single pulse.
        Assert.False(animator.GetBool("tebrikler"));
        t.Host.Step(3);
        // Three seconds later the count is still one higher, so the sound was not started again in
        // the frames between.
        Assert.Equal(played + 1, sound.PlayCount);
        Assert.False(t.Shown(T + "Tebrikler/Picture"));
    }

    [Fact]
    public void The_rod_slot_step_dims_everything_but_the_rod_slots_and_rings_them()
    {
        var t = new GuidanceScreen();
        Assert.True(t.Host.RunUntil(() => t.Guide.sayacsure == 7, 4));
        var slots = t.Object("Canvas/Hud/SidePanel/YanPanel").WorldRect;
        var dim = t.Object(T + "yardimyanpanel/Dim");
        // Assert.All would pass without a single piece, so the dimming has to be there first.
        Assert.NotEmpty(dim.Children);
        Assert.All(dim.Children, piece =>
        {
            var overlap = piece.WorldRect.Intersect(slots);
            Assert.Equal(0, overlap.Width * overlap.Height);
        });
        var ring = t.Object(T + "yardimyanpanel/yardimpanelex/Frame");
        Assert.True(ring.ActiveInHierarchy);
        Assert.Same(t.Guide.yardimpanelex, ring.Parent);
        // Both opposite corners of the slots lie inside the ring, and for upright rectangles that
        // puts the whole area inside.
        Assert.True(ring.WorldRect.Contains(slots.Min) && ring.WorldRect.Contains(slots.Max));
    }

    /// <summary>
    /// The texts differ in length between the languages and the box fits its height to them, so
    /// each language is taken through all five steps.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Turkish)]
    [InlineData(SystemLanguage.Russian)]
    public void The_speech_box_stays_clear_of_what_each_step_explains_and_holds_its_button(SystemLanguage language)
    {
        var t = new GuidanceScreen(language: language);
        var box = t.Object(T + "textimage");
        var next = t.Object(T + "devambuton");
        Assert.True(t.Host.RunUntil(() => t.Shown(T + "devambuton"), 4));
        t.Host.Frame();
        // At each step the box is held against whatever that step explains, here the rod slots in
        // the side panel.
        Clear(box, t.Object("Canvas/Hud/SidePanel"));
        Within(next, box);
        t.Continue();
        Assert.True(t.Host.RunUntil(() => t.Shown(T + "devambuton"), 6));
        t.Host.Frame();
        Clear(box, t.Object("Canvas/Hud/PowerBars"));
        Clear(box, t.Object("Canvas/Hud/LeftButton"));
        Within(next, box);
        t.Continue();
        t.Oko.YardmMrktActv = true;
        // The frames let the hint's text arrive and the box take its size before it is measured.
        t.Host.Frames(2);
        Clear(box, t.Object("Canvas/Hud/Inventory"));
        Clear(box, t.Object("Canvas/Hud/CatchDisplay"));
        Within(next, box);
        t.Continue();
        t.Host.Frame();
        Clear(box, t.Market.degerMarket!);
        Clear(box, t.Market.degerText!);
        Within(next, box);
        t.Continue();
        t.Host.Frame();
        Clear(box, t.Bench.SandikPanel!);
        Within(t.Object(T + "textimage/devambuton2"), box);
        // Min is the lower left corner, so the box may neither drop under the canvas nor leave it
        // on the left, even with the longest step text.
        Assert.True(t.Host.Scene.CanvasRect.Contains(box.WorldRect.Min));
    }

    private static void Within(Olta.Engine.Scenes.SceneObject inner, Olta.Engine.Scenes.SceneObject outer)
    {
        var r = inner.WorldRect;
        Assert.True(outer.WorldRect.Contains(r.Min) && outer.WorldRect.Contains(r.Max), $"{inner.Path} sticks out of {outer.Path}");
    }

    /// <summary>
    /// Passes when the shared area is zero, so a box that only touches the edge of the area is
    /// still clear of it.
    /// </summary>
    private static void Clear(Olta.Engine.Scenes.SceneObject box, Olta.Engine.Scenes.SceneObject area)
    {
        var overlap = box.WorldRect.Intersect(area.WorldRect);
        Assert.True(overlap.Width * overlap.Height == 0, $"the speech box covers {area.Path}");
    }
}

/// <summary>
/// Checks which input gets past the tutorial: a step that dims the screen swallows casts and button
/// clicks, while step 3 leaves casting free until the catch hint appears.
/// </summary>
public class TutorialInputTests
{
    private const string T = GuidanceScreen.Tutorial;

    [Fact]
    public void Under_the_first_step_no_cast_starts_and_the_dimmed_screen_takes_no_press()
    {
        var t = new GuidanceScreen();
        Assert.True(t.Host.RunUntil(() => t.Shown(T + "devambuton"), 10));
        Assert.Equal(1, t.Guide.devamclikcsay);

        t.Host.PressKey(Key.Space);
        t.Host.Click("Canvas/Hud/CastButton");
        t.Host.Click("Canvas/Hud/ShopButton");
        // Time runs on after the presses, so a cast or an opening that took effect late would
        // still show in the counters.
        t.Host.Step(1.5);

        Assert.Equal(0, t.Oko.oltasayac);
        Assert.False(t.Oko.oltaat);
        Assert.Equal(0, t.Market.clicksayac);
    }

    [Fact]
    public void The_fishing_step_lets_the_player_cast_and_the_catch_hint_stops_casting_again()
    {
        var t = new GuidanceScreen();
        t.Continue();
        // The second press ends the power bar step and leads to step 3, where the player may fish.
        t.Continue();
        Assert.Equal(3, t.Guide.devamclikcsay);

        t.Host.PressKey(Key.Space);
        Assert.Equal(1, t.Oko.oltasayac);

        t.Host.Step(1.1);
        t.Host.PressKey(Key.Space);
        Assert.Equal(2, t.Oko.oltasayac);
        t.Oko.YardmMrktActv = true;
        // The wait is as long as the one before the second cast, which was accepted, so the
        // refusal that follows comes from the hint and not from pressing too soon.
        t.Host.Step(1.1);
        t.Host.PressKey(Key.Space);
        Assert.Equal(2, t.Oko.oltasayac);
    }
}
