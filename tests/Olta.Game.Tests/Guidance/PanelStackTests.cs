/*
 * Checks how the panels of the fishing screen lie over one another: which one Escape closes, which
 * ones exclude each other, and how a question stays on top and holds the keyboard. Open brings up
 * a panel by name and runs a frame, after which the tests read PanelStack.open, whose last entry
 * is the topmost panel. For the menu, the shop and the workbench they also use the click counters,
 * where an odd count means open.
 */
using Olta.Engine.Input;
using Olta.Engine.Panels;
using Olta.Engine.Scenes;
using Olta.Game.Guidance;
using Olta.Game.Inventory;
using Olta.Game.Tests.Fishing;

namespace Olta.Game.Tests.TutorialAndMenu;

public class PanelStackTests
{
    private static PanelStack Stack(GuidanceScreen t) => t.Host.Get<PanelStack>(PanelStack.Tag);

    /// <summary>
    /// The names are the ones PanelStack.open reports, so a test can compare them directly. An
    /// unknown name throws, so a misspelt row cannot pass as a panel that did not open.
    /// </summary>
    private static void Open(GuidanceScreen t, string panel)
    {
        switch (panel)
        {
            case "Shop":
                t.Host.Click("Canvas/Hud/ShopButton");
                break;
            case "Workbench":
                t.Host.Click("Canvas/Hud/BenchButton");
                break;
            case "Messages":
                t.Host.Click("Canvas/Hud/MessageButton");
                break;
            case "Menu":
                t.Host.Click("Canvas/Hud/MenuButton");
                break;
            case "Help":
                // Help is reached through the menu, which shuts when Help is chosen, so only Help
                // remains open.
                Open(t, "Menu");
                t.Host.Click(GuidanceScreen.Menu + "/Help");
                break;
            case "Confirm":
                // The question is raised by a call, not a click, so it can come up over a panel
                // that would hold clicks back.
                t.Inventory.OpenConfirmation(t.Inventory.items[0], true, "?");
                break;
            case "GiftOffer":
                t.Object("Canvas/Popups/GiftOffer").SetActive(true);
                break;
            default:
                throw new ArgumentException(panel);
        }
        t.Host.Frame();
    }

    /// <summary>
    /// The third value is what is still open after one Escape. Mostly the later panel closes first,
    /// but Help goes before a shop opened after it. Shop and workbench leave nothing, because
    /// opening the second has already shut the first.
    /// </summary>
    [Theory]
    [InlineData("Messages", "Menu", "Messages")]
    [InlineData("Help", "Shop", "Shop")]
    [InlineData("Shop", "Menu", "Shop")]
    // The open menu dims the screen behind it: the shop button takes no click until the menu is closed.
    [InlineData("Menu", "Shop", "")]
    [InlineData("Shop", "Messages", "Shop")]
    [InlineData("Messages", "Shop", "Messages")]
    [InlineData("Shop", "Workbench", "")]
    [InlineData("Workbench", "Shop", "")]
    [InlineData("Help", "Confirm", "Help")]
    [InlineData("Shop", "GiftOffer", "Shop")]
    [InlineData("Workbench", "Confirm", "Workbench")]
    public void Escape_closes_the_topmost_panel_first(string first, string second, string left)
    {
        // With both tutorial states done, the workbench opens without its help text.
        var t = new GuidanceScreen(tanitimtamam: 1, sandikyardim: 1);
        Open(t, first);
        Open(t, second);

        t.Host.PressKey(Key.Escape);

        Assert.Equal(left, string.Join(",", Stack(t).open));
    }

    [Fact]
    public void Help_opened_from_the_menu_closes_on_Escape_and_the_menu_stays_shut()
    {
        var t = new GuidanceScreen(tanitimtamam: 1);
        Open(t, "Help");

        t.Host.PressKey(Key.Escape);

        Assert.False(t.Shown(GuidanceScreen.Help));
        // The menu was opened once and shut once on the way to Help; an Escape that reached it as
        // well would make the count odd.
        Assert.Equal(0, t.MenuPanel.ClckSycMenu % 2);
    }

    [Theory]
    [InlineData("Shop")]
    [InlineData("Workbench")]
    public void The_shop_and_the_workbench_never_show_together(string first)
    {
        var t = new GuidanceScreen(tanitimtamam: 1, sandikyardim: 1);
        Open(t, first);
        Open(t, first == "Shop" ? "Workbench" : "Shop");

        // The remainder is 1 for an open panel and 0 for a closed one, so a sum of 1 means exactly
        // one is open.
        Assert.Equal(1, t.Market.clicksayac % 2 + t.Bench.clicksayac % 2);
        var shop = t.Object("Canvas/Panels/Shop").WorldRect;
        var bench = t.Object("Canvas/Panels/Workbench/WorkbenchPanel").WorldRect;
        var canvas = t.Host.Scene.CanvasRect;
        Assert.False(canvas.Contains(shop.Center) && canvas.Contains(bench.Center));
    }

    [Theory]
    [InlineData("Confirm", "Canvas/Popups/Confirm")]
    [InlineData("GiftOffer", "Canvas/Popups/GiftOffer")]
    public void A_confirmation_is_drawn_above_every_open_panel(string question, string path)
    {
        var t = new GuidanceScreen(tanitimtamam: 1, sandikyardim: 1);
        Open(t, "Messages");
        Open(t, "Workbench");
        Open(t, question);
        // Help is opened after the question on purpose: a later opening must not lift it above the
        // question.
        Open(t, "Help");

        // The scene tree is drawn in this order, so an object further down the list covers the
        // earlier ones.
        var order = t.Host.Scene.Root.SelfAndDescendants().ToList();
        int at = order.IndexOf(t.Object(path));
        foreach (var panel in new[] { GuidanceScreen.Help, GuidanceScreen.Menu, "Canvas/Panels/Workbench", "Canvas/Panels/MessagePanel" })
        {
            Assert.True(order.IndexOf(t.Object(panel)) < at, panel + " is drawn above the question");
        }
        Assert.Equal(question, Stack(t).open[^1]);
    }

    [Fact]
    public void A_confirmation_takes_the_keyboard_and_Escape_answers_no()
    {
        var t = new FishingTable();
        var inventory = t.Host.Get<Envanter>("Envanter");
        inventory.OpenConfirmation(inventory.items[0], true, "?");
        t.Host.Frame();
        double before = inventory.Pulcoin;

        t.Cast();
        // The cast counter stays at zero because the open question holds the keyboard.
        Assert.Equal(0, t.Oko.oltasayac);

        t.Host.PressKey(Key.Escape);
        Assert.False(t.Host.Object("Canvas/Popups/Confirm").ActiveSelf);
        // An unchanged balance shows that Escape did not carry out what was asked.
        Assert.Equal(before, inventory.Pulcoin);
        // One Escape does one thing: it must not open the menu as well.
        Assert.Equal(0, t.Host.Component<MenuPanel>().ClckSycMenu);

        // The same cast counts now, so closing the question has given the keyboard back.
        t.Cast();
        Assert.Equal(1, t.Oko.oltasayac);
    }
}
