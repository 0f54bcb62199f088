/*
 * Paints the general interface pieces and offers them as named recipes, each drawn on a fresh
 * canvas when its Make delegate is called. A piece is built from back to front, usually shadow,
 * edge, face and then highlights, so the order of the Fill calls decides what stays visible.
 * Pieces meant to stretch pass a nineSliceBorder to ToBitmap; that border has to take in the
 * rounded corners and any corner detail, or they distort when the middle is stretched. The slot
 * frame and the coin are drawn by SlotArt and ChestArt.
 */
using Olta.Desktop.Art.Drawing;
using Olta.Desktop.Art.Items;
using Olta.Game.Scenes;

namespace Olta.Desktop.Art.Interface;

/// <summary>Panels, buttons, sliders, toggles and the other interface pieces; the stretchable ones are nine-slices.</summary>
internal static class UiArt
{
    public static IEnumerable<(string Name, Func<Bitmap> Make)> Recipes()
    {
        yield return (SpriteNames.Panel, () => Panel(Palette.PanelFace, Palette.PanelEdge));
        yield return (SpriteNames.PanelDark, () => Panel(Palette.PanelDarkFace.WithAlpha(0.92f), Palette.Ink));
        yield return (SpriteNames.PanelWood, WoodPanel);
        yield return (SpriteNames.Button, () => Button(Palette.Button, 0, false));
        yield return (SpriteNames.ButtonHover, () => Button(Palette.Button.Lighten(0.18f), 0, true));
        yield return (SpriteNames.ButtonPressed, () => Button(Palette.Button.Darken(0.15f), 3, false));
        // The selected state reuses the hover look, with its brighter gloss and white ring, on a
        // gold face that is partly pressed.
        yield return (SpriteNames.ButtonSelected, () => Button(Palette.Gold, 2, true));
        yield return (SpriteNames.ButtonRound, RoundButton);
        yield return (SpriteNames.SlotFrame, () => SlotArt.Frame(Palette.PanelEdge.Lighten(0.25f), glow: false));
        yield return (SpriteNames.Badge, Badge);
        yield return (SpriteNames.SliderBack, SliderBack);
        yield return (SpriteNames.SliderFillLeft, () => SliderFill(Palette.Orange));
        yield return (SpriteNames.SliderFillRight, () => SliderFill(Palette.Degerli));
        yield return (SpriteNames.ToggleOff, () => Toggle(false));
        yield return (SpriteNames.ToggleOn, () => Toggle(true));
        yield return (SpriteNames.InputBox, InputBox);
        yield return (SpriteNames.Close, Close);
        yield return (SpriteNames.Coin, Coin);
        yield return (SpriteNames.SpeechBox, SpeechBox);
        yield return (SpriteNames.SpeechTailLeft, () => SpeechTail(false));
        yield return (SpriteNames.SpeechTailUp, () => SpeechTail(true));
        yield return (SpriteNames.Highlight, Highlight);
        yield return (SpriteNames.Dim, Dim);
        yield return (SpriteNames.Tooltip, Tooltip);
        yield return (SpriteNames.FocusFrame, FocusFrame);
    }

    /// <summary>
    /// The inner face is inset by 6 on each side with its radius cut from 22 to 16, which keeps the
    /// rim equally wide round the corners. The corners end at 4 + 22 = 26, within the border of 30.
    /// </summary>
    private static Bitmap Panel(Colour face, Colour edge)
    {
        var c = new Canvas(96, 96);
        var outer = new RoundRect(4, 3, 88, 88, 22);
        c.Fill(outer.Move(0, 3), Palette.Shadow, soft: 6);
        // This fill also lies under the face, so any translucency in the face shows the edge
        // colour and not the scene behind the panel.
        c.Fill(outer, edge);
        var inner = new RoundRect(10, 9, 76, 76, 16);
        c.Fill(inner.Grow(1.4f), Palette.InkFor(edge).WithAlpha(0.6f));
        c.Fill(inner, Paint.Vertical(9, face.Lighten(0.12f), 85, face.Darken(0.06f)));
        // Subtracting a copy moved down by 4 leaves a thin band along the top, here from y = 3 to
        // 7, which reads as light falling on the rim.
        c.Fill(outer.Subtract(outer.Move(0, 4)).Intersect(outer), Colour.White.WithAlpha(0.35f));
        return c.ToBitmap(nineSliceBorder: 30);
    }

