/*
 * Paints the layers of the fishing scene's backdrop. Recipes pairs each sprite name with the
 * method that draws it and runs none of them, so the caller decides which bitmaps are made and
 * when. Each painter fills a Canvas of its own from back to front, since later fills cover earlier
 * ones, and shares no mutable state with the others. Clouds, Sea and Waves must meet themselves at
 * the left and right edges: shapes that cross an edge are drawn again one width over, and noise
 * and sine curves fit a whole number of periods into the width.
 */
using Olta.Desktop.Art.Drawing;
using Olta.Game.Scenes;

namespace Olta.Desktop.Art.Scene;

/// <summary>The fishing scene's backdrop: sky, drifting clouds, sun, the sea and its waves, the pier.</summary>
internal static class BackgroundArt
{
    public static IEnumerable<(string Name, Func<Bitmap> Make)> Recipes()
    {
        yield return (SpriteNames.Sky, Sky);
        yield return (SpriteNames.Clouds, Clouds);
        yield return (SpriteNames.Sun, Sun);
        yield return (SpriteNames.Sea, Sea);
        yield return (SpriteNames.SeaWaves, Waves);
        yield return (SpriteNames.Pier, Pier);
    }

    private static Bitmap Sky()
    {
        var c = new Canvas(128, 512);
        // The rectangle overhangs the canvas by a unit on each side, so its softened edge falls
        // outside the picture.
        c.Fill(new RoundRect(-1, -1, 130, 514, 0), Paint.Vertical(0, Palette.SkyTop, 512, Palette.SkyBottom));
        // The warm haze starts fully transparent at y 300, so no seam shows where it begins.
        c.Fill(new RoundRect(-1, 300, 130, 214, 0), Paint.Vertical(300, Colour.Hex(0xFFF2C8, 0), 512, Colour.Hex(0xFFF2C8, 0.45f)));
        return c.ToBitmap();
    }

    /// <summary>A soft cloud made of overlapping puffs, flat at the bottom.</summary>
    internal static void Cloud(Canvas c, float x, float y, float w, int seed, float alpha = 1)
    {
        Shape puffs = NoShape.Instance;
        // A seed of 0 or more gives 5 to 7 puffs: seed 4 gives 6. More than one is needed, as n -
        // 1 is a divisor below.
        int n = 5 + seed % 3;
        for (int k = 0; k < n; k++)
        {
            float t = k / (float)(n - 1);
            // Before the hash varies it, the radius runs from 0.16 of the width at the ends to
            // 0.28 at the centre, which gives the cloud its hump.
            float r = w * (0.16f + 0.12f * MathF.Sin(t * MathF.PI)) * (0.85f + Noise.Hash(k, seed, 5) * 0.3f);
            puffs = puffs.Union(new Circle(x - w / 2 + t * w, y - r * 0.55f, r));
        }
        puffs = puffs.Union(new RoundRect(x - w / 2 - w * 0.08f, y - w * 0.1f, w * 1.16f, w * 0.14f, w * 0.07f));
        // The undersides are cut at 0.04 w below y. With w = 100, a puff of radius 28 would hang
        // 12.6 below y and is cut at 4.
        var flat = puffs.Intersect(new RoundRect(x - w, y - w, w * 2, w * 1.04f, 0));
        // The shade goes down first and a little lower, so it shows as a rim under the slightly
        // shrunken body.
        c.Fill(flat.Move(0, w * 0.03f), Palette.CloudShade.WithAlpha(0.9f * alpha), soft: 3);
        c.Fill(flat.Grow(-w * 0.015f), Paint.Vertical(y - w * 0.45f, Palette.Cloud.WithAlpha(alpha), y, Palette.Cloud.Mix(Palette.CloudShade, 0.6f).WithAlpha(alpha)), soft: 3);
    }

