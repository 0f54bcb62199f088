/*
 * Paints four more fish pictures for the same static class, each from fixed coordinates on a
 * canvas passed in by the caller. A method builds outlines with PathBuilder or the body and tail
 * helpers of FishKit, paints them from back to front, and uses the masks it gets back to clip
 * rays, scales and spots. Nothing is stored between calls, and the scattered spots come from fixed
 * seeds, so a picture keeps its pattern from one run to the next. The squid alone is laid out
 * level and then turned, shape by shape.
 */
using Olta.Desktop.Art.Drawing;
using static Olta.Desktop.Art.Items.FishKit;

namespace Olta.Desktop.Art.Items;

/// <summary>The twenty fish, each drawn facing right in a 128-unit box. The Normal grade: small, friendly fish.</summary>
internal static partial class FishArt
{
    /// <summary>1: the gold fish, round and orange with a flowing double tail.</summary>
    public static void GoldFish(Canvas c)
    {
        var orange = Colour.Hex(0xFF8A1F);
        var gold = Colour.Hex(0xFFD447);
        var finCol = Colour.Hex(0xFFB347);
        var tail = new PathBuilder(56, 56)
            .CubicTo(44, 40, 26, 26, 16, 34)
            .CubicTo(22, 46, 26, 56, 34, 64)
            .CubicTo(26, 72, 22, 84, 16, 94)
            .CubicTo(28, 100, 44, 88, 56, 72)
            .ToPolygon();
        var tm = c.Part(tail, finCol, gloss: 0.15f);
        // The tips are listed by hand because the edge is curved and split, which Along cannot
        // follow. Three go to each lobe, fanning out from the middle of the tail root.
        Rays(c, tm, orange.Darken(0.1f).WithAlpha(0.7f), 56, 64, [(18, 36), (22, 48), (28, 60), (28, 68), (22, 82), (18, 92)]);
        var dorsal = new PathBuilder(62, 48).CubicTo(62, 30, 76, 24, 88, 46).ToPolygon();
        var dm = c.Part(dorsal, finCol, gloss: 0.2f);
        Rays(c, dm, orange.Darken(0.1f).WithAlpha(0.6f), 74, 52, Along(62, 34, 86, 36, 5));
        c.Part(new Polygon(62, 80, 56, 96, 72, 86), finCol, gloss: 0.1f);
        var body = Body(103, 52, 64, 22, 21, 8, blunt: 0.95f, peak: 0.45f);
        var bm = c.Part(body, orange);
        // Gold reaches full strength 45% of the way from y 66 to the body's bottom near 85, so at
        // about 74.6. The scales follow so that their lines cross the belly as well as the back.
        Belly(c, bm, body.Bounds, 66, gold, 0.9f);
        Scales(c, bm, body.Bounds.Grow(2), 7.5f, orange.Darken(0.35f), 0.4f);
        Gill(c, 86, 64, 14, orange.Darken(0.35f), clip: bm);
        c.Part(new Ellipse(80, 74, 8, 4).Rotate(25, 80, 74), finCol, outline: 2, gloss: 0.3f);
        c.Fill(new Ellipse(101.5f, 66, 2.4f, 3), orange.Darken(0.5f));
        c.Eye(91, 58, 5.6f, 0.5f, -0.1f);
    }

