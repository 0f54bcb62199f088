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
    private const int SwizzleR = 0x8E42, One = 1, Red = 0x1903;

    public static bool Supported => OpenGlCalls.TexParameteri != null;

    /// <summary>The alpha bytes of grey-and-alpha texels.</summary>
    public static void AlphaOf(ReadOnlySpan<byte> greyAlpha, Span<byte> alpha)
    {
        for (int i = 0; i < alpha.Length; i++)
        {
            alpha[i] = greyAlpha[i * 2 + 1];
        }
    }

    /// <summary>Makes the texture of a one-channel picture read as white with the picture as its alpha.</summary>
    public static void ReadAsWhite(Texture2D texture)
    {
        Rlgl.EnableTexture(texture.Id);
        OpenGlCalls.TexParameteri(OpenGlCalls.Texture2D, SwizzleR, One);
        OpenGlCalls.TexParameteri(OpenGlCalls.Texture2D, SwizzleR + 1, One);
        OpenGlCalls.TexParameteri(OpenGlCalls.Texture2D, SwizzleR + 2, One);
        OpenGlCalls.TexParameteri(OpenGlCalls.Texture2D, SwizzleR + 3, Red);
        Rlgl.DisableTexture();
    }
}
