using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Olta.Desktop.Rendering.Text;

/// <summary>One loaded face at one size: its texture and, per character, where the glyph is and how far it advances.</summary>
public sealed class GlyphAtlas
{
    private readonly record struct Glyph(Rectangle Source, float OffsetX, float OffsetY, float Advance);

    private readonly Dictionary<int, Glyph> _glyphs = new();
    private readonly Glyph _fallback;
    private readonly float _padding;
    private readonly float _spacing;
    private Texture2D? _outlined;
    private Font _font;
    private LevelledPixels? _pendingTexture;
    private LevelledPixels? _pendingOutlined;

    /// <param name="spacing">Extra advance between characters in units of the font size (the built-in font needs it).</param>
    /// <param name="texture">The atlas's pixels when they are to go to the graphics card only once the atlas is first drawn.</param>
    /// <param name="outlined">The outlined atlas when it was made beforehand; else it is made when first drawn.</param>
    public unsafe GlyphAtlas(Font font, bool owned, float spacing = 0, LevelledPixels? texture = null, LevelledPixels? outlined = null)
    {
        _pendingTexture = texture;
        _pendingOutlined = outlined;
        _font = font;
        Owned = owned;
        BaseSize = font.BaseSize;
        _padding = font.GlyphPadding;
        _spacing = spacing;
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var info = font.Glyphs[i];
            var rec = font.Recs[i];
            float advance = info.AdvanceX != 0 ? info.AdvanceX : rec.Width;
            _glyphs.TryAdd(info.Value, new Glyph(rec, info.OffsetX, info.OffsetY, advance));
        }
        _fallback = _glyphs.TryGetValue('?', out var q) ? q : _glyphs.Values.FirstOrDefault();
    }

    /// <summary>The font, with its texture once the atlas has been drawn (or when it came uploaded).</summary>
    public Font Font => _font;

    // A screen shows text of a few sizes and weights: an atlas goes to the graphics card when it is first drawn.
    private Texture2D Texture
    {
        get
        {
            if (_pendingTexture is { } pixels)
            {
                _font.Texture = pixels.Upload();
                _pendingTexture = null;
                if (pixels.Format == PixelFormat.UncompressedGrayscale)
                {
                    CoverageTexture.ReadAsWhite(_font.Texture);
                }
            }
            return _font.Texture;
        }
    }

    /// <summary>Whether this atlas loaded its font (and so unloads it).</summary>
    public bool Owned { get; }

    public int BaseSize { get; }

    /// <summary>The advance of a character in units of the font size.</summary>
    public float Advance(int codepoint) => (Find(codepoint).Advance / BaseSize) + _spacing;

    /// <summary>Whether the glyphs' padding leaves room for a baked outline (the built-in font's does not).</summary>
    public bool CanOutline => _padding >= 2;

    /// <summary>Draws one character with its outline baked in (made on first use), as one quad.</summary>
    public void DrawOutlined(int codepoint, Vector2 position, float pixelSize, Color color) =>
        Draw(codepoint, position, pixelSize, color, _outlined ??= MakeOutlined());

    // As made beforehand, or from the atlas: its pixels while they wait for the graphics card (which the atlas
    // itself may never need), else as the graphics card holds it.
    private Texture2D MakeOutlined()
    {
        if (_pendingOutlined is { } made)
        {
            _pendingOutlined = null;
            return made.Upload();
        }
        if (_pendingTexture is { Format: PixelFormat.UncompressedGrayscale } waiting)
        {
            return UploadOutlined(waiting.Data.AsSpan(0, waiting.Width * waiting.Height), waiting.Width, waiting.Height);
        }
        var image = Raylib.LoadImageFromTexture(Texture);
        var alpha = CoverageTexture.AlphaOf(ref image);
        Raylib.UnloadImage(image);
        return UploadOutlined(alpha, image.Width, image.Height);
    }

    // A large face's outlined atlas with its copies is tens of megabytes, needed only until it is on the graphics
    // card: it is made outside the collected heap and given back at once.
    private unsafe Texture2D UploadOutlined(ReadOnlySpan<byte> alpha, int w, int h)
    {
        long size = MipChain.Size(w, h, 4);
        var buffer = (byte*)NativeMemory.AllocZeroed((nuint)size);
        try
        {
            var levels = new Span<byte>(buffer, (int)size);
            OutlinedFace.Make(alpha, w, h, Font.BaseSize, Font.GlyphPadding, levels);
            MipChain.Fill(levels, w, h, 4);
            return TextureUpload.WithLevels(levels, w, h, MipChain.LevelCount(w, h), PixelFormat.UncompressedR8G8B8A8);
        }
        finally
        {
            NativeMemory.Free(buffer);
        }
    }

    /// <summary>The outlined texture, if one was made, is given back with the font.</summary>
    public void UnloadOutlined()
    {
        if (_outlined is { } texture)
        {
            Raylib.UnloadTexture(texture);
            _outlined = null;
        }
    }

    /// <summary>Draws one character with the top-left of its line box at <paramref name="position"/> (screen pixels).</summary>
    public void Draw(int codepoint, Vector2 position, float pixelSize, Color color) =>
        Draw(codepoint, position, pixelSize, color, Texture);

    private void Draw(int codepoint, Vector2 position, float pixelSize, Color color, Texture2D texture)
    {
        if (codepoint == ' ' || codepoint == '\t')
        {
            return;
        }
        var g = Find(codepoint);
        float scale = pixelSize / BaseSize;
        var source = new Rectangle(g.Source.X - _padding, g.Source.Y - _padding, g.Source.Width + 2 * _padding,
            g.Source.Height + 2 * _padding);
        var dest = new Rectangle(position.X + (g.OffsetX - _padding) * scale, position.Y + (g.OffsetY - _padding) * scale,
            source.Width * scale, source.Height * scale);
        DrawList.Texture(texture, source, dest, Vector2.Zero, 0, color);
    }

    private Glyph Find(int codepoint) => _glyphs.TryGetValue(codepoint, out var g) ? g : _fallback;
}
