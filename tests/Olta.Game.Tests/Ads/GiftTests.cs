/*
 * Plays the gift offers from the countdown to the reward on an AdsScreen, whose scripted service
 * reports only when a test raises something. A usual path is WithGiftsLoaded, OpenGift, a click on
 * Yes or No, then a report such as RaiseEarned. Offers alternate between currency and boss bait,
 * with Pulcoinrklm telling which comes next. Currency and BossBait on the screen look up the
 * newest advertisement at each read, so a test that expects a reload must keep the old object
 * first.
 */
using Olta.Engine.Widgets;
using Olta.Game.Fishing;
using Olta.Game.Scenes;

namespace Olta.Game.Tests.Ads;

public class GiftTests
{
    /// <summary>A text of the currency gift with its amount grouped by the device's number format.</summary>
    private static string WithAmount(AdsScreen t, string key) =>
        t.Text(key).Replace("{0}", 50000.ToString("#,#", t.Host.Engine.Services.Get<Olta.Game.Platform.ISystemInfo>().Culture));

    [Fact]
    public void The_gift_turns_up_after_its_countdown_with_its_animation()
    {
        var t = AdsScreen.WithGiftsLoaded();
        Assert.False(t.Shown(AdsScreen.GiftButton));

        Assert.True(t.Host.RunUntil(() => t.Shown(AdsScreen.GiftButton), 2.5));
        // The frames spent on setup lie within these two seconds, so the countdown does not wait
        // for the load reports.
        Assert.InRange(t.Host.Engine.Clock.TimeExact, 1.99, 2.1);
        Assert.Equal(Oltakod.HediyeAnimState, t.Reklam.SceneObject.GetComponent<Animator>()!.State);
    }

    [Fact]
    public void The_first_offer_is_currency_and_declining_makes_the_next_one_boss_bait()
    {
        var t = AdsScreen.WithGiftsLoaded();
        t.OpenGift();
        Assert.True(t.Shown(AdsScreen.Offer));
        Assert.False(t.Shown(AdsScreen.GiftButton));
        Assert.Equal(WithAmount(t, "rekpulcoindin"), t.OfferText);

        t.Host.Click(AdsScreen.Offer + "/No");
        Assert.False(t.Shown(AdsScreen.Offer));
        Assert.Equal(0, t.Currency.ShowCount);

        // The button comes back only after another countdown, which OpenGift waits for; declining
        // has turned the offer all the same.
        t.OpenGift();
        Assert.Equal(t.Text("rekbossdin"), t.OfferText);
    }

    [Fact]
    public void Accepting_shows_the_offered_advertisement_and_turns_the_offer()
    {
        var t = AdsScreen.WithGiftsLoaded();
        t.OpenGift();
        t.Host.Click(AdsScreen.Offer + "/Yes");

        Assert.Equal(1, t.Currency.ShowCount);
        Assert.False(t.Shown(AdsScreen.Offer));
        // The offer turns when it is accepted, before any report about the reward.
        Assert.False(t.Reklam.Pulcoinrklm);
        Assert.True(t.Oko.IsRoutineRunning("reklambekle"));
        // Showing a gift also sets the interstitial counter back to zero, with its countdown
        // running.
        Assert.Equal(0, t.Oko.reklmsyc);

        t.OpenGift();
        t.Host.Click(AdsScreen.Offer + "/Yes");
        Assert.Equal(1, t.BossBait.ShowCount);
        // Two accepted offers bring the turn back to currency.
        Assert.True(t.Reklam.Pulcoinrklm);
    }

