using System.Numerics;
using Olta.Engine.Scenes;
using Olta.Engine.Widgets;
using Olta.Game.Inventory;

namespace Olta.Game.Scenes;

/// <summary>
/// The fishing screen's part of this subsystem: the inventory pages, the side panel's rod slots, the carry slot, the
/// information panel and the shop. The side panel stands at the left above the pier, the pages at the right above
/// the cast buttons, the Pulcoin panel and the shop button at the left of the top bar.
/// </summary>
public static class InventoryLayout
{
    // Canvas centres of the panels as shown.
    private static readonly Vector2 PagesCentre = new(1046, 412);
    private static readonly Vector2 SidePanelCentre = new(66, 416);
    private static readonly Vector2 SideTitleCentre = new(66, 648);
    private static readonly Vector2 ShopCentre = new(560, 420);
    private static readonly Vector2 ShopTitleCentre = new(560, 534);
    private static readonly Vector2 Hidden = new(1800, 1800);

    public static void Build(FishingSceneContext ctx)
    {
        BuildPulcoinPanel(ctx);
        BuildPages(ctx);
        BuildSidePanel(ctx);
        BuildShop(ctx);
        BuildInfoPanel(ctx);
        BuildConfirmation(ctx);
        BuildCountEntry(ctx);
        BuildCarrySlot(ctx);
    }

    private static void BuildPulcoinPanel(FishingSceneContext ctx)
    {
        var panel = At(ctx.Hud, "PulcoinPanel", new Vector2(122, 688), new Vector2(220, 40));
        panel.AddComponent(new Image(SpriteNames.PanelDark));
        var label = Ui.Text(panel, "Text", "", new Vector2(18, 0), new Vector2(170, 32), 20, TextAlign.Left, Ui.Accent);
        label.Bold = true;
        label.AutoShrink = true;
        Ui.Picture(panel, "Coin", SpriteNames.Coin, new Vector2(-88, 0), new Vector2(30, 30));
        ctx.Envanter.PulcoinPanel = panel;
        ctx.PulcoinPanel = panel;
    }

    private static void BuildPages(FishingSceneContext ctx)
    {
        var env = ctx.Envanter;
        var holder = At(ctx.Hud, "Inventory", PagesCentre, new Vector2(440, 300));
        holder.PointerTarget = false;
        ctx.InventoryPages = holder;
        var template = InventoryTemplates.ItemSlot<EnvanterSlot>();
        var page1 = Ui.Panel(holder, "Page1", Envanter.PageHidden, new Vector2(434, 290));
        var page2 = Ui.Panel(holder, "Page2", Envanter.PageHidden, new Vector2(434, 290));
        var page3 = Ui.Panel(holder, "Page3", Envanter.PageHidden, new Vector2(434, 290));
        env.slot = template;
        env.deger = page1;
        env.deger2 = page2;
        env.deger3 = page3;
        env.sayfa2 = page2.AddComponent(new Envanter2 { slot = template, Envantery2 = page2 });
        env.sayfa3 = page3.AddComponent(new Envanter3 { slot = template });

        // Page buttons and the hide toggle in a row above the right half of the pages, clear of the fight's bars.
        float row = PagesCentre.Y + 178;
        env.degerenvbutn1 = PageButton(ctx, "PageButton1", "1", new Vector2(966, row), "envantr1", env.envantr1);
        env.degerenvbutn2 = PageButton(ctx, "PageButton2", "2", new Vector2(1014, row), "envantr2", env.envantr2);
        env.degerenvbutn3 = PageButton(ctx, "PageButton3", "3", new Vector2(1062, row), "envantr3", env.envantr3);
        var toggle = Ui.Button(ctx.Hud, "InventoryToggle", "", new Vector2(1186, row), new Vector2(150, 40),
            "EnvanterGizleAc", env.EnvanterGizleAc, SpriteNames.IconBag, 18);
        Place(toggle.SceneObject, new Vector2(1186, row));
        env.envantertext = toggle.SceneObject.GetChild(0).GetComponent<Label>();
    }

    private static SceneObject PageButton(FishingSceneContext ctx, string name, string caption, Vector2 centre,
        string operation, Action action)
    {
        var button = Ui.Button(ctx.Hud, name, caption, centre, new Vector2(44, 36), operation, action);
        Place(button.SceneObject, centre);
        return button.SceneObject;
    }

