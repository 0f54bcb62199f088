using System.Runtime.InteropServices;
using Raylib_cs;

namespace Olta.Desktop.Rendering.Text;

/// <summary>
/// A face's atlas as coverage, one byte a texel, kept for the outlined glyphs made from it, and the atlas's texture
/// with its smaller copies, which goes to the graphics card when it is first drawn: from the copies made beforehand,
/// or else made then. Once it is there the copies are let go.
/// </summary>
public sealed class FaceCoverage(byte[] alpha, int width, int height, byte[]? levels)
{
    private byte[]? _levels = levels;

    public byte[] Alpha { get; } = alpha;

    public int Width { get; } = width;

    public int Height { get; } = height;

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
                Texels(Alpha, all, channels);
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

    // The atlas itself at the start of its levels: coverage alone, or white with the coverage as alpha.
    private static void Texels(ReadOnlySpan<byte> alpha, Span<byte> into, int channels)
    {
        if (channels == 1)
        {
            alpha.CopyTo(into);
            return;
        }
        for (int i = 0; i < alpha.Length; i++)
        {
            into[i * 2] = 255;
            into[i * 2 + 1] = alpha[i];
        }
    }
}
