/*
 * Links each item icon number to a tile colour, a royal flag and a drawing action, and offers the
 * results as named recipes that paint only when invoked. BuildTable runs once, during static
 * initialisation, and both Names and Recipes read the table it returns. Hand-written rows come
 * first, rod parts are worked out from their position in a list, and any listed number still
 * without a row gets a placeholder glyph. Fish and bosses also yield a second picture without a
 * tile.
 */
using Olta.Desktop.Art.Drawing;
using static Olta.Game.Data.Item;

namespace Olta.Desktop.Art.Items;

/// <summary>One picture per item icon number, each on the tile of its grade or tier.</summary>
internal static class ItemIcons
{
    /// <summary>
    /// Static fields are initialised in the order they are written. These four lists must stay
    /// above Table, because BuildTable reads them and would otherwise find them null.
    /// </summary>
    private static readonly int[] FishIds = [.. Enumerable.Range(1, 20)];
    private static readonly int[] BossIds = [201, 202, 203, 204, 205];
    /// <summary>
    /// Order carries meaning here: each run of four is reel, rod, hook and line of one tier, and
    /// the runs go from tier 1 to tier 5. Inserting or swapping a number changes what is drawn for
    /// the ones after it.
    /// </summary>
    private static readonly int[] RodPartIds = [300, 307, 314, 321, 336, 345, 354, 363, 372, 381, 390, 399, 408, 417, 426, 435, 444, 453, 462, 471];
    /// <summary>
    /// This list only drives the placeholder check. A number added here without a row still gets a
    /// picture, and a row works without being listed.
    /// </summary>
    private static readonly int[] GoodsIds =
        [600, 601, 602, 603, 604, 606, 607, 608, 609, 610, 611, 701, 702, 703, 704, 705, 706, 816, 843, 817, 803, 850,
         157, 158, 159, 160, 161, 162, 163, 164, 1000, 1001, 1002];

    private static readonly (int Id, Colour Tile, bool Royal, Action<Canvas> Subject)[] Table = BuildTable();

