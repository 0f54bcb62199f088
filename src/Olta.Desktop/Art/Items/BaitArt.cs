/*
 * Paints bait pictures onto a canvas supplied by the caller, with coordinates laid out for a
 * 128-unit square. Glows, shadows and rear parts go down first, then the body through Part, whose
 * returned mask clips the markings drawn on top. Many details are placed by index along the body's
 * path, so they follow its curve but depend on how many points it has. SlotArt also uses Worm as
 * the ghost in the empty bait slot.
 */
using Olta.Desktop.Art.Drawing;
using static Olta.Desktop.Art.Items.FishKit;

namespace Olta.Desktop.Art.Items;

/// <summary>Fish baits (a richer bait each tier) and boss baits (red meat with a crown badge, bigger each tier).</summary>
internal static class BaitArt
{
    /// <summary>600: a wriggling earthworm.</summary>
    public static void Worm(Canvas c) => WormShape(c, Colour.Hex(0xF08BA0), sparkle: false);

    /// <summary>611: the golden worm of the Buyulu tier.</summary>
    public static void GoldenWorm(Canvas c) => WormShape(c, Palette.Gold, sparkle: true);

    /// <summary>
    /// The head is at the end of the path, where the eye sits two points from the last. The path
    /// needs at least eight points, because the darker band is found by counting back from the end.
    /// </summary>
    private static void WormShape(Canvas c, Colour col, bool sparkle)
    {
        var path = PathBuilder.Wave(22, 84, 106, 48, 12, 1.6f, 0.1f);
        var worm = new Polyline(path, 7, 5);
        c.DropShadow(worm, 5);
        var wm = c.Part(worm, col);
        for (int i = 3; i < path.Count - 1; i += 3)
        {
            // The rings are wider than the body; the clip leaves just the arcs that cross it.
            c.Fill(new Circle(path[i].X, path[i].Y, 7.5f).Ring(1.1f), col.Darken(0.35f), clip: wm);
        }
        c.Fill(new Capsule(path[^8].X, path[^8].Y, path[^5].X, path[^5].Y, 7.5f), col.Darken(0.12f), clip: wm);
        c.Eye(path[^2].X - 1, path[^2].Y - 2, 2.8f, 0.6f, -0.2f);
        if (sparkle)
        {
            c.Sparkle(32, 50, 7);
            c.Sparkle(96, 90, 6);
            c.Sparkle(70, 36, 4, Palette.Sun);
        }
    }

    /// <summary>601: a pink shrimp.</summary>
    public static void Shrimp(Canvas c)
    {
        var pink = Colour.Hex(0xFF8C69);
        var path = FishKit.Curl(96, 44, 180, 74, -200);
        var body = new Polyline(path, 14, 3);
        c.DropShadow(body, 5);
        for (int k = 0; k < 5; k++)
        {
            // Legs hang from points 8, 12, 16, 20 and 24, so the path must have at least 25. Legs
            // and tail are drawn before the body, which then covers their roots.
            var p = path[8 + k * 4];
            c.Part(new Capsule(p.X, p.Y + 6, p.X + 4, p.Y + 18, 1.4f, 0.8f), pink.Darken(0.1f), outline: 1.2f, gloss: 0);
        }
        c.Part(new Polygon(path[^1].X, path[^1].Y, path[^1].X + 14, path[^1].Y + 4, path[^1].X + 4, path[^1].Y - 10), pink.Darken(0.05f), gloss: 0.1f);
        var bm = c.Part(body, pink);
        for (int i = 4; i < path.Count - 2; i += 4)
        {
            c.Fill(new Circle(path[i].X, path[i].Y, 14).Ring(1.1f), pink.Darken(0.35f), clip: bm);
        }
        // The feelers and the eye use fixed coordinates and do not follow the path, so a change to
        // the curl means moving them by hand.
        c.Part(new PathBuilder(100, 40).QuadTo(116, 26, 118, 12).ToStroke(0.8f, 0.5f), pink, outline: 0.8f, gloss: 0);
        c.Part(new PathBuilder(100, 44).QuadTo(122, 36, 124, 22).ToStroke(0.8f, 0.5f), pink, outline: 0.8f, gloss: 0);
        c.Eye(100, 42, 3.4f, 0.6f, -0.3f);
    }

    /// <summary>604: a silver minnow, the live bait for rare fish.</summary>
    public static void Minnow(Canvas c)
    {
        var silver = Colour.Hex(0xBFD3E6);
        // The fish is laid out level and each of its parts is tilted about the same point, so they
        // stay aligned; a new part of the fish needs R too.
        Shape R(Shape s) => s.Rotate(-20, 64, 64);
        c.Part(R(ForkTail(34, 64, 14, 14, 0.6f, 4)), silver.Darken(0.15f), gloss: 0.1f);
        var body = R(Body(104, 34, 64, 14, 12, 4, blunt: 0.5f));
        var bm = c.Part(body, silver);
        c.Fill(R(new Capsule(40, 64, 100, 62, 2.2f, 1.4f)), Colour.Hex(0x7FD0FF, 0.7f), clip: bm);
        Scales(c, bm, body.Bounds, 5, silver.Darken(0.4f), 0.35f);
        // Eye takes a point and not a shape, so a tiny circle is rotated and the centre of its
        // bounds read back: (92, 60) becomes about (88.9, 50.7).
        var e = R(new Circle(92, 60, 1)).Bounds;
        c.Eye(e.CenterX, e.CenterY, 4, 0.5f, 0);
        // Left out of R on purpose of staying upright while the fish is tilted.
        c.Fill(new Capsule(70, 18, 70, 50, 0.8f), Colour.Hex(0xE9F4FF, 0.9f));
    }

