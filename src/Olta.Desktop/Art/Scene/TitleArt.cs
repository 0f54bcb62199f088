/*
 * Paints the two pictures of the entrance screen, the seascape and the logo, and offers each under
 * its sprite name as a function that draws it when called. Both are built back to front on a
 * canvas of their own, so the order of the fills decides what hides what. The seascape borrows its
 * clouds from BackgroundArt, and the logo borrows its fish from FishArt.
 */
using Olta.Desktop.Art.Drawing;
using Olta.Desktop.Art.Items;
using Olta.Game.Scenes;

namespace Olta.Desktop.Art.Scene;

/// <summary>The entrance screen: a sunny seascape and the "Olta" logo built from shapes.</summary>
internal static class TitleArt
{
    public static IEnumerable<(string Name, Func<Bitmap> Make)> Recipes()
    {
        yield return (SpriteNames.TitleSea, TitleSea);
        yield return (SpriteNames.Title, Logo);
    }

    private static Bitmap TitleSea()
    {
        const int w = 1280, h = 720;
        const float horizon = 430;
        var c = new Canvas(w, h);
        // The sky overshoots the picture so that its side and top edges fall outside, and it runs
        // just past the horizon so that no gap shows where the sea begins.
        c.Fill(new RoundRect(-1, -1, w + 2, horizon + 2, 0), Paint.Vertical(0, Palette.SkyTop, horizon, Colour.Hex(0xFFE8C0)));
        c.Glow(900, horizon - 40, 320, Colour.Hex(0xFFF1B0, 0.6f));
        c.Fill(new Circle(900, horizon - 60, 70), Paint.Radial(885, horizon - 75, 80, Colour.Hex(0xFFFDE8), Palette.Sun));
        BackgroundArt.Cloud(c, 240, 160, 300, 1);
        BackgroundArt.Cloud(c, 640, 100, 200, 2, 0.9f);
        BackgroundArt.Cloud(c, 1120, 210, 260, 3, 0.95f);
        // The hills reach 2 below the horizon. The sea is filled later and covers their flat
        // bases, so it has to stay after them.
        var island = new PathBuilder(-20, horizon + 2).CubicTo(60, horizon - 90, 200, horizon - 120, 330, horizon - 40)
            .QuadTo(380, horizon - 10, 430, horizon + 2).ToPolygon();
        c.Fill(island, Colour.Hex(0x4F8FB0));
        c.Fill(new PathBuilder(180, horizon + 2).CubicTo(230, horizon - 60, 330, horizon - 70, 420, horizon + 2).ToPolygon(), Colour.Hex(0x3F7C9E));
        c.Part(new RoundRect(150, horizon - 130, 22, 60, 4), Colour.White, outline: 3, gloss: 0.1f);
        c.Fill(new RoundRect(150, horizon - 110, 22, 10, 0), Palette.Red);
        c.Part(new RoundRect(146, horizon - 142, 30, 14, 4), Palette.Red, outline: 3, gloss: 0.2f);
        c.Glow(161, horizon - 134, 30, Palette.Sun.WithAlpha(0.7f));
        c.Fill(new RoundRect(-1, horizon, w + 2, h - horizon + 1, 0), Paint.Vertical(horizon, Colour.Hex(0x52C3E0), h, Palette.SeaDeep));
        // The sun's glitter, centred under it at x = 900. The path widens with depth and fades
        // sideways: at y = 530 the spread is 110, so x = 955 gives a fall of 0.5, and noise of 0.8
        // then gives an alpha of 0.24. Dividing x by more than y stretches the noise into flat
        // glints.
        c.Fill(new RoundRect(700, horizon, 400, h - horizon, 0), new FuncPaint((x, y) =>
        {
            float spread = 40 + (y - horizon) * 0.7f;
            float fall = MathF.Max(0, 1 - MathF.Abs(x - 900) / spread);
            float n = Noise.Value(x / 18f, y / 4f, 41);
            return n > 0.6f ? Colour.Hex(0xFFF6C8).WithAlpha(fall * (n - 0.6f) * 2.4f) : Colour.Transparent;
        }));
        // Foam flecks over the whole sea, from broader noise with a higher threshold, so they are
        // longer and sparser than the glitter.
        c.Fill(new RoundRect(-1, horizon, w + 2, h - horizon, 0), new FuncPaint((x, y) =>
        {
            float n = Noise.Value(x / 60f, y / 8f, 42);
            return n > 0.78f ? Palette.Foam.WithAlpha((n - 0.78f) * 2f) : Colour.Transparent;
        }));
        // Covers the seam between sky and sea.
        c.Fill(new Capsule(-10, horizon, w + 10, horizon, 1.4f), Colour.White.WithAlpha(0.6f));
        // Each gull is a position and a scale; the scale thins the stroke along with the wings.
        foreach (var (x, y, s) in new[] { (520f, 250f, 1f), (570f, 230f, 0.8f), (1010f, 300f, 0.7f) })
        {
            var gull = new PathBuilder(x - 18 * s, y).QuadTo(x - 9 * s, y - 10 * s, x, y).QuadTo(x + 9 * s, y - 10 * s, x + 18 * s, y).ToStroke(2.4f * s, 1.2f * s);
            c.Fill(gull, Palette.Ink.WithAlpha(0.75f));
        }
        var boat = new PathBuilder(980, 560).LineTo(1180, 560).QuadTo(1160, 610, 1120, 612).LineTo(1030, 612).QuadTo(996, 606, 980, 560).ToPolygon();
        c.Part(new Polygon(1080, 556, 1080, 440, 1150, 550), Palette.Cream, outline: 3);
        c.Part(new RoundRect(1076, 430, 8, 130, 3), Palette.WoodDark, outline: 2.5f);
        // The hull follows the sail and the mast so that it covers the mast's foot.
        c.Part(boat, Palette.Red, outline: 3.5f);
        c.Fill(new RoundRect(990, 574, 180, 8, 4), Colour.White.WithAlpha(0.85f));
        c.Fill(new PathBuilder(960, 614).QuadTo(1080, 600, 1200, 614).ToStroke(3), Palette.Foam.WithAlpha(0.85f));
        return c.ToBitmap();
    }

