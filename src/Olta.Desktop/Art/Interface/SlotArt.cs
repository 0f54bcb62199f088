using Olta.Desktop.Art.Drawing;
using Olta.Desktop.Art.Items;
using Olta.Game.Scenes;

namespace Olta.Desktop.Art.Interface;

/// <summary>Slot pictures: the empty inventory slot, the slot frames and the empty rod slots with a ghost of their part.</summary>
internal static class SlotArt
{
    public static IEnumerable<(string Name, Func<Bitmap> Make)> Recipes()
    {
        yield return (SpriteNames.EmptyInventorySlot, () => Empty(null));
        yield return (SpriteNames.BosSlot, () => Frame(Palette.PanelEdge.Lighten(0.3f), glow: false));
        yield return (SpriteNames.SeciliSlot, () => Frame(Palette.Sun, glow: true));
        yield return (SpriteNames.BosSlotMisine, () => Empty(c => RodPartArt.Line(c, 1)));
        yield return (SpriteNames.BosSlotKamis, () => Empty(c => RodPartArt.Rod(c, 1)));
        yield return (SpriteNames.BosSlotIgne, () => Empty(c => RodPartArt.Hook(c, 1)));
        yield return (SpriteNames.BosSlotMakine, () => Empty(c => RodPartArt.Reel(c, 1)));
        yield return (SpriteNames.BosSlotYem, () => Empty(BaitArt.Worm));
    }

    /// <summary>A recessed slot; with a part given, that part shows as a faint ghost inside.</summary>
    private static Bitmap Empty(Action<Canvas>? ghost)
    {
        var c = new Canvas(128, 128);
        var well = new RoundRect(5, 5, 118, 118, 22);
        c.Fill(well, Palette.PanelDarkFace.WithAlpha(0.78f));
        var wm = c.MaskOf(well);
        c.Fill(well.Subtract(well.Move(0, 8)), Palette.Ink.WithAlpha(0.45f), clip: wm);
        c.Fill(well.Subtract(well.Move(0, -4)), Colour.White.WithAlpha(0.12f), clip: wm);
        c.Fill(well.Ring(2.4f), Colour.Hex(0x6C8FB8, 0.7f));
        if (ghost != null)
        {
            var part = new Canvas(128, 128);
            ghost(part);
            c.DrawSilhouette(part.ToBitmap(), 14, 14, 100, 100, Colour.White.WithAlpha(0.22f));
        }
        return c.ToBitmap();
    }

    /// <summary>A square frame with a clear middle; the glowing one marks a slot that takes the carried part.</summary>
    public static Bitmap Frame(Colour colour, bool glow)
    {
        var c = new Canvas(128, 128);
        var ring = new RoundRect(6, 6, 116, 116, 22);
        if (glow)
        {
            c.Fill(ring.Ring(12), colour.WithAlpha(0.45f), soft: 10);
        }
        c.Fill(ring.Ring(8).Grow(1.5f), Palette.InkFor(colour));
        c.Fill(ring.Ring(8), Paint.Vertical(2, colour.Lighten(0.35f), 126, colour.Darken(0.15f)));
        c.Fill(new RoundRect(9, 9, 110, 110, 19).Ring(1.2f), Colour.White.WithAlpha(0.5f));
        return c.ToBitmap(nineSliceBorder: 32);
    }
}