    private static Bitmap WoodPanel()
    {
        var c = new Canvas(128, 128);
        var outer = new RoundRect(4, 3, 120, 120, 20);
        c.Fill(outer.Move(0, 3), Palette.Shadow, soft: 6);
        c.Fill(outer, Palette.WoodDark);
        var inner = new RoundRect(11, 10, 106, 106, 12);
        var im = c.MaskOf(inner);
        c.Fill(inner, new FuncPaint((x, y) =>
        {
            // The noise changes far more slowly along x than along y, which stretches it into
            // horizontal grain.
            float grain = Noise.Fractal(x * 0.04f, y * 0.35f, 9);
            var baseCol = Palette.Wood.Mix(Palette.WoodLight, grain * 0.6f);
            // The face is 106 high and holds four planks of 26.5, with every second one darker: y
            // = 20 gives plank 0, y = 40 gives 30 / 26.5, so plank 1. The seams below use the same
            // 10 and 26.5 and must change with them.
            return (int)((y - 10) / 26.5f) % 2 == 0 ? baseCol : baseCol.Darken(0.06f);
        }));
        for (int k = 1; k < 4; k++)
        {
            c.Fill(new Capsule(11, 10 + k * 26.5f, 117, 10 + k * 26.5f, 0.8f), Palette.WoodDark.WithAlpha(0.8f), clip: im);
        }
        // The studs sit wholly inside the 32-unit border, so they stay round and in their corners
        // when the panel is stretched.
        foreach (var (x, y) in new[] { (18f, 17f), (110f, 17f), (18f, 109f), (110f, 109f) })
        {
            c.Part(new Circle(x, y, 3), Palette.Steel, outline: 1, gloss: 0.5f);
        }
        c.Fill(outer.Subtract(outer.Move(0, 4)).Intersect(outer), Colour.White.WithAlpha(0.25f));
        return c.ToBitmap(nineSliceBorder: 32);
    }

    /// <summary>
    /// The dark base stays put while the face moves down by press, so the lip below the face is 7 -
    /// press units: 7 at rest, 4 when pressed by 3. Keep press between 0 and 5, since beyond 5 the
    /// body slides out past the base.
    /// </summary>
    private static Bitmap Button(Colour face, float press, bool hover)
    {
        var c = new Canvas(96, 64);
        var body = new RoundRect(4, 4 + press, 88, 52, 18);
        c.Fill(new RoundRect(4, 9, 88, 52, 18), Palette.InkFor(face));
        c.Fill(body.Grow(0.5f), Palette.InkFor(face));
        c.Fill(body.Grow(-2), Paint.Vertical(4 + press, face.Lighten(0.25f), 56 + press, face.Darken(0.12f)));
        var top = new RoundRect(10, 8 + press, 76, 20, 10);
        c.Fill(top, Colour.White.WithAlpha(hover ? 0.42f : 0.3f));
        if (hover)
        {
            c.Fill(body.Ring(2), Colour.White.WithAlpha(0.55f));
        }
        return c.ToBitmap(nineSliceBorder: 22);
    }

    /// <summary>
    /// Two dark discs 5 units apart form the same kind of lip as on the flat buttons. It has no
    /// nine-slice border, as a circle has no straight part to stretch.
    /// </summary>
    private static Bitmap RoundButton()
    {
        var c = new Canvas(96, 96);
        c.Fill(new Circle(48, 52, 42), Palette.InkFor(Palette.Button));
        c.Fill(new Circle(48, 47, 42), Palette.InkFor(Palette.Button));
        c.Fill(new Circle(48, 47, 39.5f), Paint.Vertical(8, Palette.Button.Lighten(0.3f), 86, Palette.Button.Darken(0.12f)));
        c.Fill(new Ellipse(48, 26, 26, 12), Colour.White.WithAlpha(0.32f));
        return c.ToBitmap();
    }

