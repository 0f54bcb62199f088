using System.Runtime.InteropServices;
using Raylib_cs;

namespace Olta.Desktop.Rendering.Text;

/// <summary>
/// A face's atlas kept as coverage alone, one byte a texel, which the graphics card reads as white with that alpha:
/// half the memory of the grey-and-alpha atlas the graphics library packs, whose grey is white throughout. It needs
/// OpenGL's texture swizzle, set through the system's OpenGL library; where that cannot be had the atlas stays grey
/// with alpha.
/// </summary>
public static unsafe class CoverageTexture
{
    private const int Texture2D = 0x0DE1, SwizzleR = 0x8E42, One = 1, Red = 0x1903;

    private static readonly delegate* unmanaged<int, int, int, void> TexParameteri = Find();

    public static bool Supported => TexParameteri != null;

    /// <summary>The alpha bytes of grey-and-alpha texels.</summary>
    public static void AlphaOf(ReadOnlySpan<byte> greyAlpha, Span<byte> alpha)
    {
        for (int i = 0; i < alpha.Length; i++)
        {
            alpha[i] = greyAlpha[i * 2 + 1];
        }
    }

    /// <summary>The coverage of a face's atlas as read back: one byte a texel, or the alpha of grey-and-alpha ones.</summary>
    public static byte[] AlphaOf(ref Image image)
    {
        if (image.Format != PixelFormat.UncompressedGrayscale)
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedGrayAlpha);
        }
        int texels = image.Width * image.Height;
        var alpha = new byte[texels];
        if (image.Format == PixelFormat.UncompressedGrayscale)
        {
            new ReadOnlySpan<byte>(image.Data, texels).CopyTo(alpha);
        }
        else
        {
            AlphaOf(new ReadOnlySpan<byte>(image.Data, texels * 2), alpha);
        }
        return alpha;
    }

    /// <summary>Makes the texture of a one-channel picture read as white with the picture as its alpha.</summary>
    public static void ReadAsWhite(Texture2D texture)
    {
        Rlgl.EnableTexture(texture.Id);
        TexParameteri(Texture2D, SwizzleR, One);
        TexParameteri(Texture2D, SwizzleR + 1, One);
        TexParameteri(Texture2D, SwizzleR + 2, One);
        TexParameteri(Texture2D, SwizzleR + 3, Red);
        Rlgl.DisableTexture();
    }

    private static delegate* unmanaged<int, int, int, void> Find()
    {
        string[] names = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so", "libOpenGL.so.0"];
        foreach (var name in names)
        {
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glTexParameteri", out var entry))
            {
                return (delegate* unmanaged<int, int, int, void>)entry;
            }
        }
        return null;
    }
}
