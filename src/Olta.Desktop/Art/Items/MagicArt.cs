/*
 * Paints the luck stars, the spell sphere, the spell gem and the potions as layered vector shapes.
 * Glows and shadows go down first, then the body, then details clipped to its mask, and sparkles
 * last. Star serves both luck stars and Potion serves four icons, with boolean arguments selecting
 * size, colour and emblem. Nothing is stored between calls, so each picture depends only on the
 * canvas and its arguments.
 */
using Olta.Desktop.Art.Drawing;

namespace Olta.Desktop.Art.Items;

/// <summary>Luck stars, the spell sphere and gem, and the four potions.</summary>
internal static class MagicArt
{
    /// <summary>157: a luck star with a four-leaf clover.</summary>
    public static void LuckStar(Canvas c) => Star(c, mega: false);

    /// <summary>160: the mega luck star, bigger, rainbow-rimmed and sparkling.</summary>
    public static void MegaLuckStar(Canvas c) => Star(c, mega: true);

    /// <summary>
    /// The mega star has a radius of 46 instead of 38, leaves 15 per cent larger, a rainbow rim and
    /// three sparkles in place of one.
    /// </summary>
    private static void Star(Canvas c, bool mega)
    {
        float r = mega ? 46 : 38;
        c.Glow(64, 66, r + 18, Palette.Sun.WithAlpha(0.6f));
        // The inner points sit at half the outer radius. The outline is then grown by 3, so the
        // star reaches beyond r.
        var star = PathBuilder.Star(64, 66, 5, r, r * 0.5f).Grow(3);
        c.DropShadow(star, 6);
        if (mega)
        {
            // The rim is the star grown by a further 6 and painted first. The gold star then
            // covers the middle and leaves a rainbow band; in the other order the gold would
            // vanish.
            c.Fill(star.Grow(6), Paint.Linear(20, 20, 108, 112, (0, Palette.Red), (0.25f, Palette.Orange), (0.5f, Palette.Degerli), (0.75f, Palette.Nadir), (1, Palette.Mucizevi)));
        }
        c.Part(star, Palette.Gold, gloss: 0.4f);
        var leaf = Colour.Hex(0x3FAE4F);
        for (int k = 0; k < 4; k++)
        {
            // The quarter turn offset puts the leaves on the diagonals. In the normal star the
            // first is centred near (68.2, 72.2), and as neighbours are about 8.5 apart with
            // radius 6, they overlap into a clover.
            float a = k * MathF.PI / 2 + MathF.PI / 4;
            float s = mega ? 1.15f : 1;
            c.Part(new Circle(64 + MathF.Cos(a) * 6 * s, 68 + MathF.Sin(a) * 6 * s, 6 * s), leaf, outline: 1.6f, gloss: 0.3f);
        }
        c.Fill(new Capsule(64, 70, 70, 82, 1.2f), leaf.Darken(0.3f));
        if (mega)
        {
            c.Sparkle(20, 28, 8);
            c.Sparkle(106, 30, 6);
            c.Sparkle(104, 104, 7);
        }
        else
        {
            c.Sparkle(98, 30, 6);
        }
    }

    /// <summary>158: the spell sphere, a swirling orb on a little stand.</summary>
    public static void SpellSphere(Canvas c)
    {
        c.Glow(64, 56, 52, Colour.Hex(0x9CE8FF, 0.6f));
        // The stand's top edge at y = 88 is also the lowest point of the orb. Moving or resizing
        // one without the other opens a gap or sinks the orb into its stand.
        c.Part(new PathBuilder(40, 108).LineTo(48, 88).LineTo(80, 88).LineTo(88, 108).ToPolygon(), Palette.Gold);
        var orb = new Circle(64, 56, 32);
        c.Fill(orb.Grow(Style.Outline), Palette.Ink);
        c.Fill(orb, Paint.Radial(56, 46, 40, (0, Colour.Hex(0xE8FBFF)), (0.5f, Colour.Hex(0x5EC8F2)), (1, Colour.Hex(0x2D4FB8))));
        // The orb is painted with Fill to get its own gradient, so its mask is requested
        // separately. The swirls run close to or past the edge and rely on it.
        var om = c.MaskOf(orb);
        c.Fill(new PathBuilder(40, 64).CubicTo(50, 30, 80, 80, 90, 44).ToStroke(2.6f, 1), Colour.White.WithAlpha(0.7f), clip: om);
        c.Fill(new PathBuilder(42, 44).CubicTo(60, 70, 74, 30, 88, 66).ToStroke(1.8f, 0.8f), Colour.Hex(0xE3B6FF, 0.8f), clip: om);
        c.Fill(new Ellipse(52, 40, 9, 6).Rotate(-30, 52, 40), Colour.White.WithAlpha(0.8f), clip: om);
        c.Sparkle(94, 26, 6);
    }