    [Fact]
    public void A_failed_load_shows_the_no_connection_panel_and_still_restarts_the_gift_countdown()
    {
        var t = new AdsScreen(giftSeconds: 2);
        // Currency is the first on offer, so its failure decides what opens, even though the boss
        // bait has loaded.
        t.Report(t.Currency.RaiseFailed);
        t.Report(t.BossBait.RaiseLoaded);
        t.OpenGift();

        Assert.True(t.Shown(AdsScreen.NoConnection));
        Assert.False(t.Shown(AdsScreen.Offer));
        Assert.Equal(t.Text("baglntyok"), t.Host.Label(AdsScreen.NoConnection + "/Text").text);
        // The gift countdown starts over while the panel is still open, so the player gets another
        // gift button without pressing anything.
        Assert.Equal(0, t.Oko.odlreklmsyc);
        Assert.True(t.Oko.IsRoutineRunning("odlreklambekle"));

        var failedCurrency = t.Currency;
        var loadedBoss = t.BossBait;
        t.Host.Click(AdsScreen.NoConnection + "/Retry");
        Assert.False(t.Shown(AdsScreen.NoConnection));
        Assert.NotSame(failedCurrency, t.Currency);
        // Retry replaces both advertisements, the loaded one too, and asks each new one to load
        // once.
        Assert.NotSame(loadedBoss, t.BossBait);
        Assert.Equal(1, t.Currency.LoadCount);
        Assert.Equal(1, t.BossBait.LoadCount);

        Assert.True(t.Host.RunUntil(() => t.Shown(AdsScreen.GiftButton), 2.5));
    }

    [Fact]
    public void The_no_connection_panel_closes_without_trying_again()
    {
        var t = new AdsScreen(giftSeconds: 2);
        t.Report(t.Currency.RaiseFailed);
        t.OpenGift();
        var failedCurrency = t.Currency;
        // Keeping the count as well as the object shows that closing neither makes a new
        // advertisement nor loads the old one again.
        int loads = failedCurrency.LoadCount;

        t.Host.Click(AdsScreen.NoConnection + "/Close");

        Assert.False(t.Shown(AdsScreen.NoConnection));
        Assert.Same(failedCurrency, t.Currency);
        Assert.Equal(loads, t.Currency.LoadCount);
    }

    [Fact]
    public void The_currency_reward_adds_exactly_50000_writes_one_line_and_loads_a_fresh_advertisement()
    {
        var t = AdsScreen.WithGiftsLoaded();
        double before = t.Inventory.Pulcoin;
        string log = t.Oko.mesajekle;
        int saves = t.Inventory.SaveRequestCount;
        // Held here because the reward puts a new advertisement in its place, and t.Currency would
        // then return that one.
        var watched = t.Currency;
        t.OpenGift();
        t.Host.Click(AdsScreen.Offer + "/Yes");

        t.Report(watched.RaiseEarned);

        Assert.Equal(before + 50000, t.Inventory.Pulcoin);
        // New messages go in front of the log, so cutting the old log's length off the end leaves
        // just what was added.
        string added = t.Oko.mesajekle[..^log.Length];
        Assert.Single(added.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.EndsWith(WithAmount(t, "rekpulcoinkzn") + "\n", added);
        Assert.StartsWith("<color=yellow>[ ", added);
        // The reward asks for one save, not one for the money and another for the message.
        Assert.Equal(saves + 1, t.Inventory.SaveRequestCount);
        Assert.NotSame(watched, t.Currency);
        Assert.Equal(1, t.Currency.LoadCount);
    }

    [Fact]
    public void The_boss_bait_reward_gives_three_small_boss_baits()
    {
        var t = AdsScreen.WithGiftsLoaded();
        // Turns the offer by hand, which spares the test a declined currency round.
        t.Reklam.Pulcoinrklm = false;
        t.OpenGift();
        t.Host.Click(AdsScreen.Offer + "/Yes");

        t.Report(t.BossBait.RaiseEarned);

        Assert.Contains(t.Inventory.items, i => i.itemid == 602 && i.itemmiktar == 3);
        Assert.StartsWith("<color=yellow>[ ", t.Oko.mesajekle);
        Assert.Contains(t.Text("rekbosskzn") + "\n", t.Oko.mesajekle);
    }

    [Fact]
    public void A_rewarded_advertisement_closed_before_the_end_gives_nothing_and_is_reloaded()
    {
        var t = AdsScreen.WithGiftsLoaded();
        double before = t.Inventory.Pulcoin;
        var watched = t.Currency;
        t.OpenGift();
        t.Host.Click(AdsScreen.Offer + "/Yes");

        // Closed is raised without EarnedReward, as when the player leaves early; the used
        // advertisement must still be replaced.
        t.Report(watched.RaiseClosed);

        Assert.Equal(before, t.Inventory.Pulcoin);
        Assert.NotSame(watched, t.Currency);
    }
}
