/*
 * Draws the layers of the rod picture and offers each as a sprite name with a function that makes
 * its bitmap. Recipes hands out the pairs, and a bitmap is drawn when its function is called,
 * through Piece, which gives the drawing method a fresh canvas and returns the result. The layers
 * line up because the drawing methods place their shapes from the same fixed points, so moving one
 * point shifts several layers at once. Handle, guides and line have one form each, while rod, hook
 * and reel are drawn for tiers 1 to 5.
 */
using System.Numerics;
using Olta.Desktop.Art.Drawing;
using Olta.Game.Scenes;

namespace Olta.Desktop.Art.Scene;

/// <summary>
/// The rod picture's pieces, each on the same 256 x 256 transparent canvas so they can be layered in one
/// rectangle: the rod runs from the handle at the lower left to the tip at the upper right, the reel hangs
/// under it near the handle and the hook dangles from the line below the tip.
/// </summary>
internal static class RodPieceArt
{
    /// <summary>
    /// The butt, the handle top and the tip lie on one diagonal, where x + y is 260. Strokes at
    /// right angles to the rod therefore step by equal amounts in x and y, and several drawing
    /// methods count on this slope.
    /// </summary>
    private const int Size = 256;
    private static readonly Vector2 Butt = new(14, 246);
    private static readonly Vector2 HandleTop = new(70, 190);
    private static readonly Vector2 Tip = new(238, 22);
    private static readonly Vector2 ReelCentre = new(104, 206);
    private static readonly Vector2 HookEye = new(238, 118);

    public static IEnumerable<(string Name, Func<Bitmap> Make)> Recipes()
    {
        yield return (SpriteNames.RodHandle, () => Piece(Handle));
        yield return (SpriteNames.RodGuides, () => Piece(Guides));
        yield return (SpriteNames.RodLine, () => Piece(Line));
        for (int tier = 1; tier <= 5; tier++)
        {
            // The lambdas run later and capture the variable, not its value. A for loop has one
            // shared variable, so without this copy, functions called after the loop would see
            // tier 6.
            int t = tier;
            yield return (SpriteNames.RodModel(t), () => Piece(c => Blank(c, t)));
            yield return (SpriteNames.HookModel(t), () => Piece(c => Hook(c, t)));
            yield return (SpriteNames.ReelModel(t), () => Piece(c => Reel(c, t)));
        }
    }

    private static Bitmap Piece(Action<Canvas> draw)
    {
        var c = new Canvas(Size, Size);
        draw(c);
        return c.ToBitmap();
    }

    /// <summary>
    /// Maps a fraction to a point on the rod: 0 is the handle top, 1 is the tip, and 0.5 gives
    /// (154, 106). The fraction is not clamped.
    /// </summary>
    private static Vector2 Along(float t) => HandleTop + (Tip - HandleTop) * t;

    private static void Handle(Canvas c)
    {
        var grip = new Capsule(Butt.X + 8, Butt.Y - 8, HandleTop.X, HandleTop.Y, 10, 8);
        var gm = c.Part(grip, Colour.Hex(0xC9975B), outline: 3);
        // The grain is painted over the whole square and cut to the grip by its mask. The noise
        // value times 0.45 sets how strongly the brown shows.
        c.Fill(new RoundRect(0, 0, Size, Size, 0), new FuncPaint((x, y) => Colour.Hex(0x7A5230, Noise.Value(x * 0.5f, y * 0.5f, 3) * 0.45f)), clip: gm);
        c.Part(new Capsule(Butt.X, Butt.Y, Butt.X + 10, Butt.Y - 10, 11), Palette.Ink.Lighten(0.25f), outline: 2.5f);
        // Drawn last so that the steel collar covers the upper end of the grip.
        c.Part(new Capsule(HandleTop.X - 4, HandleTop.Y + 4, HandleTop.X + 10, HandleTop.Y - 10, 8.5f), Palette.Steel, outline: 2.5f);
    }

    private static void Guides(Canvas c)
    {
        // The gaps shrink towards the tip, from 0.22 down to 0.09 of the rod's length.
        foreach (float t in new[] { 0.2f, 0.42f, 0.6f, 0.75f, 0.88f, 0.97f })
        {
            var p = Along(t);
            // Rings get smaller towards the tip: 6.2 at 0.2 and about 3.1 at 0.97.
            float r = 7 - t * 4;
            var foot = new Capsule(p.X, p.Y, p.X + 4, p.Y + 4, 1.6f);
            c.Fill(foot.Grow(1.2f), Palette.Ink);
            c.Fill(foot, Palette.Steel);
            // A shift of 0.7 r in both x and y is about r along the diagonal, so the ring just
            // touches the end of its foot. The grown ink shape goes first and shows as an outline
            // around the silver.
            c.Fill(new Circle(p.X + 4 + r * 0.7f, p.Y + 4 + r * 0.7f, r).Ring(2.2f).Grow(1.2f), Palette.Ink);
            c.Fill(new Circle(p.X + 4 + r * 0.7f, p.Y + 4 + r * 0.7f, r).Ring(2.2f), Palette.Silver);
        }
    }

