/*
 * Paints four sea creatures, one per method, with no calls between them and no stored state. Each
 * starts with what lies behind, such as tails, fins or arms, then adds the body or head that
 * covers the joins, then markings clipped to it, and finishes with the face. Loops turn an index
 * into an angle or a step along the body for repeated parts: arms, suckers, sun rays and lights.
 * Positions are absolute, so such loops must be adjusted whenever the body they decorate moves.
 */
using Olta.Desktop.Art.Drawing;
using static Olta.Desktop.Art.Items.FishKit;

namespace Olta.Desktop.Art.Items;

/// <summary>The Mucizevi grade: strange creatures of the deep and the open sea.</summary>
internal static partial class FishArt
{
    /// <summary>13: the Anubis fish, jet and lapis with gold bands, two tall jackal-ear fins and a kohl-lined eye.</summary>
    public static void Anubis(Canvas c)
    {
        var jet = Colour.Hex(0x1E2640);
        var gold = Palette.Gold;
        var lapis = Colour.Hex(0x2F5FD0);
        var tail = FanTail(34, 70, 20, 20, 5);
        var tm = c.Part(tail, gold, gloss: 0.2f);
        // Full rings of radius 8, 14 and 20 are centred on the tail's root; clipping to the fan
        // leaves just the arcs across it.
        for (int k = 0; k < 3; k++)
        {
            c.Fill(new Circle(34, 70, 8 + k * 6).Ring(2.2f), jet, clip: tm);
        }
        // Ears stand at x 80 and 94, and the nearer one is drawn second. Their bases at y 54 are
        // covered by the body, and the gold lining is clipped to its own ear.
        foreach (float x in new[] { 80f, 94f })
        {
            var ear = new Polygon(x - 8, 54, x - 1, 18, x + 6, 54);
            var em = c.Part(ear, jet, gloss: 0.15f);
            c.Fill(new Polygon(x - 4, 52, x - 1, 28, x + 2, 52), gold, clip: em);
        }
        c.Part(new PathBuilder(60, 88).LineTo(50, 100).LineTo(44, 86).ToPolygon(), jet, gloss: 0.1f);
        var body = Body(114, 34, 70, 19, 18, 5, blunt: 0.3f, peak: 0.45f, noseDy: 2);
        var bm = c.Part(body, jet);
        // Collar bands as position, colour and stroke width. Each starts and ends at x + 4 and,
        // with its control at x - 4, passes through x itself halfway down: the first goes from 76
        // to 72 and back to 76. Top and bottom overshoot and are clipped.
        foreach (var (x, col, w) in new[] { (72f, gold, 3f), (66f, lapis, 3f), (60f, gold, 3f), (46f, gold, 2f) })
        {
            c.Fill(new PathBuilder(x + 4, 48).QuadTo(x - 4, 70, x + 4, 92).ToStroke(w), col, clip: bm);
        }
        Spots(c, bm, new Box(76, 74, 108, 86), 6, 0.8f, 1.4f, gold, seed: 13);
        // The two kohl lines go on before the eye, which then covers the parts that run beneath
        // it.
        c.Fill(new PathBuilder(104, 64).LineTo(84, 62).QuadTo(80, 62, 78, 68).ToStroke(1.4f, 0.9f), gold, clip: bm);
        c.Fill(new PathBuilder(98, 70).QuadTo(97, 78, 92, 80).ToStroke(1.2f, 0.7f), gold, clip: bm);
        Mouth(c, 114, 72, 106, 73, 0.6f, gold.Darken(0.3f), 1);
        c.Part(new Ellipse(88, 80, 8, 3).Rotate(24, 88, 80), lapis, outline: 1.8f);
        c.Eye(97, 64, 4.2f, 0.6f, 0, iris: gold);
    }

