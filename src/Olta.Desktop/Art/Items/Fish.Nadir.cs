/*
 * Paints four fish pictures onto a canvas supplied by the caller, using fixed coordinates and the
 * shapes and skin patterns of FishKit. The methods keep no state and do not call one another.
 * Inside each one the order of calls is the layering: tail and fins go first, the body laps over
 * their roots, and the eye comes last. The mask that Part returns for a shape is passed on as the
 * clip for its markings, which keeps them inside its edge. Moving a body therefore means moving
 * its fins, markings and face by hand too.
 */
using System.Numerics;
using Olta.Desktop.Art.Drawing;
using static Olta.Desktop.Art.Items.FishKit;

namespace Olta.Desktop.Art.Items;

/// <summary>The Nadir grade: fast hunters and toothy fish.</summary>
internal static partial class FishArt
{
    /// <summary>9: the bluefin tuna, a deep navy torpedo with yellow finlets and a sickle tail.</summary>
    public static void Tuna(Canvas c)
    {
        var navy = Colour.Hex(0x1B2F6B);
        var steel = Colour.Hex(0x6D8FC4);
        var silver = Colour.Hex(0xE3ECF6);
        var yellow = Colour.Hex(0xFFD23C);
        // The tail root reaches x 28, where the body's stalk ends, and both use a half-height of
        // 3.5, so they join without a step.
        c.Part(MoonTail(26, 66, 28, 19, 3.5f), navy.Lighten(0.1f), gloss: 0.2f);
        c.Part(new Polygon(78, 48, 74, 38, 64, 47), navy, gloss: 0.1f);
        c.Part(new Polygon(60, 49, 52, 28, 50, 50), yellow.Darken(0.05f), gloss: 0.2f);
        c.Part(new Polygon(60, 83, 52, 104, 50, 82), yellow.Darken(0.05f), gloss: 0.2f);
        for (int k = 0; k < 5; k++)
        {
            // The pairs close in on the stalk as they step back: k = 0 gives x 46 with edges at y
            // 52 and 80, k = 4 gives x 31.6 with 61.6 and 70.4, either side of the centre line at
            // 66.
            float x = 46 - k * 3.6f;
            float top = 52 + k * 2.4f, bot = 80 - k * 2.4f;
            c.Part(new Polygon(x, top + 2, x - 2.6f, top - 3.4f, x - 3.2f, top + 2.4f), yellow, outline: 1.2f, gloss: 0);
            c.Part(new Polygon(x, bot - 2, x - 2.6f, bot + 3.4f, x - 3.2f, bot - 2.4f), yellow, outline: 1.2f, gloss: 0);
        }
        var body = Body(114, 28, 66, 21, 20, 3.5f, blunt: 0.45f, peak: 0.45f);
        var bm = c.Part(body, navy);
        // Steel fades in from y 58 and is full at 68, just where the silver wash of Belly starts
        // from nothing. The body ends near y 86, so the silver is solid from about 76. In the
        // other order the steel would bury the silver.
        c.Fill(new RoundRect(20, 58, 100, 50, 0), Paint.Vertical(58, steel.WithAlpha(0), 68, steel), clip: bm);
        Belly(c, bm, body.Bounds, 68, silver, 1f);
        c.Fill(new PathBuilder(104, 62).CubicTo(80, 60, 56, 64, 30, 66).ToStroke(1.2f, 0.6f), Colour.Hex(0xB9E2FF, 0.8f), clip: bm);
        Gill(c, 96, 66, 14, navy.Darken(0.3f), clip: bm);
        c.Part(new Polygon(88, 70, 70, 62, 70, 68), navy.Lighten(0.15f), outline: 1.8f, gloss: 0.2f);
        Mouth(c, 114, 68, 103, 70, 1, navy.Darken(0.5f), 1.2f);
        c.Eye(103, 61, 5, 0.5f, 0, iris: yellow);
    }