    private static void BuildSidePanel(FishingSceneContext ctx)
    {
        var env = ctx.Envanter;
        var holder = Ui.Panel(ctx.Hud, "SidePanel", Envanter.SidePanelShown, new Vector2(112, 440));
        AnchorSoThat(holder, Envanter.SidePanelShown, SidePanelCentre);
        env.YanPanelSakla = holder;
        ctx.SidePanel = holder;

        // The side panel's own object is the panel of the five slots, so it hears the pointer enter and leave.
        var yp = ctx.YanPanel;
        var slots = yp.SceneObject;
        slots.SetParent(holder);
        slots.Position = Vector2.Zero;
        slots.Size = holder.Size;
        yp.YanPanels = slots;
        yp.OltaSlot = InventoryTemplates.RodSlot();
        // The rod on the pier shows the equipped models.
        yp.skinolta = ctx.RodPicture;

        var title = Ui.Text(ctx.Hud, "SidePanelTitle", "", Envanter.SideTitleShown, new Vector2(112, 20), 18);
        title.Outline = true;
        title.Bold = true;
        AnchorSoThat(title.SceneObject, Envanter.SideTitleShown, SideTitleCentre);
        env.Yanpnltext = title.SceneObject;
        env.yanpaneltxt = title;
        ctx.SidePanelTitle = title;
    }

    private static void BuildShop(FishingSceneContext ctx)
    {
        var market = ctx.Market;
        var shop = Ui.Panel(ctx.Panels, "Shop", Hidden, new Vector2(340, 232));
        AnchorSoThat(shop, new Vector2(260, 40), ShopCentre);
        shop.Position = Hidden;
        Ui.IconButton(shop, "Close", SpriteNames.Close, new Vector2(166, 112), 34, "MarketGizleAc", market.MarketGizleAc);
        var title = Ui.Panel(ctx.Panels, "ShopTitle", Hidden, new Vector2(200, 36), SpriteNames.PanelWood);
        AnchorSoThat(title, new Vector2(-40, 114), ShopTitleCentre);
        title.Position = Hidden;
        var caption = Ui.Text(title, "Text", "", Vector2.Zero, new Vector2(190, 30), 20);
        caption.Bold = true;
        caption.Outline = true;
        market.Markety = shop;
        market.degerMarket = shop;
        market.MarketText = title;
        market.degerText = title;
        market.markettxt = caption;
        market.Marketslot = InventoryTemplates.ShopSlot();
        ctx.ShopPanel = shop;

        var button = Ui.Button(ctx.Hud, "ShopButton", "", new Vector2(306, 688), new Vector2(128, 40), "MarketGizleAc",
            market.MarketGizleAc, SpriteNames.IconShop);
        Place(button.SceneObject, new Vector2(306, 688));
        ctx.Envanter.marketbtntxt = button.SceneObject.GetChild(0).GetComponent<Label>();
        ctx.ShopButton = button.SceneObject;
    }

    private static void BuildInfoPanel(FishingSceneContext ctx)
    {
        var env = ctx.Envanter;
        var panel = Ui.Panel(ctx.Popups, "InfoPanel", Vector2.Zero, new Vector2(320, env.InfoPanelHeight),
            SpriteNames.Tooltip);
        panel.Anchor = Vector2.Zero;
        panel.Pivot = new Vector2(0.5f, 1);
        panel.PointerTarget = false;
        var name = TopText(panel, "Name", 14, 28, 20, TextAlign.Center);
        name.Bold = true;
        name.Color = Ui.Accent;
        TopText(panel, "Text", 44, 116, 16, TextAlign.TopLeft);
        // A rod part's main text takes two lines: its spell block follows right under them.
        var spellTitle = TopText(panel, "SpellTitle", 92, 22, 17, TextAlign.Left);
        spellTitle.Bold = true;
        spellTitle.Color = Ui.Accent;
        TopText(panel, "SpellText", 116, 70, 16, TextAlign.TopLeft);
        panel.SetActive(false);
        env.BilgiPanel = panel;
        env.degerBilgi = panel;
        env.blgpnSihirler = spellTitle;
        ctx.InfoPanel = panel;
    }

