/*
 * Builds the angler's log for the fishing screen in one pass. Build creates the CollectionPanel
 * component first, then the page builders store their widgets in its fields and lists and wire
 * their buttons back to its methods. Lists that belong together are filled in step, so one index
 * means the same species, filter or statistic in each. The in-game menu and the PanelStack have to
 * be built beforehand; where either is missing, that part of the wiring is skipped without an
 * error.
 */
using System.Numerics;
using Olta.Engine.Geometry;
using Olta.Engine.Panels;
using Olta.Engine.Scenes;
using Olta.Engine.Widgets;
using Olta.Game.Data;
using Olta.Game.Records;

namespace Olta.Game.Scenes;

/// <summary>
/// The fishing screen's part of the angler's log: the log among the systems, its button on the top bar and in the
/// menu, and its panel with the collection page (filters, the share caught, a tile per species) and the statistics.
/// </summary>
internal static class CollectionLayout
{
    public const int Columns = 5;
    public const int StatRows = 14;

    private static readonly Vector2 PanelSize = new(1220, 690);
    private static readonly Vector2 TileSize = new(226, 98);
    /// <summary>
    /// The distance between tile centres, 8 units more than TileSize both ways, which leaves the
    /// gap. Five columns take 4 * 234 + 226 = 1162 of the panel's 1220 units, so a sixth would not
    /// fit.
    /// </summary>
    private static readonly Vector2 TileStep = new(234, 106);
    /// <summary>
    /// The centre of the top tile row. The fifth row is centred at 178 - 4 * 106 = -246 and still
    /// ends above the panel's lower edge at -345; a sixth, needed from the 26th species on, would
    /// cross it.
    /// </summary>
    private const float FirstRowY = 178;

    // On the top bar, between the gift (which turns up in the middle) and the menu button.
    private static readonly Vector2 ButtonCentre = new(868, 688);

    public static void Build(FishingSceneContext ctx)
    {
        var holder = ctx.Systems.AddChild("Collection");
        holder.Tag = Collection.Tag;
        holder.AddComponent(new Collection());

        var panel = Ui.Panel(ctx.Popups, "CollectionPanel", Vector2.Zero, PanelSize);
        var view = panel.AddComponent(new CollectionPanel { panel = panel });
        BuildTop(panel, view);
        BuildCollectionPage(ctx, panel, view);
        BuildStatsPage(panel, view);

        var button = Ui.Button(ctx.Hud, "CollectionButton", "", Vector2.Zero, new Vector2(150, 40),
            nameof(CollectionPanel.OpenCollection), view.OpenCollection, SpriteNames.IconCollection, 18);
        // ButtonCentre counts from anchor (0, 0), unlike the offset given to Ui.Button, so the
        // position is set only after the anchor has changed.
        button.SceneObject.Anchor = Vector2.Zero;
        button.SceneObject.Position = ButtonCentre;
        LocalizedText.Bind(button.SceneObject.GetChild(0).GetComponent<Label>()!, "kolbtn");
        AddToMenu(ctx, view);
        ctx.Systems.Find("PanelStack")?.GetComponent<PanelStack>()
            ?.Register("Collection", panel, view.CloseCollection, panel);
    }

    private static void BuildTop(SceneObject panel, CollectionPanel view)
    {
        view.collectionTab = Tab(panel, "CollectionTab", -470, "koltab", nameof(CollectionPanel.ShowCollectionPage),
            view.ShowCollectionPage);
        view.statsTab = Tab(panel, "StatsTab", -250, "istattab", nameof(CollectionPanel.ShowStatsPage), view.ShowStatsPage);
        Ui.IconButton(panel, "Close", SpriteNames.Close, new Vector2(575, 310), 48, nameof(CollectionPanel.CloseCollection),
            view.CloseCollection);
    }

    private static Image Tab(SceneObject panel, string name, float x, string key, string operation, Action action)
    {
        var tab = Ui.Button(panel, name, "", new Vector2(x, 305), new Vector2(210, 46), operation, action, null, 22);
        LocalizedText.Bind(tab.SceneObject.GetChild(0).GetComponent<Label>()!, key);
        return tab.SceneObject.GetComponent<Image>()!;
    }

    private static void BuildCollectionPage(FishingSceneContext ctx, SceneObject panel, CollectionPanel view)
    {
        var page = Ui.Node(panel, "Collection", Vector2.Zero, PanelSize);
        page.PointerTarget = false;
        view.collectionPage = page;
        view.share = Ui.Text(page, "Share", "", new Vector2(300, 305), new Vector2(480, 40), 22, TextAlign.Right, Ui.InkDark);
        view.share.Bold = true;
        for (int f = 0; f < CollectionPanel.Filters.Length; f++)
        {
            // A local declared inside the loop gives each handler its own grade. A handler reading
            // f would see its final value, Filters.Length, which is past the end of the array.
            int grade = CollectionPanel.Filters[f];
            var button = Ui.Button(page, "Filter" + f, "", new Vector2(-480 + 160 * f, 250), new Vector2(152, 38),
                nameof(CollectionPanel.FilterBy), () => view.FilterBy(grade), null, 17);
            view.filterCaptions.Add(button.SceneObject.GetChild(0).GetComponent<Label>()!);
            view.filterButtons.Add(button.SceneObject.GetComponent<Image>()!);
        }
        var grid = Ui.Node(page, "Grid", Vector2.Zero, PanelSize);
        grid.PointerTarget = false;
        var catchable = ItemCatalogue.Catchables.ToList();
        for (int k = 0; k < catchable.Count; k++)
        {
            // The remainder picks the column and the integer division the row, with the columns
            // centred on x = 0. For k = 7 that is column 2, row 1: x = (2 - 2) * 234 = 0 and y =
            // 178 - 1 * 106 = 72.
            view.places.Add(new Vector2((k % Columns - (Columns - 1) / 2f) * TileStep.X, FirstRowY - k / Columns * TileStep.Y));
            view.tiles.Add(Tile(grid, catchable[k].Id, catchable[k].Grade, view.places[k]));
        }
    }

