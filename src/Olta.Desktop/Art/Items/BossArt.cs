/*
 * Paints the five boss pictures onto a canvas with fixed coordinates, y growing downwards. The
 * methods do not call one another and share just the EyeGlow colour; each works from back to
 * front, because later calls cover earlier ones. Tails, horns and limbs that must look attached
 * are laid down before the body or head that hides their roots. The value returned by c.Part for a
 * shape is passed on as the clip for markings, which may therefore overshoot the outline. Teeth,
 * eyes and other details follow, and the crown comes last. Coordinates are absolute, so moving a
 * body means moving its details too.
 */
using System.Numerics;
using Olta.Desktop.Art.Drawing;
using static Olta.Desktop.Art.Items.FishKit;

namespace Olta.Desktop.Art.Items;

/// <summary>The five bosses: huge, fierce, glowing-eyed and crowned.</summary>
internal static class BossArt
{
    /// <summary>
    /// Used as the iris of the shark, serpent and leviathan, as the glow and outer iris of the
    /// kraken, and as the halo behind the dragon's amber eye; changing it alters five pictures.
    /// </summary>
    private static readonly Colour EyeGlow = Colour.Hex(0xFF3B2F);

    /// <summary>201: the shark king, a great grey hunter with rows of teeth.</summary>
    public static void Shark(Canvas c)
    {
        var grey = Colour.Hex(0x6C7F9C);
        var white = Colour.Hex(0xF1F5FA);
        c.Part(new PathBuilder(30, 66).LineTo(6, 34).QuadTo(14, 60, 14, 66).QuadTo(12, 78, 10, 92).LineTo(30, 72).ToPolygon(), grey.Darken(0.1f), gloss: 0.2f);
        c.Part(new PathBuilder(74, 50).LineTo(58, 20).QuadTo(56, 36, 52, 52).ToPolygon(), grey, gloss: 0.2f);
        c.Part(new Polygon(40, 56, 34, 48, 34, 58), grey, gloss: 0);
        var body = Body(120, 26, 66, 20, 18, 4, blunt: 0.5f, peak: 0.45f, noseDy: -3);
        var bm = c.Part(body, grey);
        // The zigzag upper edge is the visible border between grey and white. The lower corners
        // run down to y 100, past the body, and the clip trims them to the belly curve.
        var belly = new PathBuilder(118, 66).LineTo(100, 74).LineTo(90, 70).LineTo(80, 78).LineTo(66, 74).LineTo(54, 80)
            .LineTo(30, 70).LineTo(30, 100).LineTo(120, 100).ToPolygon();
        c.Fill(belly, white, clip: bm);
        // Four gill slits step 4 to the left each time: their tops are at x 88, 84, 80 and 76, and
        // their lower ends sit 2 further back.
        for (int k = 0; k < 4; k++)
        {
            c.Fill(new Capsule(88 - k * 4, 58, 86 - k * 4, 70, 0.8f), grey.Darken(0.45f), clip: bm);
        }
        var mouth = new PathBuilder(118, 66).LineTo(92, 70).QuadTo(100, 84, 114, 80).ToPolygon();
        // Ink goes down first on a copy grown by 1.2, so the red fill on top leaves a 1.2 wide
        // rim. Swapping the two fills would bury the red.
        c.Fill(mouth.Grow(1.2f), Palette.Ink);
        c.Fill(mouth, Colour.Hex(0x7A1624));
        // The rows follow the upper and lower edges of the mouth, so their end points must move
        // with it. The opposite signs in the last argument turn the two rows towards each other.
        Teeth(c, 117, 66.5f, 94, 70, 6, 4.6f, 1);
        Teeth(c, 113, 79.4f, 96, 74, 5, 4.2f, -1);
        c.Part(new PathBuilder(82, 78).LineTo(62, 100).QuadTo(70, 84, 68, 78).ToPolygon(), grey.Darken(0.05f), outline: 2.2f, gloss: 0.2f);
        c.Eye(104, 56, 4.2f, 0.5f, 0, iris: EyeGlow, fierce: true);
        Crown(c, 92, 44, 26, 14);
    }

