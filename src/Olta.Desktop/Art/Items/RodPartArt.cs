/*
 * Paints the rod parts, with one method for each kind of part and the tier choosing its colours
 * and extras. The signatures match, a canvas and a tier, so the icon table can pick a method by
 * position and bind the tier afterwards. Each method chooses colours first, lays down a shadow,
 * builds the part from back to front, and adds tier decorations at the point where they should be
 * covered or visible. Colour switches use their default arm for tier 5, so other values also get
 * those colours but not the extras that test for exactly 5.
 */
using Olta.Desktop.Art.Drawing;

namespace Olta.Desktop.Art.Items;

/// <summary>The rod-part icons: the five families of each of reel, rod, hook and line, tier by tier.</summary>
internal static class RodPartArt
{
    /// <summary>Body and trim colours of the five tiers' metal.</summary>
    private static (Colour Body, Colour Trim) Metal(int tier) => tier switch
    {
        1 => (Palette.Silver, Palette.Steel),
        2 => (Palette.Copper, Colour.Hex(0x8E4A25)),
        3 => (Palette.Wood, Palette.Gold),
        4 => (Colour.Hex(0x56627A), Palette.Red),
        _ => (Colour.Hex(0x9FC4E8), Palette.Gold),
    };

    /// <summary>A spinning reel seen from the side, with its crank and the line on the spool.</summary>
    public static void Reel(Canvas c, int tier)
    {
        // Only the reel takes its colours from Metal; the other parts have switches of their own,
        // so a change there does not recolour a whole tier.
        var (body, trim) = Metal(tier);
        c.DropShadow(new Circle(58, 72, 32), 5);
        c.Part(new RoundRect(44, 14, 30, 8, 4), trim, outline: 2.2f);
        c.Part(new RoundRect(53, 18, 12, 26, 4), body.Darken(0.1f), outline: 2.2f);
        var housing = new Circle(58, 72, 32);
        var hm = c.Part(housing, body);
        if (tier == 3)
        {
            for (int k = 0; k < 8; k++)
            {
                // Eight spokes stand 45 degrees apart; k = 2 points straight down to (58, 104).
                // The spool of radius 20 is painted later, so they show only between it and the
                // rim at 32.
                float a = k / 8f * MathF.Tau;
                c.Fill(new Capsule(58, 72, 58 + MathF.Cos(a) * 32, 72 + MathF.Sin(a) * 32, 1.4f), Palette.WoodDark.WithAlpha(0.7f), clip: hm);
            }
        }
        c.Fill(new Circle(58, 72, 24).Ring(2.2f), Palette.InkFor(body).WithAlpha(0.6f));
        var spool = new Circle(58, 72, 20);
        var sm = c.Part(spool, Colour.Hex(0xEAF4FF), outline: 1.6f, gloss: 0.1f);
        for (int k = 0; k < 6; k++)
        {
            // The windings shrink by 2.6 from radius 19 to 6. The innermost disappears beneath the
            // hub of radius 8 that is painted next.
            c.Fill(new Circle(58, 72, 19 - k * 2.6f).Ring(0.8f), Colour.Hex(0x9FB8D0, 0.8f), clip: sm);
        }
        c.Part(new Circle(58, 72, 8), trim, outline: 1.8f, gloss: 0.4f);
        if (tier >= 4)
        {
            // The trim ring of the two highest tiers is clipped to the housing and drawn before
            // the crank, which must pass in front of it.
            c.Fill(new Circle(58, 72, 30).Ring(2), trim.WithAlpha(0.9f), clip: hm);
        }
        var arm = new Capsule(58, 72, 96, 46, 4, 3);
        c.Part(arm, trim.Lighten(0.1f), outline: 2.2f);
        c.Part(new Capsule(96, 46, 106, 32, 5, 5), tier == 3 ? Palette.WoodDark : Palette.Ink.Lighten(0.2f), outline: 2.2f);
        // This small cap covers the inner end of the crank arm, making it look fastened to the
        // axle.
        c.Part(new Circle(58, 72, 4), body.Lighten(0.3f), outline: 1.4f, gloss: 0.5f);
        if (tier == 5)
        {
            c.Sparkle(28, 46, 7);
            c.Sparkle(92, 96, 5);
        }
    }

