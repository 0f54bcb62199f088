/*
 * Checks what the fishing screen shows around the inventory: the information panel, the Pulcoin
 * label, the pages with their buttons and toggle, the layout of the panels and the redrawing of
 * slots. The tests write records or click on a headless screen, run frames so that the widgets
 * take the change over, and compare texts, positions and sprites. Expected panel texts are put
 * together from the screen's own language texts and the record's fields, so they do not depend on
 * the wording. The canvas is taken to be 1280 by 720.
 */
using System.Globalization;
using System.Numerics;
using Olta.Engine.Hosting;
using Olta.Game.Data;
using Olta.Game.Inventory;
using Olta.Game.Persistence;
using Olta.Game.Platform;
using Olta.Game.Scenes;
using static Olta.Game.Data.Item;

namespace Olta.Game.Tests.Inventory;

public class ScreenTests
{
    private const string Info = "Canvas/Popups/InfoPanel";

    [Fact]
    public void Information_panel_of_a_level_2_line_shows_experience_power_and_spells()
    {
        var screen = new InventoryScreen();
        // A tier-2 line of level 2: the spell component works out that it needs 14 experience for the next level.
        var line = screen.Put(0, 365);
        (line.itemotoexp, line.itemgucu, line.sihir1, line.sihirmiktar1) = (5, 100, Sihirler.Kritik, 8);
        // The press opens the panel without the resting delay, and the button stays down while the
        // panel is read because the release closes it.
        screen.Host.PointerDown(InventoryScreen.Slot(0));
        screen.Host.Frames(2);

        string level = screen.Text("blgpnlsvye"), power = screen.Text("blgpnlguc");
        Assert.True(screen.Object(Info).ActiveSelf);
        Assert.Equal(line.itemismi, screen.Host.Label(Info + "/Name").text);
        Assert.Equal(level + "\t: 2 (5/14 EXP)\n" + power + "\t\t: <b><color=purple>100</color></b>",
            screen.Host.Label(Info + "/Text").text);
        Assert.True(screen.Object(Info + "/SpellTitle").ActiveSelf);
        // The bare name Sihirler is the enum of spell kinds; the qualified one is the component
        // that holds their display names.
        var names = screen.Host.Get<Olta.Game.Workbench.Sihirler>("TasimaSlotu").SihirAd;
        // A kind beyond the end of the name list gives an empty name instead of an index error.
        string Name(Sihirler kind) => (int)kind < names.Count ? names[(int)kind] : "";
        // All three spell lines are expected even though only the first spell was set: the other
        // two show the name of Bos and amount 0.
        Assert.Equal("- " + Name(Sihirler.Kritik) + "8\n- " + Name(Sihirler.Bos) + "0\n- " + Name(Sihirler.Bos) + "0",
            screen.Host.Label(Info + "/SpellText").text);

        screen.Host.PointerUp(InventoryScreen.Slot(0));
        Assert.False(screen.Object(Info).ActiveSelf);
    }

    [Theory]
    [InlineData(1, false)] // a fish
    [InlineData(701, true)] // a bait ingredient: the kind in purple
    public void Information_panel_of_other_goods_shows_level_kind_and_description(int id, bool purple)
    {
        var screen = new InventoryScreen();
        var record = screen.Put(0, id, 3);
        screen.Host.PointerDown(InventoryScreen.Slot(0));
        screen.Host.Frames(2);

        string kind = screen.Text(id == 1 ? "Balik" : "YemYapma");
        string head = screen.Text("blgpnlsvye") + "\t: " + record.itemseviye + "\n" + screen.Text("blgpnltur") + "\t\t: ";
        // For an ingredient the colour spans both kind and description while bold covers the kind
        // alone; for a fish the same text carries no tags.
        Assert.Equal(purple
                ? head + "<color=purple><b>" + kind + "</b>\n\n- " + record.itembilgi + "</color>"
                : head + kind + "\n\n- " + record.itembilgi,
            screen.Host.Label(Info + "/Text").text);
        Assert.False(screen.Object(Info + "/SpellTitle").ActiveSelf);
        Assert.False(screen.Object(Info + "/SpellText").ActiveSelf);
    }

