using System.Numerics;
using Olta.Engine.Geometry;
using Olta.Engine.Scenes;
using Olta.Engine.Widgets;

namespace Olta.Game.Scenes;

/// <summary>
/// Builders for the game's common widgets, so every screen is made by one hand: panels, buttons with a caption,
/// labels, pictures and item slots, with the game's palette.
/// </summary>
public static class Ui
{
    public static readonly Rgba Ink = new(245, 240, 225);
    public static readonly Rgba InkDark = new(40, 32, 24);
    public static readonly Rgba Accent = new(255, 204, 77);
    public static readonly Rgba Sea = new(30, 110, 160);

    /// <summary>
    /// The tint that makes a dark panel deeper, behind coloured text (red tips, green and red counts), so that text
    /// reads at 4.5:1 or more.
    /// </summary>
    public static readonly Rgba DeepPanel = new(110, 110, 120);

    /// <summary>An object with a rectangle, anchored at its parent's centre unless said otherwise.</summary>
    public static SceneObject Node(SceneObject parent, string name, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var o = parent.AddChild(name);
        o.Position = position;
        o.Size = size;
        if (anchor is { } a)
        {
            o.Anchor = a;
        }
        return o;
    }

    /// <summary>A layer covering its parent (the canvas), taking no pointer input itself.</summary>
    public static SceneObject Layer(SceneObject parent, string name)
    {
        var o = Node(parent, name, Vector2.Zero, parent.Size);
        o.PointerTarget = false;
        return o;
    }

    public static Image Picture(SceneObject parent, string name, string? sprite, Vector2 position, Vector2 size,
        bool takesPointer = false)
    {
        var image = Node(parent, name, position, size).AddComponent(new Image(sprite));
        image.RaycastTarget = takesPointer;
        return image;
    }

    /// <summary>A hidden layer over the whole of <paramref name="parent"/> that dims what is behind it and keeps clicks from reaching it.</summary>
    public static SceneObject Shade(SceneObject parent, string name)
    {
        var shade = Picture(parent, name, SpriteNames.Dim, Vector2.Zero, parent.Size, takesPointer: true).SceneObject;
        shade.SetActive(false);
        return shade;
    }

    /// <summary>A panel: a nine-slice background that catches the pointer, so clicks do not fall through it.</summary>
    public static SceneObject Panel(SceneObject parent, string name, Vector2 position, Vector2 size,
        string sprite = SpriteNames.Panel)
    {
        var o = Node(parent, name, position, size);
        o.AddComponent(new Image(sprite));
        return o;
    }

    public static Label Text(SceneObject parent, string name, string text, Vector2 position, Vector2 size,
        float fontSize = 20, TextAlign align = TextAlign.Center, Rgba? color = null)
    {
        var label = Node(parent, name, position, size).AddComponent(new Label(text));
        label.FontSize = fontSize;
        label.Align = align;
        label.Color = color ?? Ink;
        return label;
    }

    /// <summary>A button with a caption in child 0 (its label); the click runs <paramref name="operation"/>.</summary>
    public static Button Button(SceneObject parent, string name, string caption, Vector2 position, Vector2 size,
        string operationName, Action operation, string? icon = null, float fontSize = 20)
    {
        var o = Node(parent, name, position, size);
        o.AddComponent(new Image(SpriteNames.Button));
        var label = Text(o, "Text", caption, icon == null ? Vector2.Zero : new Vector2(size.Y * 0.4f, 0),
            icon == null ? size - new Vector2(12, 6) : size - new Vector2(size.Y + 8, 6), fontSize);
        label.Outline = true;
        label.AutoShrink = true;
        if (icon != null)
        {
            Picture(o, "Icon", icon, new Vector2(-size.X / 2 + size.Y / 2, 0), new Vector2(size.Y - 12, size.Y - 12));
        }
        return o.AddComponent(new Button().OnClick(operationName, operation));
    }

    /// <summary>A round icon button without a caption.</summary>
    public static Button IconButton(SceneObject parent, string name, string icon, Vector2 position, float diameter,
        string operationName, Action operation)
    {
        var o = Node(parent, name, position, new Vector2(diameter, diameter));
        o.AddComponent(new Image(SpriteNames.ButtonRound));
        Picture(o, "Icon", icon, Vector2.Zero, new Vector2(diameter * 0.62f, diameter * 0.62f));
        return o.AddComponent(new Button().OnClick(operationName, operation));
    }

    /// <summary>
    /// An item slot: the frame (this object, taking the pointer), child 0 the item picture, child 1 the count label
    /// at the lower right.
    /// </summary>
    public static SceneObject Slot(SceneObject parent, string name, Vector2 position, float size = 64,
        string frame = SpriteNames.SlotFrame)
    {
        var o = Node(parent, name, position, new Vector2(size, size));
        o.AddComponent(new Image(frame));
        Picture(o, "Icon", SpriteNames.EmptyInventorySlot, Vector2.Zero, new Vector2(size - 8, size - 8));
        var count = Text(o, "Count", "", new Vector2(size * 0.18f, -size * 0.3f), new Vector2(size * 0.62f, size * 0.34f),
            size * 0.3f, TextAlign.BottomRight);
        count.Outline = true;
        count.Bold = true;
        return o;
    }
}
