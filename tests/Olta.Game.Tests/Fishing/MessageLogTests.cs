/*
 * Covers the message log from its storage to the screen. Oko.Log stamps a line and raises the
 * unread count on the badge, MessageLog keeps the lines with the newest at index 0 and joins them
 * into one text, and MessageLogView shows a window of them in the panel's rows. The view catches
 * up when a frame runs, so tests advance one before they read the rows. The storage tests use
 * MessageLog alone, without a screen.
 */
using System.Numerics;
using Olta.Game.Fishing;
using Olta.Game.Guidance;

namespace Olta.Game.Tests.Fishing;

public class MessageLogTests
{
    private const string Panel = "Canvas/Panels/MessagePanel";

    [Fact]
    public void The_badge_counts_new_lines_and_opening_the_panel_resets_it()
    {
        var t = new FishingTable();
        string plain = t.Text("mesajlar");
        Assert.Equal(plain, t.Badge);

        t.Oko.Log(MessageStamp.Yellow, "one");
        Assert.Equal(plain + " <color=green>1!</color>", t.Badge);
        t.Oko.Log(MessageStamp.Plain, "two");
        Assert.Equal(plain + " <color=green>2!</color>", t.Badge);

        t.Host.Click("Canvas/Hud/MessageButton");

        Assert.Equal(plain, t.Badge);
        Assert.Equal(0, t.Oko.MesajSayac);
        // Opening moves the panel into view; closing parks it at (1100, 1100), which is why both
        // states are checked by position.
        Assert.Equal(new Vector2(175, -156), t.Host.Object(Panel).Position);
        Assert.True(t.Host.Scene.CanvasRect.Contains(t.Host.Object(Panel + "/CloseButton").WorldRect.Center));

        // A line that arrives while the panel is open must not show up as unread after it closes.
        t.Oko.Log(MessageStamp.Plain, "three");
        t.Host.Click(Panel + "/CloseButton");

        Assert.Equal(plain, t.Badge);
        Assert.Equal(new Vector2(1100, 1100), t.Host.Object(Panel).Position);
        // One click opened the panel and one closed it; the counter takes both.
        Assert.Equal(2, t.Host.Component<MenuPanel>().ClckSycMessag);
    }

    [Fact]
    public void Lines_appended_in_one_frame_stand_newest_first_and_the_panel_shows_the_newest_on_top()
    {
        var t = new FishingTable();
        t.Oko.Log(MessageStamp.Yellow, "first");
        t.Oko.Log(MessageStamp.YellowQuote, "second");
        t.Host.Frame();

        // YellowQuote puts an opening quote before the text, which is why only the second line has
        // one.
        Assert.Equal($"<color=yellow>[ {FishingTable.Time} ] : </color>'second\n<color=yellow>[ {FishingTable.Time} ] : </color>first\n",
            t.Oko.mesajekle);
        Assert.Equal(t.Oko.mesajekle, t.Host.Scene.FindWithTag("mesajlar")!.GetComponent<Olta.Engine.Widgets.Label>()!.text);
        Assert.EndsWith("'second", t.Host.Label(Panel + "/Log/Row0").text);
        Assert.EndsWith("first", t.Host.Label(Panel + "/Log/Row1").text);
        Assert.Equal("", t.Host.Label(Panel + "/Log/Row2").text);
    }

    [Fact]
    public void A_long_log_scrolls_a_few_rows_at_a_time()
    {
        var t = new FishingTable();
        for (int i = 1; i <= 100; i++)
        {
            t.Oko.Log(MessageStamp.Plain, "line " + i);
        }
        t.Host.Frame();
        var view = t.Host.Component<MessageLogView>();
        Assert.Equal(100, view.LineCount);
        Assert.EndsWith("line 100", t.Host.Label(Panel + "/Log/Row0").text);

        view.ScrollOlder();
        t.Host.Frame();
        Assert.EndsWith("line 97", t.Host.Label(Panel + "/Log/Row0").text);

        // While older lines are read, a new line does not push them away.
        t.Oko.Log(MessageStamp.Plain, "line 101");
        t.Host.Frame();
        Assert.EndsWith("line 97", t.Host.Label(Panel + "/Log/Row0").text);
        view.ScrollNewer();
        view.ScrollNewer();
        t.Host.Frame();
        Assert.EndsWith("line 101", t.Host.Label(Panel + "/Log/Row0").text);
    }

    [Fact]
    public void The_log_keeps_its_lines_and_puts_the_whole_text_together_newest_first()
    {
        var log = new MessageLog();
        var expected = new System.Text.StringBuilder();
        for (int i = 1; i <= 2500; i++)
        {
            log.Add("line " + i);
            expected.Insert(0, "line " + i + "\n");
        }
        Assert.Equal(2500, log.Count);
        Assert.Equal("line 2500", log[0]);
        Assert.Equal("line 1476", log[1024]);
        Assert.Equal("line 1", log[2499]);
        Assert.Equal(expected.ToString(), log.Text);
        Assert.Same(log.Text, log.Text);
    }

    /// <summary>
    /// Adding the first line must allocate nothing, both in a new log and after Reset has emptied
    /// one that held 1501 lines; room for it has to exist beforehand.
    /// </summary>
    [Fact]
    public void The_first_line_of_a_log_new_or_put_in_whole_takes_no_room_but_its_own()
    {
        var log = new MessageLog();
        Assert.Equal(0, Allocated(() => log.Add("first")));
        for (int i = 0; i < 1500; i++)
        {
            log.Add("more");
        }
        log.Reset("");

        Assert.Equal(0, Allocated(() => log.Add("again")));
        Assert.Equal(1, log.Count);
        Assert.Equal("again\n", log.Text);
    }

    /// <summary>
    /// Measures only what the action allocates on this thread. The delegate is created by the
    /// caller before the first reading, so it does not count.
    /// </summary>
    private static long Allocated(Action a)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        a();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>
    /// Reset drops the earlier lines and keeps the given text unchanged. "a\nb" and "a\nb\n" both
    /// count as two lines, and a missing final line break stays missing after a line is put on top.
    /// </summary>
    [Theory]
    [InlineData("", "top\n", 1)]
    [InlineData("a\nb\n", "top\na\nb\n", 3)]
    [InlineData("a\nb", "top\na\nb", 3)]
    public void A_log_put_in_whole_takes_new_lines_on_top_of_it_as_it_stands(string start, string after, int lines)
    {
        var log = new MessageLog();
        log.Add("gone");
        log.Reset(start);
        Assert.Equal(start, log.Text);
        log.Add("top");
        Assert.Equal(after, log.Text);
        Assert.Equal(lines, log.Count);
        Assert.Equal("top", log[0]);
    }
}
