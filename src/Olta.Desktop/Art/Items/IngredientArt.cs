/*
 * Paints the bait ingredient pictures from vector shapes, back to front, so each later call covers
 * what lies under it. The picture methods take nothing but the canvas, which lets the icon table
 * hold them directly as drawing actions. The two meats go through Fillet and the two bottles
 * through Bottle, with arguments choosing the variant. Masks obtained from a painted shape are
 * handed to later fills as their clip, so detail stays within that shape. No state is kept between
 * calls, and the coordinates are laid out for a square of 128 units.
 */
using Olta.Desktop.Art.Drawing;
using static Olta.Desktop.Art.Items.FishKit;

namespace Olta.Desktop.Art.Items;

/// <summary>Bait ingredients: fish meat, caviar, rare meat, shellfish meat, fish oil and the boss-bait essence.</summary>
internal static class IngredientArt
{
    /// <summary>701: a pink fillet of small fish.</summary>
    public static void FishMeat(Canvas c) => Fillet(c, Colour.Hex(0xF7A58C), 0);

    /// <summary>703: a marbled steak of rare fish.</summary>
    public static void RareMeat(Canvas c) => Fillet(c, Colour.Hex(0xE0524A), 1);

    /// <summary>
    /// Kind 0 gives the plain cut with thin stripes. Kind 1 has thicker stripes and adds marbling
    /// and a bone.
    /// </summary>
    private static void Fillet(Canvas c, Colour flesh, int kind)
    {
        var shape = new PathBuilder(20, 70).CubicTo(24, 44, 70, 30, 104, 40).CubicTo(116, 44, 114, 60, 104, 66)
            .CubicTo(80, 84, 40, 96, 24, 86).CubicTo(18, 82, 18, 76, 20, 70).ToPolygon();
        c.DropShadow(shape, 6);
        var m = c.Part(shape, flesh);
        for (int k = 0; k < 6; k++)
        {
            // The six muscle lines start at x = 32, 45 and so on up to 97. They run past the meat,
            // and the mask trims them to its edge.
            float x = 32 + k * 13;
            c.Fill(new PathBuilder(x, 44).QuadTo(x + 8, 64, x - 2, 88).ToStroke(kind == 0 ? 1.6f : 2.4f), Colour.Hex(0xFFE6DC, 0.85f), clip: m);
        }
        if (kind == 1)
        {
            // The rectangle covers the whole canvas and the mask limits it to the flesh. Noise
            // above 0.6 becomes a pale fleck and the rest stays transparent, so raising the
            // threshold gives less marbling.
            c.Fill(new RoundRect(0, 0, 128, 128, 0), new FuncPaint((x, y) =>
                Noise.Fractal(x * 0.12f, y * 0.12f, 703) > 0.6f ? Colour.Hex(0xFFF0E6, 0.8f) : Colour.Transparent), clip: m);
            c.Part(new Capsule(34, 90, 22, 104, 4), Colour.Hex(0xF4EAD8), outline: 2, gloss: 0.3f);
        }
        // Taking away a copy shifted up by 5 leaves a thin crescent along the lower edge, which
        // reads as the thickness of the cut.
        c.Fill(shape.Subtract(shape.Move(0, -5)), Colour.Hex(0xB5685A, 0.6f), clip: m);
    }

    /// <summary>702: a little bowl of glistening caviar.</summary>
    public static void Caviar(Canvas c)
    {
        var bowl = new PathBuilder(24, 62).LineTo(104, 62).CubicTo(104, 96, 24, 96, 24, 62).ToPolygon();
        c.DropShadow(bowl, 6);
        for (int k = 0; k < 34; k++)
        {
            // The last term lifts eggs towards the sides of the bowl: at x = 34 it takes 6 off y,
            // and at x = 64 nothing.
            float x = 30 + Noise.Hash(k, 1, 702) * 68, y = 46 + Noise.Hash(k, 2, 702) * 18 - MathF.Abs(x - 64) * 0.2f;
            // The ink disc is one unit larger than the egg painted over it, so a one-unit outline
            // remains. Each egg is finished before the next, so overlapping eggs hide each other
            // whole.
            c.Fill(new Circle(x, y, 5.4f), Palette.Ink);
            c.Fill(new Circle(x, y, 4.4f), Paint.Radial(x - 1.5f, y - 1.5f, 5, Colour.Hex(0xF9A13A), Colour.Hex(0xC2410C)));
            c.Fill(new Circle(x - 1.5f, y - 1.6f, 1.2f), Colour.White.WithAlpha(0.9f));
        }
        // The bowl comes after the eggs to hide their lower halves; painted earlier, it would
        // leave them floating in front.
        c.Part(bowl, Colour.Hex(0x7FB8E8), gloss: 0.4f);
        c.Part(new Ellipse(64, 62, 42, 5), Colour.Hex(0xB9DCF7), outline: 2, gloss: 0);
    }