    [Theory]
    [InlineData("Canvas/Hud/Inventory/Page1/Slot12")] // the left column of the pages: beside the pointer
    [InlineData("Canvas/Hud/Inventory/Page1/Slot23")] // the lower right corner
    [InlineData("Canvas/Hud/SidePanel/YanPanel/Misina")] // the far left: it goes to the other side
    [InlineData("Canvas/Hud/SidePanel/YanPanel/Yem")]
    public void Information_panel_stays_on_the_canvas(string path)
    {
        var screen = new InventoryScreen();
        // Every row gets all four records, so whichever path is pressed has something to show.
        var rod = screen.New(307);
        screen.Inventory.items[12] = rod;
        screen.Inventory.items[23] = screen.New(1, 4);
        screen.Side.OltaItem[0] = screen.New(321);
        screen.Side.OltaItem[4] = screen.New(600, 9);
        screen.Host.PointerDown(path);
        screen.Host.Frames(2);

        var panel = screen.Object(Info);
        Assert.True(panel.ActiveSelf);
        var r = panel.WorldRect;
        Assert.True(r.Min.X >= 0 && r.Min.Y >= 0 && r.Max.X <= 1280 && r.Max.Y <= 720, $"{r} leaves the canvas");
        var pointer = screen.Object(path).WorldRect.Center;
        // The press lands on the middle of the slot, so that point must stay outside the panel.
        Assert.False(r.Contains(pointer), "the panel hides what the pointer is on");
    }

    [Fact]
    public void Information_panel_keeps_its_place_while_a_spell_item_is_on_the_bench()
    {
        var screen = new InventoryScreen();
        screen.Put(0, 1, 2);
        var bench = screen.Host.Get<Olta.Game.Workbench.Sandik>("Sandik");
        // A spell item lies in the enhancement slot only next to a rod part in the chest slot.
        bench.SandikItem[0] = screen.New(300);
        bench.ArttirmaItem[0] = screen.New(158);
        var panel = screen.Object(Info);
        // An arbitrary place set before the press: finding the panel still there shows that
        // opening it did not move it.
        panel.WorldPosition = new Vector2(700, 500);

        screen.Host.PointerDown(InventoryScreen.Slot(0));
        screen.Host.Frames(2);

        Assert.True(panel.ActiveSelf);
        Assert.Equal(new Vector2(700, 500), panel.WorldPosition);
    }

    /// <summary>
    /// The number is grouped and rounded to whole coins, so 11.5 reads 12. Zero yields no digit at
    /// all, which leaves the text starting with a space.
    /// </summary>
    [Theory]
    [InlineData(1234567, "1,234,567 Pulcoins")]
    [InlineData(11.5, "12 Pulcoins")]
    [InlineData(0, " Pulcoins")]
    public void Pulcoin_label_groups_the_balance(double balance, string text)
    {
        var screen = new InventoryScreen();
        screen.Inventory.Pulcoin = balance;
        screen.Host.Frames(2);

        Assert.Equal(text, screen.Host.Label("Canvas/Hud/PulcoinPanel/Text").text);
    }

    [Fact]
    public void Pulcoin_label_follows_the_device_number_format()
    {
        var info = new FixedSystemInfo(SystemLanguage.Turkish, CultureInfo.GetCultureInfo("tr-TR"));
        // This test builds its own host, because the system information has to be replaced while
        // the game installs, before the scene loads and writes its labels. The balance comes from
        // the player data in the process, not from a write to the inventory.
        var host = new HeadlessHost(7, e =>
        {
            OltaGame.InstallHeadless(e, s => s.Set<ISystemInfo>(info));
            e.Process.Set(new PlayerDataStore { tanitimyardim = 1, pulcoin = 1234567 });
        });
        host.Load(FishingScene.Name);
        host.Frames(4);

        // Turkish format groups with dots, where the test above expects commas.
        Assert.Equal("1.234.567 Pulcoins", host.Label("Canvas/Hud/PulcoinPanel/Text").text);
    }

