/*
 * Paints four fish and shellfish, each in its own method, from shapes at fixed coordinates stacked
 * back to front. The flounder and the marlin are laid out level and then tilted through a local
 * function R, which has to be applied to each piece with the same angle and pivot or the parts
 * drift apart. The crab is instead mirrored about x 64 with a side factor of -1 or 1. Markings are
 * clipped to what c.Part returned for the shape beneath them.
 */
using Olta.Desktop.Art.Drawing;
using static Olta.Desktop.Art.Items.FishKit;

namespace Olta.Desktop.Art.Items;

/// <summary>The Degerli grade: bigger fish with a show-off feature each.</summary>
internal static partial class FishArt
{
    /// <summary>5: the rooster fish, silver with two dark swoops and a tall comb of filament spines.</summary>
    public static void RoosterFish(Canvas c)
    {
        var silver = Colour.Hex(0xC9D6E3);
        var back = Colour.Hex(0x7E93AE);
        var stripe = Colour.Hex(0x22304F);
        var comb = Colour.Hex(0x39507A);
        c.Part(ForkTail(34, 72, 21, 20, 0.6f, 4.5f), Colour.Hex(0xE7C45A), gloss: 0.15f);
        var membrane = new PathBuilder(88, 58).LineTo(84, 34).LineTo(56, 40).LineTo(56, 58).ToPolygon();
        c.Part(membrane, comb.Lighten(0.35f), outline: 1.8f, gloss: 0);
        // Seven spines shorten from 46 to 25 and lean further back as k grows. The first goes from
        // (86, 58) to (74, 12), the last from (58.4, 58) to (40.4, 33). The body comes later and
        // covers their roots.
        for (int k = 0; k < 7; k++)
        {
            float bx = 86 - k * 4.6f;
            float h = 46 - k * 3.5f;
            var spine = new PathBuilder(bx, 58).QuadTo(bx - 2, 58 - h * 0.6f, bx - 12 - k, 58 - h).ToStroke(1.6f, 0.6f);
            c.Part(spine, comb, outline: 1.2f, gloss: 0);
        }
        c.Part(new PathBuilder(54, 58).CubicTo(52, 48, 42, 52, 40, 64).ToPolygon(), back, gloss: 0.1f);
        c.Part(new PathBuilder(60, 84).CubicTo(56, 96, 46, 94, 42, 80).ToPolygon(), back, gloss: 0.1f);
        var body = Body(110, 36, 72, 17, 16, 5, blunt: 0.5f, peak: 0.4f);
        var bm = c.Part(body, back);
        // The body starts in the darker back colour, and silver is laid over it from y 66. The
        // stripes must come after this or the belly would paint over their lower halves.
        Belly(c, bm, body.Bounds, 66, silver, 1f);
        c.Fill(new PathBuilder(84, 56).CubicTo(74, 66, 72, 78, 80, 88).ToStroke(2.6f, 1.8f), stripe, clip: bm);
        c.Fill(new PathBuilder(64, 56).CubicTo(56, 66, 54, 78, 62, 88).ToStroke(2.6f, 1.6f), stripe, clip: bm);
        c.Fill(new PathBuilder(48, 62).CubicTo(44, 70, 44, 76, 48, 82).ToStroke(1.8f, 1f), stripe, clip: bm);
        Gill(c, 96, 72, 12, back.Darken(0.4f), clip: bm);
        c.Part(new Ellipse(88, 80, 9, 3.6f).Rotate(24, 88, 80), Colour.Hex(0xE7C45A), outline: 2);
        Mouth(c, 110, 73, 99, 76, 1.2f, back.Darken(0.6f));
        c.Eye(101, 67, 4.8f, 0.5f, 0, iris: Colour.Hex(0xE7C45A));
    }

