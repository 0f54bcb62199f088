using System.Runtime.InteropServices;
using Raylib_cs;

namespace Olta.Desktop.Rendering.Text;

/// <summary>
/// A face's glyphs with their outline baked in (see <see cref="OutlinedFace"/>), made one by one as text first draws
/// them and kept in pages on the graphics card: a screen draws a few dozen of a face's hundreds of glyphs, so only
/// those take room, and no whole outlined atlas is ever made at once.
/// </summary>
public sealed unsafe class OutlinedGlyphs(ReadOnlyMemory<byte> coverage, int atlasWidth, int atlasHeight, int baseSize, int padding)
{
    /// <summary>The side of a page, in texels.</summary>
    public const int PageSize = 512;

    private readonly Dictionary<int, (Texture2D Page, Rectangle Source)> _cells = new();
    private readonly List<Texture2D> _pages = new();
    private ShelfPacker? _packer;

    // Without the call that writes a texture's smaller copies, the pages have none.
    private static int PageLevels => OpenGlCalls.TexSubImage2D != null ? OutlinedCell.Levels : 1;

    /// <summary>The page and the part of it that hold a glyph's cell (its rectangle with padding in the face's atlas).</summary>
    public (Texture2D Page, Rectangle Source) Cell(int codepoint, Rectangle cell)
    {
        if (!_cells.TryGetValue(codepoint, out var found))
        {
            found = Add(cell);
            _cells[codepoint] = found;
        }
        return found;
    }

    private (Texture2D, Rectangle) Add(Rectangle cell)
    {
        var block = OutlinedCell.Block(cell, atlasWidth, atlasHeight);
        var levels = OutlinedCell.Make(coverage.Span, atlasWidth, atlasHeight, block, baseSize, padding);
        var at = _packer?.Place(block.Width, block.Height);
        if (at == null)
        {
            int side = Math.Max(PageSize, (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)Math.Max(block.Width, block.Height)));
            _pages.Add(NewPage(side));
            _packer = new ShelfPacker(side, side);
            at = _packer.Place(block.Width, block.Height);
        }
        var page = _pages[^1];
        var (x, y) = at!.Value;
        Write(page, levels, x, y, block.Width, block.Height);
        return (page, new Rectangle(x + cell.X - block.X, y + cell.Y - block.Y, cell.Width, cell.Height));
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
        _cells.Clear();
        _packer = null;
    }
}
