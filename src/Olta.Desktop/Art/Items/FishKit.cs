using System.Numerics;
using Olta.Desktop.Art.Drawing;

namespace Olta.Desktop.Art.Items;

/// <summary>The shared anatomy the fish and sea creatures are built from: bodies, tails, fins and skin patterns.</summary>
internal static class FishKit
{
    /// <summary>
    /// A fish body facing right: nose at x = nose, tail stalk at x = tail. up/down are the half-heights above and
    /// below cy at the deepest point (peak = its distance from the nose as a fraction of the length), stalk the
    /// half-height of the tail stalk; blunt from 0 (pointed snout) to 1 (round head).
    /// </summary>
    public static Polygon Body(float nose, float tail, float cy, float up, float down, float stalk,
        float blunt = 0.5f, float peak = 0.38f, float noseDy = 0)
    {
        float len = nose - tail;
        float xm = nose - peak * len;
        float yn = cy + noseDy;
        return new PathBuilder(nose, yn)
            .CubicTo(nose - len * 0.02f, yn - up * 0.8f * blunt, xm + len * 0.2f * (0.4f + blunt), cy - up, xm, cy - up)
            .CubicTo(xm - len * 0.28f, cy - up, tail + len * 0.16f, cy - stalk, tail, cy - stalk)
            .QuadTo(tail - stalk * 0.7f, cy, tail, cy + stalk)
            .CubicTo(tail + len * 0.16f, cy + stalk, xm - len * 0.28f, cy + down, xm, cy + down)
            .CubicTo(xm + len * 0.2f * (0.4f + blunt), cy + down, nose - len * 0.02f, yn + down * 0.8f * blunt, nose, yn)
            .ToPolygon();
    }

    /// <summary>A forked tail whose stalk is at x; span is its half-height, depth how far it reaches back.</summary>
    public static Polygon ForkTail(float x, float cy, float span, float depth, float notch = 0.55f, float stalk = 4)
    {
        return new PathBuilder(x + 3, cy - stalk)
            .QuadTo(x - depth * 0.5f, cy - span * 0.55f, x - depth, cy - span)
            .QuadTo(x - depth * 0.75f, cy - span * 0.3f, x - depth * notch, cy)
            .QuadTo(x - depth * 0.75f, cy + span * 0.3f, x - depth, cy + span)
            .QuadTo(x - depth * 0.5f, cy + span * 0.55f, x + 3, cy + stalk)
            .ToPolygon();
    }

    /// <summary>A crescent (lunate) tail of fast swimmers.</summary>
    public static Polygon MoonTail(float x, float cy, float span, float depth, float stalk = 3)
    {
        return new PathBuilder(x + 2, cy - stalk)
            .QuadTo(x - depth * 0.3f, cy - span * 0.5f, x - depth, cy - span)
            .QuadTo(x - depth * 0.55f, cy - span * 0.4f, x - depth * 0.35f, cy)
            .QuadTo(x - depth * 0.55f, cy + span * 0.4f, x - depth, cy + span)
            .QuadTo(x - depth * 0.3f, cy + span * 0.5f, x + 2, cy + stalk)
            .ToPolygon();
    }

    /// <summary>A round fan tail.</summary>
    public static Polygon FanTail(float x, float cy, float span, float depth, float stalk = 5)
    {
        return new PathBuilder(x + 3, cy - stalk)
            .CubicTo(x - depth * 0.4f, cy - span * 1.05f, x - depth * 1.1f, cy - span * 0.8f, x - depth, cy)
            .CubicTo(x - depth * 1.1f, cy + span * 0.8f, x - depth * 0.4f, cy + span * 1.05f, x + 3, cy + stalk)
            .ToPolygon();
    }

    /// <summary>A square-cut tail.</summary>
    public static Polygon SquareTail(float x, float cy, float span, float depth, float stalk = 5)
    {
        return new PathBuilder(x + 3, cy - stalk)
            .QuadTo(x - depth * 0.6f, cy - span * 0.8f, x - depth, cy - span)
            .QuadTo(x - depth * 1.08f, cy, x - depth, cy + span)
            .QuadTo(x - depth * 0.6f, cy + span * 0.8f, x + 3, cy + stalk)
            .ToPolygon();
    }

