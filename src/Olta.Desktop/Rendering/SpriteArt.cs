using Olta.Desktop.Art;

namespace Olta.Desktop.Rendering;

/// <summary>
/// The pictures the renderer draws, by sprite name: everything the art library draws, each made the first time it is
/// asked for or meanwhile in the background, whichever comes first, so the first screen shows as soon as its own
/// pictures are made. A name nobody drew gets the placeholder tile (made once per name), so an unknown sprite never
/// breaks a screen. With a cache directory the pictures are read from the picture cache there when it holds them
/// whole, and the cache is made again once everything is drawn when it was missing, damaged or of other art.
/// </summary>
public sealed class SpriteArt
{
    private readonly Dictionary<string, Lazy<Bitmap>> _pictures;
    private readonly HashSet<string> _handedOver = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Bitmap> _placeholders = new(StringComparer.Ordinal);
    private readonly PictureCache? _cache;
    private readonly string? _cachePath;
    private readonly Guid _version;
    // Every picture as it is made, while a new cache is to be written; null when the cache is whole.
    private System.Collections.Concurrent.ConcurrentDictionary<string, Bitmap>? _forCache;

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
        _version = version;
        if (cacheDirectory != null)
        {
            _cachePath = Path.Combine(cacheDirectory, PictureCache.FileName);
            _cache = PictureCache.Open(_cachePath, version);
            if (_cache == null || _cache.Names.Count != recipes.Count || recipes.Any(r => !_cache.Names.Contains(r.Name)))
            {
                _cache?.Dispose();
                _cache = null;
                _forCache = new(StringComparer.Ordinal);
            }
        }
        _pictures = new Dictionary<string, Lazy<Bitmap>>(recipes.Count, StringComparer.Ordinal);
        foreach (var (name, make) in recipes)
        {
            _pictures[name] = new Lazy<Bitmap>(() => Make(name, make), LazyThreadSafetyMode.ExecutionAndPublication);
        }
    }

    /// <summary>Whether the pictures of this run were read from the cache.</summary>
    public bool FromCache => _cache != null;

    private Bitmap Make(string name, Func<Bitmap> make)
    {
        if (_cache?.Read(name) is { } kept)
        {
            return kept;
        }
        var bitmap = make();
        _forCache?.TryAdd(name, bitmap);
        return bitmap;
    }

    // Once every picture is made: the cache is written when it is to be made again, and a cache with a damaged
    // picture is removed, so the next start makes it whole.
    private void FinishCache()
    {
        try
        {
            if (_forCache != null && _cachePath != null)
            {
                Directory.CreateDirectory(Path.GetDirectoryName(_cachePath)!);
                PictureCache.Write(_cachePath, _version, _forCache);
                _forCache = null;
            }
            else if (_cache is { FoundDamage: true } && _cachePath != null)
            {
                _cache.Dispose();
                File.Delete(_cachePath);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // The cache only saves time: without it the pictures are drawn at each start.
            _forCache = null;
        }
    }

    /// <summary>Makes every picture not yet asked for on the thread pool, the largest first; returns when all are made.</summary>
    public Task DrawInBackground()
    {
        List<Lazy<Bitmap>> pending;
        lock (_pictures)
        {
            pending = _pictures.Values.ToList();
        }
        // Half the cores: the other half makes ready what the next screen asks for meanwhile.
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) };
        return Task.Run(() =>
        {
            Parallel.ForEach(System.Collections.Concurrent.Partitioner.Create(pending, loadBalance: true), options,
                p => _ = p.Value);
            FinishCache();
        });
    }

    /// <summary>Whether the art library draws a picture of this name.</summary>
    public bool Has(string name)
    {
        lock (_pictures)
        {
            return _pictures.ContainsKey(name) || _handedOver.Contains(name);
        }
    }

    /// <summary>
    /// The picture, handed over for good: once it is on the graphics card its pixels are not kept here too. A name
    /// taken before gives the placeholder.
    /// </summary>
    public Bitmap Take(string name)
    {
        Lazy<Bitmap>? picture;
        lock (_pictures)
        {
            if (_pictures.Remove(name, out picture))
            {
                _handedOver.Add(name);
            }
        }
        return picture?.Value ?? Get(name);
    }

    public Bitmap Get(string name)
    {
        Lazy<Bitmap>? picture;
        lock (_pictures)
        {
            _pictures.TryGetValue(name, out picture);
        }
        if (picture != null)
        {
            return picture.Value;
        }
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
