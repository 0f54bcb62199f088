/*
 * Paints four large fish, each method standing alone and building its picture from FishKit shapes
 * and Canvas calls at fixed coordinates. Tails, back fins and spines go down first, and the body
 * then covers their roots. What c.Part returns for the body is used as the clip for bands, tints
 * and scales, which are deliberately drawn too long. Near fins, whiskers, mouths and eyes follow
 * on top, so the order of calls is part of each design.
 */
using Olta.Desktop.Art.Drawing;
using static Olta.Desktop.Art.Items.FishKit;

namespace Olta.Desktop.Art.Items;

/// <summary>The Buyulu grade: the largest and most splendid fish of the sea.</summary>
internal static partial class FishArt
{
    /// <summary>17: the angel fish, tall and silver with black bands, sweeping fins and a golden halo.</summary>
    public static void AngelFish(Canvas c)
    {
        var silver = Colour.Hex(0xEEF1F6);
        var band = Colour.Hex(0x1D2438);
        var fin = Colour.Hex(0xF7D774);
        var dorsal = new PathBuilder(84, 40).CubicTo(70, 26, 50, 16, 30, 13).CubicTo(38, 26, 46, 40, 52, 54).ToPolygon();
        var anal = new PathBuilder(84, 86).CubicTo(70, 100, 50, 110, 30, 115).CubicTo(38, 102, 46, 88, 52, 74).ToPolygon();
        var dm = c.Part(dorsal, fin, gloss: 0.2f);
        var am = c.Part(anal, fin, gloss: 0.2f);
        // Rays run from one point inside the fin to seven points that Along spreads between two
        // corners. They are painted while the body is still missing, so it can cover their inner
        // ends.
        Rays(c, dm, fin.Darken(0.3f).WithAlpha(0.6f), 62, 50, Along(32, 15, 78, 34, 7));
        Rays(c, am, fin.Darken(0.3f).WithAlpha(0.6f), 62, 76, Along(32, 113, 78, 92, 7));
        var tail = FanTail(46, 64, 16, 18, 5);
        var tm = c.Part(tail, fin, gloss: 0.15f);
        Rays(c, tm, fin.Darken(0.3f).WithAlpha(0.6f), 48, 64, Along(30, 50, 30, 78, 6));
        // Two thin trailing filaments start at y 80, well inside the body, which reaches down to y
        // 94 and hides where they begin.
        c.Part(new Capsule(80, 80, 70, 112, 1.4f, 0.6f), fin.Darken(0.1f), outline: 1.2f, gloss: 0);
        c.Part(new Capsule(84, 80, 78, 110, 1.4f, 0.6f), fin.Darken(0.1f), outline: 1.2f, gloss: 0);
        // Built point by point because this fish is about as tall as it is long: roughly 60 high
        // from y 34 to 94, and 58 from nose to tail.
        var body = new PathBuilder(104, 62).CubicTo(98, 50, 90, 36, 80, 34).CubicTo(68, 36, 54, 52, 46, 60)
            .QuadTo(43, 64, 46, 68).CubicTo(54, 76, 68, 92, 80, 94).CubicTo(90, 92, 98, 76, 104, 66).ToPolygon();
        var bm = c.Part(body, silver);
        c.Fill(new Capsule(90, 34, 88, 94, 3.4f, 3f), band, clip: bm);
        c.Fill(new Capsule(72, 30, 70, 98, 4.2f), band, clip: bm);
        c.Fill(new Capsule(55, 40, 54, 90, 3.2f), band, clip: bm);
        // A faint sheen, warm at the upper left and bluish at the lower right. It follows the
        // bands so that it tints them as well as the silver.
        c.Fill(new RoundRect(40, 30, 70, 70, 0), Paint.Linear(46, 40, Colour.Hex(0xFFE9A0, 0.35f), 100, 90, Colour.Hex(0xA0D8FF, 0.3f)), clip: bm);
        c.Part(new Ellipse(82, 28, 11, 3.6f).Ring(2.6f), Palette.Gold, outline: 1.4f, gloss: 0.3f);
        c.Glow(82, 28, 16, Palette.Sun.WithAlpha(0.35f));
        c.Eye(96, 58, 4.8f, 0.5f, 0, iris: Colour.Hex(0xE6A52A));
        c.Fill(new Ellipse(103.5f, 64, 1.8f, 2.4f), band);
    }

