/*
 * Checks the ways out of the fishing screen: quitting, logging out, and what happens to items that
 * lie in no slot when the player leaves. Both exits count down about three seconds in the message
 * log and save before they finish, so the tests press, run frames until the engine or scene
 * reports the end, and compare clock times and flushed lists. Further tests cover a second press
 * during a countdown and the delayed save.
 */
using Olta.Game.Data;
using Olta.Game.Persistence;
using Olta.Game.Platform;
using Olta.Game.Scenes;

namespace Olta.Game.Tests.Persistence;

public class LeavingTests
{
    /// <summary>The countdown lines as they appear (the log is newest first), with the time each appeared.</summary>
    private static List<(string Line, double Time)> RunCountdown(SaveScreen s, Func<bool> done)
    {
        // Lines already in the log when this starts are taken as seen. The "3" is logged by then,
        // so callers get only "2" and "1".
        var lines = new List<(string, double)>();
        var fishing = s.Oko;
        string seen = fishing.mesajekle;
        while (!done())
        {
            s.Host.Frame();
            string log = fishing.mesajekle;
            // Only a log that has grown counts as a new line. The newest line is the text before
            // the first line break, and cutting after the last '>' drops the coloured prefix:
            // "</color>3" leaves "3".
            if (log != seen && log.Length > seen.Length)
            {
                string top = log[..log.IndexOf('\n', StringComparison.Ordinal)];
                lines.Add((top[(top.LastIndexOf('>') + 1)..], s.Host.Engine.Clock.TimeExact));
                seen = log;
            }
            // The limit is the engine's clock since it started, not the time spent in this loop;
            // it stops a countdown that never ends from hanging the run.
            Assert.True(s.Host.Engine.Clock.TimeExact < 30, "the countdown never ended");
        }
        return lines;
    }

    [Fact]
    public void Quitting_counts_down_three_two_one_shows_the_notice_and_quits_after_saving()
    {
        var prefs = new InMemoryPreferences();
        var s = new SaveScreen(prefs).LoadFishing();
        // A write one second before the press: the quit's save falls into the pause after it.
        s.Save();
        s.Host.Step(1);
        s.Inventory.items[20] = s.New(3, 7);
        double pressed = s.Host.Engine.Clock.TimeExact;
        int writes = s.Inventory.SaveWriteCount;

        s.Inventory.QuitGame();
        s.Host.Frames(2);
        var notice = s.Host.Object("Canvas/Overlay/BaglantiKoptu");
        Assert.True(notice.ActiveSelf);
        Assert.Equal(s.Text("cikilyr"), notice.GetChild(1).GetComponent<Olta.Engine.Widgets.Label>()!.text);
        var lines = RunCountdown(s, () => s.Host.Engine.QuitRequested);

        Assert.Equal(["2", "1"], lines.Select(l => l.Line));
        // Newest first, the log now reads "1", "2", "3", so index 2 is the line that opened the
        // countdown.
        Assert.StartsWith("<color=yellow>[ ", s.Oko.mesajekle.Split('\n')[2]);
        Assert.EndsWith("</color>3", s.Oko.mesajekle.Split('\n')[2]);
        Assert.InRange(lines[0].Time - pressed, 0.95, 1.1);
        Assert.InRange(lines[1].Time - pressed, 1.95, 2.1);
        Assert.InRange(s.Host.Engine.Clock.TimeExact - pressed, 2.95, 3.1);
        Assert.True(s.Inventory.SaveWriteCount > writes);
        // With five seconds between writes, the next would be due about four seconds after the
        // press, yet the quit comes after three. Slot 20 being in the flushed data shows that
        // leaving doesn't wait for the pause.
        Assert.Equal(7, SaveList.Decode((string)prefs.Flushed["PrfItemmik"], 72)[20]);
    }

    [Fact]
    public void Logging_out_counts_down_saves_and_shows_the_entrance_screen()
    {
        var prefs = new InMemoryPreferences();
        var s = new SaveScreen(prefs).LoadFishing();
        s.Save();
        s.Inventory.items[30] = s.New(4, 9);
        double pressed = s.Host.Engine.Clock.TimeExact;

        s.Inventory.OturumuKapat();
        var lines = RunCountdown(s, () => s.Host.Scene.Name == MainMenuScene.Name);

        Assert.Equal(["2", "1"], lines.Select(l => l.Line));
        Assert.InRange(s.Host.Engine.Clock.TimeExact - pressed, 2.95, 3.15);
        Assert.Equal(9, SaveList.Decode((string)prefs.Flushed["PrfItemmik"], 72)[30]);

        // Continuing again reads the store afresh.
        s.Host.Frame();
        s.Host.Click("Canvas/MainMenuPnl/Play");
        s.Host.Frames(3);
        // Looks for the stack by id and count, because loading packs the slots and it no longer
        // lies in slot 30.
        Assert.Contains(s.Inventory.items, i => i.itemid == 4 && i.itemmiktar == 9);
    }

