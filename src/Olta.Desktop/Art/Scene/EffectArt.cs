/*
 * Paints the effect pictures and small badges, each on a transparent Canvas of its own. Recipes
 * hands out names with the painters to call and draws nothing itself. Inside a painter the order
 * of fills matters, because glows and dark rims must go down before the bodies that cover them,
 * and highlights come last. Scattered drops and confetti take their places from Noise.Hash with
 * fixed seeds, and the crown is drawn by FishKit both for its own badge and for the boss aura.
 */
using Olta.Desktop.Art.Drawing;
using Olta.Desktop.Art.Items;
using Olta.Game.Scenes;

namespace Olta.Desktop.Art.Scene;

/// <summary>Effects: the bobber, splashes, critical and hit bursts, the boss aura, the bench's success and failure, stars.</summary>
internal static class EffectArt
{
    public static IEnumerable<(string Name, Func<Bitmap> Make)> Recipes()
    {
        yield return (SpriteNames.Bobber, Bobber);
        yield return (SpriteNames.Splash, Splash);
        yield return (SpriteNames.CriticalBurst, Critical);
        yield return (SpriteNames.BossAura, BossAura);
        yield return (SpriteNames.HitSpark, Hit);
        yield return (SpriteNames.Congrats, Congrats);
        yield return (SpriteNames.Failure, Fail);
        yield return (SpriteNames.ExpStar, Exp);
        yield return (SpriteNames.Crown, Crown);
        yield return (SpriteNames.Glow, Glow);
    }

    /// <summary>The soft golden halo behind the stroke control to press.</summary>
    private static Bitmap Glow()
    {
        var c = new Canvas(128, 128);
        c.Glow(64, 64, 64, Palette.Sun.WithAlpha(0.85f));
        // A wide soft ring lies under a thin crisp one of the same radius, giving the halo a
        // bright core.
        c.Fill(new Circle(64, 64, 50).Ring(4), Palette.Sun, soft: 3);
        c.Fill(new Circle(64, 64, 50).Ring(1.2f), Colour.White.WithAlpha(0.9f));
        return c.ToBitmap();
    }

    private static Bitmap Bobber()
    {
        var c = new Canvas(64, 64);
        c.Fill(new Capsule(32, 4, 32, 16, 1.6f), Palette.Ink);
        var ball = new Circle(32, 34, 15);
        var bm = c.Part(ball, Colour.White, outline: 2.4f, gloss: 0);
        // The ball spans y 19 to 49, so a red block ending at 34 colours exactly its upper half;
        // the mask trims the block to the ball.
        c.Fill(new RoundRect(10, 16, 44, 18, 0), Paint.Vertical(18, Palette.Red.Lighten(0.2f), 34, Palette.Red), clip: bm);
        c.Fill(new Capsule(17, 34, 47, 34, 0.9f), Palette.Ink.WithAlpha(0.6f), clip: bm);
        // The ball is made with no gloss, and this highlight is added after the red, which would
        // otherwise paint over it.
        c.Fill(new Ellipse(26, 26, 5, 3).Rotate(-30, 26, 26), Colour.White.WithAlpha(0.7f));
        c.Part(new Capsule(32, 49, 32, 58, 2.2f, 1.2f), Palette.Ink.Lighten(0.2f), outline: 1.2f, gloss: 0);
        return c.ToBitmap();
    }

