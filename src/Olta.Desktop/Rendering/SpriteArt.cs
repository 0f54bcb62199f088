using Olta.Game.Data;
using Olta.Game.Scenes;

namespace Olta.Desktop.Rendering;

/// <summary>
/// The pictures the renderer draws, by sprite name: every name the scenes use and every item icon number, each
/// a tile in a colour of its own, and the same kind of tile for a name nobody registered.
/// </summary>
public sealed class SpriteArt
{
    private const int TileSize = 64;
    private const int PanelBorder = 12;
    private readonly HashSet<string> _names;

    public SpriteArt()
    {
        _names = new HashSet<string>(SpriteNames.All, StringComparer.Ordinal);
        foreach (var row in ItemCatalogue.Build(key => key, _ => true))
        {
            if (row.itemicon != null)
            {
                _names.Add(row.itemicon);
            }
        }
    }

    /// <summary>The names of every registered picture.</summary>
    public IReadOnlyCollection<string> Names => _names;

    public bool Has(string name) => _names.Contains(name);

    /// <summary>The picture of a name; an unknown name gets a fallback tile, never an error.</summary>
    public SpritePixels Get(string name) => Tile(name);

    private static SpritePixels Tile(string name)
    {
        bool framed = name.StartsWith("ui/", StringComparison.Ordinal);
        var (r, g, b) = ColourOf(name);
        var pixels = new byte[TileSize * TileSize * 4];
        for (int y = 0; y < TileSize; y++)
        {
            for (int x = 0; x < TileSize; x++)
            {
                int edge = Math.Min(Math.Min(x, y), Math.Min(TileSize - 1 - x, TileSize - 1 - y));
                float shade = 1.15f - 0.35f * y / TileSize;
                bool rim = edge < 3;
                int i = (y * TileSize + x) * 4;
                pixels[i] = (byte)Math.Clamp(rim ? r * 0.45f : r * shade, 0, 255);
                pixels[i + 1] = (byte)Math.Clamp(rim ? g * 0.45f : g * shade, 0, 255);
                pixels[i + 2] = (byte)Math.Clamp(rim ? b * 0.45f : b * shade, 0, 255);
                pixels[i + 3] = (byte)(framed && !rim ? 230 : 255);
            }
        }
        return new SpritePixels(TileSize, TileSize, pixels, framed ? PanelBorder : 0);
    }

    private static (float R, float G, float B) ColourOf(string name)
    {
        uint h = 2166136261;
        foreach (char c in name)
        {
            h = (h ^ c) * 16777619;
        }
        return (70 + h % 150, 70 + (h >> 8) % 150, 70 + (h >> 16) % 150);
    }
}