    private static Bitmap Clouds()
    {
        const int w = 1024;
        var c = new Canvas(w, 256);
        // Each entry is a centre x, a base line y and a width.
        var clouds = new[] { (110f, 120f, 190f), (380f, 80f, 130f), (610f, 150f, 230f), (860f, 96f, 160f), (980f, 200f, 90f), (280f, 210f, 100f) };
        for (int k = 0; k < clouds.Length; k++)
        {
            var (x, y, cw) = clouds[k];
            // Each cloud is drawn again one strip-width to either side so the strip tiles seamlessly.
            foreach (float dx in new[] { -w, 0f, w })
            {
                // The index is also the seed, and all three copies must share it, or the two
                // halves that meet at the seam would not match. The last two, the narrowest, are
                // fainter.
                Cloud(c, x + dx, y, cw, k, k >= 4 ? 0.75f : 1);
            }
        }
        return c.ToBitmap();
    }

    private static Bitmap Sun()
    {
        var c = new Canvas(256, 256);
        c.Glow(128, 128, 126, Palette.Sun.WithAlpha(0.55f));
        for (int k = 0; k < 12; k++)
        {
            float a = k / 12f * MathF.Tau;
            // The ray's base lies at radius 56, just beyond the pale disc of 54 painted next, so
            // the rays seem to come from behind it.
            var ray = new Polygon(128 + MathF.Cos(a - 0.09f) * 56, 128 + MathF.Sin(a - 0.09f) * 56,
                128 + MathF.Cos(a) * 110, 128 + MathF.Sin(a) * 110, 128 + MathF.Cos(a + 0.09f) * 56, 128 + MathF.Sin(a + 0.09f) * 56);
            c.Fill(ray, Palette.Sun.WithAlpha(0.35f), soft: 6);
        }
        c.Fill(new Circle(128, 128, 54), Colour.Hex(0xFFF6C4).WithAlpha(0.9f), soft: 4);
        c.Fill(new Circle(128, 128, 46), Paint.Radial(118, 116, 56, Colour.Hex(0xFFFDE8), Palette.Sun));
        return c.ToBitmap();
    }

    private static Bitmap Sea()
    {
        const int w = 512, h = 256;
        var c = new Canvas(w, h);
        c.Fill(new RoundRect(-1, -1, w + 2, h + 2, 0), Paint.Vertical(0, Palette.SeaTop, h, Palette.SeaDeep));
        // Streaks of light on the water, wrapping in x so the texture tiles.
        c.Fill(new RoundRect(-1, -1, w + 2, h + 2, 0), new FuncPaint((x, y) =>
        {
            // 512 / 32 = 16 noise cells span the width; that count is handed over so the pattern
            // wraps. If w or the 32 changes, both uses must still agree.
            float n = Noise.Value(x / 32f, y / 6f, 21, w / 32);
            float depth = 1 - y / h;
            // Only noise above 0.72 shows. A value of 0.9 at the surface gives an alpha of about
            // 0.29, fading to 0 at the bottom.
            return n > 0.72f ? Palette.Foam.WithAlpha((n - 0.72f) * 1.6f * depth) : Colour.Transparent;
        }));
        c.Fill(new RoundRect(-1, 60, w + 2, h, 0), new FuncPaint((x, y) =>
        {
            float n = Noise.Fractal(x / 64f, y / 40f, 22, w / 64);
            return Palette.SeaDeep.Darken(0.2f).WithAlpha(n * 0.25f * (y / h));
        }));
        for (int k = 0; k < 5; k++)
        {
            float x0 = k * 103 + 20;
            foreach (float dx in new[] { -w, 0f, w })
            {
                // The slanting shafts can leave the tile: the first, with x0 = 20, ends at -60 to
                // -10 at the bottom, and its copy moved by w brings that piece back at 452 to 502.
                c.Fill(new Polygon(x0 + dx, 0, x0 + 40 + dx, 0, x0 - 30 + dx, h, x0 - 80 + dx, h), Colour.White.WithAlpha(0.05f), soft: 20);
            }
        }
        return c.ToBitmap();
    }

