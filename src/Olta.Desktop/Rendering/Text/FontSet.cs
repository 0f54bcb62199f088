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
            // The four faces are rasterised side by side; only their upload waits for this thread.
            byte[]? regularFile = Read(files.Regular), boldFile = files.Bold != null ? Read(files.Bold) : null;
            var faces = new[] { (regularFile, SmallSize), (regularFile, LargeSize), (boldFile, SmallSize), (boldFile, LargeSize) }
                .Select(f => Task.Run(() => Rasterise(f.Item1, f.Item2, codepoints))).ToArray();
            var regularSmall = Upload(faces[0].Result);
            var regularLarge = Upload(faces[1].Result);
            if (regularSmall != null && regularLarge != null)
            {
                var boldSmall = Upload(faces[2].Result);
                var boldLarge = Upload(faces[3].Result);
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

    // Glyph padding in the atlas, as the graphics library's own font loading uses.
    private const int Padding = 4;

    /// <summary>A face rasterised into its atlas picture, not yet on the graphics card.</summary>
    private sealed unsafe class FacePixels(int size, int count, GlyphInfo* glyphs, Rectangle* recs, Image atlas)
    {
        public readonly int Size = size;
        public readonly int Count = count;
        public readonly GlyphInfo* Glyphs = glyphs;
        public readonly Rectangle* Recs = recs;
        public readonly Image Atlas = atlas;
    }

    private static byte[]? Read(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static unsafe FacePixels? Rasterise(byte[]? file, int size, int[] codepoints)
    {
        if (file == null || file.Length == 0)
        {
            return null;
        }
        fixed (byte* data = file)
        fixed (int* points = codepoints)
        {
            var glyphs = Raylib.LoadFontData(data, file.Length, size, points, codepoints.Length, FontType.Default);
            if (glyphs == null)
            {
                return null;
            }
            Rectangle* recs = null;
            var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);
            // The atlas holds the glyphs now; their own pictures would only sit in memory until the font goes.
            for (int i = 0; i < codepoints.Length; i++)
            {
                Raylib.UnloadImage(glyphs[i].Image);
                glyphs[i].Image = default;
            }
            int rows = UsedRows(atlas.Height, new ReadOnlySpan<Rectangle>(recs, codepoints.Length));
            if (rows < atlas.Height)
            {
                Raylib.ImageCrop(ref atlas, new Rectangle(0, 0, atlas.Width, rows));
            }
            if (CoverageTexture.Supported)
            {
                atlas = CoverageTexture.FromGreyAlpha(atlas);
            }
            return new FacePixels(size, codepoints.Length, glyphs, recs, atlas);
        }
    }

    /// <summary>
    /// The rows of a square atlas that its glyphs fill from the top, with their padding, rounded up to a multiple of
    /// 128 so the atlas's smaller copies keep the same texels as the square's: the empty rows below are cut off.
    /// </summary>
    public static int UsedRows(int height, ReadOnlySpan<Rectangle> glyphs)
    {
        float bottom = 0;
        foreach (var glyph in glyphs)
        {
            bottom = Math.Max(bottom, glyph.Y + glyph.Height + Padding);
        }
        return Math.Min(height, ((int)MathF.Ceiling(bottom) + 127) / 128 * 128);
    }

    private static unsafe GlyphAtlas? Upload(FacePixels? face)
    {
        if (face == null)
        {
            return null;
        }
        var font = new Font
        {
            BaseSize = face.Size,
            GlyphCount = face.Count,
            GlyphPadding = Padding,
            Glyphs = face.Glyphs,
            Recs = face.Recs,
            Texture = Raylib.LoadTextureFromImage(face.Atlas),
        };
        Raylib.UnloadImage(face.Atlas);
        if (font.Texture.Id == 0)
        {
            Raylib.UnloadFont(font);
            return null;
        }
        if (font.Texture.Format == PixelFormat.UncompressedGrayscale)
        {
            CoverageTexture.ReadAsWhite(font.Texture);
        }
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return new GlyphAtlas(font, owned: true);
    }

    public void Dispose()
    {
        foreach (var atlas in new[] { _regularSmall, _regularLarge, _boldSmall, _boldLarge }.Distinct())
        {
            atlas.UnloadOutlined();
            if (atlas.Owned)
            {
                Raylib.UnloadFont(atlas.Font);
            }
        }
    }
}