    /// <summary>18: the tropical fish, a lion fish in red and cream bands with fanned fins and venom spines.</summary>
    public static void TropicalFish(Canvas c)
    {
        var red = Colour.Hex(0xE0462C);
        var cream = Colour.Hex(0xFFF0D8);
        // Eleven spines step back from x 92 to 46 while swinging from -100 to -140 degrees,
        // negative meaning upwards. Length peaks at k = 3: there the root is (78.2, 56), the angle
        // -112 and the length 38, putting the tip near (64, 21). The ends of the fan are shorter,
        // 30.2 and 19.8.
        for (int k = 0; k < 11; k++)
        {
            float bx = 92 - k * 4.6f;
            float len = 38 - MathF.Abs(k - 3) * 2.6f;
            float a = (-100 - k * 4) * MathF.PI / 180;
            var spine = new Capsule(bx, 56, bx + MathF.Cos(a) * len, 56 + MathF.Sin(a) * len, 1.6f, 0.5f);
            var sm = c.Part(spine, cream, outline: 1.2f, gloss: 0);
            // The dots lie at 20, 48 and 76 percent of the spine. Their radius of 2.2 exceeds the
            // spine's 1.6, so once clipped they read as bands across it.
            for (int s = 0; s < 3; s++)
            {
                float t = 0.2f + s * 0.28f;
                c.Fill(new Circle(bx + MathF.Cos(a) * len * t, 56 + MathF.Sin(a) * len * t, 2.2f), red, clip: sm);
            }
        }
        // Laid over the spines at alpha 0.3, which lets them show through like ribs in a web.
        var membrane = new PathBuilder(96, 58).LineTo(86, 30).LineTo(60, 26).LineTo(44, 54).ToPolygon();
        c.Fill(membrane, red.WithAlpha(0.3f));
        c.Part(FanTail(44, 70, 14, 16, 5), cream, gloss: 0.1f);
        // Pairs of angle in degrees and length for the fanned side fin. The order is drawing
        // order, middle ray first, so the outer rays overlap it at the shared root (82, 74).
        foreach (var (ang, len) in new[] { (130f, 44f), (112f, 46f), (150f, 40f), (96f, 40f), (168f, 34f) })
        {
            float a = ang * MathF.PI / 180;
            var ray = new PathBuilder(82, 74).QuadTo(82 + MathF.Cos(a) * len * 0.5f - 4, 74 + MathF.Sin(a) * len * 0.6f,
                82 + MathF.Cos(a) * len, 74 + MathF.Sin(a) * len).ToStroke(3.2f, 1.6f);
            var rm = c.Part(ray, cream, outline: 1.4f, gloss: 0);
            // The dots follow the straight line from root to tip, whereas the ray bows slightly.
            // Clipping to the ray keeps any part that strays from showing outside it.
            for (int s = 0; s < 4; s++)
            {
                float t = 0.25f + s * 0.2f;
                c.Fill(new Circle(82 + MathF.Cos(a) * len * t, 74 + MathF.Sin(a) * len * t, 2.8f), red.Darken(0.1f), clip: rm);
            }
        }
        // Comes after spines and rays so that their roots at y 56 and 74 disappear under it.
        var body = Body(108, 44, 70, 16, 15, 5, blunt: 0.6f, peak: 0.42f);
        var bm = c.Part(body, red);
        for (int k = 0; k < 7; k++)
        {
            float x = 98 - k * 8;
            c.Fill(new Capsule(x, 50, x - 3, 90, 2.2f, 1.4f), cream, clip: bm);
        }
        c.Part(new Capsule(98, 58, 102, 46, 1.2f, 0.5f), cream, outline: 1, gloss: 0);
        Mouth(c, 108, 72, 100, 74, 1, red.Darken(0.6f), 1.2f);
        c.Eye(98, 63, 4.6f, 0.6f, 0, iris: Palette.Gold, fierce: true);
    }

