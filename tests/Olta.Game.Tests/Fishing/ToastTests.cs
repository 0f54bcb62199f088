/*
 * Checks the toasts that log lines raise on the fishing screen: their wording, their number, their
 * life and their place beside the other parts of the screen. A line comes either from a cast
 * played to its end or straight from Oltakod.Log, followed by a frame that lets the toasts appear.
 * The tests then read the active objects under Canvas/Toasts, as texts through Shown or as
 * rectangles for the placement. Two rectangles count as apart when their intersection has no area,
 * so touching edges pass.
 */
using Olta.Engine.Widgets;
using Olta.Game.Fishing;

namespace Olta.Game.Tests.Fishing;

public class ToastTests
{
    /// <summary>
    /// ActiveInHierarchy looks at the parents too, so a label inside a hidden toast is left out.
    /// The order is that of the scene tree, which the tests with several toasts rely on.
    /// </summary>
    private static List<string> Shown(FishingTable t) =>
        t.Host.Object("Canvas/Toasts").SelfAndDescendants()
            .Where(o => o.ActiveInHierarchy && o.Name == "Text")
            .Select(o => o.GetComponent<Label>()!.text)
            .ToList();

    /// <summary>
    /// The second value is a language key, looked up when the test runs, so the rows hold no
    /// wording of their own.
    /// </summary>
    public static TheoryData<string, string> Results => new()
    {
        { "landed", "yakaladin" },
        { "lost", "yakalamdn" },
        { "no bait", "yemtak" },
        { "no part", "oltatak" },
    };

    [Theory]
    [MemberData(nameof(Results))]
    public void Each_result_of_a_cast_is_logged_once_and_shown_once_in_readable_words(string result, string key)
    {
        var t = new FishingTable().EquipRod().WithoutRodAnimation();
        switch (result)
        {
            case "landed":
                t.CastAndHook();
                t.Oko.toplamoltahamlegucu = 1700;
                // The stroke's outcome is forced through kalangucsag: equal to balikgucu the fish
                // is landed, at 0 it is lost.
                t.StrokeWith(() => t.Oko.kalangucsag = t.Oko.balikgucu);
                break;
            case "lost":
                t.CastAndHook();
                t.Oko.toplamoltahamlegucu = 1700;
                t.StrokeWith(() => t.Oko.kalangucsag = 0);
                break;
            case "no bait":
                t.Side.OltaItem[4] = new Olta.Game.Data.Item();
                // Frames run between emptying the slot and casting, so that the per-frame updates
                // have met the changed rod before the cast asks for it.
                t.Host.Frames(2);
                t.Cast();
                break;
            case "no part":
                t.Side.OltaItem[1] = new Olta.Game.Data.Item();
                t.Host.Frames(2);
                t.Cast();
                break;
        }

        string text = t.Text(key);
        // The log is one long string, so a result logged twice would show as a second occurrence
        // of the text.
        Assert.Equal(1, CountOf(t.Log, text));
        // A first landing also tells of the new species in the collection.
        var shown = Assert.Single(Shown(t), s => !s.Contains(t.Text("kolyeni")));
        Assert.Contains(text, shown);
        // The toast must carry neither markup brackets nor the quote mark that a log line can
        // hold, as in "Cod'X1".
        Assert.DoesNotContain("<", shown);
        Assert.DoesNotContain("'", shown);
    }

    [Fact]
    public void The_toasts_of_a_first_landing_stack_under_the_catch_card_without_covering_it()
    {
        var t = new FishingTable().EquipRod().WithoutRodAnimation();
        t.CastAndHook();
        t.Oko.toplamoltahamlegucu = 1700;
        t.StrokeWith(() => t.Oko.kalangucsag = t.Oko.balikgucu);
        // This line is the third toast: the landing itself gives the result and the news of the
        // new species.
        t.Oko.Log(MessageStamp.Yellow, "Congratulations! Your part reached the next level.");
        t.Host.Frame();

        var card = t.Host.Object("Canvas/Hud/CatchDisplay/Card");
        Assert.True(card.ActiveInHierarchy);
        var toasts = t.Host.Object("Canvas/Toasts").Children.Where(o => o.ActiveInHierarchy).ToList();
        Assert.Equal(3, toasts.Count);
        Assert.All(toasts, o =>
        {
            var overlap = o.WorldRect.Intersect(card.WorldRect);
            Assert.True(overlap.Width * overlap.Height == 0, $"a toast at {o.WorldRect} covers the card at {card.WorldRect}");
        });
    }

    [Fact]
    public void A_refused_cast_shows_by_the_cast_button_without_covering_it()
    {
        var t = new FishingTable().EquipRod();
        // An empty item in one rod slot is enough to have the cast refused, and the refusal raises
        // the toast.
        t.Side.OltaItem[2] = new Olta.Game.Data.Item();
        t.Host.Frames(2);

        t.Cast();

        var toast = t.Host.Object("Canvas/Toasts").Children.Single(o => o.ActiveInHierarchy);
        var cast = t.Host.Object("Canvas/Hud/CastButton").WorldRect;
        Assert.True(toast.WorldRect.Intersect(cast).Width * toast.WorldRect.Intersect(cast).Height == 0);
        // Not covering the button would also hold for a toast in a far corner, so the distance
        // between the centres is bounded as well.
        Assert.True(Vector2Distance(toast.WorldRect.Center, cast.Center) < 260);
    }