    private static Bitmap Splash()
    {
        var c = new Canvas(128, 128);
        c.Fill(new Ellipse(64, 108, 50, 12).Ring(5), Palette.Foam.WithAlpha(0.8f));
        for (int k = 0; k < 9; k++)
        {
            // Angles run from -160 to -20 degrees in steps of 17.5. As y grows downwards, that is
            // a fan opening upwards, with k = 4 pointing straight up.
            float a = (-160 + k * 17.5f) * MathF.PI / 180;
            float len = 36 + Noise.Hash(k, 1, 9) * 30;
            var drop = new Capsule(64 + MathF.Cos(a) * 14, 104 + MathF.Sin(a) * 8, 64 + MathF.Cos(a) * len, 104 + MathF.Sin(a) * len, 2, 5);
            c.Fill(drop.Grow(1.6f), Palette.SeaTop.Darken(0.2f));
            c.Fill(drop, Paint.Vertical(30, Colour.White, 110, Palette.Foam.Mix(Palette.SeaTop, 0.3f)));
        }
        for (int k = 0; k < 7; k++)
        {
            // Different second arguments to Hash give x and y unrelated values; with the same one
            // the drops would line up on a diagonal.
            float x = 20 + Noise.Hash(k, 2, 9) * 88, y = 16 + Noise.Hash(k, 3, 9) * 50;
            c.Part(new Circle(x, y, 3 + k % 3), Colour.White, outline: 1.4f, gloss: 0);
        }
        return c.ToBitmap();
    }

    private static Bitmap Critical()
    {
        var c = new Canvas(128, 128);
        c.Glow(64, 64, 64, Palette.Orange.WithAlpha(0.6f));
        var burst = PathBuilder.Star(64, 64, 12, 58, 32, -75);
        c.Fill(burst.Grow(3), Palette.InkFor(Palette.Red));
        c.Fill(burst, Paint.Radial(64, 64, 58, Colour.Hex(0xFFF3A0), Palette.Red));
        // Twelve points stand 30 degrees apart, so turning this star 15 degrees from the outer one
        // puts its points in the outer star's notches.
        var inner = PathBuilder.Star(64, 64, 12, 40, 24, -60);
        c.Fill(inner, Paint.Radial(64, 64, 40, Colour.White, Palette.Sun));
        // Stem and dot are joined so that one Grow rims both. The stem ends at 74.5 and the dot
        // starts at 80, a gap that the two 3-unit rims just close.
        var bang = new Capsule(64, 36, 64, 70, 7, 4.5f).Union(new Circle(64, 86, 6));
        c.Fill(bang.Grow(3), Palette.InkFor(Palette.Red));
        c.Fill(bang, Palette.Red);
        return c.ToBitmap();
    }

    private static Bitmap BossAura()
    {
        var c = new Canvas(256, 256);
        // The glow is clear at the centre and at the rim and strongest at 0.8 of the radius, 96
        // units out, where the flames below are centred. Move one and the other must follow.
        c.Fill(new Circle(128, 128, 120), Paint.Radial(128, 128, 120, (0, Palette.Patron.WithAlpha(0)), (0.55f, Palette.Patron.WithAlpha(0.25f)), (0.8f, Palette.Orange.WithAlpha(0.55f)), (1, Palette.Orange.WithAlpha(0))));
        for (int k = 0; k < 16; k++)
        {
            float a = k / 16f * MathF.Tau;
            // Rotate takes degrees while a is in radians. Turning the ellipse by its own angle
            // about its own centre points its long side outwards.
            var flame = new Ellipse(128 + MathF.Cos(a) * 96, 128 + MathF.Sin(a) * 96, 18, 7).Rotate(a * 180 / MathF.PI, 128 + MathF.Cos(a) * 96, 128 + MathF.Sin(a) * 96);
            c.Fill(flame, Palette.Sun.WithAlpha(0.5f), soft: 8);
        }
        FishKit.Crown(c, 128, 36, 48);
        return c.ToBitmap();
    }

    private static Bitmap Hit()
    {
        var c = new Canvas(64, 64);
        c.Glow(32, 32, 30, Palette.Sun.WithAlpha(0.7f));
        var star = PathBuilder.Star(32, 32, 8, 28, 8, -90);
        c.Fill(star, Paint.Radial(32, 32, 28, Colour.White, Palette.Sun));
        c.Fill(new Circle(32, 32, 6), Colour.White);
        return c.ToBitmap();
    }

