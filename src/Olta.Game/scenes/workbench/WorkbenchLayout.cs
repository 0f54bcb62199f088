using System.Numerics;
using Olta.Engine.Scenes;
using Olta.Engine.Widgets;
using Olta.Game.Inventory;
using Olta.Game.Workbench;

namespace Olta.Game.Scenes;

/// <summary>The fishing screen's part of this subsystem: the workbench panel, its slots and buttons, the potion indicators and the experience display.</summary>
public static class WorkbenchLayout
{
    // The panel's parent sits so that the bench's open position (-300, -165) puts the panel in the gap between the
    // tutorial's speech box of the bench step and the inventory pages, below the power bars, so that items can be
    // carried to it from the pages and the rod slots and the bench help can talk beside it.
    private static readonly Vector2 AreaCentre = new(990, 500);
    private static readonly Vector2 PanelSize = new(264, 440);
    private static readonly Vector2 ChestSlotAt = new(-56, 124);
    private static readonly Vector2 SideSlotAt = new(66, 124);
    private static readonly Vector2 ActionButtonAt = new(0, -172);
    private static readonly Vector2 ActionButtonSize = new(220, 50);

    public static void Build(FishingSceneContext ctx)
    {
        var sandik = ctx.Sandik;
        BuildBenchButton(ctx, sandik);
        BuildPanel(ctx, sandik);
        BuildPotionIndicators(ctx);
        BuildExperienceDisplay(ctx);
    }

    private static void BuildBenchButton(FishingSceneContext ctx, Sandik sandik)
    {
        var button = Ui.Button(ctx.Hud, "BenchButton", "", new Vector2(-180, 328), new Vector2(140, 40),
            nameof(Sandik.SandikGizleAc), sandik.SandikGizleAc, SpriteNames.IconBench);
        sandik.SandikBtnText = button.SceneObject.GetChild(0).GetComponent<Label>();
    }

    private static void BuildPanel(FishingSceneContext ctx, Sandik sandik)
    {
        var area = Ui.Node(ctx.Panels, "Workbench", AreaCentre, Vector2.Zero, Vector2.Zero);
        area.PointerTarget = false;
        var panel = Ui.Panel(area, "WorkbenchPanel", Sandik.ClosedPosition, PanelSize, SpriteNames.PanelWood);
        sandik.SandikPanel = panel;

        // Child order: 0 title, 1 chest slot, 2 enhancement slot, 3 bait slot, then the rest.
        var title = Ui.Text(panel, "Title", "", new Vector2(-10, 194), new Vector2(200, 34), 24);
        title.Outline = true;
        title.Bold = true;
        sandik.sandikname = title;

        var chest = ChestSlot(panel);
        var enhancement = SideSlot(panel, "EnhancementSlot");
        var bait = SideSlot(panel, "BaitSlot");
        var info = InfoPanel(panel);

        var open = Ui.Button(panel, "OpenButton", "", ActionButtonAt, ActionButtonSize, "baliksec", ctx.Rewards.baliksec,
            fontSize: 24);
        var upgrade = Ui.Button(panel, "UpgradeButton", "", ActionButtonAt, ActionButtonSize,
            nameof(Sandik.ButtonYukselt), sandik.ButtonYukselt, fontSize: 24);
        var enchant = Ui.Button(panel, "EnchantButton", "", ActionButtonAt, ActionButtonSize,
            nameof(Sihirler.EkleDegistir), ctx.Spells.EkleDegistir, fontSize: 24);
        var produce = Ui.Button(panel, "ProduceButton", "", ActionButtonAt, ActionButtonSize,
            nameof(YemUret.UretimSec), ctx.BaitMaker.UretimSec, fontSize: 24);
        foreach (var b in new[] { open, upgrade, enchant, produce })
        {
            b.SceneObject.SetActive(false);
            ctx.Cues.Voice(b, SoundNames.Bench);
        }
        Ui.IconButton(panel, "CloseButton", SpriteNames.Close, new Vector2(PanelSize.X / 2 - 24, PanelSize.Y / 2 - 24),
            38, nameof(Sandik.SandikGizleAc), sandik.SandikGizleAc);

        var failure = Ui.Picture(panel, "FailureCue", SpriteNames.Failure, ChestSlotAt, new Vector2(104, 104));
        failure.SceneObject.SetActive(false);
        var confetti = Ui.Node(panel, "Confetti", Vector2.Zero, PanelSize);
        confetti.PointerTarget = false;
        var effect = confetti.AddComponent(new ParticleEffect { Style = "confetti", Duration = 2f });

        // The bench's own failure sound; the congratulation sound is the tutorial's, which a success asks for.
        var failureSound = Ui.Node(panel, "FailureSound", Vector2.Zero, Vector2.Zero);

        sandik.ArttirmaSlot = enhancement;
        sandik.SandikBilgiPanel = info;
        sandik.AcButton = open.SceneObject;
        sandik.YükseltButton = upgrade.SceneObject;
        sandik.SihirleButton = enchant.SceneObject;
        sandik.AcBttnText = Caption(open);
        sandik.YuksltBtnTxt = Caption(upgrade);
        sandik.ShrleBtnTxt = Caption(enchant);
        sandik.YemUretBtnText = Caption(produce);
        sandik.tebrikpartcul = effect;
        sandik.FailureSound = failureSound.AddComponent(new AudioSource { clip = SoundNames.Failure });
        sandik.FailureCue = failure.SceneObject;

        var chestWidget = chest.AddComponent(new SandikSlot());
        chestWidget.SandikSlotu = chest;
        chestWidget.Yemslot = bait;
        chestWidget.YemUretButton = produce.SceneObject;
        enhancement.AddComponent(new ArttirmaSlot()).ArttirmaSlotu = enhancement;
        chest.AddComponent(new HoverInfo());
        enhancement.AddComponent(new HoverInfo());
        var baitWidget = bait.AddComponent(new YemSlot());
        baitWidget.Yemslot = bait;
        baitWidget.YemUretButton = produce.SceneObject;
        bait.AddComponent(new HoverInfo());
        enhancement.SetActive(false);
        bait.SetActive(false);
    }

