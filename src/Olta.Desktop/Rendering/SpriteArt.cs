using Olta.Desktop.Art;
using Olta.Desktop.Art.Drawing;
using Olta.Desktop.Hosting;

namespace Olta.Desktop.Rendering;

/// <summary>
/// The pictures the renderer draws, by sprite name: everything the art library draws, each made the first time it is
/// asked for or meanwhile in the background, whichever comes first, so the first screen shows as soon as its own
/// pictures are made. A name nobody drew gets the placeholder tile (made once per name), so an unknown sprite never
/// breaks a screen. With a cache directory the pictures live in the picture cache there, not in memory: read from it
/// when it holds them whole, else drawn and added to a new one as they are made (which takes the cache's place once
/// everything is drawn), and read from it again whenever they are asked for.
/// </summary>
public sealed class SpriteArt
{
    private readonly Dictionary<string, Slot> _slots;
    private readonly Dictionary<string, Bitmap> _placeholders = new(StringComparer.Ordinal);
    private readonly string? _cachePath;
    // The cache the pictures are read from, whole or being written; null without one, or once it proved damaged.
    private volatile PictureCache? _cache;
    private volatile bool _writing;

    // A picture's recipe and, without a cache, the picture made until it is handed over.
    private sealed class Slot(Func<Bitmap> make)
    {
        public Func<Bitmap> Make { get; } = make;

        public Bitmap? Held { get; set; }

        public bool HandedOver { get; set; }
    }

    public SpriteArt(string? cacheDirectory = null)
        : this(ArtLibrary.AllRecipes(), cacheDirectory, PictureCache.CodeVersion)
    {
    }

    public SpriteArt(IReadOnlyDictionary<string, Bitmap> drawn)
        : this(drawn.Select(d => (d.Key, (Func<Bitmap>)(() => d.Value))).ToList(), null, Guid.Empty)
    {
    }

    internal SpriteArt(IReadOnlyList<(string Name, Func<Bitmap> Make)> recipes, string? cacheDirectory, Guid version)
    {
        _slots = new Dictionary<string, Slot>(recipes.Count, StringComparer.Ordinal);
        foreach (var (name, make) in recipes)
        {
            _slots[name] = new Slot(make);
        }
        if (cacheDirectory != null)
        {
            _cachePath = Path.Combine(cacheDirectory, PictureCache.FileName);
            var cache = PictureCache.Open(_cachePath, version);
            if (cache != null && (cache.Count != recipes.Count || recipes.Any(r => !cache.Has(r.Name))))
            {
                cache.Dispose();
                cache = null;
            }
            _cache = cache ?? StartCache(cacheDirectory, _cachePath, version);
            _writing = cache == null && _cache != null;
        }
    }

    private static PictureCache? StartCache(string directory, string path, Guid version)
    {
        try
        {
            Directory.CreateDirectory(directory);
            return PictureCache.Create(path, version);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The cache only saves time: without it the pictures are drawn at each start and kept in memory.
            return null;
        }
    }

    // The picture of a drawn name: from the cache, or drawn (and then added to the cache being written, or held
    // without a cache until it is handed over).
    private Bitmap Obtain(string name, Slot slot, bool handOver)
    {
        lock (slot)
        {
            var cache = _cache;
            if (cache != null)
            {
                if (cache.Read(name) is { } kept)
                {
                    return kept;
                }
                var drawn = CanvasRoom.Make(slot.Make);
                Keep(cache, name, drawn);
                return drawn;
            }
            if (slot.HandedOver)
            {
                return Placeholder(name);
            }
            var bitmap = slot.Held ?? CanvasRoom.Make(slot.Make);
            slot.Held = handOver ? null : bitmap;
            slot.HandedOver = handOver;
            return bitmap;
        }
    }

    private void Keep(PictureCache cache, string name, Bitmap drawn)
    {
        if (!_writing)
        {
            return;
        }
        try
        {
            cache.Add(name, drawn);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // What is in the file stays readable; the rest is drawn when asked for, and no cache is made this time.
            _writing = false;
        }
    }