    private static Bitmap Badge()
    {
        var c = new Canvas(48, 48);
        c.Fill(new Circle(24, 25, 21), Palette.Shadow, soft: 3);
        c.Fill(new Circle(24, 24, 21), Colour.White);
        c.Fill(new Circle(24, 24, 17.5f), Paint.Vertical(6, Palette.Red.Lighten(0.25f), 42, Palette.Red.Darken(0.15f)));
        c.Fill(new Ellipse(24, 15, 10, 5), Colour.White.WithAlpha(0.35f));
        return c.ToBitmap();
    }

    private static Bitmap SliderBack()
    {
        var c = new Canvas(64, 28);
        // The radius is half the height, so the ends are full half circles.
        var track = new RoundRect(2, 2, 60, 24, 12);
        c.Fill(track, Palette.Ink);
        c.Fill(track.Grow(-2.5f), Paint.Vertical(4, Palette.PanelDarkFace.Darken(0.3f), 24, Palette.PanelDarkFace.Lighten(0.1f)));
        return c.ToBitmap(nineSliceBorder: 13);
    }

    private static Bitmap SliderFill(Colour colour)
    {
        var c = new Canvas(64, 28);
        // This matches the groove that SliderBack leaves after shrinking its track by 2.5: 4.5 to
        // 59.5 across, 4.5 to 23.5 down, radius 9.5. Both use the same canvas size and border, so
        // change them together or the fill no longer fits.
        var bar = new RoundRect(4.5f, 4.5f, 55, 19, 9.5f);
        c.Fill(bar, Paint.Vertical(4, colour.Lighten(0.3f), 24, colour.Darken(0.15f)));
        c.Fill(new RoundRect(9, 7, 46, 6, 3), Colour.White.WithAlpha(0.4f));
        return c.ToBitmap(nineSliceBorder: 13);
    }

    private static Bitmap Toggle(bool on)
    {
        var c = new Canvas(96, 52);
        var pill = new RoundRect(4, 4, 88, 44, 22);
        var col = on ? Palette.Accept : Palette.Normal.Darken(0.1f);
        c.Fill(pill.Grow(1.5f), Palette.InkFor(col));
        // Dark at the top and light at the bottom, the reverse of the buttons, so the pill looks
        // sunken.
        c.Fill(pill, Paint.Vertical(4, col.Darken(0.15f), 48, col.Lighten(0.15f)));
        // These are the centres of the pill's round ends, 4 + 22 and 92 - 22, so the knob of
        // radius 17 keeps a gap of 5 all round its end.
        float kx = on ? 70 : 26;
        c.Fill(new Circle(kx, 28, 18), Palette.Shadow, soft: 4);
        c.Part(new Circle(kx, 26, 17), Colour.Hex(0xF7FAFF), outline: 1.8f, gloss: 0.5f);
        return c.ToBitmap();
    }

    private static Bitmap InputBox()
    {
        var c = new Canvas(96, 52);
        var box = new RoundRect(3, 3, 90, 46, 12);
        c.Fill(box, Palette.PanelEdge);
        c.Fill(box.Grow(-3), Colour.White);
        // The pale strip ends at y = 14, inside the border of 16, so it keeps its height when the
        // box grows.
        c.Fill(new RoundRect(6, 6, 84, 8, 4), Colour.Hex(0xDCE6F2));
        return c.ToBitmap(nineSliceBorder: 16);
    }

    private static Bitmap Close()
    {
        var c = new Canvas(64, 64);
        c.Fill(new Circle(32, 34, 27), Palette.Shadow, soft: 4);
        c.Part(new Circle(32, 31, 26), Palette.Red, outline: 2.6f, gloss: 0.3f);
        c.Fill(new Capsule(22, 21, 42, 41, 4.2f).Union(new Capsule(42, 21, 22, 41, 4.2f)).Grow(1.6f), Palette.InkFor(Palette.Red));
        c.Fill(new Capsule(22, 21, 42, 41, 4.2f).Union(new Capsule(42, 21, 22, 41, 4.2f)), Colour.White);
        return c.ToBitmap();
    }