    /// <summary>607: a glowing dough ball of mixed bait.</summary>
    public static void DoughBall(Canvas c)
    {
        var dough = Colour.Hex(0xC48BE8);
        c.Glow(64, 66, 50, Palette.Mucizevi.Lighten(0.4f).WithAlpha(0.6f));
        var ball = new Circle(64, 68, 30);
        c.DropShadow(ball, 6);
        var bm = c.Part(ball, dough);
        Spots(c, bm, ball.Bounds, 30, 1.2f, 3, dough.Darken(0.3f), seed: 607);
        Spots(c, bm, ball.Bounds, 16, 1, 2, Colour.Hex(0xFFF2A8), seed: 608);
        c.Sparkle(92, 38, 7);
        c.Sparkle(34, 90, 5);
    }

    /// <summary>609: a golden spoon lure.</summary>
    public static void SpoonLure(Canvas c)
    {
        // The tilt carries the spoon's tips to about (80, 33) and (44, 95), where the ring and the
        // hook below are placed by hand; change the angle and they come apart.
        var spoon = new Ellipse(62, 64, 20, 36).Rotate(30, 62, 64);
        c.DropShadow(spoon, 6);
        var sm = c.Part(spoon, Palette.Gold, gloss: 0.45f);
        c.Fill(new Ellipse(60, 58, 9, 20).Rotate(30, 60, 58), Palette.Red.WithAlpha(0.85f), clip: sm);
        c.Fill(new Circle(78, 34, 5).Ring(2.4f), Palette.Steel);
        c.Part(new PathBuilder(46, 94).LineTo(44, 110).CubicTo(44, 118, 34, 118, 32, 110).ToStroke(2, 1.4f), Palette.Silver, outline: 1.6f, gloss: 0);
        c.Sparkle(96, 70, 7);
        c.Sparkle(30, 40, 5, Palette.Sun);
    }

    /// <summary>Boss bait of a tier: a chunk of red meat on a hook, bigger and brighter each tier, with a crown badge.</summary>
    public static void BossBait(Canvas c, int tier)
    {
        // Scales the meat about (62, 66), from 0.80 at tier 1 to 1.12 at tier 5; hook, crown and
        // pips keep their size.
        float s = 0.72f + tier * 0.08f;
        // Gold is mixed in at exactly tier 5, while the glow below starts at tier 4.
        var meat = Colour.Hex(0xD2383A).Mix(Palette.Gold, tier == 5 ? 0.25f : 0);
        if (tier >= 4)
        {
            c.Glow(62, 70, 52, Palette.Patron.Lighten(0.3f).WithAlpha(0.55f));
        }
        var hook = new PathBuilder(62, 26).LineTo(62, 86).CubicTo(62, 104, 40, 104, 38, 88).ToStroke(2.4f, 1.8f);
        c.Part(hook, Palette.Silver, outline: 1.8f, gloss: 0.2f);
        c.Fill(new Circle(62, 22, 5).Ring(2.4f), Palette.Steel);
        var chunk = new PathBuilder(62 - 28 * s, 66).CubicTo(62 - 30 * s, 66 - 30 * s, 62 + 30 * s, 66 - 34 * s, 62 + 30 * s, 66)
            .CubicTo(62 + 32 * s, 66 + 26 * s, 62 - 26 * s, 66 + 30 * s, 62 - 28 * s, 66).ToPolygon();
        c.DropShadow(chunk, 5);
        var mm = c.Part(chunk, meat);
        for (int k = 0; k < 3; k++)
        {
            float y = 66 - 12 * s + k * 11 * s;
            c.Fill(new PathBuilder(62 - 30 * s, y).QuadTo(62, y + 8 * s, 62 + 30 * s, y - 2).ToStroke(2.2f * s), Colour.Hex(0xFFD6D0, 0.85f), clip: mm);
        }
        // The meat has covered the hook's shank, so it is drawn again over it, clipped to the meat
        // so that nothing sticks out.
        c.Fill(new Capsule(62, 40, 62, 92, 2.4f), Palette.Silver, clip: mm);
        // One gold pip per tier, 9 units apart: tier 5 runs from x = 30 to 66, and a tier of 0
        // draws none.
        for (int k = 0; k < tier; k++)
        {
            c.Part(new Circle(30 + k * 9, 112, 3.2f), Palette.Gold, outline: 1.2f, gloss: 0.4f);
        }
        Crown(c, 100, 32, 24, 12);
    }
}