    /// <summary>704: an open clam shell with its meat.</summary>
    public static void ShellMeat(Canvas c)
    {
        var shell = Colour.Hex(0xE9C9A8);
        var lower = new PathBuilder(20, 70).QuadTo(64, 118, 108, 70).QuadTo(64, 84, 20, 70).ToPolygon();
        var upper = new PathBuilder(22, 64).QuadTo(30, 18, 64, 16).QuadTo(98, 18, 106, 64).QuadTo(64, 52, 22, 64).ToPolygon();
        c.DropShadow(lower, 6);
        var um = c.Part(upper, shell);
        for (int k = 0; k < 7; k++)
        {
            // The angles run from 1.1 to 1.88 times pi, where the sine is negative. As y grows
            // downwards, the ribs fan upwards from the hinge at (64, 60).
            float a = MathF.PI * (1.1f + k * 0.13f);
            c.Fill(new Capsule(64, 60, 64 + MathF.Cos(a) * 50, 60 + MathF.Sin(a) * 48, 1.2f, 2.4f), shell.Darken(0.25f), clip: um);
        }
        var lm = c.Part(lower, shell.Darken(0.05f));
        c.Part(new Ellipse(64, 74, 24, 9), Colour.Hex(0xF5B6A8), outline: 2, gloss: 0.4f);
        c.Part(new Circle(76, 72, 4), Colour.Hex(0xFFF8F0), outline: 1.4f, gloss: 0.6f);
        _ = lm;
    }

    /// <summary>705: a corked bottle of golden fish oil.</summary>
    public static void FishOil(Canvas c) => Bottle(c, Colour.Hex(0xF2C230), fishLabel: true, royal: false);

    /// <summary>706: the boss-bait essence, a glowing red vial with a crown.</summary>
    public static void BossEssence(Canvas c)
    {
        // The glow has to come before the bottle, or it would wash over the glass.
        c.Glow(64, 72, 50, Palette.Red.WithAlpha(0.5f));
        Bottle(c, Colour.Hex(0xE83A3A), fishLabel: false, royal: true);
    }

    /// <summary>
    /// The two flags are independent: one adds the paper label with its fish, the other the crown
    /// and sparkle. The liquid's lighter and darker tones are all derived from the one colour
    /// passed in.
    /// </summary>
    internal static void Bottle(Canvas c, Colour liquid, bool fishLabel, bool royal)
    {
        var glass = new PathBuilder(54, 30).LineTo(74, 30).LineTo(74, 46).CubicTo(96, 54, 98, 80, 96, 96)
            .QuadTo(94, 110, 80, 110).LineTo(48, 110).QuadTo(34, 110, 32, 96).CubicTo(30, 80, 32, 54, 54, 46).ToPolygon();
        c.DropShadow(glass, 6);
        // The grown ink shape goes first and the glass on top, so the ink left around the edge
        // forms the outline.
        c.Fill(glass.Grow(Style.Outline), Palette.Ink);
        c.Fill(glass, Colour.Hex(0xDDF1FF, 0.55f));
        var gm = c.MaskOf(glass);
        // The block is wider than the bottle and the mask cuts it to shape. Its top at y = 62 is
        // the liquid level, so the surface ellipse on the next line must move with it.
        c.Fill(new RoundRect(20, 62, 90, 60, 0), Paint.Vertical(62, liquid.Lighten(0.2f), 110, liquid.Darken(0.25f)), clip: gm);
        c.Fill(new Ellipse(64, 62, 40, 3), liquid.Lighten(0.45f), clip: gm);
        c.Fill(new Circle(50, 84, 3), Colour.White.WithAlpha(0.5f), clip: gm);
        c.Fill(new Circle(72, 94, 2), Colour.White.WithAlpha(0.5f), clip: gm);
        c.Fill(new Capsule(40, 60, 40, 100, 3), Colour.White.WithAlpha(0.45f), clip: gm);
        // The cork reaches down to y = 34 while the neck opens at 30, so painting it after the
        // glass makes it look pushed in.
        c.Part(new RoundRect(52, 18, 24, 16, 4), Palette.WoodLight, outline: 2.2f);
        if (fishLabel)
        {
            c.Part(new RoundRect(44, 72, 40, 22, 5), Palette.Cream, outline: 1.8f, gloss: 0);
            c.Fill(Body(76, 56, 83, 5, 5, 1.6f, 0.6f), Palette.Orange);
            c.Fill(ForkTail(56, 83, 5, 5, 0.5f, 1.5f), Palette.Orange);
        }
        if (royal)
        {
            Crown(c, 64, 20, 26);
            c.Sparkle(96, 44, 6);
        }
    }
}
