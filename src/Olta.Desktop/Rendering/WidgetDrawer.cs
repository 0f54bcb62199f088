/*
 * Paints sliders, toggles, input fields and lines straight to the screen; later draws cover
 * earlier ones, so the order of calls within a method is the stacking order. Pictures come from
 * the texture store, whose lookup may upload and marks the texture as drawn this frame, so the
 * methods that use them belong on the window's thread. Sliders and toggles arrive with a screen
 * rectangle, while input fields and lines are converted through the viewport here. The label kept
 * for each input field is the only state this class itself changes between calls.
 */
using System.Numerics;
using Olta.Desktop.Rendering.Text;
using Olta.Desktop.Window;
using Olta.Engine.Geometry;
using Olta.Engine.Widgets;
using Olta.Game.Scenes;
using Raylib_cs;

namespace Olta.Desktop.Rendering;

/// <summary>Draws the widgets that are more than a picture: bars, switches, text entries and lines.</summary>
public sealed class WidgetDrawer(TextureStore textures, TextDrawer text)
{
    private static readonly Rgba PlaceholderInk = new(150, 150, 160, 220);
    private static readonly Rgba EntryInk = new(30, 28, 36);

    /// <summary>A bar: the back in its colour, the fill from the left by the value, then the frame if it has one.</summary>
    public void DrawSlider(Slider slider, RectF screen, float scale)
    {
        float round = 0.5f;
        var back = new Rectangle(screen.X, screen.Y, screen.Width, screen.Height);
        DrawList.RoundedRectangle(back, round, 8, slider.BackColor.ToColor());
        // The rim is 12% of the height, at most 3 scaled pixels and at least 1: at scale 1, a
        // height of 20 gives 2.4 and a height of 40 gives 3.
        float inset = MathF.Max(1, MathF.Min(screen.Height * 0.12f, 3 * scale));
        float fullWidth = screen.Width - 2 * inset;
        // The value is a share of the inner width, 0 to 1: with 200 inside the rim, 0.25 fills 50.
        float width = fullWidth * slider.value;
        if (width > 0.5f)
        {
            var fill = new Rectangle(screen.X + inset, screen.Y + inset, width, screen.Height - 2 * inset);
            DrawList.RoundedRectangle(fill, round, 8, slider.FillColor.ToColor());
            var shine = new Rectangle(fill.X, fill.Y, fill.Width, fill.Height * 0.4f);
            DrawList.RoundedRectangle(shine, round, 8, new Color(255, 255, 255, 50));
        }
        if (slider.FrameSprite != null)
        {
            SpriteDrawer.Draw(textures.Get(slider.FrameSprite), screen, SpriteStyle.Plain(Color.White), scale);
        }
    }

    public void DrawToggle(Toggle toggle, RectF screen, float scale)
    {
        var sprite = textures.Get(toggle.isOn ? SpriteNames.ToggleOn : SpriteNames.ToggleOff);
        var tint = toggle.IsHovered ? new Color(255, 255, 255, 255) : new Color(235, 235, 235, 255);
        SpriteDrawer.Draw(sprite, screen, SpriteStyle.Plain(tint) with { PreserveAspect = true }, scale);
    }

    /// <summary>The entry box (unless the object has its own picture), the text or the placeholder, and the caret.</summary>
    public void DrawInputField(InputField field, bool drawBox, RectF rect, Viewport viewport, RectF visible)
    {
        var screen = viewport.ToScreen(rect);
        if (drawBox)
        {
            SpriteDrawer.Draw(textures.Get(SpriteNames.InputBox), screen, SpriteStyle.Plain(Color.White), viewport.Scale);
        }
        float pad = rect.Height * 0.22f;
        var inner = new RectF(rect.X + pad, rect.Y, Math.Max(1, rect.Width - 2 * pad), rect.Height);
        var label = FieldLabel(field);
        bool empty = field.text.Length == 0;
        // The label is reused, so its text, colour and size are set again on each draw.
        label.text = empty ? field.Placeholder : field.text;
        label.Color = empty ? PlaceholderInk : EntryInk;
        label.FontSize = rect.Height * 0.5f;
        text.Draw(label, inner, viewport, visible, scrolling: false);
        // Truncating twice the clock shows the caret on even halves: 0.3 gives 0 (shown), 0.7
        // gives 1 (hidden).
        if (field.IsFocused && (int)(field.Clock.TimeExact * 2) % 2 == 0)
        {
            var block = text.Layouts.For(label, new LayoutRequest(label.FontSize, inner.Width, inner.Height, label.Align,
                label.Wrap, label.Bold, label.AutoShrink), scrolling: false);
            // When empty, the label holds the placeholder, whose width must not push the caret
            // along.
            float caretX = empty ? 0 : block.Width;
            var top = viewport.ToScreen(new Vector2(inner.X + caretX + 1, rect.Y + rect.Height * 0.78f));
            var bottom = viewport.ToScreen(new Vector2(inner.X + caretX + 1, rect.Y + rect.Height * 0.22f));
            DrawList.Line(top, bottom, MathF.Max(1, 2 * viewport.Scale), EntryInk.ToColor());
        }
    }

    public static void DrawLine(LineRenderer line, Viewport viewport)
    {
        var points = line.Points;
        float width = MathF.Max(1, line.Width * viewport.Scale);
        var color = line.Color.ToColor();
        // Each point joins the one before it, so fewer than two points draw nothing.
        for (int i = 1; i < points.Count; i++)
        {
            var (a, b) = (viewport.ToScreen(points[i - 1]), viewport.ToScreen(points[i]));
            DrawList.Line(a, b, width, color);
        }
    }

    // Each entry gets a label of its own that never joins the scene, so its layout is cached like any other.
    private readonly System.Runtime.CompilerServices.ConditionalWeakTable<InputField, Label> _labels = new();

    /// <summary>
    /// The table holds its keys weakly, so a label does not keep its field alive.
    /// </summary>
    private Label FieldLabel(InputField field) =>
        _labels.GetValue(field, _ => new Label { Align = TextAlign.Left, Wrap = false, AutoShrink = true });
}