    /// <summary>
    /// Holds the plain icon numbers in table order; the names with the catch prefix are not among
    /// them. It must stay below Table, which it reads when the class is initialised.
    /// </summary>
    public static IReadOnlyList<string> Names { get; } = Table.Select(t => t.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToList();

    /// <summary>The prefix of the catch pictures: a fish or boss on its own, without a tile, for the line in the water.</summary>
    public const string CatchPrefix = "catch/";

    private const int CatchSize = 192;

    /// <summary>
    /// As an iterator it does nothing until enumerated, and even then no picture is drawn: each
    /// Make call paints a new canvas.
    /// </summary>
    public static IEnumerable<(string Name, Func<Bitmap> Make)> Recipes()
    {
        // One cache is created per enumeration and captured by the tile recipes it yields, so they
        // share it for as long as any of them is held.
        var tiles = new IconTile.Cache();
        foreach (var t in Table)
        {
            string name = t.Id.ToString(System.Globalization.CultureInfo.InvariantCulture);
            yield return (name, () =>
            {
                var c = tiles.Start(t.Tile, t.Royal);
                t.Subject(c);
                return c.ToBitmap();
            }
            );
            // These ranges repeat the numbers in FishIds and BossIds and must be widened along
            // with them. Number 7 yields both "7" and "catch/7", while 300 yields only "300".
            if (t.Id is (>= 1 and <= 20) or (>= 201 and <= 205))
            {
                yield return (CatchPrefix + name, () =>
                {
                    // The third argument scales the drawing, so the same subject code fills the
                    // larger canvas without new coordinates. The cast to float keeps the fraction
                    // that integer division would drop.
                    var c = new Canvas(CatchSize, CatchSize, CatchSize / (float)IconTile.Size);
                    t.Subject(c);
                    return c.ToBitmap();
                }
                );
            }
        }
    }

    /// <summary>
    /// Row order decides the order of Names and Recipes. Numbers should stay unique, since each row
    /// yields a recipe named after its number.
    /// </summary>
    private static (int, Colour, bool, Action<Canvas>)[] BuildTable()
    {
        var g = Palette.Grade;
        var rows = new List<(int, Colour, bool, Action<Canvas>)>
        {
            (1, g(BalikType.Normal), false, FishArt.GoldFish),
            (2, g(BalikType.Normal), false, FishArt.Cod),
            (3, g(BalikType.Normal), false, FishArt.Squid),
            (4, g(BalikType.Normal), false, FishArt.SeaBass),
            (5, g(BalikType.Degerli), false, FishArt.RoosterFish),
            (6, g(BalikType.Degerli), false, FishArt.CamouflageFish),
            (7, g(BalikType.Degerli), false, FishArt.Marlin),
            (8, g(BalikType.Degerli), false, FishArt.Crab),
            (9, g(BalikType.Nadir), false, FishArt.Tuna),
            (10, g(BalikType.Nadir), false, FishArt.Bonito),
            (11, g(BalikType.Nadir), false, FishArt.Remora),
            (12, g(BalikType.Nadir), false, FishArt.Moray),
            (13, g(BalikType.Mucizevi), false, FishArt.Anubis),
            (14, g(BalikType.Mucizevi), false, FishArt.Octopus),
            (15, g(BalikType.Mucizevi), false, FishArt.SunFish),
            (16, g(BalikType.Mucizevi), false, FishArt.BlackFish),
            (17, g(BalikType.Buyulu), false, FishArt.AngelFish),
            (18, g(BalikType.Buyulu), false, FishArt.TropicalFish),
            (19, g(BalikType.Buyulu), false, FishArt.Tarpon),
            (20, g(BalikType.Buyulu), false, FishArt.CatFish),
            (201, g(BalikType.Patron), true, BossArt.Shark),
            (202, g(BalikType.Patron), true, BossArt.SeaSerpent),
            (203, g(BalikType.Patron), true, BossArt.Kraken),
            (204, g(BalikType.Patron), true, BossArt.Leviathan),
            (205, g(BalikType.Patron), true, BossArt.SeaDragon),
        };
        for (int i = 0; i < RodPartIds.Length; i++)
        {
            // Integer division gives the tier and the remainder gives the part. For i = 9, which
            // is number 381, the tier is 9 / 4 + 1 = 3 and the remainder 1 picks the rod.
            int tier = i / 4 + 1;
            Action<Canvas, int> draw = (i % 4) switch
            {
                0 => RodPartArt.Reel,
                1 => RodPartArt.Rod,
                2 => RodPartArt.Hook,
                _ => RodPartArt.Line,
            };
            // The lambda captures draw and tier, which are new variables on each pass. Capturing i
            // instead would leave every row with its final value.
            rows.Add((RodPartIds[i], Palette.Tier(tier), false, c => draw(c, tier)));
        }
        var t = Palette.Tier;
        rows.AddRange(
        [
            (600, t(1), false, BaitArt.Worm),
            (601, t(2), false, BaitArt.Shrimp),
            (602, t(1), false, c => BaitArt.BossBait(c, 1)),
            (603, t(2), false, c => BaitArt.BossBait(c, 2)),
            (604, t(3), false, BaitArt.Minnow),
            (606, t(3), false, c => BaitArt.BossBait(c, 3)),
            (607, t(4), false, BaitArt.DoughBall),
            (608, t(4), false, c => BaitArt.BossBait(c, 4)),
            (609, t(5), false, BaitArt.SpoonLure),
            (610, t(5), false, c => BaitArt.BossBait(c, 5)),
            (611, t(5), false, BaitArt.GoldenWorm),
            (701, t(1), false, IngredientArt.FishMeat),
            (702, t(2), false, IngredientArt.Caviar),
            (703, t(3), false, IngredientArt.RareMeat),
            (704, t(4), false, IngredientArt.ShellMeat),
            (705, t(5), false, IngredientArt.FishOil),
            (706, Palette.Patron, true, IngredientArt.BossEssence),
            (816, t(1), false, MaterialArt.Pearl),
            (843, t(2), false, MaterialArt.SeaShell),
            (817, t(3), false, MaterialArt.FishEye),
            (803, t(4), false, MaterialArt.FishTail),
            (850, t(5), false, MaterialArt.Diamond),
            (157, t(2), false, MagicArt.LuckStar),
            (158, t(3), false, MagicArt.SpellSphere),
            (159, t(4), false, MagicArt.SpellGem),
            (160, t(5), false, MagicArt.MegaLuckStar),
            (161, t(2), false, c => MagicArt.Potion(c, critical: true, strong: false)),
            (162, t(2), false, c => MagicArt.Potion(c, critical: false, strong: false)),
            (163, t(4), false, c => MagicArt.Potion(c, critical: true, strong: true)),
            (164, t(4), false, c => MagicArt.Potion(c, critical: false, strong: true)),
            (1000, t(1), false, c => ChestArt.Chest(c, 1)),
            (1001, t(2), false, c => ChestArt.Chest(c, 2)),
            (1002, t(3), false, c => ChestArt.Chest(c, 3)),
        ]);
        foreach (int id in FishIds.Concat(BossIds).Concat(RodPartIds).Concat(GoodsIds))
        {
            // Rows added by this loop are seen by later passes, so a number repeated in the lists
            // gets one placeholder at most.
            if (rows.All(r => r.Item1 != id))
            {
                rows.Add((id, Palette.Normal, false, c => PlaceholderArt.Glyph(c, id.ToString(System.Globalization.CultureInfo.InvariantCulture))));
            }
        }
        return [.. rows];
    }
}
