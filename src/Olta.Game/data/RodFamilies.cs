using static Olta.Game.Data.Item;

namespace Olta.Game.Data;

/// <summary>One rod-part family: seven parts (levels 0 to 6) with ids base id + level and one shared icon.</summary>
/// <param name="BaseId">The id of the level-0 part, also the icon number of every level.</param>
/// <param name="Tier">1 to 5; the power ladder and the upgrade material follow it.</param>
/// <param name="NameKey">The language key of the family's name.</param>
/// <param name="FamilyName">The fixed Turkish family name the rod visuals match against.</param>
/// <param name="Powers">The power of each level, 0 to 6.</param>
/// <param name="Values">The value of each level, 0 to 6.</param>
public sealed record RodFamily(int BaseId, OltaItemType Slot, int Tier, string NameKey, string FamilyName,
    IReadOnlyList<int> Powers, IReadOnlyList<int> Values);

/// <summary>The 20 rod-part families, four per tier (reel, rod, hook, line), in catalogue order.</summary>
public static class RodFamilies
{
    public const int TopLevel = 6;

    // Power of levels 0 to 6, shared by the four families of a tier.
    private static readonly int[] P1 = [100, 115, 135, 160, 200, 250, 320];
    private static readonly int[] P2 = [200, 220, 250, 290, 350, 430, 560];
    private static readonly int[] P3 = [300, 330, 380, 450, 540, 660, 800];
    private static readonly int[] P4 = [450, 490, 560, 650, 770, 900, 1100];
    private static readonly int[] P5 = [600, 700, 820, 950, 1100, 1280, 1500];

    /// <summary>The Örgülü Misina family gains no power at its first level.</summary>
    private static readonly int[] OrguluMisinaPowers = [P4[0], P4[0], .. P4[2..]];

    // Value ladders: A for reels and rods, B for hooks and lines.
    private static readonly int[] A1 = [1000, 5000, 15000, 35000, 50000, 80000, 100000];
    private static readonly int[] B1 = [500, 4000, 10000, 25000, 35000, 50000, 70000];
    private static readonly int[] A2 = [20000, 30000, 50000, 100000, 150000, 230000, 350000];
    private static readonly int[] B2 = [10000, 20000, 35000, 70000, 100000, 150000, 220000];
    private static readonly int[] A3 = [100000, 140000, 200000, 300000, 450000, 600000, 800000];
    private static readonly int[] B3 = [60000, 80000, 140000, 210000, 320000, 440000, 600000];
    private static readonly int[] A4 = [150000, 200000, 300000, 450000, 600000, 900000, 1200000];
    private static readonly int[] B4 = [120000, 180000, 260000, 380000, 560000, 800000, 1100000];
    private static readonly int[] A5 = [200000, 250000, 350000, 500000, 750000, 1100000, 1500000];
    private static readonly int[] B5 = [150000, 220000, 310000, 460000, 700000, 1000000, 1400000];

    /// <summary>The Esnek Kamış family is worth more at its top level than the rest of its ladder.</summary>
    private static readonly int[] EsnekKamisValues = [.. A4[..TopLevel], 1300000];

    public static readonly IReadOnlyList<RodFamily> All =
    [
        new(300, OltaItemType.Makine, 1, "gumsmak", "Gümüş Makine", P1, A1),
        new(307, OltaItemType.Kamis, 1, "kamis", "Kamış", P1, A1),
        new(314, OltaItemType.Igne, 1, "igne", "İğne", P1, B1),
        new(321, OltaItemType.Misina, 1, "misina", "Misina", P1, B1),
        new(336, OltaItemType.Makine, 2, "bakrmak", "Bakır Makine", P2, A2),
        new(345, OltaItemType.Kamis, 2, "karbkam", "Karbon Kamış", P2, A2),
        new(354, OltaItemType.Igne, 2, "renkign", "Renkli İğne", P2, B2),
        new(363, OltaItemType.Misina, 2, "naylmisn", "Naylon Misina", P2, B2),
        new(372, OltaItemType.Makine, 3, "cikrmak", "Çıkrık Makine", P3, A3),
        new(381, OltaItemType.Kamis, 3, "parclkam", "Parçalı Kamış", P3, A3),
        new(390, OltaItemType.Igne, 3, "kizlign", "Kızıl İğne", P3, B3),
        new(399, OltaItemType.Misina, 3, "ipkmisn", "İpek Misina", P3, B3),
        new(408, OltaItemType.Makine, 4, "metlmak", "Metal Makine", P4, A4),
        new(417, OltaItemType.Kamis, 4, "esnkkam", "Esnek Kamış", P4, EsnekKamisValues),
        new(426, OltaItemType.Igne, 4, "yumsign", "Yumuşak İğne", P4, B4),
        new(435, OltaItemType.Misina, 4, "orgmisn", "Örgülü Misina", OrguluMisinaPowers, B4),
        new(444, OltaItemType.Makine, 5, "titnmak", "Titan Makine", P5, A5),
        new(453, OltaItemType.Kamis, 5, "haffkam", "Hafif Kamış", P5, A5),
        new(462, OltaItemType.Igne, 5, "tuyign", "Tüy İğne", P5, B5),
        new(471, OltaItemType.Misina, 5, "rnkbobmisn", "Renkli Bobin Misina", P5, B5),
    ];
}
