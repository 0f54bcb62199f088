using Raylib_cs;

namespace Olta.Desktop.Rendering;

/// <summary>
/// The parts of a mostly clear picture that hold something to see, as a few rectangles of texels: drawing only
/// them leaves out the clear texels between, which would cost fill and change nothing. A texel is left out only if
/// nothing visible lies within <c>reach</c> texels of it, the farthest the texture filter reads.
/// </summary>
public static class VisibleParts
{
    /// <summary>The rectangles are whole columns of this many texels wide ...</summary>
    public const int Column = 8;

    /// <summary>... in bands of this many texels high.</summary>
    public const int Band = 16;

    /// <summary>The parts are worth drawing apart only when they leave out at least this share of the picture.</summary>
    public const float MostShare = 0.8f;

    public const int MostParts = 96;

    /// <summary>The parts inside <paramref name="visible"/>; none when the picture is not clear enough to gain.</summary>
    public static Rectangle[] Of(ReadOnlySpan<byte> rgba, int width, int height, int reach, Rectangle visible)
    {
        using var seen = new TexelSums(rgba, width, height, least: 1);
        return Of(seen, width, height, reach, visible);
    }

    /// <summary>The same from the counts of the picture's visible texels.</summary>
    public static Rectangle[] Of(TexelSums seen, int width, int height, int reach, Rectangle visible)
    {
        var parts = new List<Rectangle>();
        for (int top = 0; top < height; top += Band)
        {
            int bottom = Math.Min(height, top + Band);
            int runStart = -1;
            for (int x = 0; x <= width; x += Column)
            {
                bool filled = x < width && Any(seen, width, height, x - reach, top - reach,
                    Math.Min(width, x + Column) + reach, bottom + reach);
                if (filled && runStart < 0)
                {
                    runStart = x;
                }
                else if (!filled && runStart >= 0)
                {
                    Join(parts, new Rectangle(runStart, top, Math.Min(width, x) - runStart, bottom - top));
                    runStart = -1;
                }
            }
        }
        double area = 0;
        var clipped = new List<Rectangle>(parts.Count);
        foreach (var p in parts)
        {
            float x0 = MathF.Max(p.X, visible.X), y0 = MathF.Max(p.Y, visible.Y);
            float x1 = MathF.Min(p.X + p.Width, visible.X + visible.Width);
            float y1 = MathF.Min(p.Y + p.Height, visible.Y + visible.Height);
            if (x1 > x0 && y1 > y0)
            {
                clipped.Add(new Rectangle(x0, y0, x1 - x0, y1 - y0));
                area += (x1 - x0) * (y1 - y0);
            }
        }
        bool gains = clipped.Count is > 0 and <= MostParts && area <= MostShare * visible.Width * visible.Height;
        return gains ? clipped.ToArray() : [];
    }

    /// <summary>A run directly under one of the band above with the same columns makes that one taller.</summary>
    public static void Join(List<Rectangle> parts, Rectangle r)
    {
        for (int i = parts.Count - 1; i >= 0; i--)
        {
            var p = parts[i];
            if (p.Y + p.Height == r.Y && p.X == r.X && p.Width == r.Width)
            {
                parts[i] = p with { Height = p.Height + r.Height };
                return;
            }
        }
        parts.Add(r);
    }

    // Whether any texel in the rectangle is visible, reading past an edge from the other side: a picture that
    // scrolls repeats, and its filter reads across the seam.
    private static bool Any(TexelSums sums, int width, int height, int x0, int y0, int x1, int y1)
    {
        for (int dx = -1; dx <= 1; dx++)
        {
            for (int dy = -1; dy <= 1; dy++)
            {
                if (Inside(sums, width, height, x0 + dx * width, y0 + dy * height, x1 + dx * width, y1 + dy * height))
                {
                    return true;
                }
            }
        }
        return false;
    }

    private static bool Inside(TexelSums sums, int width, int height, int x0, int y0, int x1, int y1)
    {
        x0 = Math.Clamp(x0, 0, width);
        x1 = Math.Clamp(x1, 0, width);
        y0 = Math.Clamp(y0, 0, height);
        y1 = Math.Clamp(y1, 0, height);
        return x1 > x0 && y1 > y0 && sums.Count(x0, y0, x1, y1) > 0;
    }
}
