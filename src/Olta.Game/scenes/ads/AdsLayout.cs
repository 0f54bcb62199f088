/*
 * Builds the advertising widgets of the fishing screen and ties them to the context's Reklam
 * component. Build first copies the ad settings into that component, then makes the gift button on
 * the hud and two panels on the popup layer. Clicks on their buttons call methods of the same
 * component, which in turn receives references to both panels, while the gift button's object goes
 * to Oltakod. The button and both panels are set inactive once built, so they stay hidden until
 * something activates them.
 */
using System.Numerics;
using Olta.Engine.Widgets;
using Olta.Game.Ads;

namespace Olta.Game.Scenes;

/// <summary>The fishing screen's part of this subsystem: the gift button, the gift offer and the no-connection panel.</summary>
public static class AdsLayout
{
    public static void Build(FishingSceneContext ctx)
    {
        var reklam = ctx.Reklam;
        Configure(ctx, AdsConfiguration.From(ctx.Scene.Engine.Services));

        var gift = Ui.Button(ctx.Hud, "GiftButton", "", new Vector2(20, -34), new Vector2(150, 52),
            "HdyeEvtHyrAktif", reklam.HdyeEvtHyrAktif, SpriteNames.IconGift, 22);
        // Moves the anchor from the parent's centre to the middle of its top edge, so the offset
        // (20, -34) given above counts from there. With a height of 52, the button's top lies 34 -
        // 26 = 8 units below that edge.
        gift.SceneObject.Anchor = new Vector2(0.5f, 1);
        LocalizedText.BindCaption(gift, "hediye");
        var bounce = gift.SceneObject.AddComponent(new GiftAnimation());
        bounce.anim = reklam.SceneObject.GetComponent<Animator>()!;
        bounce.target = gift.SceneObject;
        gift.SceneObject.SetActive(false);
        ctx.Oltakod.OdulRklmBtn = gift.SceneObject;

        var offer = Ui.Panel(ctx.Popups, "GiftOffer", Vector2.Zero, new Vector2(560, 270));
        var question = Ui.Text(offer, "Text", "", new Vector2(0, 45), new Vector2(500, 130), 24, color: Ui.InkDark);
        question.Wrap = true;
        LocalizedText.BindCaption(Ui.Button(offer, "Yes", "", new Vector2(-110, -80), new Vector2(180, 60),
            "ButonTamam", reklam.ButonTamam), "evet");
        LocalizedText.BindCaption(Ui.Button(offer, "No", "", new Vector2(110, -80), new Vector2(180, 60),
            "ButonIptal", reklam.ButonIptal), "hayir");
        offer.SetActive(false);
        reklam.HediyeEvtHyrText = offer;

        var offline = Ui.Panel(ctx.Popups, "NoConnection", Vector2.Zero, new Vector2(560, 240));
        reklam.baglnyoktxt = Ui.Text(offline, "Text", "", new Vector2(0, 35), new Vector2(500, 120), 24,
            color: Ui.InkDark);
        LocalizedText.BindCaption(Ui.Button(offline, "Retry", "", new Vector2(0, -70), new Vector2(220, 60),
            "BaglantiYok", reklam.BaglantiYok), "tekrardene");
        Ui.IconButton(offline, "Close", SpriteNames.Close, new Vector2(250, 90), 44, "CloseNoConnection",
            reklam.CloseNoConnection);
        offline.SetActive(false);
        reklam.Baglantiyok = offline;
    }

    private static void Configure(FishingSceneContext ctx, AdSettings settings)
    {
        var reklam = ctx.Reklam;
        reklam.AppId = settings.AppId;
        reklam.GecisID = settings.InterstitialUnit;
        reklam.odulluPulcoin = settings.CurrencyGiftUnit;
        reklam.odulluBossYem = settings.BossBaitGiftUnit;
        // A null wait time leaves the value Oltakod already holds; zero is not null, so it is
        // copied.
        if (settings.InterstitialSeconds is { } interstitial)
        {
            ctx.Oltakod.reklambeklesure = interstitial;
        }
        if (settings.GiftSeconds is { } gift)
        {
            ctx.Oltakod.odlreklambeklesure = gift;
        }
    }
}
