using Olta.Desktop.Art;
using Raylib_cs;

namespace Olta.Desktop.Rendering;

/// <summary>
/// A picture made ready for the graphics card, which can be done on any thread: its pixels with colour carried into
/// the transparent edges, its smaller copies after them (none for a nine-sliced frame: its pieces are scaled
/// differently and would pick different copies), the part of it with visible pixels, its solid part and the parts with
/// something to see.
/// </summary>
public sealed class TexturePixels
{
    private TexturePixels(byte[] data, int width, int height, int levels, int nineSliceBorder, Rectangle visible,
        byte[] picture)
    {
        Solid = SolidPart.Of(picture, width, height);
        SolidBlocks = SolidPart.Blocks(picture, width, height);
        NearParts = VisibleParts.Of(picture, width, height, SpriteTexture.NearReach, visible);
        FarParts = VisibleParts.Of(picture, width, height, SpriteTexture.FarReach, visible);
        Data = data;
        Width = width;
        Height = height;
        Levels = levels;
        NineSliceBorder = nineSliceBorder;
        Visible = visible;
    }

    /// <summary>Every level's RGBA bytes, the picture itself first.</summary>
    public byte[] Data { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>How many levels <see cref="Data"/> holds (1: the picture alone).</summary>
    public int Levels { get; }

    public int NineSliceBorder { get; }

    /// <summary>The visible pixels' bounds and a texel around them, in texels from the top-left.</summary>
    public Rectangle Visible { get; }

    public Rectangle Solid { get; }

    public Rectangle[] SolidBlocks { get; }

    public Rectangle[] NearParts { get; }

    public Rectangle[] FarParts { get; }

    public static TexturePixels Prepare(Bitmap picture)
    {
        bool sliced = picture.NineSliceBorder > 0;
        // The picture is copied once, into the start of its levels, and coloured at the edges there.
        var data = sliced ? new byte[picture.Pixels.Length] : MipChain.Room(picture.Width, picture.Height, 4);
        picture.Pixels.CopyTo(data, 0);
        AlphaBleed.Apply(data.AsSpan(0, picture.Pixels.Length), picture.Width, picture.Height);
        if (!sliced)
        {
            MipChain.Fill(data, picture.Width, picture.Height, 4);
        }
        return new TexturePixels(data, picture.Width, picture.Height,
            sliced ? 1 : MipChain.LevelCount(picture.Width, picture.Height), picture.NineSliceBorder, VisiblePart(picture),
            picture.Pixels);
    }

    private static Rectangle VisiblePart(Bitmap pixels)
    {
        int w = pixels.Width, h = pixels.Height;
        int left = w, right = -1, top = h, bottom = -1;
        var p = pixels.Pixels;
        for (int y = 0; y < h; y++)
        {
            int row = y * w * 4;
            for (int x = 0; x < w; x++)
            {
                if (p[row + x * 4 + 3] != 0)
                {
                    left = Math.Min(left, x);
                    right = Math.Max(right, x);
                    top = Math.Min(top, y);
                    bottom = Math.Max(bottom, y);
                }
            }
        }
        if (right < 0)
        {
            return new Rectangle(0, 0, 0, 0);
        }
        left = Math.Max(0, left - 1);
        top = Math.Max(0, top - 1);
        right = Math.Min(w - 1, right + 1);
        bottom = Math.Min(h - 1, bottom + 1);
        return new Rectangle(left, top, right - left + 1, bottom - top + 1);
    }
}