    [Theory]
    [InlineData("Canvas/Hud/PageButton1", 1)]
    [InlineData("Canvas/Hud/PageButton2", 2)]
    [InlineData("Canvas/Hud/PageButton3", 3)]
    public void Page_buttons_show_one_page(string button, int page)
    {
        var screen = new InventoryScreen();

        screen.Click(button);
        screen.Host.Frames(2);

        for (int p = 1; p <= 3; p++)
        {
            // Pages are shown and hidden by moving them, so the position tells which is open, not
            // the active flag.
            Assert.Equal(p == page ? Envanter.PageShown : Envanter.PageHidden,
                screen.Object("Canvas/Hud/Inventory/Page" + p).Position);
        }
        // Slot numbers run on across the pages, 24 to each: page 3 starts at 24 * 2 = 48 and ends
        // at 71.
        var first = screen.Object($"Canvas/Hud/Inventory/Page{page}/Slot{24 * (page - 1)}");
        Assert.Equal(24 * (page - 1), first.GetComponent<EnvanterSlot>()!.slotsayi);
        // Only children with the slot component are counted, so other objects on the page do not
        // disturb the number.
        Assert.Equal(24, screen.Object("Canvas/Hud/Inventory/Page" + page).Children.Count(c => c.GetComponent<EnvanterSlot>() != null));
    }

    [Fact]
    public void Items_move_between_pages()
    {
        var screen = new InventoryScreen();
        screen.Put(0, 1, 6);
        screen.Click(InventoryScreen.Slot(0));
        // The record is in hand during this click: a page button must neither drop it nor take it,
        // or slot 71 would stay empty.
        screen.Click("Canvas/Hud/PageButton3");
        screen.Click("Canvas/Hud/Inventory/Page3/Slot71");

        Assert.Equal(6, screen.Inventory.items[71].itemmiktar);
        Assert.False(screen.Inventory.items[0].HasName);
    }

