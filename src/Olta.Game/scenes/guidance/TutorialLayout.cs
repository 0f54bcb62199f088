using System.Numerics;
using Olta.Engine.Geometry;
using Olta.Engine.Scenes;
using Olta.Engine.Widgets;
using Olta.Game.Guidance;

namespace Olta.Game.Scenes;

/// <summary>
/// The tutorial's overlays in the Tutorial layer: each step dims the screen around what it explains, rings it with a
/// bright blinking frame, and talks in a speech box placed clear of it. The tutorial's rules move the speech box
/// from its start by fixed offsets (left for the shop, right for the workbench); the start below, with the box's
/// narrow and wide sizes, keeps every one of those places clear of the area it explains: right of the side panel,
/// below the power bars, left of the catch card and the inventory, left of the shop and of the workbench.
/// </summary>
public static class TutorialLayout
{
    /// <summary>Canvas position of the speech box's top edge (its centre) at the start.</summary>
    public static readonly Vector2 SpeechStart = new(342, 545);

    private static readonly Rgba Light = new(255, 255, 255, 130);
    private static readonly Rgba Steady = new(255, 255, 255, 190);

    public static void Build(FishingSceneContext ctx)
    {
        var guide = ctx.Guide;
        var layer = ctx.Tutorial;
        var targets = new TutorialTargets(ctx);

        // The dimming of the start and of the catch hint: around the rod slots, then around the inventory (and the
        // card of the fish that went there, while it shows).
        var bos = Ui.Layer(layer, "yardimbos");
        bos.AddComponent(new Spotlight()).Around(() => guide.devamclikcsay <= 1 ? targets.SidePanel() : null)
            .Around(() => guide.devamclikcsay > 1 ? targets.Inventory() : null)
            .Around(() => guide.devamclikcsay > 1 ? targets.CatchCard() : null).Refresh();
        guide.yardimbos = bos;

        var side = Ui.Layer(layer, "yardimyanpanel");
        Ui.Layer(side, "Dim").AddComponent(new Spotlight { tint = Light }).Around(targets.SidePanel).Refresh();
        var sideRings = Ui.Layer(side, "yardimpanelex");
        HighlightRing.Around(sideRings, "Blink", targets.SidePanel).SceneObject.SetActive(false);
        Steadily(HighlightRing.Around(sideRings, "Frame", targets.SidePanel, 8));
        side.SetActive(false);
        guide.yardimyanpanel = side;
        guide.yardimpanelex = sideRings;

        var bar = Ui.Layer(layer, "yardimbar");
        Ui.Layer(bar, "Dim").AddComponent(new Spotlight()).Around(targets.PowerBars).Around(targets.LeftButton)
            .Around(targets.RightButton).Refresh();
        HighlightRing.Around(bar, "LeftBar", targets.LeftBar, 10).SceneObject.SetActive(false);
        HighlightRing.Around(bar, "RightBar", targets.RightBar, 10).SceneObject.SetActive(false);
        HighlightRing.Around(bar, "LeftButton", targets.LeftButton).SceneObject.SetActive(false);
        HighlightRing.Around(bar, "RightButton", targets.RightButton).SceneObject.SetActive(false);
        bar.SetActive(false);
        guide.yardimbar = bar;

        var all = Ui.Layer(layer, "yardimhepsi");
        Ui.Layer(all, "Dim").AddComponent(new Spotlight()).Around(targets.Shop).Around(targets.Bench).Refresh();
        guide.yarmarket = HighlightRing.Around(all, "yarmarket", targets.Shop).SceneObject;
        var benchRing = HighlightRing.Around(all, "yardimsandik", targets.Bench).SceneObject;
        benchRing.SetActive(false);
        guide.yardimsandik = benchRing;
        all.SetActive(false);
        guide.yardimhepsi = all;

        // The banner and the speech box above every dimming.
        BuildWelcome(ctx, layer);
        BuildSpeechBox(ctx, layer, targets);
        BuildCongratulation(ctx, layer);
    }

    private static void Steadily(HighlightRing ring) =>
        ring.SceneObject.GetComponent<Image>()!.Tint = Steady;

    private static void BuildWelcome(FishingSceneContext ctx, SceneObject layer)
    {
        var banner = At(layer, "Welcome", new Vector2(640, 470), new Vector2(540, 96));
        banner.PointerTarget = false;
        banner.AddComponent(new Image(SpriteNames.PanelWood) { RaycastTarget = false });
        var text = LocalizedText.Bind(Ui.Text(banner, "Text", "", Vector2.Zero, new Vector2(500, 70), 36), "hosgeldin");
        text.Bold = true;
        text.Outline = true;
        text.Color = Ui.Accent;
        banner.AddComponent(new WelcomeBanner { anim = ctx.Guide.SceneObject.GetComponent<Animator>()! });
    }

