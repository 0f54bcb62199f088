using Olta.Desktop.Art;
using Raylib_cs;

namespace Olta.Desktop.Rendering;

/// <summary>A sprite's texture on the graphics card and what the renderer needs to know about it.</summary>
public sealed class SpriteTexture(Texture2D texture, int nineSliceBorder, Rectangle visible, Rectangle solid = default,
    Rectangle[]? nearParts = null, Rectangle[]? farParts = null, Rectangle[]? solidBlocks = null)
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

    /// <summary>The solid blocks (see <see cref="SolidPart.Blocks"/>), which the parts' drawing hides with.</summary>
    public Rectangle[] SolidBlocks { get; } = solidBlocks ?? [];

    /// <summary>Whether the texture has been switched to repeat (for scrolling layers).</summary>
    public bool Repeats { get; set; }

    /// <summary>The frame that last drew it, as <see cref="TextureStore"/> counts them.</summary>
    public int LastDrawn { get; set; }
}

/// <summary>
/// Uploads each picture of the art to the graphics card the first time it is drawn, and keeps it while frames draw
/// it. Pictures a screen is about to draw can be made ready beforehand on the thread pool, side by side
/// (<see cref="Prepare"/>), so the frame that first draws them only uploads them. A picture no frame has drawn for
/// <see cref="KeepFrames"/> frames (a closed panel's), or that a new screen has not drawn in its first
/// <see cref="ScreenFrames"/> frames (the last screen's), leaves the graphics card when the art can give it again, and
/// is uploaded again, the same, when it is next drawn: under a software renderer every texture takes the process's own
/// memory.
/// </summary>
public sealed class TextureStore : IDisposable
{
    /// <summary>Frames a texture is kept without being drawn: a few seconds, far longer than a composed run's.</summary>
    public const int KeepFrames = 300;

    /// <summary>Frames a new screen draws before the pictures it has not drawn leave.</summary>
    public const int ScreenFrames = 2;

    private readonly SpriteArt _art;
    private readonly Func<TexturePixels, SpriteTexture> _upload;
    private readonly Action<SpriteTexture> _unload;
    private readonly Dictionary<string, SpriteTexture> _textures = new(StringComparer.Ordinal);
    private readonly List<string> _idle = new();
    private int _frame;
    // The frame a new screen was first drawn in, until its first frames are done; -1 between.
    private int _shownAt = -1;
    // Pictures being made ready and not yet uploaded, and the names already uploaded (both under the lock).
    private readonly Dictionary<string, Lazy<TexturePixels>> _pending = new(StringComparer.Ordinal);
    private readonly HashSet<string> _uploaded = new(StringComparer.Ordinal);
    // Whether each picture seen so far is opaque to the edge (on the window's thread).
    private readonly Dictionary<string, bool> _opaque = new(StringComparer.Ordinal);

    public TextureStore(SpriteArt art)
        : this(art, Upload, t => Raylib.UnloadTexture(t.Texture))
    {
    }

    /// <param name="upload">Puts a picture made ready on the graphics card.</param>
    /// <param name="unload">Takes a texture off it.</param>
    internal TextureStore(SpriteArt art, Func<TexturePixels, SpriteTexture> upload, Action<SpriteTexture> unload)
    {
        _art = art;
        _upload = upload;
        _unload = unload;
    }

    /// <summary>How many pictures are on the graphics card.</summary>
    public int Count => _textures.Count;

    /// <summary>Makes these pictures ready for upload on the thread pool; any thread may call it.</summary>
    public void Prepare(IEnumerable<string> names)
    {
        var started = new List<Lazy<TexturePixels>>();
        lock (_pending)
        {
            foreach (var name in names)
            {
                if (!_uploaded.Contains(name) && !_pending.ContainsKey(name))
                {
                    var pixels = Ready(name);
                    _pending[name] = pixels;
                    started.Add(pixels);
                }
            }
        }
        foreach (var pixels in started)
        {
            ThreadPool.QueueUserWorkItem(static p => _ = p.Value, pixels, preferLocal: false);
        }
    }

    /// <summary>Whether a picture is being made ready and not yet uploaded.</summary>
    public bool IsPending(string name)
    {
        lock (_pending)
        {
            return _pending.ContainsKey(name);
        }
    }