    /// <summary>19: the tarpon, the silver king: huge plated scales, an upturned jaw and a long back filament.</summary>
    public static void Tarpon(Canvas c)
    {
        var silver = Colour.Hex(0xD9E3EE);
        var back = Colour.Hex(0x4F6E92);
        var goldTint = Colour.Hex(0xF6D77A);
        c.Part(ForkTail(26, 66, 30, 22, 0.45f, 5), back.Lighten(0.1f), gloss: 0.2f);
        var dorsal = new PathBuilder(72, 46).LineTo(62, 28).QuadTo(40, 22, 22, 30).QuadTo(44, 30, 56, 48).ToPolygon();
        c.Part(dorsal, back, gloss: 0.1f);
        c.Part(new Polygon(58, 84, 44, 98, 42, 84), back, gloss: 0.1f);
        var body = Body(114, 26, 66, 22, 19, 5, blunt: 0.45f, peak: 0.42f, noseDy: -3);
        var bm = c.Part(body, silver);
        // The dark back fades from solid at y 42 to nothing at y 60, the rectangle's lower edge,
        // so it melts into the silver without a line.
        c.Fill(new RoundRect(20, 40, 100, 20, 0), Paint.Vertical(42, back, 60, back.WithAlpha(0)), clip: bm);
        // The area is grown by 2 on each side so the pattern also reaches the edge of the body.
        // Scales follow the back tint, which would otherwise dull their outlines.
        Scales(c, bm, body.Bounds.Grow(2), 9.5f, back.Darken(0.3f), 0.75f);
        // The gold is strongest near the head, at x 110, and fades out towards x 80, leaving the
        // rear flank silver.
        c.Fill(new RoundRect(60, 50, 60, 40, 0), Paint.Linear(110, 60, goldTint.WithAlpha(0.6f), 80, 70, goldTint.WithAlpha(0)), clip: bm);
        Gill(c, 98, 64, 16, back.Darken(0.45f), 1.4f, clip: bm);
        // An open stroke rather than a filled shape; it climbs from (104, 72) to (117, 58), and
        // that rise makes the jaw look upturned.
        var jaw = new PathBuilder(117, 58).LineTo(104, 72).LineTo(100, 70).ToStroke(2, 1.2f);
        c.Part(jaw, silver.Darken(0.15f), outline: 1.6f, gloss: 0);
        c.Part(new Ellipse(90, 76, 10, 3.6f).Rotate(26, 90, 76), back.Lighten(0.2f), outline: 2);
        c.Eye(104, 60, 6, 0.5f, 0, iris: goldTint);
    }

    /// <summary>20: the cat fish, a broad dark prowler with long cat-like whiskers and slit-pupilled yellow eyes.</summary>
    public static void CatFish(Canvas c)
    {
        var slate = Colour.Hex(0x4F5A6E);
        var belly = Colour.Hex(0xD8D2BC);
        var fin = Colour.Hex(0x3E4757);
        c.Part(FanTail(26, 70, 17, 16, 6), fin, gloss: 0.1f);
        c.Part(new PathBuilder(80, 52).LineTo(72, 34).CubicTo(64, 38, 62, 46, 64, 54).ToPolygon(), fin, gloss: 0.1f);
        c.Part(new PathBuilder(70, 84).LineTo(64, 94).QuadTo(44, 94, 30, 80).LineTo(32, 76).ToPolygon(), fin, gloss: 0.1f);
        var body = Body(112, 26, 68, 18, 17, 6, blunt: 1f, peak: 0.25f, noseDy: 2);
        var bm = c.Part(body, slate);
        Belly(c, bm, body.Bounds, 70, belly, 0.95f);
        // The box ends at y 70, the same height handed to Belly above, which keeps the spots to
        // the dark upper side. Change the two together.
        Spots(c, bm, new Box(30, 50, 100, 70), 28, 0.8f, 1.8f, slate.Darken(0.45f), seed: 20);
        c.Part(new Ellipse(86, 80, 10, 4).Rotate(24, 86, 80), fin, outline: 2);
        // Each whisker leaves (106, 70), and its control point is the midpoint to the tip shifted
        // by bend. For the first that is (112.5, 65) moved up to 62; a bend of 0 gives a straight
        // whisker.
        foreach (var (x1, y1, bend) in new[] { (119f, 60f, -3f), (120f, 69f, 0f), (118f, 78f, 3f) })
        {
            c.Part(new PathBuilder(106, 70).QuadTo((106 + x1) / 2, (70 + y1) / 2 + bend, x1, y1).ToStroke(0.9f, 0.4f), belly, outline: 0.9f, gloss: 0);
        }
        // Two chin barbels hang from y 80 to 104; the opposite bends push one to the left and the
        // other to the right.
        foreach (var (x0, x1, bend) in new[] { (100f, 94f, -4f), (105f, 108f, 4f) })
        {
            c.Part(new PathBuilder(x0, 80).QuadTo(x0 + bend, 90, x1, 104).ToStroke(1.4f, 0.5f), fin, outline: 1.1f, gloss: 0);
        }
        c.Part(new PathBuilder(104, 66).CubicTo(112, 56, 104, 44, 90, 40).ToStroke(1.6f, 0.5f), fin, outline: 1.1f, gloss: 0);
        Mouth(c, 112, 72, 94, 76, 2.4f, Palette.Ink, 1.5f);
        c.Eye(98, 60, 4.4f, 0, 0, iris: Colour.Hex(0xFFD23C));
        // The slit shares its centre with the eye and must be drawn after it. The eye is given 0,
        // 0 where the other three fish here pass an offset, so the slit sits in the middle.
        c.Fill(new Ellipse(98, 60, 0.9f, 2.8f), Palette.Ink);
    }
}