    /// <summary>10: the bonito, slim and teal with dark slanting stripes along the back.</summary>
    public static void Bonito(Canvas c)
    {
        var teal = Colour.Hex(0x2A9D7F);
        var silver = Colour.Hex(0xE8F4EC);
        var stripe = Colour.Hex(0x0E3B36);
        // The small notch value cuts a deep fork: the tips reach back to x 11, while the notch
        // stops at about 21.5.
        c.Part(ForkTail(30, 66, 22, 19, 0.45f, 3.5f), teal.Darken(0.15f), gloss: 0.2f);
        var dorsal = new PathBuilder(86, 52).LineTo(80, 40).LineTo(56, 48).LineTo(52, 52).ToPolygon();
        var dm = c.Part(dorsal, stripe.Lighten(0.1f), gloss: 0.1f);
        // The rays spread from a point just below the fin's lower edge at y 52, so the mask trims
        // their meeting point out of sight.
        Rays(c, dm, teal.Lighten(0.3f).WithAlpha(0.6f), 70, 54, Along(80, 41, 56, 48, 6));
        c.Part(new Polygon(48, 54, 42, 42, 40, 56), teal, gloss: 0.1f);
        c.Part(new Polygon(48, 78, 42, 90, 40, 76), teal, gloss: 0.1f);
        for (int k = 0; k < 4; k++)
        {
            float x = 38 - k * 3;
            c.Part(new Polygon(x, 57 + k * 2, x - 2.4f, 53 + k * 2, x - 2.8f, 58 + k * 2), teal.Lighten(0.1f), outline: 1, gloss: 0);
            c.Part(new Polygon(x, 75 - k * 2, x - 2.4f, 79 - k * 2, x - 2.8f, 74 - k * 2), teal.Lighten(0.1f), outline: 1, gloss: 0);
        }
        var body = Body(114, 30, 66, 16, 14, 3.5f, blunt: 0.25f, peak: 0.42f);
        var bm = c.Part(body, teal);
        Belly(c, bm, body.Bounds, 64, silver, 1f);
        for (int k = 0; k < 8; k++)
        {
            float x = 96 - k * 8;
            // The stripes run from x 96 down to 40 and stop at y 63, just above the belly wash
            // that begins at 64, which leaves the silver plain.
            c.Fill(new Capsule(x, 48, x - 12, 63, 2.2f, 1.4f), stripe, clip: bm);
        }
        Gill(c, 98, 66, 12, teal.Darken(0.5f), clip: bm);
        c.Part(new Polygon(90, 70, 74, 64, 74, 70), teal.Lighten(0.1f), outline: 1.8f, gloss: 0.2f);
        var jaw = new PathBuilder(114, 67).LineTo(100, 70).LineTo(113, 71).ToPolygon();
        // This dark wedge stays visible around the teeth, so it must be laid down before them.
        c.Fill(jaw.Grow(0.8f), Palette.Ink);
        Teeth(c, 112, 67.6f, 102, 69.5f, 4, 1.8f, 1);
        c.Eye(103, 61, 4.4f, 0.6f, 0, fierce: true);
    }

    /// <summary>11: the parasite fish, a remora: slim and dark with a pale-edged stripe, a ribbed sucker on its head and an underbite.</summary>
    public static void Remora(Canvas c)
    {
        var grey = Colour.Hex(0x6E5C52);
        var pale = Colour.Hex(0xEFE6DA);
        var stripe = Colour.Hex(0x2B211C);
        c.Part(ForkTail(26, 68, 17, 16, 0.7f, 3.5f), grey.Darken(0.2f), gloss: 0.1f);
        // This fin and the next mirror each other about the centre line at y 68, so a change to
        // one needs the matching change in the other.
        c.Part(new PathBuilder(72, 60).QuadTo(60, 48, 40, 58).LineTo(36, 64).ToPolygon(), grey.Darken(0.1f), gloss: 0.1f);
        c.Part(new PathBuilder(72, 76).QuadTo(60, 88, 40, 78).LineTo(36, 72).ToPolygon(), grey.Darken(0.1f), gloss: 0.1f);
        var body = Body(112, 26, 68, 12, 11, 3.5f, blunt: 0.35f, peak: 0.4f, noseDy: 1);
        var bm = c.Part(body, grey);
        Belly(c, bm, body.Bounds, 70, pale, 0.8f);
        c.Fill(new PathBuilder(104, 66).CubicTo(80, 64, 56, 67, 26, 68).ToStroke(3.4f, 1.4f), pale, clip: bm);
        // The same curve as the pale stroke but narrower, which leaves a pale rim on both sides.
        // The two paths must stay identical or the rim turns uneven.
        c.Fill(new PathBuilder(104, 66).CubicTo(80, 64, 56, 67, 26, 68).ToStroke(2.2f, 0.8f), stripe, clip: bm);
        var disc = new Ellipse(82, 55, 22, 7).Rotate(4, 82, 55);
        var dm = c.Part(disc, Colour.Hex(0xE3B9C2), outline: 2.2f, gloss: 0.3f);
        for (int k = 0; k < 10; k++)
        {
            // Ribs run from x 64 to 100 at one fixed height; the disc's mask shortens the outer
            // ones to fit the ellipse.
            float x = 64 + k * 4;
            c.Fill(new Capsule(x, 50, x + 1.2f, 60, 0.9f), Colour.Hex(0x7A4A58), clip: dm);
        }
        // The jaw tip at x 116 passes the nose at 112, and those 4 units make the underbite.
        var jaw = new PathBuilder(116, 70).LineTo(100, 73).LineTo(98, 70).ToPolygon();
        c.Part(jaw, grey.Lighten(0.1f), outline: 1.6f, gloss: 0);
        Teeth(c, 114, 69.6f, 104, 70.8f, 3, 2.2f, -1);
        Mouth(c, 111, 68, 99, 70, 0.5f, Palette.Ink, 1.2f);
        c.Part(new Ellipse(84, 76, 8, 3).Rotate(24, 84, 76), grey.Lighten(0.1f), outline: 1.8f);
        c.Eye(99, 63, 3.8f, 0.6f, 0, iris: Colour.Hex(0xE6C35A), fierce: true);
    }