    private static CollectionTile Tile(SceneObject grid, int id, Item.BalikType grade, Vector2 position)
    {
        var o = Ui.Node(grid, "Species" + id, position, TileSize);
        o.AddComponent(new Image(SpriteNames.Tile(grade)) { RaycastTarget = false });
        o.PointerTarget = false;
        // Built before the picture and the texts so that it is drawn behind them. It stands out 8
        // units on each side, exactly the gap between tiles, so a larger margin would run over the
        // neighbours.
        var shine = Ui.Node(o, "Shine", Vector2.Zero, TileSize + new Vector2(16, 16));
        shine.AddComponent(new Image(SpriteNames.Highlight) { RaycastTarget = false, Tint = Ui.Accent });
        var sparkle = shine.AddComponent(new ParticleEffect { Style = "sparkle", Duration = 1.5f, Color = Ui.Accent });
        var picture = Ui.Picture(o, "Picture", SpriteNames.Catch(id), new Vector2(-70, 0), new Vector2(76, 64));
        picture.PreserveAspect = true;
        var title = Ui.Text(o, "Name", "", new Vector2(36, 32), new Vector2(130, 24), 15, TextAlign.Left);
        title.Bold = true;
        title.Outline = true;
        title.AutoShrink = true;
        var details = Ui.Text(o, "Details", "", new Vector2(36, -12), new Vector2(130, 62), 12, TextAlign.TopLeft);
        details.Outline = true;
        details.AutoShrink = true;
        return o.AddComponent(new CollectionTile
        {
            id = id,
            picture = picture,
            title = title,
            details = details,
            shine = shine,
            sparkle = sparkle,
        });
    }

    private static void BuildStatsPage(SceneObject panel, CollectionPanel view)
    {
        var page = Ui.Node(panel, "Statistics", Vector2.Zero, PanelSize);
        page.PointerTarget = false;
        view.statsPage = page;
        // Fills the left column from the top, then the right: i = 15 gives x = 295 and y = 240 - 1
        // * 38 = 202.
        for (int i = 0; i < 2 * StatRows; i++)
        {
            float x = i < StatRows ? -295 : 295;
            float y = 240 - i % StatRows * 38;
            var row = Ui.Node(page, "Row" + i, new Vector2(x, y), new Vector2(540, 34));
            row.PointerTarget = false;
            // The stripes line up across both columns only while StatRows is even: row 14, the
            // first on the right, is then striped like row 0 beside it.
            if (i % 2 == 0)
            {
                row.AddComponent(new Image(SpriteNames.PanelDark) { RaycastTarget = false, Tint = new Rgba(255, 255, 255, 40) });
            }
            var name = Ui.Text(row, "Name", "", new Vector2(-110, 0), new Vector2(300, 30), 17, TextAlign.Left, Ui.InkDark);
            name.AutoShrink = true;
            var value = Ui.Text(row, "Value", "", new Vector2(145, 0), new Vector2(230, 30), 17, TextAlign.Right, Ui.InkDark);
            value.Bold = true;
            value.AutoShrink = true;
            view.statNames.Add(name);
            view.statValues.Add(value);
        }
    }

    /// <summary>Puts the collection's button into the menu below its help button; the menu grows by one row.</summary>
    private static void AddToMenu(FishingSceneContext ctx, CollectionPanel view)
    {
        var menu = ctx.Menu.GameObjMenu;
        var help = menu?.Find("Help");
        if (menu == null || help == null)
        {
            return;
        }
        const float Row = 70;
        foreach (var child in menu.Children.Where(c => c.Position.Y < help.Position.Y).ToList())
        {
            child.Position -= new Vector2(0, Row);
        }
        menu.Size += new Vector2(0, Row);
        // The taller menu gains half a row at each end, so moving all children up by half a row
        // keeps their distance to the top edge. Those below the help button, already moved down a
        // full row, end 35 lower than they began.
        foreach (var child in menu.Children)
        {
            child.Position += new Vector2(0, Row / 2);
        }
        // Comes after both shifts, so help.Position is final and the new button lands in the gap.
        // If help began at y = 0, it is now at 35, the new button goes to -35, and a child once at
        // -70 is at -105.
        var button = Ui.Button(menu, "Collection", "", help.Position - new Vector2(0, Row), help.Size,
            nameof(CollectionPanel.OpenCollection), () =>
            {
                ctx.Menu.MenuGizleAc();
                view.OpenCollection();
            }, SpriteNames.IconCollection, 22);
        LocalizedText.Bind(button.SceneObject.Find("Text")!.GetComponent<Label>()!, "kolbtn");
    }
}
