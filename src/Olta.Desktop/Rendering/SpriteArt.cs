using Olta.Desktop.Art;

namespace Olta.Desktop.Rendering;

/// <summary>
/// The pictures the renderer draws, by sprite name: everything the art library draws at start-up, and its
/// placeholder tile for a name nobody drew (made once per name), so an unknown sprite never breaks a screen.
/// </summary>
public sealed class SpriteArt
{
    private readonly IReadOnlyDictionary<string, Bitmap> _drawn;
    private readonly Dictionary<string, Bitmap> _placeholders = new(StringComparer.Ordinal);

    public SpriteArt()
        : this(ArtLibrary.BuildAll())
    {
    }

    public SpriteArt(IReadOnlyDictionary<string, Bitmap> drawn) => _drawn = drawn;

    /// <summary>Whether the art library drew a picture of this name.</summary>
    public bool Has(string name) => _drawn.ContainsKey(name);

    public Bitmap Get(string name)
    {
        if (_drawn.TryGetValue(name, out var bitmap))
        {
            return bitmap;
        }
        if (!_placeholders.TryGetValue(name, out bitmap))
        {
            bitmap = ArtLibrary.Placeholder(name);
            _placeholders[name] = bitmap;
        }
        return bitmap;
    }
}
