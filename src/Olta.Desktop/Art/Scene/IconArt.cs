using Olta.Desktop.Art.Drawing;
using Olta.Desktop.Art.Items;

namespace Olta.Desktop.Art.Scene;

/// <summary>
/// The game's icon: the gold fish of the title leaping from a tile of sea under a line, drawn afresh at every size
/// the desktops ask for, so even the 16-pixel one is sharp.
/// </summary>
public static class IconArt
{
    /// <summary>The sizes the icon is drawn at, in pixels.</summary>
    public static IReadOnlyList<int> Sizes { get; } = [16, 32, 48, 64, 128, 256];

    /// <summary>The sprite name of the icon at a size (exported as olta_SIZE.png).</summary>
    public static string Name(int size) => "olta/" + size;

    internal static IEnumerable<(string Name, Func<Bitmap> Make)> Recipes() =>
        Sizes.Select(size => (Name(size), (Func<Bitmap>)(() => Icon(size))));

    /// <summary>The icon at a size, drawn on a design square of 128.</summary>
    public static Bitmap Icon(int size)
    {
        float scale = size / 128f;
        var c = new Canvas(size, size, scale);
        var tile = new RoundRect(4, 4, 120, 120, 26);
        var tm = c.FillOutlined(tile, Paint.Vertical(4, Palette.SkyTop, 124, Palette.SeaDeep), Palette.Ink, 4);
        c.Fill(new RoundRect(4, 78, 120, 46, 0), Paint.Vertical(78, Palette.SeaTop, 124, Palette.SeaDeep), clip: tm);
        c.Fill(new PathBuilder(4, 80).QuadTo(34, 70, 64, 80).QuadTo(94, 90, 124, 78).ToStroke(5), Palette.Foam, clip: tm);
        // The line comes down to the fish's mouth.
        c.Fill(new PathBuilder(100, 4).QuadTo(114, 34, 110, 62).ToStroke(2.6f), Colour.White.WithAlpha(0.9f), clip: tm);
        var fish = new Canvas(size, size, scale);
        FishArt.GoldFish(fish);
        // The fish rises towards the line, a little larger than its tile so that it reads at the smallest sizes.
        float grow = 1.12f, w = size * grow;
        c.DrawBitmap(fish.ToBitmap(), size * 0.5f - w * 0.47f, size * 0.5f - w * 0.5f, w, w);
        return c.ToBitmap();
    }
}