    /// <summary>A rod lying from the lower left to the upper right: grip, reel seat, tapering blank and rings.</summary>
    public static void Rod(Canvas c, int tier)
    {
        Colour blank = tier switch
        {
            1 => Colour.Hex(0xD9B86A),
            2 => Colour.Hex(0x2A2F3A),
            3 => Colour.Hex(0x2F7FC0),
            4 => Colour.Hex(0x7B3FB0),
            _ => Colour.Hex(0xF4F1E6),
        };
        // Bend lifts the curve's control point: y is 64 normally and 48 for tier 4, which bows
        // that rod visibly more.
        float bend = tier == 4 ? 22 : 6;
        var path = new PathBuilder(26, 104).QuadTo(70, 70 - bend, 112, 16);
        // Decorations below are placed by index into these points, so changing how the curve is
        // sampled moves or removes them.
        var pts = path.Points;
        c.DropShadow(new Polyline(pts, 7, 2.4f), 5);
        // The two widths taper the blank from 6.4 at the grip to 2.2 at the tip. The shadow uses
        // slightly larger ones.
        var rod = new Polyline(pts, 6.4f, 2.2f);
        var rm = c.Part(rod, blank, outline: 2.2f, gloss: 0.2f);
        if (tier == 1)
        {
            for (int i = 4; i < pts.Count; i += 4)
            {
                // Short diagonal bars on every fourth point look like joints in the cane; the mask
                // trims their ends to the blank.
                c.Fill(new Capsule(pts[i].X - 5, pts[i].Y - 5, pts[i].X + 5, pts[i].Y + 5, 1.6f), Palette.WoodDark.WithAlpha(0.8f), clip: rm);
            }
        }
        if (tier == 2)
        {
            // Integer division and the lowest bit turn x + y into diagonal bands 3 units wide. A
            // sum of 7 gives 2, which is even and faintly white; a sum of 4 gives 1 and stays
            // clear.
            c.Fill(new RoundRect(0, 0, 128, 128, 0), new FuncPaint((x, y) =>
                ((int)((x + y) / 3) & 1) == 0 ? Colour.White.WithAlpha(0.12f) : Colour.Transparent), clip: rm);
        }
        if (tier == 3)
        {
            // The fixed indices need a path of at least 14 points; a shorter one would throw here.
            foreach (int i in new[] { 7, 13 })
            {
                c.Part(new Circle(pts[i].X, pts[i].Y, 5.4f), Palette.Gold, outline: 1.6f, gloss: 0.4f);
            }
        }
        // Starting at 6 keeps the rings clear of the grip, and the bound leaves out the last
        // point. Each is shifted up and to the left so that it sits beside the blank.
        for (int i = 6; i < pts.Count - 1; i += 4)
        {
            c.Fill(new Circle(pts[i].X - 3, pts[i].Y - 4, 3.4f).Ring(1.8f).Grow(0.8f), Palette.Ink);
            c.Fill(new Circle(pts[i].X - 3, pts[i].Y - 4, 3.4f).Ring(1.8f), Palette.Silver);
        }
        // The grip is painted after the blank to cover its thick lower end, which starts at (26,
        // 104).
        var grip = new Capsule(14, 114, 36, 96, 8.5f, 7.5f);
        var gm = c.Part(grip, tier == 5 ? Palette.Cream : Colour.Hex(0xC9975B), outline: 2.4f);
        // Noise drives the opacity of a single brown, so the grip's base colour shows through in
        // patches and the texture suits both the cream and the tan version.
        c.Fill(new RoundRect(0, 0, 128, 128, 0), new FuncPaint((x, y) => Colour.Hex(0x7A5230, Noise.Value(x * 0.6f, y * 0.6f, 3) * 0.4f)), clip: gm);
        c.Part(new Capsule(36, 96, 42, 91, 8f), tier == 5 ? Palette.Gold : Palette.Steel, outline: 2.2f);
        if (tier == 5)
        {
            c.Sparkle(96, 44, 7);
            c.Sparkle(70, 30, 5, Palette.Sun);
        }
    }