    /// <summary>6: the camouflage fish, a flat flounder with both eyes up, a fringe fin and mottled sand colours.</summary>
    public static void CamouflageFish(Canvas c)
    {
        var sand = Colour.Hex(0xB89E62);
        var fringe = Colour.Hex(0x9C8450);
        // Tilts a shape by 8 degrees about (64, 66). The pivot is fixed, so shapes designed
        // together stay together after turning.
        Shape R(Shape s) => s.Rotate(-8, 64, 66);
        c.Part(R(FanTail(24, 68, 14, 14, 7)), fringe, gloss: 0.1f);
        var fin = R(new Ellipse(64, 68, 44, 27));
        var fm = c.Part(fin, fringe, gloss: 0.1f);
        // One fin ray each 10 degrees. The inner ends lie on a 34 by 18 ellipse that the body
        // later covers, and the outer ends on 46 by 29, about 2 beyond the fin, where the clip
        // trims them.
        for (int k = 0; k < 36; k++)
        {
            float a = k / 36f * MathF.Tau;
            c.Fill(R(new Capsule(64 + MathF.Cos(a) * 34, 68 + MathF.Sin(a) * 18, 64 + MathF.Cos(a) * 46, 68 + MathF.Sin(a) * 29, 0.7f)),
                fringe.Darken(0.35f), clip: fm);
        }
        var body = R(new Ellipse(66, 68, 36, 20));
        var bm = c.Part(body, sand);
        // Bounds of the body after tilting, so the mottling and rings below are placed directly in
        // canvas space and need no R.
        var b = body.Bounds;
        // The colour is chosen per point from smooth noise: below 0.38 green, above 0.62 brown,
        // and in between transparent, so a value of 0.5 leaves the sand visible.
        c.Fill(new RoundRect(b.MinX, b.MinY, b.Width, b.Height, 0), new FuncPaint((x, y) =>
        {
            float n = Noise.Fractal(x * 0.09f, y * 0.09f, 6);
            return n < 0.38f ? Colour.Hex(0x6B7A3A, 0.85f) : n > 0.62f ? Colour.Hex(0x7A5A34, 0.8f) : Colour.Transparent;
        }), clip: bm);
        // Twelve eye spots, a pale disc under a smaller dark one, scattered by hash within an
        // inset box. The corners of that box fall outside the oval body, hence the clip.
        for (int k = 0; k < 12; k++)
        {
            float x = b.MinX + 8 + Noise.Hash(k, 7, 6) * (b.Width - 16);
            float y = b.MinY + 6 + Noise.Hash(k, 8, 6) * (b.Height - 12);
            c.Fill(new Circle(x, y, 2.6f), Colour.Hex(0xE9DDB0, 0.9f), clip: bm);
            c.Fill(new Circle(x, y, 1.3f), Colour.Hex(0x3E5A7A, 0.9f), clip: bm);
        }
        // Rotates a point by way of a shape: a circle turned about a pivot is still a circle, so
        // the centre of its bounds is the turned point and the radius of 1 has no effect. The eyes
        // land in the right place yet stay upright themselves.
        var eye1 = R(new Circle(90, 58, 1)).Bounds;
        var eye2 = R(new Circle(96, 66, 1)).Bounds;
        c.Part(new Circle(eye1.CenterX, eye1.CenterY, 5.6f), sand.Lighten(0.1f), outline: 1.6f, gloss: 0);
        c.Part(new Circle(eye2.CenterX, eye2.CenterY, 5.6f), sand.Lighten(0.1f), outline: 1.6f, gloss: 0);
        c.Eye(eye1.CenterX, eye1.CenterY - 1, 4, 0.6f, -0.6f);
        c.Eye(eye2.CenterX, eye2.CenterY - 1, 4, 0.6f, -0.6f);
        Mouth(c, 102, 73, 97, 77, -1, sand.Darken(0.6f), 1.2f);
    }

    /// <summary>7: the marlin, a cobalt spear with a sail of a back fin and pale bars, leaping upwards.</summary>
    public static void Marlin(Canvas c)
    {
        var blue = Colour.Hex(0x1F4FA0);
        var silver = Colour.Hex(0xDCE8F3);
        var bar = Colour.Hex(0x7FD3FF);
        // Tilts by 14 degrees about (64, 68) to lift the nose. The pieces below are written as if
        // the fish swam level.
        Shape R(Shape s) => s.Rotate(-14, 64, 68);
        c.Part(R(MoonTail(26, 70, 24, 18, 3)), blue.Darken(0.1f), gloss: 0.2f);
        // Kept untilted, so both uses below must pass it through R; otherwise the spots would be
        // spread over the wrong area.
        var sail = new PathBuilder(90, 60).CubicTo(88, 40, 84, 28, 78, 26).CubicTo(70, 34, 56, 48, 40, 62).ToPolygon();
        var sm = c.Part(R(sail), blue.Lighten(0.1f), gloss: 0.15f);
        Spots(c, sm, R(sail).Bounds, 18, 0.8f, 1.5f, bar.WithAlpha(0.8f), seed: 7);
        c.Part(R(new Polygon(60, 78, 50, 90, 44, 78)), blue, gloss: 0.1f);
        // The bill starts at x 100, inside the body that is drawn next, so the join is hidden.
        c.Part(R(new Capsule(100, 69, 125, 65, 2.4f, 0.7f)), blue.Darken(0.2f), outline: 1.6f, gloss: 0.3f);
        var body = R(Body(104, 26, 70, 14, 12, 3.2f, blunt: 0.25f, peak: 0.38f));
        var bm = c.Part(body, blue);
        // The dividing height comes from the tilted bounds, 2 above their centre, because level
        // coordinates no longer match the turned body.
        Belly(c, bm, body.Bounds, body.Bounds.CenterY - 2, silver, 1f);
        for (int k = 0; k < 8; k++)
        {
            float x = 44 + k * 6.5f;
            c.Fill(R(new Capsule(x, 58, x - 2, 74, 1.1f, 0.6f)), bar.WithAlpha(0.85f), clip: bm);
        }
        // Same point-turning trick as for the flounder's eyes, since Gill and Eye take coordinates
        // rather than a shape to rotate.
        var g = R(new Circle(88, 70, 1)).Bounds;
        Gill(c, g.CenterX, g.CenterY, 10, blue.Darken(0.5f), clip: bm);
        c.Part(R(new Polygon(82, 76, 64, 90, 78, 78)), blue.Darken(0.1f), outline: 2, gloss: 0.2f);
        var e = R(new Circle(97, 67, 1)).Bounds;
        c.Eye(e.CenterX, e.CenterY, 4.2f, 0.6f, -0.2f);
    }