    private static Bitmap Waves()
    {
        const int w = 512, h = 64;
        var c = new Canvas(w, h);
        Shape WaveBand(float y0, float amp, float phase, int n)
        {
            var pb = new PathBuilder(-1, h + 1).LineTo(-1, y0);
            for (int i = 0; i <= 128; i++)
            {
                float x = i / 128f * (w + 2) - 1;
                // n must be whole for the curve at x = w to equal the one at x = 0. The two sines
                // together stay within 1.35 amp of y0, so the back band, 18 and 6, never rises
                // above 9.9.
                pb.LineTo(x, y0 + amp * MathF.Sin((x / w * n + phase) * MathF.Tau) + amp * 0.35f * MathF.Sin((x / w * n * 2 + phase * 3) * MathF.Tau));
            }
            return pb.LineTo(w + 1, h + 1).ToPolygon();
        }
        var back = WaveBand(18, 6, 0.1f, 8);
        c.Fill(back, Palette.SeaTop.Lighten(0.25f));
        var front = WaveBand(30, 7, 0.35f, 6);
        // Painted before the body, which covers whatever part of the ring lies inside the band and
        // leaves foam along the crest.
        c.Fill(front.Ring(4), Palette.Foam.WithAlpha(0.9f));
        c.Fill(front, Paint.Vertical(22, Palette.SeaTop.Lighten(0.1f), h, Palette.SeaTop));
        // The cut at y 30 keeps the crest line and drops the ring's run down the sides and along
        // the bottom.
        c.Fill(back.Ring(2.4f).Intersect(new RoundRect(-2, 0, w + 4, 30, 0)), Colour.White.WithAlpha(0.7f));
        return c.ToBitmap();
    }

    private static Bitmap Pier()
    {
        var c = new Canvas(512, 384);
        // The posts come before the brace and deck, which hide their tops: a post starts at y 150,
        // inside the deck's 120 to 164.
        for (int k = 0; k < 4; k++)
        {
            float x = 40 + k * 120;
            var post = new RoundRect(x, 150, 30, 240, 8);
            var pm = c.Part(post, Palette.WoodDark, outline: 3);
            c.Fill(new RoundRect(x, 290, 30, 100, 0), Palette.SeaDeep.WithAlpha(0.45f), clip: pm);
            c.Fill(new RoundRect(x - 4, 286, 38, 6, 3), Palette.Foam.WithAlpha(0.8f));
        }
        c.Part(new Polygon(60, 250, 400, 160, 412, 172, 72, 262), Palette.WoodDark.Lighten(0.1f), outline: 3, gloss: 0);
        // Starting at -20 puts the rounded left end off the canvas, so the pier seems to run on
        // past the picture; the right end, at 480, is in view.
        var deck = new RoundRect(-20, 120, 500, 44, 8);
        c.Fill(deck.Move(0, 12), Palette.Shadow.WithAlpha(0.5f), soft: 10);
        var dm = c.Part(deck, Palette.Wood, outline: 3.5f, gloss: 0.2f);
        // Noise scaled by 0.02 along and 0.25 across makes cells of 50 by 4 units, which read as
        // wood grain. The mask returned for the deck keeps it on the planks.
        c.Fill(new RoundRect(-20, 120, 500, 44, 0), new FuncPaint((x, y) =>
            Palette.WoodDark.WithAlpha(Noise.Fractal(x * 0.02f, y * 0.25f, 31) * 0.35f)), clip: dm);
        for (int k = 0; k < 9; k++)
        {
            c.Fill(new Capsule(k * 56, 121, k * 56, 163, 1.2f), Palette.WoodDark.WithAlpha(0.8f), clip: dm);
            c.Fill(new Circle(k * 56 + 10, 142, 2.2f), Palette.Steel, clip: dm);
        }
        c.Part(new RoundRect(-20, 156, 500, 16, 6), Palette.WoodDark, outline: 3, gloss: 0.1f);
        c.Part(new RoundRect(430, 40, 22, 100, 6), Palette.Wood, outline: 3);
        c.Part(new Ellipse(441, 40, 14, 6), Palette.WoodLight, outline: 2.5f, gloss: 0);
        var rope = new PathBuilder(441, 70).CubicTo(470, 90, 480, 130, 500, 150).ToStroke(3);
        c.Part(rope, Palette.Cream.Darken(0.15f), outline: 2, gloss: 0);
        return c.ToBitmap();
    }
}
