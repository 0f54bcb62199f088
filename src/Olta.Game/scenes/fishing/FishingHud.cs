/*
 * Builds the fishing hud and connects each widget to the component that drives it. Build runs the
 * steps in an order set by their results: the stroke buttons come first because the power bars'
 * hint needs their parts, and the effects come before the damage number because that listens to
 * the critical relay made there. The fish and rod motions must exist already, as several popups
 * hold them. Widgets reach the game's state through references set here, mainly Oltakod, the fight
 * guide and the shared rod sound, so the context has to carry these before Build is called.
 */
using System.Numerics;
using Olta.Engine.Geometry;
using Olta.Engine.Scenes;
using Olta.Engine.Widgets;
using Olta.Game.Fishing;
using static Olta.Game.Scenes.FishingLayout;

namespace Olta.Game.Scenes;

/// <summary>
/// The fishing controls and indicators: the cast button and the two stroke buttons at the lower right, the two power
/// bars, the damage number and the fight's flashes, the catch display, and the message button at the top right.
/// </summary>
internal static class FishingHud
{
    public static void Build(FishingSceneContext ctx, FishMotion fish, RodMotion rod)
    {
        var hud = ctx.Hud;
        var oko = ctx.Oltakod;
        // Only the icon, caption, key letter and glow exist at this point; PowerBars adds the bar
        // flash to complete each side.
        var (left, right) = Controls(ctx, hud);
        PowerBars(ctx, hud, left, right);
        var relay = Effects(ctx, hud, fish, rod);
        Damage(ctx, hud, fish, relay);
        WrongStroke(ctx, hud, fish, rod);
        CatchCard(ctx, hud);
        MissingPart(ctx, hud);

        var messages = Ui.Button(hud, "MessageButton", "", new Vector2(0, 0), new Vector2(214, 52),
            "MessagePanelGizleAc", ctx.Menu.MessagePanelGizleAc, SpriteNames.IconMessages, 19);
        // The zero position passed to the builder is only a filler, replaced here. Centred at
        // (1166, 686) with a size of 214 by 52, the button ends at x 1273 and y 712, inside the
        // 1280 by 720 canvas.
        Place(messages.SceneObject, 1166, 686);
        oko.MesajButontxt = messages.SceneObject;
        ctx.MessageButton = messages.SceneObject;
    }

    /// <summary>The cast button and the two stroke buttons with their key letters, each stroke button over its glow.</summary>
    private static (StrokeSideParts Left, StrokeSideParts Right) Controls(FishingSceneContext ctx, SceneObject hud)
    {
        var oko = ctx.Oltakod;
        var cast = Ui.Button(hud, "CastButton", "", Vector2.Zero, new Vector2(190, 84), "SpaceButonClick",
            oko.SpaceButonClick, SpriteNames.IconCast, 28);
        Place(cast.SceneObject, 1170, 64);
        // Finds the caption by the child name "Text" that Ui.Button gives its label, so Oltakod
        // can change the wording. Renaming that child would break this lookup.
        oko.AtCek = cast.SceneObject.Find("Text")!.GetComponent<Label>();
        LocalizedText.Bind(Hint(hud, "CastHint", "", 1170, 122), "tusbosluk");

        // Shares its centre with the button but is 132 wide against 100, so a rim of 16 units
        // shows around it. It is added before the button, which keeps the button on top.
        var leftGlow = PictureAt(hud, "LeftGlow", SpriteNames.Glow, 890, 64, 132, 132);
        var left = StrokeButton(hud, "LeftButton", SpriteNames.IconLeft, "sol", 890, 64);
        // Press and release are bound as two operations, unlike the single click of the cast
        // button, so Oltakod learns both when a stroke starts and when it ends.
        left.Bind("SolButonDown", oko.SolButonDown, "SolButonUp", oko.SolButonUp);
        var leftKey = Hint(hud, "LeftHint", "A", 890, 130);
        var rightGlow = PictureAt(hud, "RightGlow", SpriteNames.Glow, 1006, 64, 132, 132);
        var right = StrokeButton(hud, "RightButton", SpriteNames.IconRight, "sag", 1006, 64);
        right.Bind("SagButonDown", oko.SagButonDown, "SagButonUp", oko.SagButonUp);
        var rightKey = Hint(hud, "RightHint", "D", 1006, 130);
        leftGlow.SceneObject.SetActive(false);
        rightGlow.SceneObject.SetActive(false);
        return (new StrokeSideParts(left.SceneObject, leftKey, leftGlow), new StrokeSideParts(right.SceneObject, rightKey, rightGlow));
    }

