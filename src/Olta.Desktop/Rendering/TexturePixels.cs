using System.Runtime.InteropServices;
using Olta.Desktop.Art;
using Raylib_cs;

namespace Olta.Desktop.Rendering;

/// <summary>
/// A picture made ready for the graphics card, which can be done on any thread: its pixels with colour carried into
/// the transparent edges, its smaller copies after them (none for a nine-sliced frame: its pieces are scaled
/// differently and would pick different copies), the part of it with visible pixels, its solid part and the parts with
/// something to see. The pixels live outside the collected heap until <see cref="Free"/>, once the graphics card
/// has them: a screen's pictures would otherwise stay on the heap as garbage until the next full collection.
/// </summary>
public sealed unsafe class TexturePixels
{
    private byte* _data;
    private readonly long _size;

    private TexturePixels(byte* data, long size, int width, int height, int levels, int nineSliceBorder,
        ReadOnlySpan<byte> picture)
    {
        Visible = VisiblePart(picture, width, height);
        Solid = SolidPart.Of(picture, width, height);
        SolidBlocks = SolidPart.Blocks(picture, width, height);
        using var seen = new TexelSums(picture, width, height, least: 1);
        NearParts = VisibleParts.Of(seen, width, height, SpriteTexture.NearReach, Visible);
        FarParts = VisibleParts.Of(seen, width, height, SpriteTexture.FarReach, Visible);
        _data = data;
        _size = size;
        Width = width;
        Height = height;
        Levels = levels;
        NineSliceBorder = nineSliceBorder;
    }

    /// <summary>Every level's RGBA bytes, the picture itself first (until they are freed).</summary>
    public ReadOnlySpan<byte> Data => _data == null ? throw new ObjectDisposedException(nameof(TexturePixels)) : new(_data, (int)_size);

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

    public static TexturePixels Prepare(Bitmap picture) => Prepare(picture.Width, picture.Height, picture.NineSliceBorder, into =>
    {
        picture.Pixels.CopyTo(into);
        return true;
    })!;

    /// <summary>
    /// A picture made ready whose pixels <paramref name="fill"/> writes straight into the room made for them (four
    /// bytes a texel), or null when it cannot.
    /// </summary>
    public static TexturePixels? Prepare(int width, int height, int nineSliceBorder, Func<Span<byte>, bool> fill)
    {
        bool sliced = nineSliceBorder > 0;
        int texels = 4 * width * height;
        long size = sliced ? texels : MipChain.Size(width, height, 4);
        var data = (byte*)NativeMemory.Alloc((nuint)size);
        var all = new Span<byte>(data, (int)size);
        if (!fill(all[..texels]))
        {
            NativeMemory.Free(data);
            return null;
        }
        // Its parts are found in the picture as drawn, before its edges are coloured in place.
        var pixels = new TexturePixels(data, size, width, height, sliced ? 1 : MipChain.LevelCount(width, height),
            nineSliceBorder, all[..texels]);
        AlphaBleed.Apply(all[..texels], width, height);
        if (!sliced)
        {
            MipChain.Fill(all, width, height, 4);
        }
        return pixels;
    }

    /// <summary>Gives the pixels back, once they are on the graphics card (or not wanted); only once.</summary>
    public void Free()
    {
        NativeMemory.Free(_data);
        _data = null;
    }

    private static Rectangle VisiblePart(ReadOnlySpan<byte> p, int w, int h)
    {
        int left = w, right = -1, top = h, bottom = -1;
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