    private static void Line(Canvas c)
    {
        // Starts on the radius-10 ring of the reel's face, passes close to the centre of the first
        // guide ring (hence the 9) and ends at the top of the hook's eye. Changing the guides or
        // the eye means changing these offsets too.
        var line = new PathBuilder(ReelCentre.X, ReelCentre.Y - 10).LineTo(Along(0.2f).X + 9, Along(0.2f).Y + 9)
            .LineTo(Tip.X + 2, Tip.Y + 3).QuadTo(Tip.X + 2, (Tip.Y + HookEye.Y) / 2, HookEye.X, HookEye.Y - 6).ToStroke(1);
        c.Fill(line, Colour.White.WithAlpha(0.9f));
    }

    private static void Blank(Canvas c, int tier)
    {
        Colour col = tier switch
        {
            1 => Colour.Hex(0xD9B86A),
            2 => Colour.Hex(0x2A2F3A),
            3 => Colour.Hex(0x2F7FC0),
            4 => Colour.Hex(0x7B3FB0),
            _ => Colour.Hex(0xF4F1E6),
        };
        // The blank narrows from 6.5 at the handle to 2 at the tip. Its mask, taken below, keeps
        // the tier patterns inside that outline.
        var blank = new Capsule(HandleTop.X, HandleTop.Y, Tip.X, Tip.Y, 6.5f, 2);
        c.DropShadow(blank, 8, 10, 0.2f);
        var bm = c.Part(blank, col, outline: 2.6f, gloss: 0.3f);
        switch (tier)
        {
            case 1:
                foreach (float t in new[] { 0.18f, 0.36f, 0.54f, 0.72f, 0.88f })
                {
                    var p = Along(t);
                    // The band runs across the rod and is longer than the rod is wide, so the mask
                    // trims its ends to the edges.
                    c.Fill(new Capsule(p.X - 6, p.Y - 6, p.X + 6, p.Y + 6, 1.6f), Palette.WoodDark, clip: bm);
                }
                break;
            case 2:
                // Since x + y is constant along the rod, these stripes run lengthwise. On the axis
                // 260 / 4 is 65, odd and clear; a sum of 256 gives 64, even and faintly white.
                c.Fill(new RoundRect(0, 0, Size, Size, 0), new FuncPaint((x, y) =>
                    ((int)((x + y) / 4) & 1) == 0 ? Colour.White.WithAlpha(0.12f) : Colour.Transparent), clip: bm);
                break;
            case 3:
                foreach (float t in new[] { 0.33f, 0.66f })
                {
                    var p = Along(t);
                    // These bindings lie along the rod and are not clipped, so their outline can
                    // stand out from it. The radius shrinks with t to follow the taper: about 5 at
                    // 0.33 and 4 at 0.66.
                    c.Part(new Capsule(p.X - 4, p.Y + 4, p.X + 4, p.Y - 4, 6 - t * 3), Palette.Gold, outline: 2, gloss: 0.4f);
                }
                break;
            case 4:
                // Gives 16 strokes across the rod, the last near 0.95.
                for (float t = 0.05f; t < 1; t += 0.06f)
                {
                    var p = Along(t);
                    c.Fill(new Capsule(p.X - 8, p.Y - 2, p.X + 2, p.Y + 8, 1.2f), Colour.Hex(0xE3B6FF, 0.8f), clip: bm);
                }
                break;
            default:
                // A gold streak shifted to the upper left of the axis; the mask cuts more of it
                // away as the rod thins.
                c.Fill(new Capsule(HandleTop.X, HandleTop.Y, Tip.X, Tip.Y, 1.2f).Move(-2, -2), Palette.Gold, clip: bm);
                c.Sparkle(Along(0.55f).X - 14, Along(0.55f).Y - 14, 9);
                break;
        }
        // Comes after the pattern so that the tier's colour at the tip stays uncovered.
        c.Part(new Capsule(Tip.X - 3, Tip.Y + 3, Tip.X + 1, Tip.Y - 1, 2.4f), Palette.Tier(tier), outline: 1.6f, gloss: 0);
    }