    /// <summary>14: the octopus, a round coral head with eight curling arms lined with suckers.</summary>
    public static void Octopus(Canvas c)
    {
        var coral = Colour.Hex(0xD9475F);
        var sucker = Colour.Hex(0xFFC3C8);
        // Degrees with 90 pointing down, so these arms all leave the lower side of the head. The
        // loop's literal 8 has to match the number of entries.
        float[] angles = [170, 148, 124, 102, 78, 56, 32, 10];
        for (int k = 0; k < 8; k++)
        {
            float a = angles[k];
            // Arms left of vertical are given a turn of -220 and the others 220, after the minus
            // sign in the call, so the two sides curl as mirror images. Length alternates between
            // 52 and 58 to keep neighbours from matching.
            float turn = (a > 90 ? 1 : -1) * 220;
            var arm = Curl(64 + MathF.Cos(a * MathF.PI / 180) * 10, 60, a, 52 + (k % 2) * 6, -turn);
            var shape = new Polyline(arm, 6, 1.2f);
            var am = c.Part(shape, k % 2 == 0 ? coral : coral.Darken(0.1f), outline: 2, gloss: 0.1f);
            // Suckers are shifted down from the arm's centre line, and both shift and radius
            // shrink towards the tip. Starting at 4 and stopping six points early keeps the root
            // and the thin tip bare.
            for (int i = 4; i < arm.Count - 6; i += 4)
            {
                float r = 1.6f * (1 - i / (float)arm.Count) + 0.5f;
                c.Fill(new Circle(arm[i].X, arm[i].Y + 2.5f * (1 - i / (float)arm.Count), r), sucker, clip: am);
            }
        }
        var head = new PathBuilder(40, 62).CubicTo(36, 36, 48, 16, 66, 16).CubicTo(86, 16, 94, 36, 90, 62)
            .CubicTo(80, 70, 50, 70, 40, 62).ToPolygon();
        var hm = c.Part(head, coral);
        Spots(c, hm, head.Bounds, 16, 1, 2.4f, coral.Lighten(0.3f), seed: 14);
        c.Eye(56, 54, 5.6f, 0.2f, 0.2f);
        c.Eye(76, 54, 5.6f, 0.2f, 0.2f);
        c.Fill(new PathBuilder(62, 63).QuadTo(66, 66, 70, 63).ToStroke(1.2f), coral.Darken(0.6f));
    }

    /// <summary>15: the sun fish, a golden disc with tall top and bottom fins and a frilled stub of a tail.</summary>
    public static void SunFish(Canvas c)
    {
        var gold = Colour.Hex(0xF4A52A);
        var pale = Colour.Hex(0xFFE8A3);
        c.Part(new PathBuilder(58, 42).CubicTo(56, 28, 50, 18, 42, 13).CubicTo(40, 24, 38, 34, 40, 46).ToPolygon(), gold.Darken(0.15f), gloss: 0.15f);
        c.Part(new PathBuilder(58, 88).CubicTo(56, 102, 50, 110, 42, 115).CubicTo(40, 104, 38, 94, 40, 82).ToPolygon(), gold.Darken(0.15f), gloss: 0.15f);
        var frill = new PathBuilder(36, 40).QuadTo(26, 44, 30, 52).QuadTo(20, 58, 28, 64).QuadTo(20, 72, 30, 78)
            .QuadTo(24, 88, 36, 90).ToPolygon();
        c.Part(frill, gold.Darken(0.1f), gloss: 0.1f);
        var disc = new PathBuilder(34, 64).CubicTo(34, 40, 56, 34, 78, 38).CubicTo(96, 42, 104, 56, 104, 66)
            .CubicTo(104, 76, 96, 88, 78, 92).CubicTo(56, 96, 34, 88, 34, 64).ToPolygon();
        var dm = c.Part(disc, gold);
        // Twelve rays, one each 30 degrees, run from 10 to 40 units out of (72, 64) and widen on
        // the way. At k = 3 the ray spans y 74 to 104, past the disc's lower edge, so the clip
        // shapes its end.
        for (int k = 0; k < 12; k++)
        {
            float a = k / 12f * MathF.Tau;
            c.Fill(new Capsule(72 + MathF.Cos(a) * 10, 64 + MathF.Sin(a) * 10, 72 + MathF.Cos(a) * 40, 64 + MathF.Sin(a) * 40, 1.6f, 3.4f),
                pale.WithAlpha(0.35f), clip: dm);
        }
        // At 0.6 strength the pale belly softens the lower rays without wiping them out.
        Belly(c, dm, disc.Bounds, 68, pale, 0.6f);
        c.Part(new Ellipse(76, 68, 7, 3.4f).Rotate(-20, 76, 68), gold.Darken(0.1f), outline: 1.8f);
        // The lips are not clipped, so they stick out about 2 beyond the disc's front edge at x
        // 104.
        c.Part(new Ellipse(103, 66, 3.4f, 3), gold.Darken(0.25f), outline: 1.6f, gloss: 0);
        c.Eye(90, 56, 5, 0.5f, 0);
    }

