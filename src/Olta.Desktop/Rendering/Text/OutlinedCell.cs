using Raylib_cs;

namespace Olta.Desktop.Rendering.Text;

/// <summary>
/// One glyph's part of a face's outlined atlas, made on its own: the block of the atlas around the glyph's cell, on a
/// grid of <see cref="Grid"/> texels, with its first <see cref="Levels"/> smaller copies. On that grid each texel of
/// those copies is made from texels of the block alone, so the block holds what the whole outlined atlas held there;
/// <see cref="Margin"/> texels around the cell keep what the filter reads beyond it inside the block.
/// </summary>
public static class OutlinedCell
{
    public const int Grid = 8;
    public const int Levels = 4;
    public const int Margin = 4;

    /// <summary>The block around a glyph's cell (its rectangle with padding), within an atlas of the given size.</summary>
    public static (int X, int Y, int Width, int Height) Block(Rectangle cell, int atlasWidth, int atlasHeight)
    {
        int left = Math.Max(0, Down((int)MathF.Floor(cell.X) - Margin));
        int top = Math.Max(0, Down((int)MathF.Floor(cell.Y) - Margin));
        int right = Math.Min(atlasWidth, Up((int)MathF.Ceiling(cell.X + cell.Width) + Margin));
        int bottom = Math.Min(atlasHeight, Up((int)MathF.Ceiling(cell.Y + cell.Height) + Margin));
        return (left, top, right - left, bottom - top);
    }

    /// <summary>
    /// The block's outlined texels (RGBA, as <see cref="OutlinedFace.Make"/> makes them for the whole atlas) and its
    /// smaller copies after them, from the atlas's coverage.
    /// </summary>
    public static byte[] Make(FaceCoverage face, (int X, int Y, int Width, int Height) block, int baseSize, int padding)
    {
        int atlasWidth = face.Width, atlasHeight = face.Height;
        // The rim reaches this far: the coverage around the block that its texels are dilated from.
        int reach = OutlinedFace.RimWidth(baseSize, padding);
        int left = Math.Max(0, block.X - reach), top = Math.Max(0, block.Y - reach);
        int right = Math.Min(atlasWidth, block.X + block.Width + reach);
        int bottom = Math.Min(atlasHeight, block.Y + block.Height + reach);
        int w = right - left, h = bottom - top;
        var around = new byte[w * h];
        face.Copy(left, top, w, h, around);
        var outlined = new byte[w * h * 4];
        OutlinedFace.Make(around, w, h, baseSize, padding, outlined);
        var levels = new byte[MipChain.Size(block.Width, block.Height, 4, Levels)];
        int rowBytes = block.Width * 4;
        for (int y = 0; y < block.Height; y++)
        {
            outlined.AsSpan(((block.Y - top + y) * w + block.X - left) * 4, rowBytes).CopyTo(levels.AsSpan(y * rowBytes));
        }
        MipChain.Fill(levels, block.Width, block.Height, 4, Levels);
        return levels;
    }

    private static int Down(int v) => v / Grid * Grid;

    private static int Up(int v) => (v + Grid - 1) / Grid * Grid;
}
