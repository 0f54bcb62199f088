using Olta.Engine.Scenes;
using Olta.Engine.Widgets;

namespace Olta.Game.Workbench;

/// <summary>
/// The face of a bench slot widget: its child 0 holds the picture (child 0) and the count label (child 1).
/// </summary>
internal static class SlotFace
{
    public static void Show(SceneObject? widget, string? sprite, string text)
    {
        if (widget == null || widget.ChildCount == 0)
        {
            return;
        }
        var face = widget.GetChild(0);
        if (face.ChildCount > 0 && face.GetChild(0).GetComponent<Image>() is { } picture)
        {
            picture.sprite = sprite;
        }
        SetLabel(widget, text);
    }

    public static void SetLabel(SceneObject? widget, string text)
    {
        if (widget == null || widget.ChildCount == 0)
        {
            return;
        }
        var face = widget.GetChild(0);
        if (face.ChildCount > 1 && face.GetChild(1).GetComponent<Label>() is { } label)
        {
            label.text = text;
        }
    }
}
