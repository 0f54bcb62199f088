using System.Runtime.InteropServices;
using Raylib_cs;

namespace Olta.Desktop.Rendering.Text;

/// <summary>
/// A face's atlas as coverage, one byte a texel, kept for the outlined glyphs made from it, and the atlas's texture
/// with its smaller copies, which goes to the graphics card when it is first drawn: from the copies made beforehand,
/// or else made then. Once it is there the copies are let go. The coverage is kept glyph by glyph, each glyph's
/// rectangle alone, since most of an atlas is the empty room between its glyphs; an atlas with anything outside its
/// glyphs' rectangles is kept whole.
/// </summary>
public sealed class FaceCoverage
{
    private readonly record struct Piece(int X, int Y, int Width, int Height, int At);

    private readonly Piece[] _pieces;
    private readonly byte[] _texels;
    private readonly bool _whole;
    private byte[]? _levels;

    /// <param name="alpha">The atlas's coverage (it is cleared where the glyphs are).</param>
    /// <param name="glyphs">Where the glyphs are in it.</param>
    /// <param name="levels">The atlas's texels and smaller copies, when made beforehand.</param>
    public FaceCoverage(byte[] alpha, int width, int height, ReadOnlySpan<Rectangle> glyphs, byte[]? levels)
    {
        Width = width;
        Height = height;
        _levels = levels;
        var pieces = new List<Piece>(glyphs.Length);
        int size = 0;
        foreach (var g in glyphs)
        {
            int x = Math.Max(0, (int)g.X), y = Math.Max(0, (int)g.Y);
            int w = Math.Min(width, (int)(g.X + g.Width)) - x, h = Math.Min(height, (int)(g.Y + g.Height)) - y;
            if (w > 0 && h > 0)
            {
                pieces.Add(new Piece(x, y, w, h, size));
                size += w * h;
            }
        }
        var texels = new byte[size];
        foreach (var p in pieces)
        {
            for (int row = 0; row < p.Height; row++)
            {
                alpha.AsSpan((p.Y + row) * width + p.X, p.Width).CopyTo(texels.AsSpan(p.At + row * p.Width));
            }
        }
        foreach (var p in pieces)
        {
            for (int row = 0; row < p.Height; row++)
            {
                alpha.AsSpan((p.Y + row) * width + p.X, p.Width).Clear();
            }
        }
        // Only an atlas that is empty outside its glyphs is rebuilt from them exactly.
        _whole = alpha.AsSpan(0, width * height).ContainsAnyExcept((byte)0);
        if (_whole)
        {
            foreach (var p in pieces)
            {
                for (int row = 0; row < p.Height; row++)
                {
                    texels.AsSpan(p.At + row * p.Width, p.Width).CopyTo(alpha.AsSpan((p.Y + row) * width + p.X));
                }
            }
        }
        _pieces = _whole ? [] : pieces.ToArray();
        _texels = _whole ? alpha : texels;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The bytes the coverage takes.</summary>
    public int Size => _texels.Length;

    /// <summary>The atlas's coverage in a rectangle of it, row after row, into <paramref name="into"/>.</summary>
    public void Copy(int left, int top, int width, int height, Span<byte> into)
    {
        if (_whole)
        {
            for (int row = 0; row < height; row++)
            {
                _texels.AsSpan((top + row) * Width + left, width).CopyTo(into.Slice(row * width, width));
            }
            return;
        }
        into[..(width * height)].Clear();
        foreach (var p in _pieces)
        {
            int x0 = Math.Max(left, p.X), x1 = Math.Min(left + width, p.X + p.Width);
            int y0 = Math.Max(top, p.Y), y1 = Math.Min(top + height, p.Y + p.Height);
            for (int y = y0; y < y1 && x0 < x1; y++)
            {
                _texels.AsSpan(p.At + (y - p.Y) * p.Width + x0 - p.X, x1 - x0).CopyTo(into.Slice((y - top) * width + x0 - left));
            }
        }
    }

    /// <summary>How the graphics card keeps the atlas: coverage alone, read as white, where it can; else grey with alpha.</summary>
    public static PixelFormat Format => CoverageTexture.Supported ? PixelFormat.UncompressedGrayscale : PixelFormat.UncompressedGrayAlpha;

    /// <summary>The atlas's texels in <see cref="Format"/> and its smaller copies, made beforehand on any thread.</summary>
    public static byte[] Levels(byte[] alpha, int width, int height)
    {
        int channels = Format == PixelFormat.UncompressedGrayscale ? 1 : 2;
        var all = MipChain.Room(width, height, channels);
        Texels(alpha, all, channels);
        MipChain.Fill(all, width, height, channels);
        return all;
    }

    /// <summary>The atlas's texture, on the window's thread.</summary>
    public unsafe Texture2D Upload()
    {
        Texture2D texture;
        if (_levels is { } made)
        {
            texture = TextureUpload.WithLevels(made, Width, Height, MipChain.LevelCount(Width, Height), Format);
            _levels = null;
        }
        else
        {
            // Made outside the collected heap, and given back once the graphics card holds it.
            int channels = Format == PixelFormat.UncompressedGrayscale ? 1 : 2;
            long size = MipChain.Size(Width, Height, channels);
            var buffer = (byte*)NativeMemory.Alloc((nuint)size);
            try
            {
                var all = new Span<byte>(buffer, (int)size);
                Copy(0, 0, Width, Height, all);
                Texels(all[..(Width * Height)], all, channels);
                MipChain.Fill(all, Width, Height, channels);
                texture = TextureUpload.WithLevels(all, Width, Height, MipChain.LevelCount(Width, Height), Format);
            }
            finally
            {
                NativeMemory.Free(buffer);
            }
        }
        if (Format == PixelFormat.UncompressedGrayscale)
        {
            CoverageTexture.ReadAsWhite(texture);
        }
        return texture;
    }

    // The atlas itself at the start of its levels: coverage alone, or white with the coverage as alpha (spread from
    // the last texel back, so the coverage may lie at the start of the room it is spread into).
    private static void Texels(ReadOnlySpan<byte> alpha, Span<byte> into, int channels)
    {
        if (channels == 1)
        {
            alpha.CopyTo(into);
            return;
        }
        for (int i = alpha.Length - 1; i >= 0; i--)
        {
            into[i * 2 + 1] = alpha[i];
            into[i * 2] = 255;
        }
    }
}
