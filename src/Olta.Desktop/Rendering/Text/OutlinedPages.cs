using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Olta.Desktop.Rendering.Text;

/// <summary>
/// The pages on the graphics card that hold the glyphs outlined so far (see <see cref="OutlinedCell"/>), of every
/// face: a screen draws a few dozen of a face's hundreds of glyphs, so only those take room, and text of different
/// faces draws from the same page.
/// </summary>
public sealed unsafe class OutlinedPages
{
    /// <summary>The side of a page, in texels.</summary>
    public const int PageSize = 512;

    private readonly List<Texture2D> _pages = new();
    private ShelfPacker? _packer;

    // Without the call that writes a texture's smaller copies, the pages have none.
    private static int PageLevels => OpenGlCalls.TexSubImage2D != null ? OutlinedCell.Levels : 1;

    /// <summary>Puts a block (its RGBA texels and smaller copies) on a page: the page and where the block went.</summary>
    public (Texture2D Page, int X, int Y) Put(byte[] levels, int width, int height)
    {
        var at = _packer?.Place(width, height);
        if (at == null)
        {
            int side = Math.Max(PageSize, (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(width, height)));
            _pages.Add(NewPage(side));
            _packer = new ShelfPacker(side, side);
            at = _packer.Place(width, height);
        }
        var page = _pages[^1];
        var (x, y) = at!.Value;
        Write(page, levels, x, y, width, height);
        return (page, x, y);
    }

    // A clear page with its smaller copies, drawn with the filter that blends between them.
    private static Texture2D NewPage(int side)
    {
        int levels = PageLevels;
        long size = MipChain.Size(side, side, 4, levels);
        var clear = NativeMemory.AllocZeroed((nuint)size);
        try
        {
            uint id = Rlgl.LoadTexture(clear, side, side, PixelFormat.UncompressedR8G8B8A8, levels);
            var page = new Texture2D { Id = id, Width = side, Height = side, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
            Raylib.SetTextureFilter(page, levels > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
            Raylib.SetTextureWrap(page, TextureWrap.Clamp);
            if (levels > 1)
            {
                Rlgl.EnableTexture(id);
                OpenGlCalls.TexParameteri(OpenGlCalls.Texture2D, OpenGlCalls.TextureMaxLevel, levels - 1);
                Rlgl.DisableTexture();
            }
            return page;
        }
        finally
        {
            NativeMemory.Free(clear);
        }
    }

    private static void Write(Texture2D page, byte[] levels, int x, int y, int w, int h)
    {
        fixed (byte* data = levels)
        {
            if (page.Mipmaps == 1)
            {
                Rlgl.UpdateTexture(page.Id, x, y, w, h, PixelFormat.UncompressedR8G8B8A8, data);
                return;
            }
            Rlgl.EnableTexture(page.Id);
            long offset = 0;
            for (int level = 0; level < page.Mipmaps; level++, x /= 2, y /= 2, w /= 2, h /= 2)
            {
                OpenGlCalls.TexSubImage2D(OpenGlCalls.Texture2D, level, x, y, w, h, OpenGlCalls.Rgba, OpenGlCalls.UnsignedByte,
                    data + offset);
                offset += (long)w * h * 4;
            }
            Rlgl.DisableTexture();
        }
    }

    public void Unload()
    {
        foreach (var page in _pages)
        {
            Raylib.UnloadTexture(page);
        }
        _pages.Clear();
        _packer = null;
    }
}
