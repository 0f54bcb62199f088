using System.Numerics;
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
    private readonly FaceCoverage? _coverage;
    private readonly OutlinedPages? _pages;
    // The glyphs outlined so far: the page and the part of it that hold each one's cell.
    private readonly Dictionary<int, (Texture2D Page, Rectangle Source)> _outlined = new();
    private Font _font;
    private bool _uploaded;

    /// <param name="spacing">Extra advance between characters in units of the font size (the built-in font needs it).</param>
    /// <param name="coverage">The atlas's pixels when they are to go to the graphics card only once the atlas is first drawn.</param>
    /// <param name="pages">Where its glyphs go once outlined (with <paramref name="coverage"/>).</param>
    public unsafe GlyphAtlas(Font font, bool owned, float spacing = 0, FaceCoverage? coverage = null, OutlinedPages? pages = null)
    {
        _coverage = coverage;
        _pages = pages;
        _uploaded = coverage == null;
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
            if (!_uploaded)
            {
                _font.Texture = _coverage!.Upload();
                _uploaded = true;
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
    public bool CanOutline => _padding >= 2 && _coverage != null && _pages != null;

    /// <summary>Draws one character with its outline baked in (made when the character is first drawn so), as one quad.</summary>
    public void DrawOutlined(int codepoint, Vector2 position, float pixelSize, Color color)
    {
        if (codepoint == ' ' || codepoint == '\t')
        {
            return;
        }
        var g = Find(codepoint);
        int key = _glyphs.ContainsKey(codepoint) ? codepoint : '?';
        if (!_outlined.TryGetValue(key, out var made))
        {
            made = Outline(Cell(g));
            _outlined[key] = made;
        }
        Draw(g, made.Source, position, pixelSize, color, made.Page);
    }

    private (Texture2D, Rectangle) Outline(Rectangle cell)
    {
        var face = _coverage!;
        var block = OutlinedCell.Block(cell, face.Width, face.Height);
        var levels = OutlinedCell.Make(face, block, BaseSize, (int)_padding);
        var (page, x, y) = _pages!.Put(levels, block.Width, block.Height);
        return (page, new Rectangle(x + cell.X - block.X, y + cell.Y - block.Y, cell.Width, cell.Height));
    }

    /// <summary>Draws one character with the top-left of its line box at <paramref name="position"/> (screen pixels).</summary>
    public void Draw(int codepoint, Vector2 position, float pixelSize, Color color)
    {
        if (codepoint == ' ' || codepoint == '\t')
        {
            return;
        }
        var g = Find(codepoint);
        Draw(g, Cell(g), position, pixelSize, color, Texture);
    }

    // The glyph's rectangle in the atlas with its padding around it.
    private Rectangle Cell(Glyph g) =>
        new(g.Source.X - _padding, g.Source.Y - _padding, g.Source.Width + 2 * _padding, g.Source.Height + 2 * _padding);

    private void Draw(Glyph g, Rectangle source, Vector2 position, float pixelSize, Color color, Texture2D texture)
    {
        float scale = pixelSize / BaseSize;
        var dest = new Rectangle(position.X + (g.OffsetX - _padding) * scale, position.Y + (g.OffsetY - _padding) * scale,
            source.Width * scale, source.Height * scale);
        DrawList.Texture(texture, source, dest, Vector2.Zero, 0, color);
    }

    private Glyph Find(int codepoint) => _glyphs.TryGetValue(codepoint, out var g) ? g : _fallback;
}