    /// <summary>Fin rays: lines from a base point to points along the fin edge, clipped to the fin.</summary>
    public static void Rays(Canvas c, Mask fin, Colour colour, float bx, float by, IEnumerable<(float X, float Y)> tips, float width = 0.7f)
    {
        foreach (var (x, y) in tips)
        {
            c.Fill(new Capsule(bx, by, x, y, width), colour, clip: fin);
        }
    }

    /// <summary>Evenly spaced ray tips along a straight edge.</summary>
    public static IEnumerable<(float X, float Y)> Along(float x0, float y0, float x1, float y1, int n)
    {
        for (int i = 0; i < n; i++)
        {
            float t = n == 1 ? 0.5f : i / (float)(n - 1);
            yield return (x0 + (x1 - x0) * t, y0 + (y1 - y0) * t);
        }
    }

    /// <summary>Overlapping scale arcs across a masked body; larger scales make a bigger, older fish.</summary>
    public static void Scales(Canvas c, Mask body, Box area, float size, Colour line, float alpha = 0.45f)
    {
        float rowH = size * 0.62f;
        c.Fill(new RoundRect(area.MinX, area.MinY, area.Width, area.Height, 0), new FuncPaint((x, y) =>
        {
            int j0 = (int)MathF.Floor(y / rowH);
            float best = -1;
            float bestPriority = float.MinValue;
            for (int j = j0 - 1; j <= j0 + 2; j++)
            {
                float ox = (j & 1) == 0 ? 0 : size / 2;
                int i0 = (int)MathF.Floor((x - ox) / size);
                for (int i = i0 - 1; i <= i0 + 2; i++)
                {
                    float cx = i * size + ox, cy = j * rowH;
                    float dx = x - cx, dy = y - cy;
                    float d = MathF.Sqrt(dx * dx + dy * dy);
                    if (d < size * 0.72f && cx > bestPriority)
                    {
                        bestPriority = cx;
                        best = d / (size * 0.72f);
                    }
                }
            }
            float a = best < 0 ? 0 : Math.Clamp((best - 0.72f) / 0.2f, 0, 1) * alpha;
            return line.WithAlpha(a);
        }), clip: body);
    }

    /// <summary>Round spots scattered over a masked area, deterministic by seed.</summary>
    public static void Spots(Canvas c, Mask body, Box area, int count, float r0, float r1, Colour colour, int seed)
    {
        for (int k = 0; k < count; k++)
        {
            float x = area.MinX + Noise.Hash(k, 1, seed) * area.Width;
            float y = area.MinY + Noise.Hash(k, 2, seed) * area.Height;
            float r = r0 + (r1 - r0) * Noise.Hash(k, 3, seed);
            c.Fill(new Circle(x, y, r), colour, clip: body);
        }
    }

    /// <summary>A curved gill line behind the head.</summary>
    public static void Gill(Canvas c, float x, float cy, float h, Colour colour, float width = 1.1f, Mask? clip = null)
    {
        c.Fill(new PathBuilder(x + h * 0.15f, cy - h).QuadTo(x - h * 0.35f, cy, x + h * 0.15f, cy + h).ToStroke(width, width * 0.5f),
            colour, clip: clip);
    }

    /// <summary>A line of a mouth from (x0, y0) curving to (x1, y1).</summary>
    public static void Mouth(Canvas c, float x0, float y0, float x1, float y1, float bend, Colour colour, float width = 1.1f)
    {
        c.Fill(new PathBuilder(x0, y0).QuadTo((x0 + x1) / 2, (y0 + y1) / 2 + bend, x1, y1).ToStroke(width), colour);
    }