    /// <summary>2: the cod, long and olive with three back fins, a chin barbel and freckles.</summary>
    public static void Cod(Canvas c)
    {
        var olive = Colour.Hex(0x8C9A52);
        var cream = Colour.Hex(0xF2E8C4);
        var fin = Colour.Hex(0x79863F);
        // The tail root runs to x 41, 3 units inside the body that ends at 38, so the later body
        // paint hides the join.
        c.Part(SquareTail(38, 64, 16, 16, 5), fin, gloss: 0.1f);
        c.Part(new PathBuilder(90, 52).CubicTo(88, 36, 78, 38, 76, 52).ToPolygon(), fin, gloss: 0.1f);
        c.Part(new PathBuilder(73, 50).CubicTo(70, 38, 58, 38, 56, 52).ToPolygon(), fin, gloss: 0.1f);
        c.Part(new PathBuilder(54, 54).CubicTo(52, 42, 42, 46, 41, 58).ToPolygon(), fin, gloss: 0.1f);
        c.Part(new PathBuilder(74, 76).CubicTo(72, 88, 60, 88, 58, 76).ToPolygon(), fin, gloss: 0.1f);
        c.Part(new PathBuilder(55, 74).CubicTo(52, 84, 44, 82, 43, 70).ToPolygon(), fin, gloss: 0.1f);
        var body = Body(110, 38, 64, 16, 15, 5, blunt: 0.75f, peak: 0.33f);
        var bm = c.Part(body, olive);
        Belly(c, bm, body.Bounds, 64, cream, 0.95f);
        // The freckles get a box of their own instead of the body's bounds, which keeps them off
        // the lower belly. They come after the belly wash, which would otherwise pale the lowest
        // ones.
        Spots(c, bm, new Box(40, 46, 104, 66), 34, 0.9f, 1.8f, olive.Darken(0.45f), seed: 2);
        c.Fill(new PathBuilder(96, 60).CubicTo(80, 54, 60, 60, 40, 64).ToStroke(1.1f, 0.5f), cream.WithAlpha(0.9f), clip: bm);
        Gill(c, 92, 64, 12, olive.Darken(0.4f), clip: bm);
        c.Part(new Ellipse(86, 72, 8, 3.5f).Rotate(30, 86, 72), fin, outline: 2);
        // The barbel starts inside the chin and hangs to y 82, below the body, so it is drawn
        // without the body's clip.
        c.Fill(new PathBuilder(103, 73).QuadTo(102, 78, 99, 82).ToStroke(0.9f, 0.6f), olive.Darken(0.5f));
        Mouth(c, 110, 66, 101, 68, 1, olive.Darken(0.55f));
        c.Eye(101, 59, 4.3f, 0.4f, 0);
    }

    /// <summary>3: the squid, a pink torpedo with arrow fins and trailing arms, swimming up and to the right.</summary>
    public static void Squid(Canvas c)
    {
        var pink = Colour.Hex(0xF6A9A0);
        var deep = Colour.Hex(0xD8576A);
        // Turns a shape about the centre of the 128-unit box, so the squid can be laid out along y
        // 64. The mantle tip at (116, 64) ends up near (107, 35). A shape painted without it would
        // sit apart from the rest.
        Shape R(Shape s) => s.Rotate(-34, 64, 64);
        for (int k = 0; k < 8; k++)
        {
            // Offsets run from -14.7 to 14.7 with none at zero, as the count is even. Half the
            // offset at the root keeps the arms under the head, and 1.3 times at the tip fans them
            // out to about 19 units either side.
            float spread = (k - 3.5f) * 4.2f;
            var arm = PathBuilder.Wave(44, 64 + spread * 0.5f, 20, 64 + spread * 1.3f, 1.6f, 1.2f, k * 0.3f);
            c.Part(R(new Polyline(arm, 2.6f, 0.9f)), pink.Darken(0.08f), outline: 1.6f, gloss: 0);
        }
        foreach (var s in new[] { -1f, 1f })
        {
            var t = PathBuilder.Wave(44, 64 + s * 3, 6, 64 + s * 12, 2, 1, 0.2f);
            c.Part(R(new Polyline(t, 1.3f, 1.1f)), pink.Darken(0.1f), outline: 1.4f, gloss: 0);
            // The club sits on the end of its tentacle, so its offset of 12 must match the end
            // point of the wave above.
            c.Part(R(new Ellipse(7, 64 + s * 12, 4.5f, 2.4f)), pink.Darken(0.1f), outline: 1.4f, gloss: 0);
        }
        var fins = new PathBuilder(86, 64).LineTo(98, 44).QuadTo(108, 52, 116, 64).QuadTo(108, 76, 98, 84).ToPolygon();
        c.Part(R(fins), pink.Darken(0.06f), gloss: 0.2f);
        var mantle = new PathBuilder(116, 64).CubicTo(104, 52, 70, 50, 52, 52).CubicTo(46, 56, 46, 72, 52, 76)
            .CubicTo(70, 78, 104, 76, 116, 64).ToPolygon();
        var mm = c.Part(R(mantle), pink);
        // The bounds are taken after turning, to match the turned mask. That upright box is larger
        // than the slanted mantle, so some of the 40 spots fall outside it and are clipped away.
        Spots(c, mm, R(mantle).Bounds, 40, 0.8f, 1.9f, deep.WithAlpha(0.75f), seed: 3);
        var head = R(new Ellipse(46, 64, 10, 9));
        var hm = c.Part(head, pink.Lighten(0.05f));
        Spots(c, hm, head.Bounds, 8, 0.7f, 1.3f, deep.WithAlpha(0.7f), seed: 4);
        // This circle is never painted; it only carries the eye's position through the turn,
        // because Eye takes coordinates and not a shape.
        var eye = R(new Circle(47, 62, 1));
        c.Eye(eye.Bounds.CenterX, eye.Bounds.CenterY, 5.2f, 0.3f, -0.5f);
    }