    /// <summary>202: the sea serpent, emerald coils rising from the water, horned and fanged.</summary>
    public static void SeaSerpent(Canvas c)
    {
        var green = Colour.Hex(0x23A36E);
        var belly = Colour.Hex(0xF3E27A);
        var crest = Colour.Hex(0xE2412F);
        // Two coils arching out of the water, then the neck rising to the head.
        var coils = new[]
        {
            new PathBuilder(8, 102).CubicTo(10, 78, 34, 78, 36, 102).Points,
            new PathBuilder(40, 102).CubicTo(42, 70, 68, 70, 70, 102).Points,
            new PathBuilder(74, 104).CubicTo(72, 80, 74, 62, 86, 52).Points,
        };
        float[] widths = [6, 7.5f, 9];
        for (int k = 0; k < coils.Length; k++)
        {
            var pts = coils[k];
            // Crest spikes skip the first and last three points, keeping the ends bare. They are
            // drawn before the coil: for width 6 a spike's base is 5 above the centre line, inside
            // the body, and its tip 14 above, so the coil covers the base.
            for (int i = 3; i < pts.Count - 3; i += 3)
            {
                var p = pts[i];
                c.Part(new Polygon(p.X - 2.6f, p.Y - widths[k] + 1, p.X, p.Y - widths[k] - 8, p.X + 2.6f, p.Y - widths[k] + 1), crest, outline: 1.3f, gloss: 0);
            }
            var body = new Polyline(pts, widths[k], widths[k] + (k == 2 ? 0 : 0.5f));
            var bm = c.Part(body, green);
            // Belly discs sit low on the coil and just overshoot it: with width 6 the centre is
            // 3.6 down and the radius 2.7, reaching 6.3, and the clip cuts the excess. Scales come
            // afterwards so that their lines cross the belly too.
            for (int i = 1; i < pts.Count; i += 2)
            {
                c.Fill(new Circle(pts[i].X, pts[i].Y + widths[k] * 0.6f, widths[k] * 0.45f), belly.WithAlpha(0.9f), clip: bm);
            }
            Scales(c, bm, body.Bounds, 4.5f, green.Darken(0.45f), 0.35f);
        }
        // Foam rings cover the places where the coils meet the water: x 8 is the first foot, 38
        // lies between the feet at 36 and 40, and 71 serves those at 70 and 74.
        foreach (var (x, w) in new[] { (8f, 8f), (38f, 12f), (71f, 11f) })
        {
            c.Fill(new Ellipse(x, 103, w, 3.2f).Ring(2.2f), Palette.Foam.WithAlpha(0.9f));
        }
        // The outline runs in to (100, 48) and out again, leaving an open notch that the mouth
        // polygon below fills. The head also hides the end of the neck at (86, 52).
        var head = new PathBuilder(78, 46).CubicTo(84, 34, 104, 32, 118, 40).LineTo(100, 48).LineTo(120, 52)
            .CubicTo(110, 62, 90, 62, 80, 58).ToPolygon();
        c.Part(new PathBuilder(86, 40).QuadTo(80, 26, 70, 22).QuadTo(82, 30, 92, 38).ToPolygon(), belly.Darken(0.1f), outline: 1.6f, gloss: 0);
        var hm = c.Part(head, green.Lighten(0.05f));
        Spots(c, hm, head.Bounds, 8, 0.8f, 1.6f, green.Darken(0.35f), seed: 202);
        var mouth = new Polygon(118, 41, 99, 48, 119, 51);
        c.Fill(mouth.Grow(0.6f), Palette.Ink);
        c.Fill(mouth, Colour.Hex(0x6A1C2A));
        Teeth(c, 116, 41.8f, 103, 46.5f, 3, 3.4f, 1);
        Teeth(c, 118, 50.5f, 103, 49, 3, 3.4f, -1);
        c.Eye(96, 43, 3.6f, 0.6f, 0, iris: EyeGlow, fierce: true);
        Crown(c, 92, 34, 20, 10);
    }

