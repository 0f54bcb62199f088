using Olta.Desktop.Art;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace Olta.Desktop.Rendering;

/// <summary>A sprite's texture on the graphics card and what the renderer needs to know about it.</summary>
public sealed class SpriteTexture(Texture2D texture, int nineSliceBorder)
{
    public Texture2D Texture { get; } = texture;

    public int NineSliceBorder { get; } = nineSliceBorder;

    /// <summary>Whether the texture has been switched to repeat (for scrolling layers).</summary>
    public bool Repeats { get; set; }
}

/// <summary>Uploads each picture of the art to the graphics card the first time it is drawn, and keeps it.</summary>
public sealed class TextureStore(SpriteArt art) : IDisposable
{
    private readonly Dictionary<string, SpriteTexture> _textures = new(StringComparer.Ordinal);

    public SpriteTexture Get(string name)
    {
        if (!_textures.TryGetValue(name, out var texture))
        {
            texture = Upload(art.Get(name));
            _textures[name] = texture;
        }
        return texture;
    }

    private static unsafe SpriteTexture Upload(Bitmap pixels)
    {
        fixed (byte* data = AlphaBleed.Apply(pixels.Pixels, pixels.Width, pixels.Height))
        {
            var image = new Image
            {
                Data = data,
                Width = pixels.Width,
                Height = pixels.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var texture = Raylib.LoadTextureFromImage(image);
            // Smaller copies keep thin lines (the rod, the fishing line) whole when a picture is drawn scaled down.
            // Nine-sliced frames go without: their pieces are scaled differently and would pick different copies.
            if (pixels.NineSliceBorder > 0)
            {
                Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            }
            else
            {
                Raylib.GenTextureMipmaps(ref texture);
                Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            }
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            return new SpriteTexture(texture, pixels.NineSliceBorder);
        }
    }

    public void Dispose()
    {
        foreach (var t in _textures.Values)
        {
            Raylib.UnloadTexture(t.Texture);
        }
        _textures.Clear();
    }
}