    /// <summary>A label of the information panel, hung from its top edge.</summary>
    private static Label TopText(SceneObject panel, string name, float top, float height, float fontSize, TextAlign align)
    {
        var label = Ui.Text(panel, name, "", new Vector2(0, -top - height / 2), new Vector2(296, height), fontSize, align);
        label.SceneObject.Anchor = new Vector2(0.5f, 1);
        label.Outline = true;
        return label;
    }

    private static void BuildConfirmation(FishingSceneContext ctx)
    {
        var env = ctx.Envanter;
        var blocker = Ui.Shade(ctx.Popups, "ConfirmBlocker");
        var panel = Ui.Panel(ctx.Popups, "Confirm", new Vector2(0, 20), new Vector2(460, 190));
        var question = Ui.Text(panel, "Text", "", new Vector2(0, 36), new Vector2(420, 90), 22);
        question.Outline = true;
        var yes = Ui.Button(panel, "Yes", "", new Vector2(-90, -54), new Vector2(140, 48), "SatinAlSatEvet", env.SatinAlSatEvet);
        var no = Ui.Button(panel, "No", "", new Vector2(90, -54), new Vector2(140, 48), "SatinAlSatHayir", env.SatinAlSatHayir);
        panel.SetActive(false);
        env.SatinAlSatPanel = panel;
        env.SatinAlSatPerde = blocker;
        env.evetbtntxt = yes.SceneObject.GetChild(0).GetComponent<Label>();
        env.hayirbtntxt = no.SceneObject.GetChild(0).GetComponent<Label>();
    }

    private static void BuildCountEntry(FishingSceneContext ctx)
    {
        var env = ctx.Envanter;
        // A compact strip hanging below the pointer; its background lets releases through to the slots it covers.
        var panel = Ui.Panel(ctx.Popups, "CountEntry", Vector2.Zero, new Vector2(214, 50));
        panel.Pivot = new Vector2(0.5f, 1);
        panel.GetComponent<Image>()!.RaycastTarget = false;
        var hint = Ui.Text(panel, "Hint", "", new Vector2(-54, 0), new Vector2(92, 40), 16);
        hint.Outline = true;
        hint.AutoShrink = true;
        var input = Ui.Node(panel, "Input", new Vector2(33, 0), new Vector2(72, 36)).AddComponent(new InputField
        {
            DigitsOnly = true,
            Placeholder = "0",
        });
        Ui.IconButton(panel, "Close", SpriteNames.Close, new Vector2(88, 0), 28, "ItemSayiGirKapali", env.ItemSayiGirKapali);
        panel.SetActive(false);
        env.ItemSayiGir = panel;
        env.SayiCek = input;
        env.sayigirtxt = hint;
    }

    private static void BuildCarrySlot(FishingSceneContext ctx)
    {
        var carried = Ui.Slot(ctx.Carry, "CarrySlot", Vector2.Zero, InventoryTemplates.SlotSize);
        // The floating slot follows the pointer under it: it must never catch the release meant for a slot.
        carried.PointerTarget = false;
        carried.GetComponent<Image>()!.RaycastTarget = false;
        carried.GetChild(1).GetComponent<Label>()!.AutoShrink = true;
        carried.SetActive(false);
        ctx.Carrier.TasimaSlotum = carried;
    }

    /// <summary>An object of the layer placed by its centre on the canvas.</summary>
    private static SceneObject At(SceneObject layer, string name, Vector2 centre, Vector2 size)
    {
        var o = Ui.Node(layer, name, Vector2.Zero, size);
        Place(o, centre);
        return o;
    }

    private static void Place(SceneObject o, Vector2 centre)
    {
        o.Anchor = Vector2.Zero;
        o.Position = centre;
    }

    /// <summary>
    /// Sets the anchor of <paramref name="o"/> (a child of a layer covering the canvas) so that its anchored position
    /// <paramref name="position"/>, the one the game's rules move it to, puts its centre at <paramref name="centre"/>.
    /// </summary>
    private static void AnchorSoThat(SceneObject o, Vector2 position, Vector2 centre)
    {
        var parent = o.Parent!.WorldRect;
        o.Anchor = (centre - position - parent.Min) / new Vector2(parent.Width, parent.Height);
        o.Position = position;
    }
}