    /// <summary>203: the kraken, a crimson giant with a burning eye and tentacles thrashing in every direction.</summary>
    public static void Kraken(Canvas c)
    {
        var crimson = Colour.Hex(0xA02C5C);
        var sucker = Colour.Hex(0xF7B7CF);
        // Degrees, with 90 pointing down the canvas because y grows downwards; 200 and -20
        // therefore reach slightly upwards.
        float[] angles = [200, 165, 135, 105, 75, 45, 15, -20];
        for (int k = 0; k < angles.Length; k++)
        {
            float a = angles[k];
            // Each arm starts on an ellipse 14 by 8 around (64, 70), later hidden by the head. At
            // 45 degrees that is about (73.9, 75.7). The sign of the 260 turn alternates with k,
            // so neighbouring arms curl opposite ways.
            var arm = Curl(64 + MathF.Cos(a * MathF.PI / 180) * 14, 70 + MathF.Sin(a * MathF.PI / 180) * 8, a, 50, (k % 2 == 0 ? 1 : -1) * 260);
            var am = c.Part(new Polyline(arm, 7, 1.4f), crimson.Darken(k % 2 * 0.1f), outline: 2.2f, gloss: 0.1f);
            // Suckers shrink towards the tip, from at most 2.4 down towards 0.6, and stop six
            // points short of it. The float cast matters: integer division would give 0 and make
            // them equally large.
            for (int i = 3; i < arm.Count - 6; i += 4)
            {
                c.Fill(new Circle(arm[i].X, arm[i].Y, 1.8f * (1 - i / (float)arm.Count) + 0.6f), sucker, clip: am);
            }
        }
        var head = new PathBuilder(40, 72).CubicTo(34, 44, 46, 24, 64, 24).CubicTo(82, 24, 94, 44, 88, 72)
            .CubicTo(78, 82, 50, 82, 40, 72).ToPolygon();
        var hm = c.Part(head, crimson);
        Spots(c, hm, head.Bounds, 18, 1, 2.6f, crimson.Lighten(0.3f), seed: 203);
        // The eye is built by hand as a stack: glow, ink rim, radial iris, slit pupil, then a brow
        // just above the rim. Each layer would hide the previous one if the order changed.
        c.Glow(64, 58, 20, EyeGlow.WithAlpha(0.5f));
        c.Fill(new Ellipse(64, 58, 11, 8).Grow(1.6f), Palette.Ink);
        c.Fill(new Ellipse(64, 58, 11, 8), Paint.Radial(64, 58, 11, Colour.Hex(0xFFE36B), EyeGlow));
        c.Fill(new Ellipse(64, 58, 2, 7), Palette.Ink);
        c.Fill(new Polygon(50, 48, 78, 48, 76, 44, 52, 44), Palette.Ink);
        Crown(c, 64, 26, 28, -8);
    }

    /// <summary>204: the leviathan, a scarred dark whale with a narrow toothed jaw.</summary>
    public static void Leviathan(Canvas c)
    {
        var slate = Colour.Hex(0x3A4A6E);
        var pale = Colour.Hex(0xC7D0E0);
        c.Part(new PathBuilder(22, 60).LineTo(4, 40).QuadTo(12, 58, 8, 60).QuadTo(14, 66, 4, 82).ToPolygon(), slate, gloss: 0.2f);
        var body = new PathBuilder(20, 62).CubicTo(30, 50, 50, 34, 80, 32).LineTo(112, 34).QuadTo(122, 36, 122, 50)
            .LineTo(120, 74).QuadTo(118, 82, 104, 84).CubicTo(80, 92, 40, 86, 20, 66).ToPolygon();
        var bm = c.Part(body, slate);
        // The pale tint starts at alpha 0 on the rectangle's own top edge, y 74, and reaches 0.7
        // at y 86, so no hard line shows across the flank.
        c.Fill(new RoundRect(20, 74, 110, 30, 0), Paint.Vertical(74, pale.WithAlpha(0), 86, pale.WithAlpha(0.7f)), clip: bm);
        foreach (var (x0, y0, x1, y1) in new[] { (70f, 40f, 84f, 52f), (90f, 38f, 98f, 50f), (56f, 48f, 64f, 58f), (100f, 56f, 112f, 50f) })
        {
            c.Fill(new Capsule(x0, y0, x1, y1, 0.9f), pale.WithAlpha(0.7f), clip: bm);
        }
        Spots(c, bm, new Box(40, 36, 118, 52), 10, 1, 2, Colour.Hex(0xDCD3B8), seed: 204);
        var jaw = new PathBuilder(118, 74).LineTo(70, 80).QuadTo(90, 88, 116, 80).ToPolygon();
        c.Fill(jaw.Grow(1.2f), Palette.Ink);
        c.Fill(jaw, pale.Darken(0.1f));
        // A single row of eight teeth follows the jaw's upper edge, which runs from (118, 74) to
        // (70, 80); shift both together.
        Teeth(c, 116, 74.2f, 76, 79.4f, 8, 3.6f, -1);
        c.Part(new PathBuilder(70, 78).LineTo(56, 100).QuadTo(66, 88, 62, 78).ToPolygon(), slate.Darken(0.1f), outline: 2, gloss: 0.1f);
        c.Eye(92, 64, 3.4f, 0.6f, 0, iris: EyeGlow, fierce: true);
        // The three jets of the spout fan out: feet at x 96, 99 and 102 rise to tips at 92, 98 and
        // 104, each tip 2 higher than the last. They stand above the back, so they take no clip.
        for (int k = 0; k < 3; k++)
        {
            c.Fill(new Capsule(96 + k * 3, 30, 92 + k * 6, 14 - k * 2, 1.2f, 0.8f), Palette.Foam.WithAlpha(0.85f));
        }
        Crown(c, 74, 34, 28, -6);
    }

