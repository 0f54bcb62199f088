using Olta.Desktop.Hosting;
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
    private readonly OutlinedPages? _outlined;

    private FontSet(GlyphAtlas regularSmall, GlyphAtlas regularLarge, GlyphAtlas boldSmall, GlyphAtlas boldLarge, bool realBold,
        OutlinedPages? outlined = null)
    {
        _outlined = outlined;
        _regularSmall = regularSmall;
        _regularLarge = regularLarge;
        _boldSmall = boldSmall;
        _boldLarge = boldLarge;
        HasBoldFace = realBold;
    }

    /// <summary>False when bold text is drawn with the regular face (made heavier by the renderer).</summary>
    public bool HasBoldFace { get; }

    /// <summary>
    /// Finds the font files and rasterises the four faces side by side on the thread pool, with the small faces'
    /// smaller copies, so that the window only uploads each when it first draws it (<see cref="Load"/>).
    /// </summary>
    public static Task<RasterisedFaces> Rasterise(Func<string, string?> environment) => Task.Run(() =>
    {
        var files = FontLocator.Find(environment);
        if (files.Regular == null)
        {
            return new RasterisedFaces([]);
        }
        int[] codepoints = GlyphSet.Codepoints();
        byte[]? regularFile = Read(files.Regular), boldFile = files.Bold != null ? Read(files.Bold) : null;
        var faces = new[] { (regularFile, SmallSize), (regularFile, LargeSize), (boldFile, SmallSize), (boldFile, LargeSize) }
            .Select(f => Task.Run(() => Rasterise(f.Item1, f.Item2, codepoints))).ToArray();
        var rasterised = new RasterisedFaces(faces.Select(f => f.Result).ToArray());
        // Each glyph was rasterised into a small picture of its own in the C heap, all freed once in the atlas: their
        // pages go back now rather than stay with the heap through the rest of the start.
        NativeHeap.GiveBackFreeRoom();
        return rasterised;
    });

    /// <summary>
    /// The rasterised faces, each put on the graphics card when first drawn (on the window's thread), or the built-in
    /// font with one warning when there are none.
    /// </summary>
    public static FontSet Load(Task<RasterisedFaces> rasterised, Action<string> warn)
    {
        var faces = rasterised.Result.Faces;
        if (faces.Length == 4)
        {
            var pages = new OutlinedPages();
            var regularSmall = Atlas(faces, 0, pages);
            var regularLarge = Atlas(faces, 1, pages);
            if (regularSmall != null && regularLarge != null)
            {
                var boldSmall = Atlas(faces, 2, pages);
                var boldLarge = Atlas(faces, 3, pages);
                bool bold = boldSmall != null && boldLarge != null;
                return new FontSet(regularSmall, regularLarge, bold ? boldSmall! : regularSmall,
                    bold ? boldLarge! : regularLarge, bold, pages);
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

    /// <summary>The faces as rasterised, not yet on the graphics card: none when no font file was found.</summary>
    public sealed class RasterisedFaces(FacePixels?[] faces)
    {
        public FacePixels?[] Faces { get; } = faces;
    }

    /// <summary>A face rasterised into its atlas, not yet on the graphics card.</summary>
    public sealed unsafe class FacePixels(int size, int count, GlyphInfo* glyphs, Rectangle* recs, FaceCoverage coverage)
    {
        public readonly int Size = size;
        public readonly int Count = count;
        public readonly GlyphInfo* Glyphs = glyphs;
        public readonly Rectangle* Recs = recs;
        public readonly FaceCoverage Coverage = coverage;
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
            int width = atlas.Width, height = UsedRows(atlas.Height, new ReadOnlySpan<Rectangle>(recs, codepoints.Length));
            // The rows below the glyphs are left out; the atlas's own picture goes once its coverage is taken.
            var alpha = new byte[width * height];
            CoverageTexture.AlphaOf(new ReadOnlySpan<byte>(atlas.Data, width * height * 2), alpha);
            Raylib.UnloadImage(atlas);
            // The small faces draw most of the text on every screen: their copies are made here, off the window's thread.
            var levels = size == SmallSize ? FaceCoverage.Levels(alpha, width, height) : null;
            return new FacePixels(size, codepoints.Length, glyphs, recs, new FaceCoverage(alpha, width, height,
                new ReadOnlySpan<Rectangle>(recs, codepoints.Length), levels));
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

    // The face's atlas, which goes to the graphics card when it is first drawn; the rasterised face is let go.
    private static unsafe GlyphAtlas? Atlas(FacePixels?[] faces, int index, OutlinedPages pages)
    {
        var face = faces[index];
        faces[index] = null;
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
        };
        return new GlyphAtlas(font, owned: true, coverage: face.Coverage, pages: pages);
    }

    public void Dispose()
    {
        _outlined?.Unload();
        foreach (var atlas in new[] { _regularSmall, _regularLarge, _boldSmall, _boldLarge }.Distinct())
        {
            if (atlas.Owned)
            {
                Raylib.UnloadFont(atlas.Font);
            }
        }
    }
}