    /// <summary>
    /// Whether every texel of the picture is fully opaque, as found when it was last made ready or, for a picture
    /// not seen yet, from the picture made ready now (and kept for its upload). On the window's thread only.
    /// </summary>
    public bool IsOpaque(string name)
    {
        if (_opaque.TryGetValue(name, out bool known))
        {
            return known;
        }
        Lazy<TexturePixels>? pixels;
        lock (_pending)
        {
            if (!_pending.TryGetValue(name, out pixels))
            {
                pixels = Ready(name);
                _pending[name] = pixels;
            }
        }
        return Opaque(name, pixels.Value);
    }

    // Remembered once seen: a picture that comes back to the screen is judged without being made ready first.
    private bool Opaque(string name, TexturePixels pixels)
    {
        bool opaque = Whole(pixels.Solid, pixels.Width, pixels.Height);
        _opaque[name] = opaque;
        return opaque;
    }

    // The solid part is the picture less a texel all round (see SolidPart) only when every texel is opaque.
    private static bool Whole(Rectangle solid, int width, int height) =>
        solid.X == 1 && solid.Y == 1 && solid.Width == width - 2 && solid.Height == height - 2;

    /// <summary>The picture's texture, uploaded now if it is not yet (on the window's thread only).</summary>
    public SpriteTexture Get(string name)
    {
        if (!_textures.TryGetValue(name, out var texture))
        {
            Lazy<TexturePixels>? pending;
            lock (_pending)
            {
                _pending.Remove(name, out pending);
                _uploaded.Add(name);
            }
            // A picture still being made ready is waited for; one not begun is made here.
            var pixels = (pending ?? Ready(name)).Value;
            Opaque(name, pixels);
            texture = _upload(pixels);
            pixels.Free();
            _textures[name] = texture;
        }
        texture.LastDrawn = _frame;
        return texture;
    }

    /// <summary>
    /// A new screen is shown, from the frame about to be drawn on, with these pictures: the others leave the graphics
    /// card before it is drawn, so the last screen's do not stay beside the new one's while they are uploaded.
    /// </summary>
    public void ScreenChanged(IReadOnlyCollection<string> shows)
    {
        _shownAt = _frame;
        var kept = shows as ISet<string> ?? new HashSet<string>(shows, StringComparer.Ordinal);
        LetGo(int.MinValue, kept);
    }

    /// <summary>
    /// Once a frame, after drawing it: the textures no frame has drawn for <see cref="KeepFrames"/> frames, and once a
    /// new screen has drawn its first frames those it has not drawn, are taken off the graphics card, when the art can
    /// give their pictures again (else they stay for good).
    /// </summary>
    public void EndFrame()
    {
        _frame++;
        if (_shownAt >= 0 && _frame - _shownAt >= ScreenFrames)
        {
            LetGo(_shownAt);
            _shownAt = -1;
        }
        else if (_frame % KeepFrames == 0)
        {
            LetGo(_frame - KeepFrames + 1);
        }
    }

    // Takes off the graphics card the textures last drawn before that frame, and those not kept.
    private void LetGo(int drawnBefore, ISet<string>? kept = null)
    {
        if (!_art.GivesAgain)
        {
            return;
        }
        _idle.Clear();
        foreach (var (name, texture) in _textures)
        {
            if (texture.LastDrawn < drawnBefore || (kept != null && !kept.Contains(name)))
            {
                _idle.Add(name);
            }
        }
        foreach (var name in _idle)
        {
            _unload(_textures[name]);
            _textures.Remove(name);
            lock (_pending)
            {
                _uploaded.Remove(name);
            }
        }
    }

    private Lazy<TexturePixels> Ready(string name) =>
        new(() => _art.TakeReady(name), LazyThreadSafetyMode.ExecutionAndPublication);

    private static SpriteTexture Upload(TexturePixels pixels)
    {
        // Smaller copies keep thin lines (the rod, the fishing line) whole when a picture is drawn scaled down.
        var texture = TextureUpload.WithLevels(pixels.Data, pixels.Width, pixels.Height, pixels.Levels, PixelFormat.UncompressedR8G8B8A8);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return new SpriteTexture(texture, pixels.NineSliceBorder, pixels.Visible, pixels.Solid, pixels.NearParts,
            pixels.FarParts, pixels.SolidBlocks);
    }

    public void Dispose()
    {
        // Pictures made ready and never drawn give their pixels back (one still being made goes with the process).
        lock (_pending)
        {
            foreach (var pending in _pending.Values.Where(p => p.IsValueCreated))
            {
                pending.Value.Free();
            }
            _pending.Clear();
        }
        foreach (var t in _textures.Values)
        {
            _unload(t);
        }
        _textures.Clear();
    }
}