    /// <summary>205: the sea dragon, a golden horned head with a red frill and fire in its eyes.</summary>
    public static void SeaDragon(Canvas c)
    {
        var gold = Colour.Hex(0xE9A93A);
        var red = Colour.Hex(0xD63A2A);
        // The neck's path starts at y 124, but the intersection with a rounded square spanning 12
        // to 116 cuts it off, giving a clean lower edge with a rounded corner.
        var neck = new PathBuilder(20, 124).CubicTo(26, 92, 40, 72, 62, 62).ToStroke(16, 13).Intersect(new RoundRect(12, 12, 104, 104, 16));
        // Six frill spikes climb the back of the neck as t goes from 0 to 5/6; k = 3 gives t 0.5
        // and the point (38, 89). The neck is painted afterwards and covers their inner edges.
        for (int k = 0; k < 6; k++)
        {
            float t = k / 6f;
            float x = 18 + t * 40, y = 112 - t * 46;
            c.Part(new Polygon(x - 10, y, x - 20, y - 10, x - 8, y - 9), red, outline: 1.4f, gloss: 0);
        }
        var nm = c.Part(neck, gold);
        Scales(c, nm, neck.Bounds, 6, gold.Darken(0.45f), 0.5f);
        c.Fill(new PathBuilder(30, 120).CubicTo(36, 94, 50, 78, 66, 72).ToStroke(6, 4), Colour.Hex(0xFFE9A8, 0.8f), clip: nm);
        c.Part(new PathBuilder(54, 46).LineTo(26, 20).LineTo(40, 44).ToPolygon(), red, gloss: 0.1f);
        c.Part(new PathBuilder(58, 42).QuadTo(44, 20, 46, 8).QuadTo(56, 24, 66, 38).ToPolygon(), Colour.Hex(0xF4E6C8), outline: 1.8f, gloss: 0.2f);
        var head = new PathBuilder(48, 60).CubicTo(48, 40, 64, 34, 80, 38).LineTo(114, 48).QuadTo(120, 52, 116, 58)
            .LineTo(92, 62).LineTo(112, 70).QuadTo(110, 78, 100, 78).CubicTo(80, 80, 56, 80, 48, 60).ToPolygon();
        var hm = c.Part(head, gold);
        Scales(c, hm, head.Bounds, 5, gold.Darken(0.4f), 0.3f);
        // These are the same three points as the notch in the head outline, so the mouth fills it
        // exactly; edit both together.
        var mouth = new Polygon(116, 58, 92, 62, 112, 70);
        c.Fill(mouth.Grow(0.8f), Palette.Ink);
        c.Fill(mouth, Colour.Hex(0x5A0E1A));
        Teeth(c, 114, 58.4f, 95, 61.6f, 4, 3.4f, 1);
        Teeth(c, 111, 69, 95, 63, 4, 3.4f, -1);
        // This horn goes on after the head and stands in front of it, while the earlier one was
        // drawn before and emerges from behind.
        c.Part(new Capsule(70, 38, 84, 20, 2.6f, 1), Colour.Hex(0xF4E6C8), outline: 1.6f, gloss: 0.2f);
        c.Fill(new Circle(108, 50, 1.4f), Palette.Ink);
        c.Glow(80, 50, 12, EyeGlow.WithAlpha(0.6f));
        c.Eye(80, 50, 4.2f, 0.6f, 0, iris: Colour.Hex(0xFFB020), fierce: true);
        c.Part(new PathBuilder(100, 76).QuadTo(110, 90, 124, 92).ToStroke(1.4f, 0.6f), gold.Darken(0.1f), outline: 1, gloss: 0);
        Crown(c, 66, 40, 26, -18);
    }
}