    /// <summary>159: the spell gem, a cut violet brilliant with runes of light.</summary>
    public static void SpellGem(Canvas c)
    {
        c.Glow(64, 64, 54, Colour.Hex(0xE0A8FF, 0.6f));
        var gem = new Polygon(24, 50, 42, 28, 86, 28, 104, 50, 64, 108);
        c.DropShadow(gem, 6);
        c.Fill(gem.Grow(Style.Outline), Palette.Ink);
        c.Fill(gem, Colour.Hex(0xB06CF0));
        var gm = c.MaskOf(gem);
        // This dark facet covers everything below the girdle at y = 50. The later ones lighten the
        // centre and deepen the left, so the right side keeps this colour; the order of the facets
        // matters.
        c.Fill(new Polygon(24, 50, 104, 50, 64, 108), Colour.Hex(0x8A3FD6), clip: gm);
        c.Fill(new Polygon(42, 28, 54, 50, 64, 28), Colour.Hex(0xE4C4FF), clip: gm);
        c.Fill(new Polygon(64, 28, 74, 50, 86, 28), Colour.Hex(0xCFA0FF), clip: gm);
        c.Fill(new Polygon(54, 50, 64, 108, 74, 50), Colour.Hex(0xC68CFF), clip: gm);
        c.Fill(new Polygon(24, 50, 54, 50, 64, 108), Colour.Hex(0x7A30C4), clip: gm);
        // A faint line along y = 50 marks the edge between the crown and the lower facets, so it
        // has to follow them.
        c.Fill(new Capsule(24, 50, 104, 50, 0.8f), Palette.Ink.WithAlpha(0.45f), clip: gm);
        c.Fill(new Circle(64, 68, 8).Ring(1.6f), Colour.Hex(0xFFF3A8, 0.9f), clip: gm);
        c.Fill(PathBuilder.Star(64, 68, 3, 6, 2.4f), Colour.Hex(0xFFF3A8, 0.9f), clip: gm);
        c.Sparkle(96, 24, 7);
        c.Sparkle(30, 90, 5);
    }

    /// <summary>161 to 164: potions. Critical is red, destruction blue; the strong ones are larger flasks.</summary>
    public static void Potion(Canvas c, bool critical, bool strong)
    {
        var liquid = critical ? Colour.Hex(0xF0413A) : Colour.Hex(0x3D8BFF);
        // Lengths are multiplied by s and measured from (64, 112), so both sizes stand on the same
        // base. The neck opens at y = 28 in the strong flask and at 44.8 in the ordinary one.
        float s = strong ? 1 : 0.8f;
        float cx = 64, by = 112;
        var flask = new PathBuilder(cx - 8 * s, by - 84 * s).LineTo(cx + 8 * s, by - 84 * s).LineTo(cx + 8 * s, by - 62 * s)
            .CubicTo(cx + 40 * s, by - 52 * s, cx + 42 * s, by - 4 * s, cx, by - 2 * s)
            .CubicTo(cx - 42 * s, by - 4 * s, cx - 40 * s, by - 52 * s, cx - 8 * s, by - 62 * s).ToPolygon();
        c.Glow(cx, by - 30 * s, 50 * s, liquid.Lighten(0.3f).WithAlpha(0.5f));
        c.DropShadow(flask, 6);
        c.Fill(flask.Grow(Style.Outline), Palette.Ink);
        c.Fill(flask, Colour.Hex(0xE6F6FF, 0.55f));
        var fm = c.MaskOf(flask);
        // The liquid level is y = 68 for a strong potion and 76.8 for an ordinary one. Fill,
        // surface, bubbles and emblem are all placed from it, so changing it moves them together.
        float top = by - 44 * s;
        c.Fill(new RoundRect(0, top, 128, 128, 0), Paint.Vertical(top, liquid.Lighten(0.25f), by, liquid.Darken(0.3f)), clip: fm);
        c.Fill(new Ellipse(cx, top, 40 * s, 3), liquid.Lighten(0.5f), clip: fm);
        for (int k = 0; k < 5; k++)
        {
            // The potion's kind enters only the horizontal hash, so bubble heights follow the same
            // pattern in both colours. The radii cycle through 1.5, 2.5 and 3.5.
            c.Fill(new Circle(cx - 16 * s + Noise.Hash(k, 1, critical ? 1 : 2) * 32 * s, top + 8 + Noise.Hash(k, 2, 3) * 30 * s, 1.5f + k % 3),
                Colour.White.WithAlpha(0.55f), clip: fm);
        }
        c.Fill(new Capsule(cx - 22 * s, by - 40 * s, cx - 24 * s, by - 18 * s, 3 * s), Colour.White.WithAlpha(0.5f), clip: fm);
        c.Part(new RoundRect(cx - 10 * s, by - 96 * s, 20 * s, 14 * s, 3), Palette.WoodLight, outline: 2);
        if (critical)
        {
            // The offsets of the bolt and the skull are not multiplied by s, so an emblem has the
            // same size in both flasks.
            var bolt = new Polygon(cx + 2, top + 6, cx - 10, top + 26, cx - 1, top + 26, cx - 5, top + 42, cx + 10, top + 19, cx + 1, top + 19);
            c.Fill(bolt.Grow(1.4f), Palette.Ink.WithAlpha(0.7f), clip: fm);
            c.Fill(bolt, Colour.Hex(0xFFE36B), clip: fm);
        }
        else
        {
            var skull = new Circle(cx, top + 20, 8);
            c.Fill(skull.Grow(1.4f), Palette.Ink.WithAlpha(0.7f), clip: fm);
            // Joining the jaw to the round head before filling gives one flat shape; the eyes
            // follow, as this fill would cover them.
            c.Fill(skull.Union(new RoundRect(cx - 5, top + 24, 10, 8, 2)), Colour.Hex(0xEAF6FF), clip: fm);
            c.Fill(new Circle(cx - 3.2f, top + 20, 2.2f), Palette.Ink, clip: fm);
            c.Fill(new Circle(cx + 3.2f, top + 20, 2.2f), Palette.Ink, clip: fm);
        }
        if (strong)
        {
            c.Sparkle(cx + 34, by - 78, 7);
            c.Sparkle(cx - 38, by - 56, 5);
        }
    }
}
