using Raylib_cs;
using Image = Raylib_cs.Image;

namespace Olta.Desktop.Rendering;

/// <summary>Puts a picture and its smaller copies (made by <see cref="MipChain"/>) on the graphics card in one go.</summary>
public static class TextureUpload
{
    /// <summary>
    /// The texture of <paramref name="data"/>: <paramref name="levels"/> levels one after the other, drawn with the
    /// filter that blends between them when there are several.
    /// </summary>
    public static unsafe Texture2D WithLevels(ReadOnlySpan<byte> data, int width, int height, int levels, PixelFormat format)
    {
        fixed (byte* pixels = data)
        {
            var image = new Image { Data = pixels, Width = width, Height = height, Mipmaps = levels, Format = format };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, levels > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
            return texture;
        }
    }
}