    /// <summary>8: the crab, red with raised claws, stalked eyes and a spotted shell.</summary>
    public static void Crab(Canvas c)
    {
        var red = Colour.Hex(0xE8552F);
        var shell = Colour.Hex(0xF06A3A);
        foreach (int side in new[] { -1, 1 })
        {
            // Three legs per side, each of two capsules meeting at the knee. On the right, k = 0
            // runs (82, 78) to (98, 70) to (104, 92), and later legs start lower and further out.
            for (int k = 0; k < 3; k++)
            {
                float bx = 64 + side * (18 + k * 5), by = 78 + k * 3;
                float kx = 64 + side * (34 + k * 6), ky = 70 + k * 8;
                float fx = 64 + side * (40 + k * 5), fy = 92 + k * 6;
                c.Part(new Capsule(bx, by, kx, ky, 3.2f, 2.6f), red.Darken(0.1f), outline: 2, gloss: 0);
                c.Part(new Capsule(kx, ky, fx, fy, 2.6f, 1.2f), red.Darken(0.1f), outline: 2, gloss: 0);
            }
            float ax = 64 + side * 22, ay = 64;
            float ex = 64 + side * 38, ey = 46;
            c.Part(new Capsule(ax, ay, ex, ey, 4.2f, 4.8f), red, outline: 2.2f, gloss: 0.2f);
            var claw = new Ellipse(ex + side * 4, ey - 9, 10, 12).Rotate(side * 25, ex + side * 4, ey - 9);
            // A wedge with its point 1 below the claw's centre and its open end beyond the top. It
            // is turned by the same angle about the same pivot as the ellipse, so subtracting it
            // splits the claw into two pincers.
            var cut = new Polygon(ex + side * 4, ey - 8, ex + side * 4 - 6, ey - 26, ex + side * 4 + 8, ey - 24);
            c.Part(claw.Subtract(cut.Rotate(side * 25, ex + side * 4, ey - 9)), shell, outline: 2.4f, gloss: 0.3f);
        }
        // A second pass, so that both eye stalks lie over both claws. The shell follows and hides
        // the stalks' feet, which start at y 60 under its top edge at y 54.
        foreach (int side in new[] { -1, 1 })
        {
            c.Part(new Capsule(64 + side * 7, 60, 64 + side * 9, 46, 1.8f), red, outline: 1.8f, gloss: 0);
            c.Eye(64 + side * 9, 44, 4.6f, side * 0.2f, -0.3f);
        }
        // Drawn after the limbs because it covers the inner ends of legs, arms and stalks; any
        // earlier and the joints would show.
        var body = new PathBuilder(30, 72).CubicTo(30, 54, 46, 54, 64, 54).CubicTo(82, 54, 98, 54, 98, 72)
            .CubicTo(96, 86, 80, 90, 64, 90).CubicTo(48, 90, 32, 86, 30, 72).ToPolygon();
        var bm = c.Part(body, shell);
        Spots(c, bm, new Box(34, 56, 94, 74), 14, 1.2f, 2.6f, Colour.Hex(0xFFB07A, 0.8f), seed: 8);
        c.Fill(new PathBuilder(50, 76).QuadTo(64, 84, 78, 76).ToStroke(1.4f), red.Darken(0.6f));
    }
}
