/*
 * Paints the upgrade materials, each method composing one complete icon on the canvas it is given.
 * Shadows and rear pieces go down first, and clipped surface detail and highlights follow, so the
 * order of calls decides what is in front. The methods do not call one another and share no state;
 * the fish tail borrows its rays and scales from FishKit.
 */
using Olta.Desktop.Art.Drawing;

namespace Olta.Desktop.Art.Items;

/// <summary>Upgrade materials: pearl, sea shell, fish eye, fish tail and diamond.</summary>
internal static class MaterialArt
{
    /// <summary>816: a pearl resting in an oyster.</summary>
    public static void Pearl(Canvas c)
    {
        var shell = Colour.Hex(0x8E7CA8);
        var lower = new PathBuilder(18, 74).QuadTo(64, 120, 110, 74).QuadTo(64, 86, 18, 74).ToPolygon();
        c.DropShadow(lower, 6);
        // The upper shell is painted before the lower one, so the front lip overlaps it and the
        // oyster looks open towards the viewer.
        c.Part(new PathBuilder(20, 70).QuadTo(40, 36, 64, 34).QuadTo(88, 36, 108, 70).QuadTo(64, 58, 20, 70).ToPolygon(), shell.Darken(0.1f));
        c.Part(lower, shell);
        // The pale lining goes over the lower shell and under the pearl, whose lower edge at y =
        // 83 then appears to rest in it.
        c.Fill(new Ellipse(64, 78, 36, 8), Colour.Hex(0xF0E6FA, 0.85f));
        var pearl = new Circle(64, 66, 17);
        // A disc 2.4 units larger supplies the outline, because Fill is used here for the pearl's
        // three-stop gradient.
        c.Fill(pearl.Grow(2.4f), Palette.Ink);
        c.Fill(pearl, Paint.Radial(58, 60, 22, (0, Colour.White), (0.6f, Colour.Hex(0xF3ECF8)), (1, Colour.Hex(0xC9BCE0))));
        c.Fill(new Ellipse(58, 59, 5, 3.4f), Colour.White.WithAlpha(0.95f));
        c.Sparkle(88, 44, 7);
    }

    /// <summary>843: a spiral sea shell.</summary>
    public static void SeaShell(Canvas c)
    {
        var coral = Colour.Hex(0xF6B48F);
        var shell = new PathBuilder(22, 86).CubicTo(28, 50, 60, 26, 92, 30).CubicTo(110, 34, 112, 56, 100, 68)
            .CubicTo(90, 80, 60, 92, 22, 86).ToPolygon();
        c.DropShadow(shell, 6);
        var sm = c.Part(shell, coral);
        for (int k = 0; k < 5; k++)
        {
            // The radii shrink through 30, 24, 18, 12 and 6 while the centre drifts from (88, 50)
            // to (80, 54). Separate rings off a common centre pass for a spiral.
            float r = 30 - k * 6;
            c.Fill(new Circle(88 - k * 2, 50 + k, r).Ring(1.8f), coral.Darken(0.35f), clip: sm);
        }
        c.Fill(new PathBuilder(24, 86).QuadTo(56, 70, 96, 66).ToStroke(1.6f), coral.Darken(0.3f), clip: sm);
        // The lip is left unclipped because it hangs below the shell's own outline; the shell mask
        // would cut it away.
        c.Part(new PathBuilder(22, 86).QuadTo(36, 100, 58, 92).QuadTo(40, 90, 30, 80).ToPolygon(), Colour.Hex(0xFCE1CF), outline: 2);
    }