    [Fact]
    public void Pressing_quit_again_restarts_the_countdown()
    {
        var s = new SaveScreen().LoadFishing();
        s.Inventory.QuitGame();
        // At 2.5 seconds the first countdown has half a second left. The quit must come three
        // seconds after the second press, so the first one must not finish on its own.
        s.Host.Step(2.5);
        Assert.False(s.Host.Engine.QuitRequested);
        double again = s.Host.Engine.Clock.TimeExact;
        s.Inventory.QuitGame();
        Assert.True(s.Host.RunUntil(() => s.Host.Engine.QuitRequested, 5));
        Assert.InRange(s.Host.Engine.Clock.TimeExact - again, 2.95, 3.1);
    }

    [Fact]
    public void A_carried_record_is_saved_as_lying_in_the_first_free_slot_and_quit_puts_it_back()
    {
        var prefs = new InMemoryPreferences();
        var s = new SaveScreen(prefs).LoadFishing();
        var part = s.New(322);
        part.itemotoexp = 9;
        SaveScreen.SetSpells(part, (Item.Sihirler.Kritik, 4), (Item.Sihirler.Bos, 0), (Item.Sihirler.GucSayi, 6));
        s.Carry.Carry(part);

        s.Save();
        var ids = SaveList.Decode((string)prefs.Flushed["PrfEnvntr"], 72);
        // A new game fills slots 0 to 2, so the carried part is written as slot 3. An unreadable
        // entry would show as -1 and fail the comparison.
        Assert.Equal([158, 159, 157, 322, 0], ids.Values.Take(5).Select(v => v ?? -1));
        Assert.Equal(9, SaveList.Decode((string)prefs.Flushed["PrfEOtoExp"], 72)[3]);
        // Saving only writes the part down as if it lay there; the hand keeps the same object.
        // QuitGame is what really moves it into slot 3, at once and without a frame in between.
        Assert.Same(part, s.Carry.Carried);

        s.Inventory.QuitGame();
        Assert.Same(part, s.Inventory.items[3]);
        Assert.Null(s.Carry.Carried);
    }

    [Fact]
    public void A_record_held_only_by_a_pending_sale_is_saved_and_quit_takes_it_back()
    {
        var prefs = new InMemoryPreferences();
        var s = new SaveScreen(prefs).LoadFishing();
        var fish = s.Inventory.items[1];
        // Emptying the slot leaves the pending sale as the only holder of the fish. Slot 1 is then
        // the first free one, so the save and the quit both put the fish back there.
        s.Inventory.items[1] = new Item();
        s.Inventory.OpenConfirmation(fish, false, "?");

        s.Save();
        var ids = SaveList.Decode((string)prefs.Flushed["PrfEnvntr"], 72);
        Assert.Equal([158, 159, 157, 0], ids.Values.Take(4).Select(v => v ?? -1));

        s.Inventory.QuitGame();
        Assert.Null(s.Inventory.SatAlItem);
        Assert.Equal(159, s.Inventory.items[1].itemid);
        Assert.Equal(3, s.Inventory.items[1].itemmiktar);
    }

    [Fact]
    public void The_watchdog_ends_at_its_first_check_and_the_delayed_save_writes_once_after_four_seconds()
    {
        var prefs = new InMemoryPreferences();
        var s = new SaveScreen(prefs).LoadFishing();
        s.Inventory.BaglantiSetactive = true;
        s.Inventory.baglantizaman();
        s.Host.Step(0.15);
        Assert.False(s.Inventory.BaglantiSetactive);
        Assert.Equal(0, s.Inventory.baglantisayac);

        s.Inventory.SaveFirst();
        s.Inventory.IfNotSaving = false;
        s.Inventory.ServerDene();
        // The request alone flushes nothing: the store is still untouched at 4.0 seconds and
        // written once by 4.2. Five more seconds show that the request isn't served twice.
        s.Host.Step(4.0);
        Assert.Equal(0, prefs.FlushCount);
        s.Host.Step(0.2);
        Assert.Equal(1, prefs.FlushCount);
        Assert.False(s.Inventory.ikisnbekle);
        s.Host.Step(5);
        Assert.Equal(1, prefs.FlushCount);
    }

    [Theory]
    [InlineData("Canvas/Popups/Menu/Lobby", "Canvas/Popups/Menu/Quit")]
    [InlineData("Canvas/Popups/Menu/Quit", "Canvas/Popups/Menu/Lobby")]
    public void Quit_pressed_with_a_logout_under_way_quits_and_never_goes_back_to_the_entrance(string first,
        string second)
    {
        var s = new SaveScreen().LoadFishing();
        s.Host.Click("Canvas/Hud/MenuButton");
        s.Host.Click(first);
        s.Host.Step(0.5);
        s.Host.Click(second);

        Assert.True(s.Host.RunUntil(() => s.Host.Engine.QuitRequested, 5));
        Assert.Equal(FishingScene.Name, s.Host.Scene.Name);
        // Two more seconds pass the point where a logout pressed half a second after the quit
        // would have been due, so a leftover scene change would show here.
        s.Host.Step(2);
        Assert.Equal(FishingScene.Name, s.Host.Scene.Name);
    }
}
