using System.Numerics;
using Olta.Engine.Scenes;
using Olta.Engine.Widgets;
using Olta.Game.Fishing;

namespace Olta.Game.Scenes;

/// <summary>
/// The message panel: the log in a scrolling view, newest line on top, with a close button. It starts off the screen;
/// the message button and the close button move it on and off by the menu's message operation.
/// </summary>
internal static class MessagePanelBuilder
{
    private const int Rows = 13;
    private const float RowHeight = 26;

    public static void Build(FishingSceneContext ctx)
    {
        var menu = ctx.Menu;
        var panel = Ui.Panel(ctx.Panels, "MessagePanel", new Vector2(1100, 1100), new Vector2(720, 420),
            SpriteNames.PanelDark);
        // Anchored by its top edge at the top of the screen: the shown position (175, -156) puts it under the
        // message button, on the right.
        panel.Anchor = new Vector2(0.5f, 1);
        panel.Pivot = new Vector2(0.5f, 1);
        menu.MessagePanel = panel;
        ctx.MessagePanel = panel;

        var title = Ui.Text(panel, "Title", "mesajlar", new Vector2(0, 182), new Vector2(420, 40), 24, color: Ui.Accent);
        title.Outline = true;
        title.Bold = true;
        title.SceneObject.AddComponent(new CaptionText { key = "mesajlar" });
        Ui.IconButton(panel, "CloseButton", SpriteNames.Close, new Vector2(326, 176), 50, "MessagePanelGizleAc",
            menu.MessagePanelGizleAc);

        var log = Ui.Node(panel, "Log", new Vector2(-24, -22), new Vector2(640, Rows * RowHeight));
        var scroll = log.AddComponent(new ScrollView());
        var content = Ui.Node(log, "Content", Vector2.Zero, Vector2.Zero);
        // This hidden label shows the whole log to whoever reads it; the rows below show the part that fits.
        var all = Ui.Text(content, "mesajlar", "", Vector2.Zero, new Vector2(640, Rows * RowHeight), 18,
            Olta.Engine.Widgets.TextAlign.TopLeft);
        all.SceneObject.Tag = "mesajlar";
        all.SceneObject.SetActive(false);
        var rows = new List<Label>(Rows);
        for (int r = 0; r < Rows; r++)
        {
            var row = Ui.Text(log, "Row" + r, "", new Vector2(0, (Rows / 2f - 0.5f - r) * RowHeight),
                new Vector2(636, RowHeight), 18, Olta.Engine.Widgets.TextAlign.Left);
            row.Wrap = false;
            row.AutoShrink = true;
            rows.Add(row);
        }
        var view = log.AddComponent(new MessageLogView { rows = rows, rowHeight = RowHeight, view = scroll });

        var up = Ui.IconButton(panel, "ScrollUp", SpriteNames.IconLeft, new Vector2(326, 70), 44, "ScrollNewer",
            view.ScrollNewer);
        up.SceneObject.Find("Icon")!.GetComponent<Image>()!.Rotation = -90;
        var down = Ui.IconButton(panel, "ScrollDown", SpriteNames.IconLeft, new Vector2(326, -150), 44, "ScrollOlder",
            view.ScrollOlder);
        down.SceneObject.Find("Icon")!.GetComponent<Image>()!.Rotation = 90;
    }
}