    [Fact]
    public void The_toggle_hides_only_the_inventory_and_brings_back_the_selected_page()
    {
        var screen = new InventoryScreen();
        // Page 2 is not the page open at the start, so its return after the second toggle shows
        // that the selection was remembered.
        screen.Click("Canvas/Hud/PageButton2");
        // Both positions are taken before the toggle, as the reference for what must stay and what
        // must move.
        var coins = screen.Object("Canvas/Hud/PulcoinPanel").Position;
        var button = screen.Object("Canvas/Hud/PageButton1").Position;

        screen.Click("Canvas/Hud/InventoryToggle");

        Assert.All(new[] { 1, 2, 3 }, p => Assert.Equal(Envanter.PageHidden, screen.Object("Canvas/Hud/Inventory/Page" + p).Position));
        // The rod's side panel and the Pulcoin counter are not the inventory: they stay where they are.
        Assert.Equal(Envanter.SidePanelShown, screen.Object("Canvas/Hud/SidePanel").Position);
        Assert.Equal(Envanter.SideTitleShown, screen.Object("Canvas/Hud/SidePanelTitle").Position);
        Assert.Equal(coins, screen.Object("Canvas/Hud/PulcoinPanel").Position);
        // The page button does belong to the inventory and is hidden by a shift of 1000 on both
        // axes.
        Assert.Equal(button + new Vector2(1000, 1000), screen.Object("Canvas/Hud/PageButton1").Position);

        screen.Click("Canvas/Hud/InventoryToggle");

        Assert.Equal(Envanter.PageShown, screen.Object("Canvas/Hud/Inventory/Page2").Position);
        Assert.Equal(Envanter.SidePanelShown, screen.Object("Canvas/Hud/SidePanel").Position);
        Assert.Equal(Envanter.SideTitleShown, screen.Object("Canvas/Hud/SidePanelTitle").Position);
        Assert.Equal(coins, screen.Object("Canvas/Hud/PulcoinPanel").Position);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void The_page_buttons_show_which_page_is_open(int page)
    {
        var screen = new InventoryScreen();
        screen.Click("Canvas/Hud/PageButton" + page);
        screen.Host.Frames(2);
        for (int p = 1; p <= 3; p++)
        {
            var face = screen.Object("Canvas/Hud/PageButton" + p).GetComponent<Olta.Engine.Widgets.Image>()!;
            // Checking all three faces also catches a button that keeps its selected look after
            // another page opens.
            Assert.Equal(p == page ? Olta.Game.Scenes.SpriteNames.ButtonSelected : Olta.Game.Scenes.SpriteNames.Button,
                face.sprite);
        }
    }

    [Fact]
    public void Every_panel_shown_lies_on_the_canvas_without_overlapping_another()
    {
        var screen = new InventoryScreen();
        // The shop has to be open, so that its panels are on the canvas together with those of the
        // inventory.
        screen.Click("Canvas/Hud/ShopButton");
        string[] panels =
        [
            "Canvas/Hud/Inventory/Page1", "Canvas/Hud/SidePanel", "Canvas/Hud/SidePanelTitle", "Canvas/Hud/PulcoinPanel",
            "Canvas/Hud/ShopButton", "Canvas/Hud/PageButton1", "Canvas/Hud/PageButton3", "Canvas/Hud/InventoryToggle",
            "Canvas/Panels/Shop", "Canvas/Panels/ShopTitle",
        ];
        var rects = panels.Select(p => (Path: p, Rect: screen.Object(p).WorldRect)).ToList();
        foreach (var (path, r) in rects)
        {
            Assert.True(r.Min.X >= 0 && r.Min.Y >= 0 && r.Max.X <= 1280 && r.Max.Y <= 720, $"{path} {r} leaves the canvas");
        }
        foreach (var a in rects)
        {
            // Comparing the paths takes each pair once and no panel with itself: ten panels give
            // 45 pairs.
            foreach (var b in rects.Where(b => string.CompareOrdinal(a.Path, b.Path) < 0))
            {
                var overlap = a.Rect.Intersect(b.Rect);
                // The title is allowed to lie on the shop panel. The shop button sits under Hud,
                // so the prefix does not excuse it.
                bool titleOnShop = a.Path.StartsWith("Canvas/Panels/Shop", StringComparison.Ordinal)
                    && b.Path.StartsWith("Canvas/Panels/Shop", StringComparison.Ordinal);
                // An overlap without width or height has area 0, so panels may share an edge.
                Assert.True(titleOnShop || overlap.Width * overlap.Height == 0, $"{a.Path} overlaps {b.Path}");
            }
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_slot_follows_its_record_when_it_changes_in_place_is_replaced_or_its_picture_is_written_over(bool shop)
    {
        var screen = new InventoryScreen();
        if (shop)
        {
            screen.OpenShop();
        }
        // Shop and inventory slots go through the same steps; only the array and the path differ.
        var records = shop ? screen.Market.Marketitems : screen.Inventory.items;
        var record = records[5] = screen.New(600, 3);
        screen.Host.Frames(3);
        var slot = screen.Host.Object(shop ? InventoryScreen.ShopSlot(5) : InventoryScreen.Slot(5));
        var icon = slot.GetChild(0).GetComponent<Olta.Engine.Widgets.Image>()!;
        var count = slot.GetChild(1).GetComponent<Olta.Engine.Widgets.Label>()!;
        Assert.Equal(record.itemicon, icon.sprite);
        Assert.Equal("3", count.text);

        // The record object stays the same here, so a slot that only compared references would go
        // on showing 3.
        record.itemmiktar = 7;
        screen.Host.Frames(3);
        Assert.Equal("7", count.text);

        // Now the record is untouched and only the picture is wrong, so the slot has to look at
        // its own sprite as well as at the record.
        icon.sprite = "somewhere else";
        screen.Host.Frames(3);
        Assert.Equal(record.itemicon, icon.sprite);

        // A record without a name stands for an empty slot: the empty picture returns and the
        // count is hidden.
        records[5] = new Item();
        screen.Host.Frames(3);
        Assert.Equal(SpriteNames.EmptyInventorySlot, icon.sprite);
        Assert.False(count.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_slot_hidden_while_its_record_changed_shows_the_change_once_it_is_shown_again()
    {
        var screen = new InventoryScreen();
        var record = screen.Put(5, 600, 3);
        screen.Host.Frames(3);
        var slot = screen.Host.Object(InventoryScreen.Slot(5));
        var count = slot.GetChild(1).GetComponent<Olta.Engine.Widgets.Label>()!;
        slot.SetActive(false);
        record.itemmiktar = 7;
        screen.Host.Frames(3);
        // The old text shows that a hidden slot is not redrawn, so the change is really still
        // pending when the slot comes back.
        Assert.Equal("3", count.text);
        slot.SetActive(true);
        // One frame must be enough, although the record was edited several frames earlier and not
        // since.
        screen.Host.Frame();
        Assert.Equal("7", count.text);
    }
}
