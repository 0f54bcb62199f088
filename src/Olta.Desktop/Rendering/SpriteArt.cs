using Olta.Desktop.Art;

namespace Olta.Desktop.Rendering;

/// <summary>
/// The pictures the renderer draws, by sprite name: everything the art library draws, each made the first time it is
/// asked for or meanwhile in the background, whichever comes first, so the first screen shows as soon as its own
/// pictures are made. A name nobody drew gets the placeholder tile (made once per name), so an unknown sprite never
/// breaks a screen.
/// </summary>
public sealed class SpriteArt
{
    private readonly Dictionary<string, Lazy<Bitmap>> _pictures;
    private readonly HashSet<string> _handedOver = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Bitmap> _placeholders = new(StringComparer.Ordinal);

    public SpriteArt()
        : this(ArtLibrary.AllRecipes())
    {
    }

    public SpriteArt(IReadOnlyDictionary<string, Bitmap> drawn)
        : this(drawn.Select(d => (d.Key, (Func<Bitmap>)(() => d.Value))).ToList())
    {
    }

    private SpriteArt(IReadOnlyList<(string Name, Func<Bitmap> Make)> recipes)
    {
        _pictures = new Dictionary<string, Lazy<Bitmap>>(recipes.Count, StringComparer.Ordinal);
        foreach (var (name, make) in recipes)
        {
            _pictures[name] = new Lazy<Bitmap>(make, LazyThreadSafetyMode.ExecutionAndPublication);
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
        // A core is left to the window, which makes what its screen needs first on its own.
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount - 1) };
        return Task.Run(() => Parallel.ForEach(System.Collections.Concurrent.Partitioner.Create(pending, loadBalance: true),
            options, p => _ = p.Value));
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