    /// <summary>A row of triangular teeth along a jaw line, pointing up (dir -1) or down (dir 1).</summary>
    public static void Teeth(Canvas c, float x0, float y0, float x1, float y1, int n, float h, float dir, Colour? colour = null)
    {
        var col = colour ?? Colour.Hex(0xFFFDF2);
        for (int i = 0; i < n; i++)
        {
            float t0 = i / (float)n, t1 = (i + 1) / (float)n, tm = (t0 + t1) / 2;
            float ax = x0 + (x1 - x0) * t0, ay = y0 + (y1 - y0) * t0;
            float bx = x0 + (x1 - x0) * t1, by = y0 + (y1 - y0) * t1;
            float mx = x0 + (x1 - x0) * tm, my = y0 + (y1 - y0) * tm + h * dir;
            var tooth = new Polygon(ax, ay, bx, by, mx, my);
            c.Fill(tooth.Grow(0.7f), Palette.Ink);
            c.Fill(tooth, col);
        }
    }

    /// <summary>A belly lightening: the lower half of a body washed towards a pale colour.</summary>
    public static void Belly(Canvas c, Mask body, Box area, float fromY, Colour pale, float alpha = 0.85f)
    {
        c.Fill(new RoundRect(area.MinX, fromY, area.Width, area.MaxY - fromY, 0),
            Paint.Vertical(fromY, pale.WithAlpha(0), fromY + (area.MaxY - fromY) * 0.45f, pale.WithAlpha(alpha)), clip: body);
    }

    /// <summary>Points of a limb that starts at (x, y) heading along angle and curls more and more towards its tip.</summary>
    public static IReadOnlyList<Vector2> Curl(float x, float y, float angleDegrees, float length, float turnDegrees, int steps = 32)
    {
        var pts = new List<Vector2> { new(x, y) };
        float dir = angleDegrees * MathF.PI / 180;
        float turn = turnDegrees * MathF.PI / 180 / steps;
        float step = length / steps;
        for (int i = 1; i <= steps; i++)
        {
            float t = i / (float)steps;
            dir += turn * (0.2f + 1.6f * t * t);
            x += MathF.Cos(dir) * step;
            y += MathF.Sin(dir) * step;
            pts.Add(new Vector2(x, y));
        }
        return pts;
    }

    /// <summary>A crown of gold with three points and jewels, its base centred at (x, y).</summary>
    public static void Crown(Canvas c, float x, float y, float w, float tiltDegrees = 0)
    {
        float h = w * 0.62f;
        Shape crown = new PathBuilder(x - w / 2, y)
            .LineTo(x - w / 2 - w * 0.04f, y - h)
            .LineTo(x - w * 0.22f, y - h * 0.55f)
            .LineTo(x, y - h * 1.12f)
            .LineTo(x + w * 0.22f, y - h * 0.55f)
            .LineTo(x + w / 2 + w * 0.04f, y - h)
            .LineTo(x + w / 2, y)
            .ToPolygon();
        Shape band = new RoundRect(x - w / 2 - w * 0.03f, y - h * 0.26f, w * 1.06f, h * 0.3f, w * 0.05f);
        crown = crown.Rotate(tiltDegrees, x, y);
        band = band.Rotate(tiltDegrees, x, y);
        c.Part(crown, Palette.Gold, outline: MathF.Max(1.4f, w * 0.07f));
        c.Part(band, Palette.GoldDark.Lighten(0.15f), outline: MathF.Max(1.2f, w * 0.05f), gloss: 0.2f);
        var jewel = (Shape s) => s.Rotate(tiltDegrees, x, y);
        c.Part(jewel(new Circle(x, y - h * 0.11f, w * 0.09f)), Palette.Red, outline: 0.9f, gloss: 0.5f);
        c.Part(jewel(new Circle(x - w * 0.32f, y - h * 0.11f, w * 0.06f)), Palette.Nadir, outline: 0.8f, gloss: 0.5f);
        c.Part(jewel(new Circle(x + w * 0.32f, y - h * 0.11f, w * 0.06f)), Palette.Degerli, outline: 0.8f, gloss: 0.5f);
        foreach (var tip in new[] { (-0.54f, -1f), (0f, -1.12f), (0.54f, -1f) })
        {
            c.Part(jewel(new Circle(x + w * tip.Item1, y + h * tip.Item2, w * 0.06f)), Palette.Cream, outline: 0.8f, gloss: 0);
        }
    }
}
