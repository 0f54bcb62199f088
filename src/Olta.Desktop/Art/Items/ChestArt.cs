/*
 * Draws a treasure chest whose proportions grow with its size, and the coin it holds, which can
 * also be drawn alone at any position and radius. Chest layers from back to front: glow and
 * shadow, lid, dark interior, coins through Coin, then the front box with its metalwork, so the
 * coins seem to rise from inside.
 */
using Olta.Desktop.Art.Drawing;

namespace Olta.Desktop.Art.Items;

/// <summary>Pulcoin chests in three sizes, and the Pulcoin itself.</summary>
internal static class ChestArt
{
    /// <summary>A chest of the given size 1 to 3, open and spilling Pulcoins.</summary>
    public static void Chest(Canvas c, int size)
    {
        // Sizes 1, 2 and 3 scale to about 0.8, 0.9 and 1, giving widths of 64, 72 and 80. The base
        // stays at y 104, so the chests share a floor line.
        float s = 0.7f + size * 0.1f;
        float cx = 64, by = 104;
        float w = 80 * s, h = 44 * s;
        var box = new RoundRect(cx - w / 2, by - h, w, h, 6 * s);
        c.Glow(cx, by - h, 50 * s, Palette.Sun.WithAlpha(0.55f));
        c.DropShadow(box, 6);
        var lid = new PathBuilder(cx - w / 2, by - h - 2).LineTo(cx - w / 2 + 4 * s, by - h - 40 * s)
            .QuadTo(cx, by - h - 50 * s, cx + w / 2 - 4 * s, by - h - 40 * s).LineTo(cx + w / 2, by - h - 2).ToPolygon();
        c.Part(lid, size == 3 ? Colour.Hex(0x8E3FB8) : Palette.Wood);
        c.Fill(new RoundRect(cx - w / 2 + 6, by - h - 34 * s, w - 12, 30 * s, 4), Colour.Hex(0x3A1E10, 0.7f));
        int coins = 4 + size * 3;
        // Hashing k with a different second argument per axis scatters 7, 10 or 13 coins. At size
        // 3 a hash of 0.5 on both axes puts a coin at (64, 49).
        for (int k = 0; k < coins; k++)
        {
            float x = cx - w / 2 + 10 + Noise.Hash(k, 1, size) * (w - 20);
            float y = by - h - 4 - Noise.Hash(k, 2, size) * 14 * s;
            Coin(c, x, y, 7 * s);
        }
        // Painted after the coins so that it hides the lower part of those that dip below its rim.
        var bm = c.Part(box, size == 3 ? Colour.Hex(0x8E3FB8) : Palette.Wood);
        for (int k = 1; k < 3; k++)
        {
            c.Fill(new Capsule(cx - w / 2, by - h + k * h / 3, cx + w / 2, by - h + k * h / 3, 0.9f), Palette.WoodDark.WithAlpha(0.7f), clip: bm);
        }
        var metal = size >= 2 ? Palette.Gold : Palette.Steel;
        c.Part(new RoundRect(cx - w / 2 + 8 * s, by - h, 7 * s, h, 2), metal, outline: 1.6f, gloss: 0.3f);
        c.Part(new RoundRect(cx + w / 2 - 15 * s, by - h, 7 * s, h, 2), metal, outline: 1.6f, gloss: 0.3f);
        c.Part(new RoundRect(cx - 7 * s, by - h - 4, 14 * s, 18 * s, 3), metal, outline: 1.8f, gloss: 0.4f);
        c.Fill(new Circle(cx, by - h + 5 * s, 2.2f * s), Palette.Ink);
        // These offsets are not multiplied by s, which is harmless because s is about 1 at size 3.
        if (size == 3)
        {
            c.Sparkle(cx + 36, by - 76, 8);
            c.Sparkle(cx - 38, by - 60, 6);
        }
    }

    /// <summary>A Pulcoin: a gold coin stamped with a little fish.</summary>
    public static void Coin(Canvas c, float x, float y, float r)
    {
        var coin = new Circle(x, y, r);
        // The rim is 12 percent of the radius but at least 1.2, the floor applying below radius
        // 10. Chest coins, at 5.6 to 7, get the floor.
        c.Fill(coin.Grow(MathF.Max(1.2f, r * 0.12f)), Palette.InkFor(Palette.Gold));
        c.Fill(coin, Paint.Vertical(y - r, Palette.Gold.Lighten(0.35f), y + r, Palette.GoldDark));
        c.Fill(new Circle(x, y, r * 0.74f).Ring(r * 0.1f), Palette.GoldDark.WithAlpha(0.8f));
        // Body and tail meet at x - 0.2r and are merged into one shape, so the stamp is filled
        // once without a seam.
        var fish = FishKit.Body(x + r * 0.42f, x - r * 0.2f, y, r * 0.28f, r * 0.28f, r * 0.06f, 0.7f)
            .Union(FishKit.ForkTail(x - r * 0.2f, y, r * 0.3f, r * 0.28f, 0.5f, r * 0.06f));
        c.Fill(fish, Palette.GoldDark.Darken(0.15f));
        c.Fill(new Ellipse(x - r * 0.35f, y - r * 0.4f, r * 0.3f, r * 0.16f).Rotate(-35, x - r * 0.35f, y - r * 0.4f), Colour.White.WithAlpha(0.6f));
    }
}