    private static Bitmap Coin()
    {
        // At a scale of 0.5 the drawing uses 128 units for 64 pixels, which is why the centre is
        // at (64, 64).
        var c = new Canvas(64, 64, 0.5f);
        c.Fill(new Circle(64, 70, 50), Palette.Shadow, soft: 5);
        ChestArt.Coin(c, 64, 64, 52);
        return c.ToBitmap();
    }

    private static Bitmap SpeechBox()
    {
        var c = new Canvas(128, 128);
        var bubble = new RoundRect(6, 6, 116, 112, 26);
        c.Fill(bubble.Move(0, 3), Palette.Shadow, soft: 5);
        // The 3-unit edge and its colour match those in SpeechTail; they must stay equal for box
        // and tail to read as one outline.
        c.Fill(bubble.Grow(3), Palette.PanelEdge);
        c.Fill(bubble, Colour.White);
        c.Fill(new RoundRect(14, 12, 100, 14, 7), Colour.Hex(0xEAF2FB));
        return c.ToBitmap(nineSliceBorder: 40);
    }

    /// <summary>
    /// The speech box's tail, pointing left (or up): its open base overlaps the box's edge, so the two read as one
    /// bubble; pointing right is the left one mirrored.
    /// </summary>
    private static Bitmap SpeechTail(bool up)
    {
        var c = new Canvas(64, 64);
        var tail = up ? new Polygon(32, 4, 12, 64, 52, 64) : new Polygon(4, 32, 64, 12, 64, 52);
        // The tail's base lies on the canvas border, so the grown edge on that side falls outside
        // and is cut off, leaving the base without a line.
        c.Fill(tail.Grow(3), Palette.PanelEdge);
        c.Fill(tail, Colour.White);
        return c.ToBitmap();
    }

    private static Bitmap Highlight()
    {
        var c = new Canvas(128, 128);
        var ring = new RoundRect(14, 14, 100, 100, 26);
        // The three rings share one centre line and get narrower, so each leaves the one before it
        // visible on both sides.
        c.Fill(ring.Ring(10), Palette.Sun.WithAlpha(0.55f), soft: 8);
        c.Fill(ring.Ring(4), Palette.Sun);
        c.Fill(ring.Ring(1.4f), Colour.White.WithAlpha(0.9f));
        return c.ToBitmap(nineSliceBorder: 40);
    }

    // The keyboard and gamepad focus: a cool white-and-teal ring, apart from the tutorial's warm highlight.
    private static Bitmap FocusFrame()
    {
        var c = new Canvas(96, 96);
        var ring = new RoundRect(8, 8, 80, 80, 18);
        c.Fill(ring.Ring(7), Palette.Teal.WithAlpha(0.5f), soft: 5);
        c.Fill(ring.Ring(3.5f), Colour.White);
        c.Fill(ring.Ring(1.5f), Palette.Teal);
        return c.ToBitmap(nineSliceBorder: 28);
    }

    private static Bitmap Dim()
    {
        var c = new Canvas(4, 4);
        // The rectangle overshoots the canvas by 1 on each side, which keeps its softened edge
        // outside and gives all the pixels the same alpha.
        c.Fill(new RoundRect(-1, -1, 6, 6, 0), Colour.Hex(0x071226, 0.62f));
        return c.ToBitmap();
    }

    private static Bitmap Tooltip()
    {
        var c = new Canvas(64, 48);
        var box = new RoundRect(3, 3, 58, 42, 12);
        c.Fill(box.Move(0, 2), Palette.Shadow, soft: 4);
        c.Fill(box, Palette.Ink);
        // The ring is centred on the box's edge, so half of its 1.6 width lies outside the dark
        // face.
        c.Fill(box.Ring(1.6f), Palette.Gold.WithAlpha(0.8f));
        return c.ToBitmap(nineSliceBorder: 16);
    }
}