    private static Bitmap Congrats()
    {
        var c = new Canvas(256, 256);
        c.Glow(128, 128, 120, Palette.Sun.WithAlpha(0.5f));
        for (int k = 0; k < 12; k++)
        {
            float a = k / 12f * MathF.Tau;
            // Each ray is 0.24 radians wide and they are about 0.52 apart, so the gaps stay wider
            // than the rays.
            c.Fill(new Polygon(128, 128, 128 + MathF.Cos(a - 0.12f) * 124, 128 + MathF.Sin(a - 0.12f) * 124, 128 + MathF.Cos(a + 0.12f) * 124, 128 + MathF.Sin(a + 0.12f) * 124),
                Colour.Hex(0xFFF6C8, 0.35f), soft: 6);
        }
        for (int k = 0; k < 40; k++)
        {
            float x = 10 + Noise.Hash(k, 1, 77) * 236, y = 10 + Noise.Hash(k, 2, 77) * 236;
            var col = Palette.Tier(1 + k % 5).Lighten(0.1f);
            // Where k % 5 is 0, Tier(1) would give the dull Normal colour; red replaces it. The 40
            // pieces thus split into eight each of red and the colours of tiers 2 to 5.
            if (k % 5 == 0)
            {
                col = Palette.Red;
            }
            c.Fill(new RoundRect(x - 5, y - 2.5f, 10, 5, 1.5f).Rotate(Noise.Hash(k, 3, 77) * 180, x, y), col);
        }
        // The star follows the confetti, hiding any piece that lands behind it.
        var star = PathBuilder.Star(128, 128, 5, 64, 30).Grow(4);
        c.Part(star, Palette.Gold, outline: 5, gloss: 0.4f);
        c.Sparkle(60, 60, 14);
        c.Sparkle(200, 80, 10);
        c.Sparkle(190, 200, 12);
        return c.ToBitmap();
    }

    private static Bitmap Fail()
    {
        var c = new Canvas(128, 128);
        // The circles and the slab are merged first, so the outline runs round the whole puff and
        // not round each circle.
        var puff = new Circle(44, 70, 22).Union(new Circle(70, 58, 28)).Union(new Circle(92, 74, 20)).Union(new RoundRect(28, 70, 80, 24, 12));
        c.Fill(puff.Move(0, 4), Palette.Shadow, soft: 8);
        c.Part(puff, Colour.Hex(0x8C96A8), outline: 3, gloss: 0.2f);
        var crack = new PathBuilder(64, 40).LineTo(56, 60).LineTo(70, 66).LineTo(60, 92).ToStroke(3, 1.6f);
        c.Fill(crack, Palette.Ink);
        for (int k = 0; k < 4; k++)
        {
            // The streaks start at y 104, clear of the puff's lowest edge at 94, and slant 4 units
            // to the left.
            float x = 36 + k * 18;
            c.Fill(new Capsule(x, 104, x - 4, 118, 2), Colour.Hex(0x6FA8DC, 0.8f));
        }
        return c.ToBitmap();
    }

    private static Bitmap Exp()
    {
        var c = new Canvas(64, 64);
        // A radius of 32 reaches just to the tile's edges, so the glow is not cut off into a
        // square.
        c.Glow(32, 32, 32, Palette.Teal.WithAlpha(0.5f));
        var star = PathBuilder.Star(32, 33, 5, 26, 12).Grow(1.5f);
        c.Part(star, Colour.Hex(0x7CF0C8), outline: 2.4f, gloss: 0.45f);
        c.Sparkle(50, 12, 5);
        return c.ToBitmap();
    }

    private static Bitmap Crown()
    {
        var c = new Canvas(64, 64);
        // BossAura uses the same FishKit drawing at another place and size, so a change there
        // alters both pictures.
        FishKit.Crown(c, 32, 50, 46);
        return c.ToBitmap();
    }
}