    private static void Hook(Canvas c, int tier)
    {
        Colour metal = tier switch
        {
            1 => Palette.Silver,
            2 => Colour.Hex(0x4FC3F7),
            3 => Colour.Hex(0xE53935),
            4 => Colour.Hex(0xB0BEC5),
            _ => Palette.Gold,
        };
        float x = HookEye.X, y = HookEye.Y;
        // A straight shank of 26, then a bend that comes back up to the point 18 to the left.
        var hook = new PathBuilder(x, y).LineTo(x, y + 26).CubicTo(x, y + 40, x - 18, y + 40, x - 18, y + 28).ToStroke(2.2f, 1.6f);
        c.Fill(new Circle(x, y - 3, 3.4f).Ring(1.8f).Grow(1.4f), Palette.Ink);
        c.Part(hook, metal, outline: 1.6f, gloss: 0.3f);
        c.Part(new Polygon(x - 18, y + 24, x - 14, y + 31, x - 20, y + 31), metal, outline: 1.4f, gloss: 0);
        // The eye's ink was laid down before the shank and its metal goes on after, so the shank's
        // outline does not cut through the ring.
        c.Fill(new Circle(x, y - 3, 3.4f).Ring(1.8f), metal);
        // Tier 1 has no case here and stays a plain hook.
        switch (tier)
        {
            case 2:
                c.Part(new Circle(x, y + 6, 3), Palette.Orange, outline: 1.2f, gloss: 0.5f);
                c.Part(new Circle(x, y + 12, 2.6f), Palette.Degerli, outline: 1.2f, gloss: 0.5f);
                break;
            case 3:
                c.Glow(x - 8, y + 26, 16, Palette.Red.WithAlpha(0.4f));
                break;
            case 4:
                c.Part(new PathBuilder(x, y + 4).CubicTo(x + 10, y + 12, x - 6, y + 22, x + 4, y + 32).ToStroke(3.4f, 2), Colour.Hex(0x7BC74D), outline: 1.6f, gloss: 0.3f);
                break;
            case 5:
                // Each ellipse turns about its own centre, by opposite angles, which makes the two
                // mirror each other across the shank.
                c.Part(new Ellipse(x - 7, y + 4, 8, 2.6f).Rotate(-40, x - 7, y + 4), Palette.Red, outline: 1.2f, gloss: 0.2f);
                c.Part(new Ellipse(x + 7, y + 4, 8, 2.6f).Rotate(40, x + 7, y + 4), Palette.Nadir, outline: 1.2f, gloss: 0.2f);
                c.Sparkle(x + 12, y + 30, 5);
                break;
        }
    }

    private static void Reel(Canvas c, int tier)
    {
        var (body, trim) = tier switch
        {
            1 => (Palette.Silver, Palette.Steel),
            2 => (Palette.Copper, Colour.Hex(0x8E4A25)),
            3 => (Palette.Wood, Palette.Gold),
            4 => (Colour.Hex(0x56627A), Palette.Red),
            _ => (Colour.Hex(0x9FC4E8), Palette.Gold),
        };
        var seat = Along(0.08f);
        // The stem joins the rod just above the handle. Its lower end reaches inside the housing,
        // which is drawn afterwards and hides it.
        c.Part(new Capsule(seat.X + 2, seat.Y + 4, ReelCentre.X - 2, ReelCentre.Y - 14, 3.4f), body.Darken(0.1f), outline: 2.2f);
        var housing = new Circle(ReelCentre.X, ReelCentre.Y, 20);
        c.DropShadow(housing, 5, 8, 0.25f);
        c.Part(housing, body, outline: 2.6f);
        c.Part(new Circle(ReelCentre.X, ReelCentre.Y, 13), Colour.Hex(0xEAF4FF), outline: 1.6f, gloss: 0.1f);
        c.Fill(new Circle(ReelCentre.X, ReelCentre.Y, 10).Ring(0.8f), Colour.Hex(0x9FB8D0));
        c.Fill(new Circle(ReelCentre.X, ReelCentre.Y, 7).Ring(0.8f), Colour.Hex(0x9FB8D0));
        c.Part(new Capsule(ReelCentre.X, ReelCentre.Y, ReelCentre.X + 24, ReelCentre.Y + 14, 2.6f, 2), trim, outline: 1.8f);
        c.Part(new Circle(ReelCentre.X + 26, ReelCentre.Y + 16, 4.4f), tier == 3 ? Palette.WoodDark : Palette.Ink.Lighten(0.2f), outline: 1.6f);
        // The hub follows the crank arm so that it covers the arm's inner end.
        c.Part(new Circle(ReelCentre.X, ReelCentre.Y, 4), trim, outline: 1.4f, gloss: 0.5f);
        if (tier == 5)
        {
            c.Sparkle(ReelCentre.X - 20, ReelCentre.Y - 18, 7);
        }
    }
}
