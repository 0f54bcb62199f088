using Raylib_cs;

namespace Olta.Desktop.Rendering;

/// <summary>
/// The largest rectangle of a picture whose texels are all fully opaque, less one texel all round, so that filtering
/// anywhere inside it reads solid texels only. Whatever such a picture is drawn over does not show there.
/// </summary>
public static class SolidPart
{
    /// <summary>
    /// The picture's solid blocks of <see cref="VisibleParts.Column"/> by <see cref="VisibleParts.Band"/> texels
    /// (joined where they line up), each solid with a texel all round: a picture with many solid pieces hides
    /// what is under each of them.
    /// </summary>
    public static Rectangle[] Blocks(ReadOnlySpan<byte> rgba, int width, int height)
    {
        using var sums = new TexelSums(rgba, width, height, least: 255);
        var blocks = new List<Rectangle>();
        for (int top = 1; top + VisibleParts.Band + 1 <= height; top += VisibleParts.Band)
        {
            int runStart = -1;
            for (int x = 1; ; x += VisibleParts.Column)
            {
                bool inside = x + VisibleParts.Column + 1 <= width;
                int cell = (VisibleParts.Column + 2) * (VisibleParts.Band + 2);
                bool solid = inside && sums.Count(x - 1, top - 1, x + VisibleParts.Column + 1, top + VisibleParts.Band + 1) == cell;
                if (solid && runStart < 0)
                {
                    runStart = x;
                }
                else if (!solid && runStart >= 0)
                {
                    VisibleParts.Join(blocks, new Rectangle(runStart, top, x - runStart, VisibleParts.Band));
                    runStart = -1;
                }
                if (!inside)
                {
                    break;
                }
            }
        }
        return blocks.ToArray();
    }

    /// <summary>In texels from the top-left; empty when the picture has no solid part wider than two texels.</summary>
    public static Rectangle Of(ReadOnlySpan<byte> rgba, int width, int height)
    {
        // Row by row, the run of solid texels above each column; the largest rectangle under that skyline.
        var run = new int[width];
        var stack = new int[width + 1];
        int bestArea = 0, bestX = 0, bestY = 0, bestW = 0, bestH = 0;
        for (int y = 0; y < height; y++)
        {
            int row = y * width * 4;
            for (int x = 0; x < width; x++)
            {
                run[x] = rgba[row + x * 4 + 3] == 255 ? run[x] + 1 : 0;
            }
            int top = 0;
            for (int x = 0; x <= width; x++)
            {
                int h = x < width ? run[x] : 0;
                while (top > 0 && run[stack[top - 1]] >= h)
                {
                    int tall = run[stack[--top]];
                    int left = top > 0 ? stack[top - 1] + 1 : 0;
                    int area = tall * (x - left);
                    if (area > bestArea)
                    {
                        (bestArea, bestX, bestY, bestW, bestH) = (area, left, y - tall + 1, x - left, tall);
                    }
                }
                stack[top++] = x;
            }
        }
        if (bestW <= 2 || bestH <= 2)
        {
            return new Rectangle(0, 0, 0, 0);
        }
        return new Rectangle(bestX + 1, bestY + 1, bestW - 2, bestH - 2);
    }
}