    // Once the background pass is done: a new cache takes its place, and a cache with a damaged picture is removed,
    // so the next start makes it whole (its sound pictures are still read this time; the damaged one is drawn).
    private void FinishCache()
    {
        var cache = _cache;
        if (cache == null || _cachePath == null)
        {
            return;
        }
        try
        {
            if (_writing)
            {
                cache.Finish();
                _writing = false;
            }
            else if (cache.FoundDamage)
            {
                File.Delete(_cachePath);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            _writing = false;
        }
    }

    /// <summary>
    /// In the background: draws every picture not yet made into the cache being written and puts it in place, or
    /// checks every picture of a whole cache; without a cache, makes every picture not yet asked for and keeps it.
    /// Returns when all are done.
    /// </summary>
    public Task DrawInBackground()
    {
        // Half the cores: the other half makes ready what the next screen asks for meanwhile.
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) };
        return Task.Run(() =>
        {
            var cache = _cache;
            if (cache != null && !_writing)
            {
                // Reading is quick: one picture at a time, none of them kept.
                foreach (var name in _slots.Keys)
                {
                    cache.Check(name);
                }
            }
            else
            {
                Parallel.ForEach(System.Collections.Concurrent.Partitioner.Create(_slots.ToList(), loadBalance: true),
                    options, s => Prepare(s.Key, s.Value));
            }
            FinishCache();
            // Drawing every picture leaves many large arrays behind: the heap they took is given back to the system.
            FreeRoom.GiveBack();
        });
    }

    private void Prepare(string name, Slot slot)
    {
        lock (slot)
        {
            var cache = _cache;
            if (cache != null)
            {
                if (_writing && !cache.Has(name))
                {
                    Keep(cache, name, CanvasRoom.Make(slot.Make));
                }
            }
            else if (!slot.HandedOver)
            {
                slot.Held ??= CanvasRoom.Make(slot.Make);
            }
        }
    }

    /// <summary>
    /// Whether a picture taken can be had again, the same (from the picture cache, or drawn afresh when the cache
    /// fails its check); without a cache a picture is handed over once.
    /// </summary>
    public bool GivesAgain => _cache != null;

    /// <summary>Whether the art library draws a picture of this name.</summary>
    public bool Has(string name) => _slots.ContainsKey(name);

    /// <summary>
    /// The picture, handed over for good: once it is on the graphics card its pixels are not kept here too (with a
    /// cache it is read from there again when asked for once more; without one, a name taken before gives the
    /// placeholder).
    /// </summary>
    public Bitmap Take(string name) => _slots.TryGetValue(name, out var slot) ? Obtain(name, slot, handOver: true) : Placeholder(name);

    /// <summary>
    /// The picture handed over as <see cref="Take"/> does, made ready for the graphics card: a picture the cache keeps
    /// is read from it straight into the room made outside the collected heap, so no picture-sized array is left
    /// behind for the next full collection each time a picture comes back to the screen.
    /// </summary>
    public TexturePixels TakeReady(string name)
    {
        if (_slots.ContainsKey(name) && _cache is { } cache && cache.Find(name) is { } kept
            && TexturePixels.Prepare(kept.Width, kept.Height, kept.NineSliceBorder, into => cache.ReadInto(name, into)) is { } ready)
        {
            return ready;
        }
        return TexturePixels.Prepare(Take(name));
    }

    public Bitmap Get(string name) => _slots.TryGetValue(name, out var slot) ? Obtain(name, slot, handOver: false) : Placeholder(name);

    private Bitmap Placeholder(string name)
    {
        lock (_placeholders)
        {
            if (!_placeholders.TryGetValue(name, out var bitmap))
            {
                bitmap = ArtLibrary.Placeholder(name);
                _placeholders[name] = bitmap;
            }
            return bitmap;
        }
    }
}
