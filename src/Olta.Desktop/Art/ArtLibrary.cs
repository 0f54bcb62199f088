using System.Collections.Concurrent;
using Olta.Desktop.Art.Interface;
using Olta.Desktop.Art.Items;
using Olta.Desktop.Art.Scene;
using Olta.Game.Scenes;

namespace Olta.Desktop.Art;

/// <summary>Every picture of the game, drawn in code at start-up.</summary>
public static class ArtLibrary
{
    /// <summary>The icon names of all items: the decimal icon numbers of the catalogue.</summary>
    public static IReadOnlyList<string> ItemIconNames => ItemIcons.Names;

    /// <summary>
    /// Every sprite of the game: each name of <see cref="SpriteNames.All"/> plus one image per item icon number.
    /// A scene name nobody has drawn yet gets the placeholder tile.
    /// </summary>
    public static IReadOnlyDictionary<string, Bitmap> BuildAll()
    {
        var result = new ConcurrentDictionary<string, Bitmap>();
        Parallel.ForEach(Partitioner.Create(AllRecipes(), loadBalance: true), r => result[r.Name] = Drawing.CanvasRoom.Make(r.Make));
        return new Dictionary<string, Bitmap>(result);
    }

    /// <summary>
    /// How to draw each sprite of <see cref="BuildAll"/>, the largest pictures first (so that a parallel run does not
    /// end waiting on one of them).
    /// </summary>
    public static List<(string Name, Func<Bitmap> Make)> AllRecipes()
    {
        var recipes = new Dictionary<string, Func<Bitmap>>();
        foreach (var (name, make) in Recipes())
        {
            recipes[name] = make;
        }
        foreach (var name in SpriteNames.All)
        {
            recipes.TryAdd(name, () => Placeholder(name));
        }
        return recipes.OrderByDescending(r => SizeHint(r.Key)).Select(r => (r.Key, r.Value)).ToList();
    }

    /// <summary>A neat generic tile for a name nobody drew (the renderer's fallback, never a crash).</summary>
    public static Bitmap Placeholder(string name) => PlaceholderArt.Make(name ?? "");

    /// <summary>
    /// Writes every sprite as PNG (file name: the sprite name with '/' replaced by '_') plus "contact_sheet.png"
    /// with all item icons labelled by id, into dir. Returns the number of files written.
    /// </summary>
    public static int ExportPng(string dir)
    {
        Directory.CreateDirectory(dir);
        var all = BuildAll();
        int written = 0;
        foreach (var (name, bmp) in all)
        {
            File.WriteAllBytes(Path.Combine(dir, FileName(name)), PngEncoder.Encode(bmp));
            written++;
        }
        File.WriteAllBytes(Path.Combine(dir, "contact_sheet.png"), PngEncoder.Encode(ContactSheet.Build(all, ItemIconNames)));
        return written + 1;
    }

    /// <summary>The export file name of a sprite.</summary>
    public static string FileName(string spriteName) => spriteName.Replace('/', '_') + ".png";

    private static IEnumerable<(string Name, Func<Bitmap> Make)> Recipes() => ItemIcons.Recipes()
        .Concat(SlotArt.Recipes())
        .Concat(UiArt.Recipes())
        .Concat(CollectionArt.Recipes())
        .Concat(GlyphArt.Recipes())
        .Concat(BackgroundArt.Recipes())
        .Concat(TitleArt.Recipes())
        .Concat(IconArt.Recipes())
        .Concat(RodPieceArt.Recipes())
        .Concat(EffectArt.Recipes());

    private static int SizeHint(string name) => name.StartsWith("bg/", StringComparison.Ordinal) ? 2 : name.StartsWith("rod/", StringComparison.Ordinal) ? 1 : 0;
}
