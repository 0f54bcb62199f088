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
        Controls(ctx, hud);
        PowerBars(ctx, hud);
        var relay = Effects(ctx, hud, fish, rod);
        Damage(ctx, hud, fish, relay);
        CatchCard(ctx, hud);

        var messages = Ui.Button(hud, "MessageButton", "", new Vector2(0, 0), new Vector2(214, 52),
            "MessagePanelGizleAc", ctx.Menu.MessagePanelGizleAc, SpriteNames.IconMessages, 19);
        Place(messages.SceneObject, 1166, 686);
        oko.MesajButontxt = messages.SceneObject;
        ctx.MessageButton = messages.SceneObject;
    }

    private static void Controls(FishingSceneContext ctx, SceneObject hud)
    {
        var oko = ctx.Oltakod;
        var cast = Ui.Button(hud, "CastButton", "", Vector2.Zero, new Vector2(190, 84), "SpaceButonClick",
            oko.SpaceButonClick, SpriteNames.IconCast, 28);
        Place(cast.SceneObject, 1170, 64);
        oko.AtCek = cast.SceneObject.Find("Text")!.GetComponent<Label>();
        Hint(hud, "CastHint", "Space", 1170, 122);

        StrokeButton(hud, "LeftButton", SpriteNames.IconLeft, "sol", 890, 64)
            .Bind("SolButonDown", oko.SolButonDown, "SolButonUp", oko.SolButonUp);
        Hint(hud, "LeftHint", "A", 890, 130);
        StrokeButton(hud, "RightButton", SpriteNames.IconRight, "sag", 1006, 64)
            .Bind("SagButonDown", oko.SagButonDown, "SagButonUp", oko.SagButonUp);
        Hint(hud, "RightHint", "D", 1006, 130);
    }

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

    private static void Hint(SceneObject hud, string name, string text, float x, float y)
    {
        var hint = Ui.Text(At(hud, name, x, y, 120, 22), "Text", text, Vector2.Zero, new Vector2(120, 22), 15);
        hint.Outline = true;
        hint.Color = new Rgba(235, 240, 250, 210);
    }

    private static void PowerBars(FishingSceneContext ctx, SceneObject hud)
    {
        // Between the workbench button and the inventory's page tabs, under the top row of buttons.
        var bars = At(hud, "PowerBars", 580, 594, 460, 56);
        bars.AddComponent(new Image(SpriteNames.PanelDark) { RaycastTarget = false, Tint = new Rgba(255, 255, 255, 170) });
        var left = Bar(bars, "LeftBar", -112, new Rgba(90, 170, 255));
        var right = Bar(bars, "RightBar", 112, new Rgba(255, 130, 70));
        BarCaption(bars, "LeftCaption", "sol", -112);
        BarCaption(bars, "RightCaption", "sag", 112);
        bars.AddComponent(new healtbarson { healthbarsol = left, healthbarsag = right });
    }

    private static Slider Bar(SceneObject bars, string name, float x, Rgba colour)
    {
        var o = Ui.Node(bars, name, new Vector2(x, -8), new Vector2(206, 20));
        return o.AddComponent(new Slider { FillColor = colour });
    }

    private static void BarCaption(SceneObject bars, string name, string key, float x)
    {
        var caption = Ui.Text(bars, name, key, new Vector2(x, 15), new Vector2(206, 20), 15);
        caption.Outline = true;
        caption.SceneObject.AddComponent(new CaptionText { key = key });
    }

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
        burst.SceneObject.AddComponent(new Animator());
        var relay = burst.SceneObject.AddComponent(new Kritik());
        effects.AddComponent(new FightEffects
        {
            events = ctx.BossKritik.SceneObject.GetComponent<Animator>()!,
            criticalEvents = burst.SceneObject.GetComponent<Animator>()!,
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

    private static void CatchCard(FishingSceneContext ctx, SceneObject hud)
    {
        var display = At(hud, "CatchDisplay", 640, 440, 300, 210);
        display.PointerTarget = false;
        var card = Ui.Node(display, "Card", Vector2.Zero, new Vector2(300, 210));
        var background = card.AddComponent(new Image(SpriteNames.Panel) { RaycastTarget = false });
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
        o.Anchor = Vector2.Zero;
        o.Position = new Vector2(x, y);
    }
}
