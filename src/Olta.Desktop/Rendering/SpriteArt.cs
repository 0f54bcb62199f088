using Olta.Desktop.Art;

namespace Olta.Desktop.Rendering;

/// <summary>
/// The pictures the renderer draws, by sprite name: everything the art library draws at start-up, and its
/// placeholder tile for a name nobody drew (made once per name), so an unknown sprite never breaks a screen.
/// </summary>
public sealed class SpriteArt
{
    private readonly Dictionary<string, Bitmap> _drawn;
    private readonly HashSet<string> _handedOver = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Bitmap> _placeholders = new(StringComparer.Ordinal);

    public SpriteArt()
        : this(ArtLibrary.BuildAll())
    {
    }

    public SpriteArt(IReadOnlyDictionary<string, Bitmap> drawn) => _drawn = new Dictionary<string, Bitmap>(drawn, StringComparer.Ordinal);

    /// <summary>Whether the art library drew a picture of this name.</summary>
    public bool Has(string name)
    {
        lock (_drawn)
        {
            return _drawn.ContainsKey(name) || _handedOver.Contains(name);
        }
    }

    /// <summary>
    /// The picture, handed over for good: once it is on the graphics card its pixels are not kept here too. A name
    /// taken before gives the placeholder.
    /// </summary>
    public Bitmap Take(string name)
    {
        lock (_drawn)
        {
            if (_drawn.Remove(name, out var bitmap))
            {
                _handedOver.Add(name);
                return bitmap;
            }
        }
        return Get(name);
    }

    public Bitmap Get(string name)
    {
        Bitmap? bitmap;
        lock (_drawn)
        {
            if (_drawn.TryGetValue(name, out bitmap))
            {
                return bitmap;
            }
        }
        if (!_placeholders.TryGetValue(name, out bitmap))
        {
            bitmap = ArtLibrary.Placeholder(name);
            _placeholders[name] = bitmap;
        }
        return bitmap;
    }
}