    /// <summary>What the builder of the bars needs of a stroke button to make its hint.</summary>
    private sealed record StrokeSideParts(SceneObject Button, Label Key, Image Glow)
    {
        /// <summary>
        /// Completes a side once its bar flash exists. Icon and caption are looked up by the child
        /// names "Icon" and "Text" set in StrokeButton, and the null checks are only silenced, so a
        /// renamed child would go unnoticed by the compiler.
        /// </summary>
        public StrokeSide With(Image barFlash) => new(Button, Button.Find("Icon")!.GetComponent<Image>()!,
            Button.Find("Text")!.GetComponent<Label>()!, Key, Glow, barFlash);
    }

    /// <summary>
    /// The caption key serves twice: as the label's first text and as the key of the CaptionText
    /// component. The picture is shifted 8 up and the caption 30 down so that both fit in the round
    /// button.
    /// </summary>
    private static StrokeButton StrokeButton(SceneObject hud, string name, string icon, string captionKey, float x, float y)
    {
        var o = At(hud, name, x, y, 100, 100);
        o.AddComponent(new Image(SpriteNames.ButtonRound));
        Ui.Picture(o, "Icon", icon, new Vector2(0, 8), new Vector2(52, 52));
        var caption = Ui.Text(o, "Text", captionKey, new Vector2(0, -30), new Vector2(90, 26), 17);
        caption.Outline = true;
        caption.AutoShrink = true;
        caption.SceneObject.AddComponent(new CaptionText { key = captionKey });
        return o.AddComponent(new StrokeButton());
    }

    /// <summary>
    /// The outer object is placed in canvas coordinates and the text fills it from its centre. What
    /// is returned is the inner label, so its SceneObject is the child "Text", not the named
    /// holder.
    /// </summary>
    private static Label Hint(SceneObject hud, string name, string text, float x, float y)
    {
        var hint = Ui.Text(At(hud, name, x, y, 120, 26), "Text", text, Vector2.Zero, new Vector2(120, 26), 15);
        hint.Outline = true;
        hint.Color = new Rgba(235, 240, 250, 210);
        return hint;
    }

    /// <summary>
    /// Shared by the bars, their marks, flashes and captions, so they stay aligned when it changes.
    /// With bar centres at -112 and 112, each bar's inner edge lies 112 - 103 = 9 from the middle
    /// and its outer edge at 215, within the panel's half width of 230.
    /// </summary>
    private const float BarWidth = 206;
    private static readonly Rgba LeftColour = new(90, 170, 255);
    private static readonly Rgba RightColour = new(255, 130, 70);

    /// <summary>
    /// The two remaining-power bars with their 60 % marks and flashes, and under them the landing meter; the hint
    /// that lights the stroke control to press lives here too, as it reads the same fight.
    /// </summary>
    private static void PowerBars(FishingSceneContext ctx, SceneObject hud, StrokeSideParts leftSide, StrokeSideParts rightSide)
    {
        // Between the workbench button and the inventory's page tabs, under the top row of buttons.
        var bars = At(hud, "PowerBars", 580, 594, 460, 72);
        // Takes no pointer input, and an alpha of 170 lets the scenery show through. The picture
        // is kept in a variable because LandingMeter also receives it.
        var panel = bars.AddComponent(new Image(SpriteNames.PanelDark) { RaycastTarget = false, Tint = new Rgba(255, 255, 255, 170) });
        var left = Bar(bars, "LeftBar", -112, LeftColour);
        var right = Bar(bars, "RightBar", 112, RightColour);
        var leftMark = Mark(left.SceneObject, "HoldMark");
        var rightMark = Mark(right.SceneObject, "HoldMark");
        var leftFlash = BarFlash(bars, "LeftFlash", -112);
        var rightFlash = BarFlash(bars, "RightFlash", 112);
        BarCaption(bars, "LeftCaption", "sol", -112);
        BarCaption(bars, "RightCaption", "sag", 112);
        bars.AddComponent(new healtbarson { healthbarsol = left, healthbarsag = right });

        // Spans 44 - 168 = -124 to 212 across the panel. The caption beside it ends at -176 + 46 =
        // -130, which leaves a gap of 6, so widening either one means moving the other.
        var meter = Ui.Node(bars, "LandingMeter", new Vector2(44, -21), new Vector2(336, 10))
            .AddComponent(new Slider { FillColor = Ui.Accent, value = 0 });
        var meterCaption = Ui.Text(bars, "LandingCaption", "landingmeter", new Vector2(-176, -21), new Vector2(92, 20), 16,
            TextAlign.Right);
        meterCaption.Outline = true;
        meterCaption.AutoShrink = true;
        meterCaption.SceneObject.AddComponent(new CaptionText { key = "landingmeter" });

        bars.AddComponent(new LandingMeter
        {
            guide = ctx.FightGuide,
            meter = meter,
            leftBar = left,
            rightBar = right,
            leftColour = LeftColour,
            rightColour = RightColour,
            leftMark = leftMark,
            rightMark = rightMark,
            panel = panel,
            meterCaption = meterCaption,
            sound = ctx.RodSound,
        });
        // Reads the same guide as LandingMeter, so the lit stroke control and the meter follow one
        // fight state.
        bars.AddComponent(new StrokeHint
        {
            guide = ctx.FightGuide,
            left = leftSide.With(leftFlash),
            right = rightSide.With(rightFlash),
            sound = ctx.RodSound,
        });
    }

