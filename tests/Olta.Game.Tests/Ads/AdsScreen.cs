using Olta.Engine.Hosting;
using Olta.Engine.Input;
using Olta.Game.Ads;
using Olta.Game.Data;
using Olta.Game.Fishing;
using Olta.Game.Inventory;
using Olta.Game.Persistence;
using Olta.Game.Platform;
using Olta.Game.Scenes;

namespace Olta.Game.Tests.Ads;

/// <summary>
/// The fishing screen with a scripted advertising service and short countdowns (the tutorial done, so nothing of it
/// stands in the way).
/// </summary>
internal sealed class AdsScreen : GameScreen
{
    public const string GiftButton = "Canvas/Hud/GiftButton";
    public const string Offer = "Canvas/Popups/GiftOffer";
    public const string NoConnection = "Canvas/Popups/NoConnection";

    public AdsScreen(int interstitialSeconds = 351, int giftSeconds = 121)
        : this(new ScriptedAdService(), interstitialSeconds, giftSeconds)
    {
    }

    private AdsScreen(ScriptedAdService service, int interstitialSeconds, int giftSeconds)
        : base(21, TutorialDone, ads: service)
    {
        Service = service;
        Host.Load(FishingScene.Name);
        Oko.reklambeklesure = interstitialSeconds;
        Oko.odlreklambeklesure = giftSeconds;
        Host.Frames(3);
    }

    /// <summary>The screen with both gift advertisements loaded.</summary>
    public static AdsScreen WithGiftsLoaded(int giftSeconds = 2)
    {
        var t = new AdsScreen(giftSeconds: giftSeconds);
        t.Report(t.Currency.RaiseLoaded);
        t.Report(t.BossBait.RaiseLoaded);
        return t;
    }

    public ScriptedAdService Service { get; }

    public Reklam Reklam => Host.Get<Reklam>("hediyeanim");

    public ScriptedAd Currency => Service.Latest(AdsConfiguration.Shipped.CurrencyGiftUnit)!;

    public ScriptedAd BossBait => Service.Latest(AdsConfiguration.Shipped.BossBaitGiftUnit)!;

    public ScriptedAd? Interstitial => Service.Latest(AdsConfiguration.Shipped.InterstitialUnit);

    public string OfferText => Host.Label(Offer + "/Text").text;

    /// <summary>Raises a report of the service and lets the frame loop take it.</summary>
    public void Report(Action raise)
    {
        raise();
        Host.Frame();
    }

    /// <summary>Waits for the gift button, then presses it.</summary>
    public void OpenGift()
    {
        Assert.True(Host.RunUntil(() => Shown(GiftButton), Oko.odlreklambeklesure + 2));
        Host.Click(GiftButton);
    }

    /// <summary>Puts a complete rod on the side panel: line, rod, hook, reel and plenty of bait.</summary>
    public void EquipRod()
    {
        int[] ids = [321, 307, 314, 300, 600];
        for (int s = 0; s < ids.Length; s++)
        {
            Side.OltaItem[s] = New(ids[s], s == YanPanel.BaitSlot ? 50 : 1);
            Side.ItemDolumu[s] = true;
        }
        Host.Frames(2);
    }

    /// <summary>One accepted cast command (cast or reel in); a second within a second would be refused.</summary>
    public void Command()
    {
        Host.Step(1.05);
        Host.SetKey(Key.Space, true);
        Host.Frame();
        Host.SetKey(Key.Space, false);
    }
}
