using Olta.Desktop.Art.Drawing;
using static Olta.Game.Data.Item;

namespace Olta.Desktop.Art;

/// <summary>The one palette every picture of the game is painted from.</summary>
public static class Palette
{
    // Outlines and shadows: a deep sea navy instead of black.
    public static readonly Colour Ink = Colour.Hex(0x1B2440);
    public static readonly Colour Shadow = Colour.Hex(0x0C1630, 0.35f);

    // Grades and rod-part tiers, in order.
    public static readonly Colour Normal = Colour.Hex(0x8396B4);
    public static readonly Colour Degerli = Colour.Hex(0x45C05A);
    public static readonly Colour Nadir = Colour.Hex(0x3A8DF0);
    public static readonly Colour Mucizevi = Colour.Hex(0xA65BE8);
    public static readonly Colour Buyulu = Colour.Hex(0xF2B630);
    public static readonly Colour Patron = Colour.Hex(0xE2412F);

    // Sky and sea.
    public static readonly Colour SkyTop = Colour.Hex(0x3C9BE8);
    public static readonly Colour SkyBottom = Colour.Hex(0xBFE9FF);
    public static readonly Colour Cloud = Colour.Hex(0xFFFFFF);
    public static readonly Colour CloudShade = Colour.Hex(0xD5E7F7);
    public static readonly Colour SeaTop = Colour.Hex(0x1FA3C9);
    public static readonly Colour SeaDeep = Colour.Hex(0x0B3F73);
    public static readonly Colour Foam = Colour.Hex(0xE9FBFF);
    public static readonly Colour Sun = Colour.Hex(0xFFE36B);

    // Materials.
    public static readonly Colour Wood = Colour.Hex(0xA8703F);
    public static readonly Colour WoodDark = Colour.Hex(0x6E4424);
    public static readonly Colour WoodLight = Colour.Hex(0xD39A5E);
    public static readonly Colour Gold = Colour.Hex(0xFFC93C);
    public static readonly Colour GoldDark = Colour.Hex(0xC98716);
    public static readonly Colour Silver = Colour.Hex(0xCBD5E1);
    public static readonly Colour Steel = Colour.Hex(0x7E8CA3);
    public static readonly Colour Copper = Colour.Hex(0xD9804A);
    public static readonly Colour Cream = Colour.Hex(0xFFF4DC);
    public static readonly Colour Red = Colour.Hex(0xE8443A);
    public static readonly Colour Orange = Colour.Hex(0xF58A2E);
    public static readonly Colour Teal = Colour.Hex(0x2EC4B6);

    // Interface.
    public static readonly Colour PanelFace = Colour.Hex(0xF3EAD6);
    public static readonly Colour PanelEdge = Colour.Hex(0x2F5C8F);
    public static readonly Colour PanelDarkFace = Colour.Hex(0x1E3557);
    public static readonly Colour Button = Colour.Hex(0x2FA7E0);
    public static readonly Colour Accept = Colour.Hex(0x49C25B);
    public static readonly Colour Glyph = Colour.Hex(0xFBFDFF);

    /// <summary>The colour of a catch grade (bosses red); other grades read as Normal.</summary>
    public static Colour Grade(BalikType grade) => grade switch
    {
        BalikType.Degerli => Degerli,
        BalikType.Nadir => Nadir,
        BalikType.Mucizevi => Mucizevi,
        BalikType.Buyulu => Buyulu,
        BalikType.Patron => Patron,
        _ => Normal,
    };

    /// <summary>The colour of a tier 1 to 5 (rod parts, baits, materials): the grade colours in order.</summary>
    public static Colour Tier(int tier) => Grade(TierGrade(tier));

    public static BalikType TierGrade(int tier) => tier switch
    {
        2 => BalikType.Degerli,
        3 => BalikType.Nadir,
        4 => BalikType.Mucizevi,
        >= 5 => BalikType.Buyulu,
        _ => BalikType.Normal,
    };

    /// <summary>The outline colour for a fill: a dark shade of it leaning to the ink.</summary>
    public static Colour InkFor(Colour fill) => fill.Darken(0.62f).Mix(Ink, 0.35f).WithAlpha(1);
}