    private static Slider Bar(SceneObject bars, string name, float x, Rgba colour)
    {
        var o = Ui.Node(bars, name, new Vector2(x, 3), new Vector2(BarWidth, 16));
        return o.AddComponent(new Slider { FillColor = colour });
    }

    /// <summary>The mark at 60 % of the fish's power on a bar: below it the catch fails.</summary>
    private static Slider Mark(SceneObject bar, string name)
    {
        // The share counts from the bar's left edge but the position counts from its centre, hence
        // the 0.5 taken off. A share of 0.6 gives 206 * 0.1 = 20.6 units right of the centre.
        // Using the guide's constant keeps the mark in step with the rule it shows.
        var o = Ui.Node(bar, name, new Vector2(BarWidth * ((float)FightGuide.HoldShare - 0.5f), 0), new Vector2(5, 24));
        o.PointerTarget = false;
        o.SetActive(false);
        return o.AddComponent(new Slider { value = 0 });
    }

    private static Image BarFlash(SceneObject bars, string name, float x)
    {
        // Larger than the 206 by 16 bar, so it stands out by 15 units at each end and 12 above and
        // below. Its x and y must match those of the bar.
        var flash = Ui.Picture(bars, name, SpriteNames.Highlight, new Vector2(x, 3), new Vector2(BarWidth + 30, 40));
        flash.SceneObject.SetActive(false);
        return flash;
    }

    private static void BarCaption(SceneObject bars, string name, string key, float x)
    {
        var caption = Ui.Text(bars, name, key, new Vector2(x, 23), new Vector2(BarWidth, 20), 16);
        caption.Outline = true;
        caption.SceneObject.AddComponent(new CaptionText { key = key });
    }

    /// <summary>
    /// Returns the critical relay so that the damage popup can use the same one.
    /// </summary>
    private static Kritik Effects(FishingSceneContext ctx, SceneObject hud, FishMotion fish, RodMotion rod)
    {
        var effects = Ui.Layer(hud, "FightEffects");
        var aura = PictureAt(effects, "BossAura", SpriteNames.BossAura, 600, 190, 200, 160);
        var spark = PictureAt(effects, "HitSpark", SpriteNames.HitSpark, 760, 196, 60, 60);
        var burst = PictureAt(effects, "CriticalBurst", SpriteNames.CriticalBurst, 760, 196, 90, 90);
        var particles = At(effects, "CriticalSparkle", 760, 196, 140, 140).AddComponent(new ParticleEffect
        {
            Style = "sparkle",
            Duration = 0.8f,
            Color = new Rgba(255, 215, 80),
        });
        // The critical relay lives on the effects layer, which is always active, so its step runs every frame; the
        // burst picture itself is hidden between bursts.
        var criticalEvents = effects.AddComponent(new Animator());
        var relay = effects.AddComponent(new Kritik());
        // Listens to two animators: the one on BossKritik's object, which FishingLayout adds
        // before the hud is built, and the one just added to this layer. Building the hud earlier
        // would leave the first one null.
        effects.AddComponent(new FightEffects
        {
            events = ctx.BossKritik.SceneObject.GetComponent<Animator>()!,
            criticalEvents = criticalEvents,
            sound = ctx.RodSound,
            fish = fish,
            rod = rod,
            spark = spark,
            burst = burst,
            burstParticles = particles,
            aura = aura,
        });
        return relay;
    }

