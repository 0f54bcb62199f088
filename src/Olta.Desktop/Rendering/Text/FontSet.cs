using Raylib_cs;

namespace Olta.Desktop.Rendering.Text;

/// <summary>
/// The faces the game's text is drawn with: regular and bold, each at a small and a large size so that both small
/// and large text stay sharp. Without a usable font file it falls back to the built-in font, with one warning.
/// </summary>
public sealed class FontSet : IGlyphMetrics, IDisposable
{
    private const int SmallSize = 32;
    private const int LargeSize = 72;

    // Above this many pixels the large atlas is used.
    private const float LargeFrom = 40;

    private readonly GlyphAtlas _regularSmall;
    private readonly GlyphAtlas _regularLarge;
    private readonly GlyphAtlas _boldSmall;
    private readonly GlyphAtlas _boldLarge;

    private FontSet(GlyphAtlas regularSmall, GlyphAtlas regularLarge, GlyphAtlas boldSmall, GlyphAtlas boldLarge, bool realBold)
    {
        _regularSmall = regularSmall;
        _regularLarge = regularLarge;
        _boldSmall = boldSmall;
        _boldLarge = boldLarge;
        HasBoldFace = realBold;
    }

    /// <summary>False when bold text is drawn with the regular face (made heavier by the renderer).</summary>
    public bool HasBoldFace { get; }

    public static FontSet Load(FontFiles files, Action<string> warn)
    {
        if (files.Regular != null)
        {
            int[] codepoints = GlyphSet.Codepoints();
            var regularSmall = TryLoad(files.Regular, SmallSize, codepoints);
            var regularLarge = TryLoad(files.Regular, LargeSize, codepoints);
            if (regularSmall != null && regularLarge != null)
            {
                var boldSmall = files.Bold != null ? TryLoad(files.Bold, SmallSize, codepoints) : null;
                var boldLarge = files.Bold != null ? TryLoad(files.Bold, LargeSize, codepoints) : null;
                bool bold = boldSmall != null && boldLarge != null;
                return new FontSet(regularSmall, regularLarge, bold ? boldSmall! : regularSmall,
                    bold ? boldLarge! : regularLarge, bold);
            }
        }
        warn("olta: warning: no TrueType font with Turkish and Cyrillic letters found (set OLTA_FONT to a .ttf file, " +
            "or install fonts-dejavu-core); using the built-in font");
        var builtIn = new GlyphAtlas(Raylib.GetFontDefault(), owned: false, spacing: 0.1f);
        return new FontSet(builtIn, builtIn, builtIn, builtIn, false);
    }

    public float Advance(int codepoint, bool bold) => (bold ? _boldLarge : _regularLarge).Advance(codepoint);

    /// <summary>The atlas to draw text of this many screen pixels with.</summary>
    public GlyphAtlas For(bool bold, float pixelSize) => pixelSize > LargeFrom
        ? (bold ? _boldLarge : _regularLarge)
        : (bold ? _boldSmall : _regularSmall);

    private static GlyphAtlas? TryLoad(string path, int size, int[] codepoints)
    {
        var font = Raylib.LoadFontEx(path, size, codepoints, codepoints.Length);
        if (font.GlyphCount <= 0 || font.Texture.Id == 0 || font.BaseSize != size)
        {
            return null;
        }
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return new GlyphAtlas(font, owned: true);
    }

    public void Dispose()
    {
        foreach (var atlas in new[] { _regularSmall, _regularLarge, _boldSmall, _boldLarge }.Distinct())
        {
            if (atlas.Owned)
            {
                Raylib.UnloadFont(atlas.Font);
            }
        }
    }
}