    /// <summary>4: the sea bass, silver with a spiny back fin, a dark gill spot and a wide mouth.</summary>
    public static void SeaBass(Canvas c)
    {
        var back = Colour.Hex(0x5F7C99);
        var silver = Colour.Hex(0xE7EEF6);
        var fin = Colour.Hex(0x7891AD);
        // A notch of 0.75 makes a shallow fork: the tips are at x 21 and the notch at about 25.3.
        c.Part(ForkTail(38, 66, 18, 17, 0.75f, 5), fin, gloss: 0.1f);
        var spiny = new PathBuilder(86, 50).LineTo(84, 36).LineTo(80, 46).LineTo(77, 32).LineTo(73, 45).LineTo(70, 33)
            .LineTo(66, 46).LineTo(63, 37).LineTo(60, 50).ToPolygon();
        var sm = c.Part(spiny, fin, gloss: 0.1f);
        // The four tips repeat the peaks of the spiny outline, so each ray ends in a spine. Move a
        // peak and its tip has to move with it.
        Rays(c, sm, back.Darken(0.3f), 74, 52, [(84, 36), (77, 32), (70, 33), (63, 37)], 0.8f);
        c.Part(new PathBuilder(58, 52).CubicTo(56, 40, 46, 44, 44, 58).ToPolygon(), fin, gloss: 0.1f);
        c.Part(new PathBuilder(62, 78).CubicTo(58, 90, 48, 88, 46, 76).ToPolygon(), fin, gloss: 0.1f);
        var body = Body(108, 38, 66, 18, 15, 5.5f, blunt: 0.35f, peak: 0.42f, noseDy: 1);
        var bm = c.Part(body, back);
        Belly(c, bm, body.Bounds, 60, silver, 1f);
        Scales(c, bm, body.Bounds.Grow(2), 5.5f, back.Darken(0.4f), 0.28f);
        c.Fill(new PathBuilder(96, 59).CubicTo(80, 55, 60, 60, 40, 66).ToStroke(0.9f, 0.5f), back.Darken(0.35f), clip: bm);
        Gill(c, 92, 66, 13, back.Darken(0.4f), clip: bm);
        c.Fill(new Ellipse(88, 60, 3, 2.4f), back.Darken(0.5f), clip: bm);
        c.Part(new Ellipse(82, 74, 9, 3.5f).Rotate(28, 82, 74), fin, outline: 2);
        // The mouth starts right at the nose, whose height is the body's centre of 66 plus the
        // noseDy of 1. The bend of 1.4 makes the line sag slightly.
        Mouth(c, 108, 67, 95, 70, 1.4f, back.Darken(0.6f), 1.2f);
        c.Eye(98, 61, 4.6f, 0.5f, 0);
    }
}