    private static SceneObject ChestSlot(SceneObject panel)
    {
        var chest = Ui.Node(panel, "ChestSlot", ChestSlotAt, new Vector2(104, 104));
        chest.Tag = "SandikSlot";
        var face = Ui.Slot(chest, "Face", Vector2.Zero, 104);
        face.GetChild(0).GetComponent<Image>()!.sprite = SpriteNames.BosSlot;
        return chest;
    }

    // A side slot's label covers the slot inside its frame: it holds the caption while empty and the count while filled.
    private static SceneObject SideSlot(SceneObject panel, string name)
    {
        // As large as the chest slot, so the caption fits at the slot labels' size in every language; a longer one
        // shrinks rather than run over the frame.
        var slot = Ui.Node(panel, name, SideSlotAt, new Vector2(104, 104));
        var face = Ui.Slot(slot, "Face", Vector2.Zero, 104);
        face.GetChild(0).GetComponent<Image>()!.sprite = SpriteNames.BosSlot;
        var label = face.GetChild(1);
        label.Position = new Vector2(0, 0);
        label.Size = new Vector2(90, 92);
        var text = label.GetComponent<Label>()!;
        text.Align = TextAlign.Center;
        text.FontSize = 16;
        text.AutoShrink = true;
        return slot;
    }

    private static SceneObject InfoPanel(SceneObject panel)
    {
        // Child 0 the target level, child 1 the cost and the first material, child 2 the details: the levels, the
        // chance and each material as owned/needed.
        var info = Ui.Panel(panel, "UpgradeInfo", new Vector2(0, -22), new Vector2(240, 172), SpriteNames.PanelDark);
        info.GetComponent<Image>()!.Tint = Ui.DeepPanel;
        var level = Ui.Text(info, "Level", "", new Vector2(0, 66), new Vector2(222, 28), 19, color: Ui.Accent);
        level.Bold = true;
        level.Wrap = false;
        level.AutoShrink = true;
        var cost = Ui.Text(info, "Cost", "", new Vector2(0, 28), new Vector2(222, 44), 17);
        cost.AutoShrink = true;
        // Inset from the panel's rounded frame as far as the centred lines above it.
        var details = Ui.Text(info, "Details", "", new Vector2(0, -44), new Vector2(204, 96), 16, TextAlign.TopLeft);
        details.AutoShrink = true;
        info.SetActive(false);
        return info;
    }

    private static Label Caption(Button button) => button.SceneObject.GetChild(0).GetComponent<Label>()!;

    private static void BuildPotionIndicators(FishingSceneContext ctx)
    {
        ctx.Rewards.iksir1 = PotionIndicator(ctx.Hud, "CriticalPotion", new Vector2(-450, 278));
        ctx.Rewards.iksir2 = PotionIndicator(ctx.Hud, "DestroyPotion", new Vector2(-340, 278));
    }

    // Child 0 the potion's picture, child 1 the time its boost has left.
    private static SceneObject PotionIndicator(SceneObject hud, string name, Vector2 position)
    {
        var indicator = Ui.Panel(hud, name, position, new Vector2(104, 46), SpriteNames.PanelDark);
        indicator.PointerTarget = false;
        Ui.Picture(indicator, "Picture", null, new Vector2(-29, 0), new Vector2(40, 40));
        var time = Ui.Text(indicator, "TimeLeft", "", new Vector2(20, 0), new Vector2(60, 36), 21);
        time.Bold = true;
        time.Outline = true;
        indicator.SetActive(false);
        return indicator;
    }

    private static void BuildExperienceDisplay(FishingSceneContext ctx)
    {
        var spells = ctx.Spells;
        // Above the pier, next to the rod's tip, clear of the side panel and of the bench.
        var display = Ui.Node(ctx.Hud, "ExperienceDisplay", new Vector2(-440, -195), new Vector2(140, 56));
        display.PointerTarget = false;
        var badge = Ui.Node(display, "EXP", Vector2.Zero, new Vector2(140, 56));
        badge.AddComponent(new Image(SpriteNames.PanelDark));
        var expText = Ui.Text(badge, "Text", "+1 EXP", new Vector2(24, 0), new Vector2(88, 44), 21, color: Ui.Accent);
        expText.Bold = true;
        expText.Wrap = false;
        expText.Outline = true;
        var item = Ui.Node(badge, "EXPitem", new Vector2(-42, 0), new Vector2(50, 50));
        item.AddComponent(new Image(SpriteNames.ExpStar));
        var itemImage = Ui.Picture(item, "ExpItemImage", null, Vector2.Zero, new Vector2(42, 42));

        spells.EXP = badge;
        spells.EXPitem = item;
        spells.ExpItemImage = itemImage.SceneObject;
        spells.EXPanim = badge.AddComponent(new Animator());
        spells.EXPitemanim = item.AddComponent(new Animator());
        var shower = display.AddComponent(new ExperienceDisplay());
        shower.Badge = badge;
        shower.BadgeAnimator = spells.EXPanim;
    }
}