    /// <summary>16: the pitch-black fish, a deep-sea fang with a burning red eye and a row of blue lights.</summary>
    public static void BlackFish(Canvas c)
    {
        var black = Colour.Hex(0x151A28);
        var rim = Colour.Hex(0x7A5CFF);
        var light = Colour.Hex(0x6FF0FF);
        c.Part(ForkTail(32, 66, 20, 18, 0.5f, 4), black, gloss: 0.2f);
        var dorsal = new PathBuilder(82, 50).LineTo(76, 30).LineTo(70, 44).LineTo(62, 26).LineTo(58, 44).LineTo(50, 32).LineTo(46, 54).ToPolygon();
        c.Part(dorsal, black, gloss: 0.2f);
        c.Part(new PathBuilder(66, 82).LineTo(56, 100).LineTo(52, 88).LineTo(44, 96).LineTo(42, 80).ToPolygon(), black, gloss: 0.2f);
        var body = Body(106, 32, 66, 19, 19, 4, blunt: 0.7f, peak: 0.4f);
        var bm = c.Part(body, black, gloss: 0.18f);
        // Intersecting the outline ring with a rectangle from y 40 to 60 keeps the violet to the
        // upper edge, as if lit from above. The clip holds it inside the body.
        c.Fill(body.Ring(3).Intersect(new RoundRect(20, 40, 100, 20, 0)), rim.WithAlpha(0.55f), clip: bm);
        // Eight lights run from x 44 to 96.5 on a gentle wave around y 78: k = 3 sits near 79.5
        // and k = 7 near 77.5. The glow goes first so that the white core stays sharp.
        for (int k = 0; k < 8; k++)
        {
            float x = 44 + k * 7.5f, y = 78 + MathF.Sin(k * 0.5f) * 1.5f;
            c.Glow(x, y, 4.4f, light.WithAlpha(0.8f));
            c.Fill(new Circle(x, y, 1.4f), Colour.White);
        }
        var mouth = new PathBuilder(107, 62).LineTo(86, 70).LineTo(104, 80).ToPolygon();
        c.Fill(mouth.Grow(0.8f), Palette.Ink);
        c.Fill(mouth, Colour.Hex(0x3A0A18));
        // Each fang tapers from its root at the first point to a tip at the second, two pointing
        // down and two up. They are unclipped, so the first reaches below the mouth. Outline and
        // fill are drawn together per fang, which keeps the crossing ones distinct.
        foreach (var (x0, y0, x1, y1) in new[] { (104f, 63f, 108f, 84f), (96f, 66f, 98f, 82f), (102f, 79f, 106f, 56f), (92f, 76f, 92f, 62f) })
        {
            var fang = new Capsule(x0, y0, x1, y1, 1.6f, 0.4f);
            c.Fill(fang.Grow(0.8f), Palette.Ink);
            c.Fill(fang, Colour.Hex(0xF4F1E8));
        }
        // The halo goes under the eye; painted afterwards it would wash red over the iris and
        // pupil.
        c.Glow(86, 56, 12, Palette.Red.WithAlpha(0.7f));
        c.Eye(86, 56, 5.6f, 0.4f, 0.1f, iris: Colour.Hex(0xFF3B2F), fierce: true);
    }
}
