using System.Globalization;
using System.Numerics;
using Olta.Engine;
using Olta.Engine.Geometry;
using Olta.Engine.Scenes;
using Olta.Engine.Widgets;
using Olta.Game.Data;
using Olta.Game.Scenes;

namespace Olta.Desktop.Ads;

/// <summary>
/// The simulated advertisement on screen: a full-screen overlay of the running scene (in its "Canvas/Overlay" layer)
/// that takes every pointer event meant for the game below, with the advert, a countdown and a close button
/// ("Canvas/Overlay/Advert/Close"). When the countdown runs out the advertisement closes itself; a rewarded one has
/// then earned its reward. Closing it earlier ends it without the reward.
/// </summary>
internal sealed class AdvertOverlay : Component
{
    public const string ObjectName = "Advert";

    private SimulatedAd _ad = null!;
    private Label _countdown = null!;
    private string _closesIn = "";
    private bool _finished;

    /// <summary>Seconds left until the advertisement ends.</summary>
    public double Remaining { get; private set; }

    public override void Update()
    {
        Remaining -= Clock.DeltaTime;
        if (Remaining <= 0)
        {
            Finish(watched: true);
            return;
        }
        _countdown.text = _closesIn + " " + Math.Ceiling(Remaining).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Builds the overlay in the running scene; runs on the frame loop's thread.</summary>
    internal static void Open(GameEngine engine, SimulatedAd ad, AdvertCopy copy, double seconds)
    {
        var scene = engine.ActiveScene;
        if (scene == null)
        {
            ad.ReportClosed();
            return;
        }
        var layer = scene.Find("Canvas/Overlay") ?? scene.Root;
        layer.Find(ObjectName)?.GetComponent<AdvertOverlay>()?.Finish(watched: false);
        var texts = I18n.Of(engine);

        var root = Ui.Node(layer, ObjectName, Vector2.Zero, new Vector2(Scene.CanvasWidth, Scene.CanvasHeight));
        root.Pivot = new Vector2(0.5f, 0.5f);
        // An opaque backdrop: the advertisement has the whole screen, and the game below gets no pointer.
        root.AddComponent(new Image(SpriteNames.TitleSea) { Tint = new Rgba(70, 80, 105), RaycastTarget = true });

        var card = Ui.Panel(root, "Card", new Vector2(0, 10), new Vector2(820, 470));
        var banner = Ui.Picture(card, "Banner", SpriteNames.PanelDark, new Vector2(0, 205), new Vector2(820, 60));
        banner.Tint = copy.Colour;
        Ui.Text(card, "Sponsor", texts["reklam"], new Vector2(-280, 205), new Vector2(220, 40), 20, TextAlign.Left)
            .Outline = true;
        Ui.Picture(card, "Picture", copy.Picture, new Vector2(-240, -10), new Vector2(230, 230)).PreserveAspect = true;
        var name = Ui.Text(card, "Product", texts[copy.NameKey], new Vector2(140, 80), new Vector2(480, 90), 42);
        name.Bold = true;
        name.Outline = true;
        name.Color = copy.Colour;
        Ui.Text(card, "Slogan", texts[copy.SloganKey], new Vector2(140, -40), new Vector2(480, 130), 26,
            TextAlign.Center, Ui.InkDark);

        // The advertisement has the keyboard too: Space must not cast below it.
        engine.Input.KeysSuspended = true;
        var overlay = root.AddComponent(new AdvertOverlay());
        overlay._ad = ad;
        overlay.Remaining = seconds;
        overlay._closesIn = texts["reklamsure"];
        if (ad.Rewarded)
        {
            var hint = Ui.Text(root, "Hint", texts["reklamodul"], new Vector2(0, -270), new Vector2(760, 36), 22,
                TextAlign.Center, Ui.Accent);
            hint.Outline = true;
        }
        overlay._countdown = Ui.Text(root, "Countdown", "", new Vector2(0, -310), new Vector2(400, 36), 24);
        overlay._countdown.Outline = true;
        overlay._countdown.text = overlay._closesIn + " " + Math.Ceiling(seconds).ToString(CultureInfo.InvariantCulture);
        Ui.Button(root, "Close", texts["reklamkapat"], new Vector2(500, 300), new Vector2(200, 56), "CloseAdvert",
            () => overlay.Finish(watched: false), SpriteNames.Close);
    }

    /// <summary>Takes the overlay away and reports the end: earned (rewarded, watched to the end) and closed.</summary>
    internal void Finish(bool watched)
    {
        if (_finished)
        {
            return;
        }
        _finished = true;
        Input.KeysSuspended = false;
        SceneObject.Destroy();
        if (watched && _ad.Rewarded)
        {
            _ad.ReportEarned();
        }
        _ad.ReportClosed();
    }
}