    /// <summary>A J-hook with its eye and barb, dressed differently by family.</summary>
    public static void Hook(Canvas c, int tier)
    {
        Colour metal = tier switch
        {
            1 => Palette.Silver,
            2 => Colour.Hex(0x4FC3F7),
            3 => Colour.Hex(0xE53935),
            4 => Colour.Hex(0xB0BEC5),
            _ => Palette.Gold,
        };
        var shank = new PathBuilder(68, 30).LineTo(68, 78).CubicTo(68, 102, 40, 104, 36, 82).LineTo(38, 70);
        var hook = shank.ToStroke(3.6f, 2.4f);
        c.DropShadow(hook, 5);
        // The eye is split in two steps: its ink goes under the shank, and its metal is added
        // after the shank so that the shank's outline does not cut across the ring.
        c.Fill(new Circle(68, 24, 7).Ring(3.6f).Grow(2.4f), Palette.InkFor(metal));
        c.Part(hook, metal, outline: 2.4f, gloss: 0.35f);
        // The barb sits over the end of the stroke at (38, 70), so a change to the curve's last
        // point must be repeated here.
        c.Part(new Polygon(38, 66, 44, 78, 34, 76), metal, outline: 2.2f, gloss: 0.2f);
        c.Fill(new Circle(68, 24, 7).Ring(3.6f), metal);
        // Crossing the thin ring with a square that ends at x = 66 and y = 22 keeps roughly its
        // upper left quarter, as a glint.
        c.Fill(new Circle(66, 21, 5).Ring(1.2f).Intersect(new RoundRect(56, 12, 10, 10, 0)), Colour.White.WithAlpha(0.7f));
        // Tier 1 has no case and stays a plain hook, as does any tier outside 2 to 5.
        switch (tier)
        {
            case 2:
                c.Part(new Circle(68, 40, 5), Palette.Orange, outline: 1.8f, gloss: 0.5f);
                c.Part(new Circle(68, 51, 4.4f), Palette.Degerli, outline: 1.8f, gloss: 0.5f);
                c.Part(new Circle(68, 61, 3.8f), Palette.Mucizevi, outline: 1.8f, gloss: 0.5f);
                break;
            case 3:
                // The glow is added after the hook here, so it tints the bend red instead of
                // sitting behind it.
                c.Glow(56, 86, 26, Palette.Red.WithAlpha(0.35f));
                break;
            case 4:
                var worm = new PathBuilder(68, 36).CubicTo(86, 48, 56, 64, 74, 80).CubicTo(84, 92, 96, 86, 100, 96).ToStroke(5.5f, 3);
                var wm = c.Part(worm, Colour.Hex(0x7BC74D), outline: 2.2f, gloss: 0.3f);
                for (int k = 0; k < 8; k++)
                {
                    // The slanted lines are far wider than the worm and start 8 units apart; its
                    // mask cuts them down to body rings.
                    c.Fill(new Capsule(60, 34 + k * 8, 100, 40 + k * 8, 0.8f), Colour.Hex(0x3E7D22, 0.6f), clip: wm);
                }
                break;
            case 5:
                foreach (var (a, col) in new[] { (-150f, Palette.Red), (-120f, Palette.Nadir), (-60f, Palette.Degerli), (-30f, Palette.Orange) })
                {
                    // Rotate receives the angle in degrees and the trigonometry needs radians, so
                    // both are kept. For -150 the feather's centre is near (55.9, 42), and the
                    // quill runs from (68, 48) to twice that offset.
                    float r = a * MathF.PI / 180;
                    var feather = new Ellipse(68 + MathF.Cos(r) * 14, 34 + MathF.Sin(r) * 12 + 14, 14, 4.4f)
                        .Rotate(a, 68 + MathF.Cos(r) * 14, 34 + MathF.Sin(r) * 12 + 14);
                    var fm = c.Part(feather, col, outline: 1.8f, gloss: 0.2f);
                    c.Fill(new Capsule(68, 48, 68 + MathF.Cos(r) * 28, 48 + MathF.Sin(r) * 24, 0.7f), col.Darken(0.4f), clip: fm);
                }
                // The dark binding is painted after the feathers to hide the point (68, 48) where
                // their quills meet.
                c.Part(new RoundRect(62, 42, 12, 10, 3), Palette.Ink.Lighten(0.25f), outline: 1.6f);
                c.Sparkle(96, 82, 6);
                break;
        }
    }