    private static Bitmap Logo()
    {
        var c = new Canvas(768, 320);
        // The word is joined into one shape so that the rims and the gradient run over it as a
        // whole, without seams where strokes meet. The crossbar of the t and the stem of the a are
        // separate capsules.
        Shape letters = new Ellipse(150, 168, 84, 100).Ring(46)
            .Union(new Capsule(282, 60, 282, 244, 24))
            .Union(new PathBuilder(362, 86).LineTo(362, 208).QuadTo(364, 250, 410, 248).ToStroke(24))
            .Union(new Capsule(326, 132, 408, 132, 19))
            .Union(new Ellipse(506, 200, 52, 56).Ring(38))
            .Union(new Capsule(562, 148, 562, 246, 20));
        var lineHook = new PathBuilder(408, 132).QuadTo(600, 60, 690, 118).ToStroke(2.4f);
        c.Fill(letters.Move(0, 14), Palette.Ink.WithAlpha(0.4f), soft: 14);
        // Growing by 12 and then by 7 leaves a white rim 5 wide outside a darker rim of 7. The
        // larger shape has to come first.
        c.Fill(letters.Grow(12), Colour.White);
        c.Fill(letters.Grow(7), Palette.PanelEdge.Darken(0.2f));
        c.Fill(letters, Paint.Vertical(40, Colour.Hex(0xFFE56B), 270, Colour.Hex(0xF58A1F)));
        var lm = c.MaskOf(letters);
        // Taking away a copy moved down by 12 leaves the upper edges of the strokes as a
        // highlight. The next fill moves the copy up by 10 and gets the shaded lower edges.
        c.Fill(letters.Subtract(letters.Move(0, 12)), Colour.White.WithAlpha(0.55f), clip: lm);
        c.Fill(letters.Subtract(letters.Move(0, -10)), Colour.Hex(0xB8500F, 0.55f), clip: lm);
        // The wave is closed below the picture and cut to the letters with their white rim, so the
        // water shows on the word and not on the transparent background.
        c.Fill(new PathBuilder(-10, 250).QuadTo(100, 230, 200, 256).QuadTo(320, 284, 440, 254).QuadTo(560, 226, 660, 254).QuadTo(720, 268, 780, 250)
            .LineTo(780, 330).LineTo(-10, 330).ToPolygon().Intersect(letters.Grow(12)), Palette.SeaTop.WithAlpha(0.85f));
        c.Fill(lineHook.Grow(2), Palette.Ink.WithAlpha(0.6f));
        c.Fill(lineHook, Colour.White);
        // The fish is designed on a square of 128, so a 150-pixel canvas needs this scale. It is
        // placed at the same 150 size and is not stretched.
        var fishCanvas = new Canvas(150, 150, 150 / 128f);
        FishArt.GoldFish(fishCanvas);
        c.DrawBitmap(fishCanvas.ToBitmap(), 620, 96, 150, 150);
        c.Sparkle(620, 60, 16);
        c.Sparkle(100, 46, 12);
        return c.ToBitmap();
    }
}