    [Fact]
    public void Counts_are_written_as_words_and_toasts_wait_their_turn_then_leave_after_their_life()
    {
        var t = new FishingTable();
        for (int i = 1; i <= 6; i++)
        {
            // The lines run from "Cod'X1" to "Cod'X6"; under this stamp the quote is dropped and
            // the X becomes a multiplication sign.
            t.Oko.Log(MessageStamp.YellowQuote, "Cod'X" + i + " received!");
        }
        t.Host.Frame();

        var toasts = t.Host.Get<Toasts>("Toasts");
        Assert.Equal(["Cod ×1 received!", "Cod ×2 received!", "Cod ×3 received!", "Cod ×4 received!"], Shown(t));
        // Four toasts show at once, so of six lines two are left waiting.
        Assert.Equal(2, toasts.waiting);
        var rects = t.Host.Object("Canvas/Toasts").Children.Where(o => o.ActiveInHierarchy).Select(o => o.WorldRect).ToList();
        for (int a = 0; a < rects.Count; a++)
        {
            // Starting at a + 1 compares each pair once and no toast with itself.
            for (int b = a + 1; b < rects.Count; b++)
            {
                Assert.True(rects[a].Intersect(rects[b]).Height == 0 || rects[a].Intersect(rects[b]).Width == 0);
            }
        }

        // The 0.1 carries the clock just past the life of the first four. The two waiting ones
        // then take their place and live from that moment, which is why a second step is needed to
        // empty the screen.
        t.Host.Step(toasts.life + 0.1);
        Assert.Equal(["Cod ×5 received!", "Cod ×6 received!"], Shown(t));
        t.Host.Step(toasts.life + 0.1);
        Assert.Empty(Shown(t));
    }

    [Fact]
    public void The_same_words_under_another_stamp_are_read_afresh()
    {
        var t = new FishingTable();
        t.Oko.Log(MessageStamp.Plain, "Cod' received!");
        // The plain stamp keeps the quote and this one drops it, so a reading remembered by the
        // words alone would give the wrong text for the second line.
        t.Oko.Log(MessageStamp.YellowQuote, "Cod' received!");
        t.Host.Frame();

        Assert.Equal(["Cod' received!", "Cod received!"], Shown(t));
    }

    [Fact]
    public void A_click_dismisses_the_toasts_already_shown()
    {
        var t = new FishingTable();
        t.Oko.Log(MessageStamp.Yellow, "one");
        t.Host.Frames(5);

        t.Host.PointerUpAt(new System.Numerics.Vector2(640, 500));
        // The button is held down over one frame, so that the frame's input sees the press, and
        // released afterwards.
        t.Host.Engine.Input.SetButton(Olta.Engine.Input.PointerButton.Left, true);
        t.Host.Frame();
        t.Host.Engine.Input.SetButton(Olta.Engine.Input.PointerButton.Left, false);
        t.Host.Step(0.3);

        Assert.Empty(Shown(t));
    }

    [Fact]
    public void A_line_while_the_shop_is_open_goes_just_below_the_shop()
    {
        var t = new FishingTable();
        t.Host.Click("Canvas/Hud/ShopButton");
        t.Oko.Log(MessageStamp.Yellow, "not enough");
        t.Host.Frame();

        var shop = t.Host.Object("Canvas/Panels/Shop").WorldRect;
        var toast = t.Host.Object("Canvas/Toasts").Children.Single(o => o.ActiveInHierarchy).WorldRect;
        Assert.InRange(toast.Center.X, shop.X, shop.X + shop.Width);
        // Y grows upwards: the toast's top edge, Y + Height, has to lie at or under the shop's
        // lower edge, with one unit of tolerance. The next check keeps the gap below 40.
        Assert.True(toast.Y + toast.Height <= shop.Y + 1);
        Assert.True(shop.Y - (toast.Y + toast.Height) < 40);
    }

    [Fact]
    public void A_line_while_the_workbench_is_open_goes_beside_it_and_covers_neither_it_nor_the_stroke_buttons()
    {
        var t = new FishingTable();
        // SandikGizleAc is a toggle; called once on a closed workbench it opens it.
        t.Host.Get<Olta.Game.Workbench.Sandik>("Sandik").SandikGizleAc();
        t.Host.Frame();
        t.Oko.Log(MessageStamp.Yellow, "Nothing came out of this catch, try another one.");
        t.Host.Frame();

        var bench = t.Host.Object("Canvas/Panels/Workbench/WorkbenchPanel").WorldRect;
        var toast = t.Host.Object("Canvas/Toasts").Children.Single(o => o.ActiveInHierarchy).WorldRect;
        Assert.Equal(0, toast.Intersect(bench).Width * toast.Intersect(bench).Height);
        // The gap runs from the toast's right edge to the bench's left edge, as the toast stands
        // to the left of the bench.
        Assert.True(bench.X - (toast.X + toast.Width) < 40);
        foreach (var control in new[] { "Canvas/Hud/LeftButton", "Canvas/Hud/RightButton", "Canvas/Hud/CastButton" })
        {
            var r = t.Host.Object(control).WorldRect;
            Assert.Equal(0, toast.Intersect(r).Width * toast.Intersect(r).Height);
        }
    }

    private static int CountOf(string log, string text)
    {
        int n = 0;
        // Each search resumes one character after the last match, so overlapping matches count
        // too: "aa" is found twice in "aaa". A match on the last character restarts at log.Length,
        // which IndexOf accepts and answers with -1, ending the loop.
        for (int at = log.IndexOf(text, StringComparison.Ordinal); at >= 0; at = log.IndexOf(text, at + 1, StringComparison.Ordinal))
        {
            n++;
        }
        return n;
    }

    private static float Vector2Distance(System.Numerics.Vector2 a, System.Numerics.Vector2 b) => System.Numerics.Vector2.Distance(a, b);
}