    /// <summary>A spool of fishing line with a loose end.</summary>
    public static void Line(Canvas c, int tier)
    {
        Colour line = tier switch
        {
            1 => Colour.Hex(0xF2F5F8),
            2 => Colour.Hex(0x7FD0FF),
            3 => Colour.Hex(0xFFE1EA),
            4 => Colour.Hex(0x6DBF4B),
            _ => Palette.Orange,
        };
        Colour flange = tier switch
        {
            1 => Palette.Wood,
            2 => Colour.Hex(0x2C6FB5),
            3 => Colour.Hex(0xB2477E),
            4 => Palette.Steel,
            _ => Palette.Gold,
        };
        c.DropShadow(new RoundRect(30, 30, 68, 72, 10), 6);
        c.Part(new Ellipse(64, 30, 36, 11), flange, outline: 2.4f, gloss: 0.2f);
        var core = new RoundRect(32, 30, 64, 68, 4);
        var cm = c.Part(core, line, outline: 2.2f, gloss: 0.25f);
        for (int k = 0; k < 14; k++)
        {
            // Fourteen rows run from y = 33 to 95.4, which keeps them within the core's span of 30
            // to 98.
            float y = 33 + k * 4.8f;
            // Tier 5 cycles through the five tier colours, so k = 6 takes tier 2 again. The other
            // tiers darken their own line colour.
            Colour stripe = tier == 5 ? Palette.Tier(1 + k % 5).Lighten(0.1f) : line.Darken(0.16f);
            if (tier == 4)
            {
                for (int i = 0; i < 8; i++)
                {
                    // Odd rows shift by 4, half the spacing of 8, so the ellipses interlock like a
                    // braid.
                    c.Fill(new Ellipse(36 + i * 8 + (k % 2) * 4, y, 4.2f, 2), line.Darken(0.3f), clip: cm);
                }
            }
            else
            {
                // The control point 5 lower makes each winding sag 2.5 in the middle, which
                // suggests a round spool. Both ends pass the core's edges and are clipped.
                c.Fill(new PathBuilder(30, y).QuadTo(64, y + 5, 98, y).ToStroke(tier == 5 ? 2.2f : 0.8f), stripe.WithAlpha(0.9f), clip: cm);
            }
        }
        if (tier == 3)
        {
            c.Fill(new RoundRect(40, 30, 14, 68, 6), Colour.White.WithAlpha(0.35f), clip: cm);
        }
        var bottom = new Ellipse(64, 98, 36, 11);
        c.Part(bottom, flange, outline: 2.4f, gloss: 0.15f);
        // The top flange is painted again because the core, which starts at y = 30, has covered
        // the lower half of the first one.
        c.Part(new Ellipse(64, 30, 36, 11), flange, outline: 2.4f, gloss: 0.2f);
        c.Fill(new Ellipse(64, 30, 10, 3.6f), Palette.Ink.WithAlpha(0.8f));
        // The loose end leaves from the core's right edge at x = 96 and is not clipped, since it
        // has to hang outside the spool.
        var end = new PathBuilder(96, 70).CubicTo(112, 74, 114, 96, 104, 104).CubicTo(96, 110, 104, 118, 114, 116).ToStroke(1.3f);
        c.Part(end, line, outline: 1.2f, gloss: 0);
        if (tier == 5)
        {
            c.Sparkle(24, 60, 6);
        }
    }
}