    /// <summary>817: a big glossy fish eye.</summary>
    public static void FishEye(Canvas c)
    {
        var ball = new Circle(64, 66, 34);
        c.DropShadow(ball, 6);
        c.Fill(ball.Grow(Style.Outline), Palette.Ink);
        c.Fill(ball, Paint.Radial(56, 56, 44, Colour.White, Colour.Hex(0xC7D6E8)));
        // Iris and pupil share the centre (66, 68), slightly off the ball's (64, 66), which gives
        // the eye a direction. Moving the gaze means changing both circles and the gradient
        // centre.
        c.Fill(new Circle(66, 68, 20), Paint.Radial(66, 68, 20, Colour.Hex(0xFFE36B), Colour.Hex(0xE28A1A)));
        c.Fill(new Circle(66, 68, 11), Palette.Ink);
        c.Fill(new Circle(58, 58, 6), Colour.White.WithAlpha(0.95f));
        c.Fill(new Circle(74, 78, 2.4f), Colour.White.WithAlpha(0.8f));
        // No clip is passed for the two veins, so only their coordinates keep them at the eye's
        // rim; shifted outwards they would show outside it.
        c.Fill(new Capsule(36, 80, 44, 88, 0.8f), Colour.Hex(0xE57373, 0.7f));
        c.Fill(new Capsule(42, 92, 50, 96, 0.8f), Colour.Hex(0xE57373, 0.7f));
    }

    /// <summary>803: a shining fish tail fin.</summary>
    public static void FishTail(Canvas c)
    {
        var blue = Colour.Hex(0x5EC8F2);
        var fin = new PathBuilder(58, 62).QuadTo(40, 40, 22, 20).QuadTo(40, 58, 30, 66).QuadTo(40, 74, 22, 108)
            .QuadTo(40, 86, 58, 70).ToPolygon();
        var stalk = new PathBuilder(54, 58).LineTo(104, 52).QuadTo(112, 64, 104, 76).LineTo(54, 72).ToPolygon();
        // Fin and stalk are merged for the shadow, since two separate shadows would darken twice
        // where the pieces overlap.
        c.DropShadow(fin.Union(stalk), 6);
        var fm = c.Part(fin, blue);
        FishKit.Rays(c, fm, blue.Darken(0.35f), 58, 66, [(22, 22), (28, 38), (32, 54), (32, 78), (28, 94), (22, 106)], 1);
        // The stalk begins at x = 54, left of the point (58, 66) given for the rays, so painting
        // it after them hides where they meet.
        var sm = c.Part(stalk, Colour.Hex(0xA9C4DC));
        FishKit.Scales(c, sm, stalk.Bounds, 7, Colour.Hex(0x5A7896), 0.6f);
        c.Fill(new Ellipse(106, 64, 4, 11), Colour.Hex(0xE8747A));
        c.Sparkle(84, 34, 6);
    }

    /// <summary>850: a raw diamond in its rock.</summary>
    public static void Diamond(Canvas c)
    {
        var rock = new PathBuilder(16, 96).LineTo(26, 74).LineTo(46, 70).LineTo(84, 72).LineTo(106, 78).LineTo(114, 98)
            .QuadTo(64, 110, 16, 96).ToPolygon();
        c.DropShadow(rock, 6);
        c.Part(rock, Colour.Hex(0x7B7F94));
        // The glow follows the rock so that it lights the stone, and precedes the gem so that it
        // does not fade the facets.
        c.Glow(64, 54, 44, Colour.Hex(0xBFF3FF, 0.6f));
        var gem = new Polygon(38, 44, 50, 30, 78, 30, 90, 44, 64, 86);
        c.Fill(gem.Grow(Style.Outline), Palette.Ink);
        c.Fill(gem, Colour.Hex(0x9EE7FF));
        var gm = c.MaskOf(gem);
        // The lower half is laid down in one colour first, then the bright middle facet over it.
        // Reversing them would hide the highlight.
        c.Fill(new Polygon(38, 44, 90, 44, 64, 86), Colour.Hex(0x5BC8F0), clip: gm);
        c.Fill(new Polygon(50, 30, 58, 44, 64, 30), Colour.White.WithAlpha(0.8f), clip: gm);
        c.Fill(new Polygon(58, 44, 64, 86, 70, 44), Colour.Hex(0xD6F7FF, 0.9f), clip: gm);
        c.Fill(new Polygon(78, 30, 90, 44, 70, 44), Colour.Hex(0x7AD6F5), clip: gm);
        c.Fill(new Capsule(38, 44, 90, 44, 0.8f), Palette.Ink.WithAlpha(0.5f), clip: gm);
        c.Sparkle(86, 26, 8);
        c.Sparkle(40, 64, 5);
    }
}