    private static void BuildSpeechBox(FishingSceneContext ctx, SceneObject layer, TutorialTargets targets)
    {
        var guide = ctx.Guide;
        var box = At(layer, "textimage", SpeechStart, new Vector2(SpeechBoxFit.NarrowWidth, SpeechBoxFit.NarrowHeight));
        box.Pivot = new Vector2(0.5f, 1);
        box.AddComponent(new Image(SpriteNames.SpeechBox));
        var text = Ui.Text(box, "Text", "", Vector2.Zero, Vector2.Zero, SpeechBoxFit.FontSize, TextAlign.TopLeft,
            Ui.InkDark);
        text.AutoShrink = true;
        var fit = box.AddComponent(new SpeechBoxFit { label = text });
        fit.Fit();
        SpeechTail.On(box, () => SpokenAbout(guide, targets));
        box.SetActive(false);
        guide.textimage = box;

        // The steps' continue button sits at the lower right of the narrow box; the tutorial moves it along with the
        // box.
        var next = Ui.Button(layer, "devambuton", "", Vector2.Zero, new Vector2(180, 44), "DevamButon", guide.DevamButon,
            SpriteNames.IconPlay);
        Place(next.SceneObject, SpeechStart + new Vector2(SpeechBoxFit.NarrowWidth / 2 - 101, 32 - SpeechBoxFit.NarrowHeight));
        // The box keeps the button in its button strip as it fits its height to the text.
        guide.devambuton = next.SceneObject;
        guide.DevamText = Caption(next);
        next.SceneObject.SetActive(false);
        fit.button = next.SceneObject;

        var next2 = Ui.Button(box, "devambuton2", "", Vector2.Zero, new Vector2(180, 44), "DevamButon2",
            guide.DevamButon2, SpriteNames.IconPlay);
        InCorner(next2.SceneObject, new Vector2(1, 0), new Vector2(-103, 32));
        guide.devambuton2 = next2.SceneObject;
        guide.Devam2Text = Caption(next2);
        next2.SceneObject.SetActive(false);

        var toggleBox = Ui.Node(box, "gosterme", Vector2.Zero, new Vector2(36, 36));
        InCorner(toggleBox, Vector2.Zero, new Vector2(34, 32));
        guide.gosterme = toggleBox.AddComponent(new Toggle());
        guide.Gostermext = Ui.Text(toggleBox, "Text", "", new Vector2(118, 0), new Vector2(190, 36), 17,
            TextAlign.Left, Ui.InkDark);
        guide.Gostermext.AutoShrink = true;
        toggleBox.SetActive(false);
    }

    /// <summary>What the speech box talks about at this step: the workbench help, the rod slots, the bars, the catch, the shop.</summary>
    private static RectF? SpokenAbout(AnimationsYardim guide, TutorialTargets targets) =>
        guide.devambuton2 is { ActiveSelf: true } ? targets.Bench() : guide.devamclikcsay switch
        {
            <= 1 => targets.SidePanel(),
            2 => targets.PowerBars(),
            3 => targets.Inventory(),
            4 => targets.Shop(),
            _ => targets.Bench(),
        };

    private static void BuildCongratulation(FishingSceneContext ctx, SceneObject layer)
    {
        var congrats = At(layer, "Tebrikler", new Vector2(640, 420), new Vector2(420, 260));
        congrats.PointerTarget = false;
        congrats.AddComponent(new Animator());
        var picture = Ui.Node(congrats, "Picture", Vector2.Zero, congrats.Size);
        picture.PointerTarget = false;
        picture.AddComponent(new Image(SpriteNames.Congrats) { RaycastTarget = false, PreserveAspect = true });
        var text = LocalizedText.Bind(Ui.Text(picture, "Text", "", new Vector2(0, -96), new Vector2(400, 50), 34),
            "tebrikbaslik");
        text.Bold = true;
        text.Outline = true;
        text.Color = Ui.Accent;
        congrats.AddComponent(new CongratsAnimation { picture = picture });
        ctx.Guide.Tebrikler = congrats;
    }

    private static Label Caption(Button button) => button.SceneObject.Find("Text")!.GetComponent<Label>()!;

    /// <summary>An object of a layer covering the canvas, placed by canvas coordinates.</summary>
    private static SceneObject At(SceneObject layer, string name, Vector2 position, Vector2 size)
    {
        var o = Ui.Node(layer, name, position, size);
        Place(o, position);
        return o;
    }

    private static void Place(SceneObject o, Vector2 position)
    {
        o.Anchor = Vector2.Zero;
        o.Position = position;
    }

    /// <summary>Anchors a child at a corner of its parent (the speech box), so it stays there as the box grows.</summary>
    private static void InCorner(SceneObject o, Vector2 corner, Vector2 offset)
    {
        o.Anchor = corner;
        o.Position = offset;
    }
}
