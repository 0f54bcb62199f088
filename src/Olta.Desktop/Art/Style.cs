using Olta.Desktop.Art.Drawing;

namespace Olta.Desktop.Art;

/// <summary>
/// The one hand every picture is drawn in: a navy-tinted outline, a soft top-lit gradient, a glossy rim of light
/// along the top edge, soft drop shadows and round eyes with a sparkle.
/// </summary>
public static class Style
{
    public const float Outline = 2.6f;

    /// <summary>Draws a part: outline, shaded body and gloss. Returns the body mask for clipping patterns.</summary>
    public static Mask Part(this Canvas c, Shape s, Colour fill, float outline = Outline, float gloss = 0.32f, float shade = 0.2f)
    {
        var b = s.Bounds;
        var body = Paint.Vertical(b.MinY, fill.Lighten(shade * 0.8f), b.MaxY, fill.Darken(shade));
        Mask mask;
        if (outline > 0)
        {
            mask = c.FillOutlined(s, body, Palette.InkFor(fill), outline);
        }
        else
        {
            c.Fill(s, body);
            mask = c.MaskOf(s);
        }
        if (gloss > 0)
        {
            float k = MathF.Max(2.2f, b.Height * 0.12f);
            c.Fill(s.Subtract(s.Move(k * 0.35f, k)).Grow(-0.4f), Colour.White.WithAlpha(gloss), clip: mask);
        }
        return mask;
    }

    /// <summary>A soft shadow cast down onto the ground or the tile.</summary>
    public static void DropShadow(this Canvas c, Shape s, float dy = 4, float softness = 7, float alpha = 0.3f) =>
        c.Fill(s.Move(1, dy), Palette.Shadow.WithAlpha(alpha), soft: softness * c.Scale);

    /// <summary>A glow of light around a point.</summary>
    public static void Glow(this Canvas c, float x, float y, float r, Colour colour) =>
        c.Fill(new Circle(x, y, r), Paint.Radial(x, y, r, colour, colour.WithAlpha(0)));

    /// <summary>A cartoon eye; pupil looks along (lx, ly) in units of the radius.</summary>
    public static void Eye(this Canvas c, float x, float y, float r, float lx = 0.25f, float ly = 0, Colour? iris = null, bool fierce = false)
    {
        c.Fill(new Circle(x, y, r + 1.4f), Palette.Ink);
        c.Fill(new Circle(x, y, r), Paint.Vertical(y - r, Colour.White, y + r, Colour.Hex(0xD8E4F0)));
        float pr = r * 0.58f;
        float px = x + lx * r * 0.35f, py = y + ly * r * 0.35f;
        if (iris is { } ic)
        {
            c.Fill(new Circle(px, py, pr * 1.15f), ic);
        }
        c.Fill(new Circle(px, py, pr * (iris is null ? 1 : 0.62f)), Palette.Ink);
        c.Fill(new Circle(px - pr * 0.35f, py - pr * 0.4f, MathF.Max(0.9f, pr * 0.36f)), Colour.White);
        if (fierce)
        {
            // A heavy brow cut across the top of the eye.
            c.Fill(new Polygon(x - r * 1.5f, y - r * 1.35f, x + r * 1.5f, y - r * 0.25f, x + r * 1.6f, y - r * 1.6f, x - r * 1.4f, y - r * 1.9f), Palette.Ink);
        }
    }

    /// <summary>A four-pointed sparkle.</summary>
    public static void Sparkle(this Canvas c, float x, float y, float size, Colour? colour = null)
    {
        var col = colour ?? Colour.White;
        c.Fill(PathBuilder.Star(x, y, 4, size, size * 0.22f), col);
        c.Glow(x, y, size * 0.8f, col.WithAlpha(0.45f));
    }
}
