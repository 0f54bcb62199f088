using Olta.Desktop.Art;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace Olta.Desktop.Rendering;

/// <summary>A sprite's texture on the graphics card and what the renderer needs to know about it.</summary>
public sealed class SpriteTexture(Texture2D texture, int nineSliceBorder, Rectangle visible, Rectangle solid = default,
    Rectangle[]? nearParts = null, Rectangle[]? farParts = null)
{
    /// <summary>How far the filter reads around a texel when the picture is drawn at least its size ...</summary>
    public const int NearReach = 2;

    /// <summary>... and when it is drawn down to a quarter of its size, from its smaller copies.</summary>
    public const int FarReach = 12;

    public Texture2D Texture { get; } = texture;

    /// <summary>
    /// The part of the texture with visible pixels (and a texel around them for the filtering), in texels from the
    /// top-left: the renderer draws only this part, so the clear margins of a picture cost no fill.
    /// </summary>
    public Rectangle Visible { get; } = visible;

    public int NineSliceBorder { get; } = nineSliceBorder;

    /// <summary>The part that is solid wherever it is sampled (see <see cref="SolidPart"/>), in texels from the top-left.</summary>
    public Rectangle Solid { get; } = solid;

    /// <summary>The parts with something to see (see <see cref="VisibleParts"/>) for a filter reaching <see cref="NearReach"/>.</summary>
    public Rectangle[] NearParts { get; } = nearParts ?? [];

    /// <summary>The same for a filter reaching <see cref="FarReach"/>.</summary>
    public Rectangle[] FarParts { get; } = farParts ?? [];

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
            texture = Upload(art.Take(name));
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
            var visible = VisiblePart(pixels);
            return new SpriteTexture(texture, pixels.NineSliceBorder, visible,
                SolidPart.Of(pixels.Pixels, pixels.Width, pixels.Height),
                VisibleParts.Of(pixels.Pixels, pixels.Width, pixels.Height, SpriteTexture.NearReach, visible),
                VisibleParts.Of(pixels.Pixels, pixels.Width, pixels.Height, SpriteTexture.FarReach, visible));
        }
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

    public void Dispose()
    {
        foreach (var t in _textures.Values)
        {
            Raylib.UnloadTexture(t.Texture);
        }
        _textures.Clear();
    }
}