    private static void Damage(FishingSceneContext ctx, SceneObject hud, FishMotion fish, Kritik relay)
    {
        // Oltakod gets the holder, while the popup component gets the label inside it; both belong
        // to the same damage number.
        var hasar = At(hud, "Hasar", 760, 300, 240, 64);
        hasar.PointerTarget = false;
        var label = Ui.Text(hasar, "Text", "", Vector2.Zero, new Vector2(240, 64), 34);
        label.Outline = true;
        label.Bold = true;
        ctx.Oltakod.Hasar = hasar;
        hasar.AddComponent(new DamagePopup
        {
            events = ctx.BossKritik.SceneObject.GetComponent<Animator>()!,
            label = label,
            fish = fish,
            kritikRelay = relay,
        });
    }

    private static void WrongStroke(FishingSceneContext ctx, SceneObject hud, FishMotion fish, RodMotion rod)
    {
        // Pointer input is switched off because the popup lies over the play area and should not
        // catch presses.
        var popup = At(hud, "WrongStroke", 700, 300, 240, 64);
        popup.PointerTarget = false;
        var label = Ui.Text(popup, "Text", "", Vector2.Zero, new Vector2(240, 64), 40);
        label.Outline = true;
        label.Bold = true;
        popup.AddComponent(new WrongStrokePopup { oko = ctx.Oltakod, label = label, fish = fish, rod = rod, sound = ctx.RodSound });
    }

    private static void MissingPart(FishingSceneContext ctx, SceneObject hud)
    {
        // Over the side panel, which is built after the controls.
        var ring = PictureAt(ctx.Popups, "MissingPartFlash", SpriteNames.Highlight, 60, 400, 90, 90);
        // Sits on the hud rather than on the ring, so the ring can be hidden without switching off
        // the component that shows it.
        hud.AddComponent(new MissingPartFlash { oko = ctx.Oltakod, panel = ctx.YanPanel, ring = ring });
    }

    private static void CatchCard(FishingSceneContext ctx, SceneObject hud)
    {
        var display = At(hud, "CatchDisplay", 640, 440, 300, 210);
        display.PointerTarget = false;
        // The card is a child of its own, so it can be hidden or moved while the CatchDisplay
        // component on the parent stays active.
        var card = Ui.Node(display, "Card", Vector2.Zero, new Vector2(300, 210));
        var background = card.AddComponent(new Image(SpriteNames.Panel) { RaycastTarget = false });
        // Starts without a sprite, as the catch is not known yet. Keeping the aspect ratio stops
        // pictures of other proportions from being stretched to 210 by 140.
        var picture = Ui.Picture(card, "Picture", null, new Vector2(0, 18), new Vector2(210, 140));
        picture.PreserveAspect = true;
        var title = Ui.Text(card, "Name", "", new Vector2(0, -78), new Vector2(280, 36), 24, color: Ui.Accent);
        title.Outline = true;
        title.Bold = true;
        var sparkle = Ui.Node(card, "Sparkle", Vector2.Zero, new Vector2(300, 210)).AddComponent(new ParticleEffect
        {
            Style = "confetti",
            Duration = 1.2f,
        });
        display.AddComponent(new CatchDisplay
        {
            balik = ctx.Baliklar,
            dataitem = ctx.DataItem,
            card = card,
            background = background,
            picture = picture,
            title = title,
            sparkle = sparkle,
        });
    }

    /// <summary>Places an object made by the common builders by its centre in canvas coordinates.</summary>
    private static void Place(SceneObject o, float x, float y)
    {
        // The common builders anchor at the parent's centre; a zero anchor makes the position
        // count from the canvas corner, as At does. This holds only if the parent covers the
        // canvas. Both values are overwritten, so any position given to the builder is lost.
        o.Anchor = Vector2.Zero;
        o.Position = new Vector2(x, y);
    }
}
