using System.Numerics;
using Olta.Desktop.Window;
using Olta.Engine.Geometry;
using Olta.Engine.Widgets;
using Raylib_cs;

namespace Olta.Desktop.Rendering.Text;

/// <summary>Draws labels: their cached layout, in their colours and faces, with an outline when asked for.</summary>
public sealed class TextDrawer(FontSet fonts, LabelLayouts layouts)
{
    private static readonly Color OutlineColor = new(16, 14, 24, 255);
    private static readonly Vector2[] OutlineDirections =
    [
        new(-1, -1), new(0, -1), new(1, -1), new(-1, 0), new(1, 0), new(-1, 1), new(0, 1), new(1, 1),
    ];

    public LabelLayouts Layouts => layouts;

    /// <summary>The player's text size: every label's font size is multiplied by it (1 or 1.25).</summary>
    public float Scale { get; set; } = 1;

    /// <summary>
    /// Draws <paramref name="label"/> in <paramref name="rect"/> (canvas units). A scrolling label is laid out from
    /// the top of its box without a height limit, and only its lines inside <paramref name="visible"/> are drawn.
    /// Returns the height of the laid-out text.
    /// </summary>
    public float Draw(Label label, RectF rect, Viewport viewport, RectF visible, bool scrolling)
    {
        if (label.text.Length == 0 || label.Color.A == 0)
        {
            return 0;
        }
        var request = new LayoutRequest(label.FontSize * Scale, rect.Width, scrolling ? float.PositiveInfinity : rect.Height,
            label.Align, label.Wrap, label.Bold, label.AutoShrink && !scrolling);
        var block = layouts.For(label, request, scrolling);
        if (block.Lines.Count == 0)
        {
            return 0;
        }
        float top = rect.Y + rect.Height - (scrolling ? 0 : TextLayout.AlignY(label.Align, block.Height, rect.Height));
        float lh = block.LineHeight;
        int first = Math.Clamp((int)MathF.Floor((top - (visible.Y + visible.Height)) / lh), 0, block.Lines.Count);
        int last = Math.Clamp((int)MathF.Ceiling((top - visible.Y) / lh), 0, block.Lines.Count);
        float pixelSize = block.FontSize * viewport.Scale;
        float alpha = label.Color.A / 255f;
        bool baked = label.Outline && fonts.For(false, pixelSize).CanOutline;
        if (label.Outline && !baked)
        {
            // Without room for a baked outline (the built-in font), the glyphs are drawn shifted around the text.
            float d = Math.Clamp(pixelSize * 0.07f, 1, 3);
            var outline = OutlineColor.WithAlpha((byte)(220 * alpha));
            foreach (var dir in OutlineDirections)
            {
                DrawLines(block, first, last, rect.X, top, viewport, pixelSize, dir * d, outline, label, alpha, false);
            }
        }
        DrawLines(block, first, last, rect.X, top, viewport, pixelSize, Vector2.Zero, null, label, alpha, baked);
        return block.Height;
    }

    // Each run in the outline's colour, or else in its own (faded with the label) or the label's.
    private void DrawLines(TextBlock block, int first, int last, float left, float top, Viewport viewport, float pixelSize,
        Vector2 shift, Color? outline, Label label, float alpha, bool outlined)
    {
        float size = block.FontSize;
        float inset = (block.LineHeight - size) / 2;
        for (int i = first; i < last; i++)
        {
            var line = block.Lines[i];
            float glyphTop = top - i * block.LineHeight - inset;
            // By index: the runs are a list behind an interface, whose enumerator would be made anew each frame.
            for (int r = 0; r < line.Runs.Count; r++)
            {
                var run = line.Runs[r];
                var atlas = fonts.For(run.Bold, pixelSize);
                var color = outline ?? (run.Color ?? label.Color).ToColor(run.Color == null ? 1 : alpha);
                var pos = viewport.ToScreen(new Vector2(left + line.X + run.X, glyphTop)) + shift;
                bool fakeBold = run.Bold && !fonts.HasBoldFace;
                foreach (int cp in run.Codepoints)
                {
                    Glyph(atlas, cp, pos, pixelSize, color, outlined);
                    if (fakeBold)
                    {
                        Glyph(atlas, cp, pos + new Vector2(MathF.Max(1, pixelSize * 0.05f), 0), pixelSize, color, outlined);
                    }
                    pos.X += fonts.Advance(cp, run.Bold) * size * viewport.Scale;
                }
            }
        }
    }

    private static void Glyph(GlyphAtlas atlas, int codepoint, Vector2 position, float pixelSize, Color color, bool outlined)
    {
        if (outlined)
        {
            atlas.DrawOutlined(codepoint, position, pixelSize, color);
        }
        else
        {
            atlas.Draw(codepoint, position, pixelSize, color);
        }
    }
}