    /// <summary>12: the moray eel, a thick green serpent spotted in gold, mouth open to show its fangs.</summary>
    public static void Moray(Canvas c)
    {
        var green = Colour.Hex(0x5E8F2A);
        var fin = Colour.Hex(0x3F6A1C);
        var spot = Colour.Hex(0xF2E06A);
        var path = new List<Vector2>();
        for (int i = 0; i <= 40; i++)
        {
            float t = i / 40f;
            // The spine climbs from the tail at (12, 96) towards the head while a sine of 1.1
            // waves bends it. The sway shrinks from 14 to 8.4 units, so the last point lands near
            // (90, 53), under the head painted later.
            path.Add(new Vector2(12 + t * 78, 96 - t * 48 + MathF.Sin(t * MathF.PI * 2.2f) * 14 * (1 - t * 0.4f)));
        }
        // Both widths are 2 more than the body's, so an even fin edge shows along the whole
        // length.
        c.Part(new Polyline(path, 4.6f, 13f), fin, gloss: 0);
        var body = new Polyline(path, 2.6f, 11f);
        var bm = c.Part(body, green, gloss: 0.25f);
        for (int k = 0; k < 46; k++)
        {
            // Spots are anchored to points of the spine, since a scatter over the bounding box
            // would lose many in the gaps between bends. A hash from 0 to 1 picks index 1 to 39,
            // inside the 41 points.
            var p = path[1 + (int)(Noise.Hash(k, 1, 12) * 38)];
            float r = 0.9f + Noise.Hash(k, 2, 12) * 1.9f;
            c.Fill(new Circle(p.X + (Noise.Hash(k, 3, 12) - 0.5f) * 16, p.Y + (Noise.Hash(k, 4, 12) - 0.5f) * 16, r), spot, clip: bm);
        }
        var head = new PathBuilder(80, 40).CubicTo(90, 32, 104, 34, 114, 42).LineTo(100, 50).LineTo(116, 54)
            .CubicTo(108, 64, 92, 64, 82, 60).ToPolygon();
        var hm = c.Part(head, green.Lighten(0.05f));
        Spots(c, hm, head.Bounds, 12, 0.8f, 1.6f, spot, seed: 13);
        // Fills the notch that the head outline leaves between its jaws, so its corners must
        // follow those at (114, 42), (100, 50) and (116, 54).
        var mouth = new Polygon(114, 43, 99, 50, 115, 53);
        c.Fill(mouth.Grow(0.6f), Palette.Ink);
        c.Fill(mouth, Colour.Hex(0x6A1C2A));
        Teeth(c, 113, 43.6f, 102, 48.4f, 4, 2.6f, 1);
        Teeth(c, 114, 52.6f, 102, 51, 4, 2.6f, -1);
        c.Eye(98, 41, 3.6f, 0.6f, 0, iris: spot, fierce: true);
    }
}
