using Olta.Desktop.Art.Drawing;
using static Olta.Desktop.Art.Items.FishKit;

namespace Olta.Desktop.Art.Items;

/// <summary>The Mucizevi grade: strange creatures of the deep and the open sea.</summary>
internal static partial class FishArt
{
    /// <summary>13: the angler fish, a dark round hunter with needle teeth and a glowing lure.</summary>
    public static void Angler(Canvas c)
    {
        var body = Colour.Hex(0x4B3762);
        var glow = Colour.Hex(0x7CFFE4);
        c.Part(FanTail(26, 70, 16, 16, 8), body.Lighten(0.1f), gloss: 0.1f);
        c.Part(new PathBuilder(60, 40).CubicTo(52, 30, 40, 36, 38, 48).ToPolygon(), body.Lighten(0.1f), gloss: 0.1f);
        var lure = new PathBuilder(80, 38).CubicTo(84, 18, 100, 12, 108, 22).ToStroke(1.4f, 1f);
        c.Part(lure, body.Lighten(0.25f), outline: 1.2f, gloss: 0);
        c.Glow(108, 25, 18, glow.WithAlpha(0.7f));
        c.Part(new Circle(108, 25, 5), glow, outline: 1.6f, gloss: 0.6f);
        var shape = new PathBuilder(30, 72).CubicTo(30, 42, 60, 34, 84, 40).CubicTo(100, 44, 110, 56, 112, 68)
            .LineTo(88, 74).LineTo(114, 88).CubicTo(104, 104, 60, 108, 40, 94).CubicTo(32, 88, 30, 80, 30, 72).ToPolygon();
        var bm = c.Part(shape, body);
        Spots(c, bm, shape.Bounds, 30, 0.7f, 1.6f, body.Lighten(0.35f).WithAlpha(0.8f), seed: 13);
        var mouth = new Polygon(111, 68, 88, 74, 113, 88);
        c.Fill(mouth.Grow(0.8f), Palette.Ink);
        c.Fill(mouth, Colour.Hex(0x2A0C1E));
        Teeth(c, 110, 68.5f, 91, 73.5f, 5, 5.5f, 1);
        Teeth(c, 112, 87, 91, 75, 5, 5.5f, -1);
        c.Part(new Ellipse(62, 82, 9, 5).Rotate(-30, 62, 82), body.Lighten(0.15f), outline: 2);
        c.Eye(88, 54, 3.6f, 0.5f, 0, iris: glow, fierce: true);
    }

    /// <summary>14: the octopus, a round coral head with eight curling arms lined with suckers.</summary>
    public static void Octopus(Canvas c)
    {
        var coral = Colour.Hex(0xD9475F);
        var sucker = Colour.Hex(0xFFC3C8);
        float[] angles = [170, 148, 124, 102, 78, 56, 32, 10];
        for (int k = 0; k < 8; k++)
        {
            float a = angles[k];
            float turn = (a > 90 ? 1 : -1) * 220;
            var arm = Curl(64 + MathF.Cos(a * MathF.PI / 180) * 10, 60, a, 52 + (k % 2) * 6, -turn);
            var shape = new Polyline(arm, 6, 1.2f);
            var am = c.Part(shape, k % 2 == 0 ? coral : coral.Darken(0.1f), outline: 2, gloss: 0.1f);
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
        c.Part(new PathBuilder(58, 42).CubicTo(56, 26, 50, 14, 42, 8).CubicTo(40, 22, 38, 34, 40, 46).ToPolygon(), gold.Darken(0.15f), gloss: 0.15f);
        c.Part(new PathBuilder(58, 88).CubicTo(56, 104, 50, 114, 42, 120).CubicTo(40, 106, 38, 94, 40, 82).ToPolygon(), gold.Darken(0.15f), gloss: 0.15f);
        var frill = new PathBuilder(36, 40).QuadTo(26, 44, 30, 52).QuadTo(20, 58, 28, 64).QuadTo(20, 72, 30, 78)
            .QuadTo(24, 88, 36, 90).ToPolygon();
        c.Part(frill, gold.Darken(0.1f), gloss: 0.1f);
        var disc = new PathBuilder(34, 64).CubicTo(34, 40, 56, 34, 78, 38).CubicTo(96, 42, 104, 56, 104, 66)
            .CubicTo(104, 76, 96, 88, 78, 92).CubicTo(56, 96, 34, 88, 34, 64).ToPolygon();
        var dm = c.Part(disc, gold);
        for (int k = 0; k < 12; k++)
        {
            float a = k / 12f * MathF.Tau;
            c.Fill(new Capsule(72 + MathF.Cos(a) * 10, 64 + MathF.Sin(a) * 10, 72 + MathF.Cos(a) * 40, 64 + MathF.Sin(a) * 40, 1.6f, 3.4f),
                pale.WithAlpha(0.35f), clip: dm);
        }
        Belly(c, dm, disc.Bounds, 68, pale, 0.6f);
        c.Part(new Ellipse(76, 68, 7, 3.4f).Rotate(-20, 76, 68), gold.Darken(0.1f), outline: 1.8f);
        c.Part(new Ellipse(103, 66, 3.4f, 3), gold.Darken(0.25f), outline: 1.6f, gloss: 0);
        c.Eye(90, 56, 5, 0.5f, 0);
    }

    /// <summary>16: the puffer fish, blown up into a spiky yellow ball with a beak and big worried eyes.</summary>
    public static void Puffer(Canvas c)
    {
        var tan = Colour.Hex(0xE9C35E);
        var cream = Colour.Hex(0xFFF3CF);
        c.Part(FanTail(30, 66, 12, 14, 5), tan.Darken(0.15f), gloss: 0.1f);
        for (int k = 0; k < 30; k++)
        {
            float a = k / 30f * MathF.Tau;
            float cx = 64 + MathF.Cos(a) * 32, cy = 64 + MathF.Sin(a) * 31;
            float tx = 64 + MathF.Cos(a) * 42, ty = 64 + MathF.Sin(a) * 41;
            float nx = -MathF.Sin(a) * 3.2f, ny = MathF.Cos(a) * 3.2f;
            c.Part(new Polygon(cx + nx, cy + ny, tx, ty, cx - nx, cy - ny), tan.Lighten(0.2f), outline: 1.4f, gloss: 0);
        }
        var ball = new Circle(64, 64, 34);
        var bm = c.Part(ball, tan);
        Belly(c, bm, ball.Bounds, 64, cream, 1);
        Spots(c, bm, new Box(36, 32, 96, 62), 22, 1.2f, 2.6f, Colour.Hex(0x7A5A2A, 0.85f), seed: 16);
        c.Part(new Ellipse(54, 74, 8, 4).Rotate(-25, 54, 74), tan.Darken(0.1f), outline: 1.8f);
        c.Part(new Ellipse(97, 70, 5, 4.5f), Colour.Hex(0xF0B0A0), outline: 1.8f, gloss: 0);
        c.Fill(new Capsule(94, 70, 100, 70, 0.8f), Palette.Ink);
        c.Eye(76, 50, 7, 0.4f, -0.1f);
        c.Eye(92, 52, 6, 0.4f, -0.1f);
    }
}
