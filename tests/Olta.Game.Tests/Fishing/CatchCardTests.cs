/*
 * Tests how long the card for a landed fish stays on screen. Landed raises the fish flags by hand
 * instead of playing a fight, and the card shows after one frame. From there it must go away by
 * fading or when a panel opens.
 */
using Olta.Game.Fishing;
using Olta.Game.Workbench;

namespace Olta.Game.Tests.Fishing;

public class CatchCardTests
{
    private const string Card = "Canvas/Hud/CatchDisplay/Card";

    /// <summary>The fish pools' display flag of a landed gold fish, as a landing raises it.</summary>
    private static FishingTable Landed()
    {
        var t = new FishingTable();
        t.Balik.cek = "1";
        t.Balik.balik1 = true;
        t.Host.Frame();
        Assert.True(t.Host.Object(Card).ActiveInHierarchy);
        return t;
    }

    [Fact]
    public void The_card_fades_out_a_few_seconds_after_the_landing_and_the_next_catch_brings_it_back()
    {
        var t = Landed();
        // Stops halfway through the fade: the card is still active but its name is partly
        // transparent.
        t.Host.Step(CatchDisplay.ShowTime + CatchDisplay.FadeTime / 2);
        Assert.True(t.Host.Object(Card).ActiveInHierarchy);
        Assert.True(t.Host.Label(Card + "/Name").Color.A < 200);

        t.Host.Step(CatchDisplay.FadeTime);
        Assert.False(t.Host.Object(Card).ActiveInHierarchy);

        // The flag is lowered for a frame so that raising it again counts as a new catch.
        t.Balik.balik1 = false;
        t.Host.Frame();
        t.Balik.cek = "2";
        t.Balik.balik1 = true;
        t.Host.Frame();
        Assert.True(t.Host.Object(Card).ActiveInHierarchy);
    }

    [Fact]
    public void A_panel_opened_over_the_card_sends_it_away_for_good()
    {
        var t = Landed();
        t.Host.Get<Sandik>("Sandik").SandikGizleAc();
        t.Host.Frame();
        Assert.False(t.Host.Object(Card).ActiveInHierarchy);

        // The second call closes the panel. The fish flag is still up, yet the card must not
        // return.
        t.Host.Get<Sandik>("Sandik").SandikGizleAc();
        t.Host.Frames(2);
        Assert.False(t.Host.Object(Card).ActiveInHierarchy);
    }
}
