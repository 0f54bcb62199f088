/*
 * Turns fixed tables of fish, bosses, goods and rod families into the list of Item records that
 * DataItem keeps and searches by id. Build runs through the tables in a set order, resolves names
 * and descriptions through the text callback, and hands each entry to Catch, RodPart or Good,
 * which map it onto the long Item constructor. A last pass clears icons that have no image.
 * Because DataItem.Find returns the first match, ids must stay unique across all tables, including
 * the base id + level range of each rod family. Nothing here is kept between calls, so every Build
 * yields new records.
 */
using static Olta.Game.Data.Item;

namespace Olta.Game.Data;

/// <summary>The rows of the item catalogue, in their fixed order.</summary>
public static class ItemCatalogue
{
    /// <summary>
    /// These four limits end up in itemdepomiktar; the rows themselves start with a count of 1,
    /// apart from the leading id 0 row.
    /// </summary>
    private const int FishStack = 100;
    private const int BossStack = 5;
    private const int GoodsStack = 100;
    private const int RodPartStack = 1;

    /// <summary>
    /// Serves ordinary fish and bosses alike. Power becomes itemgucu and Defence becomes savunma;
    /// Id doubles as the icon number, so a new species needs an image named by its id.
    /// </summary>
    private sealed record Fish(int Id, string NameKey, BalikType Grade, int Level, int Power, int Value, int Defence);

    /// <summary>
    /// Has no power field because Good writes 0 for it. Kind becomes itemtype and Slot becomes
    /// oltaitemtype; Grade stays Bos unless a row names one, as the chests do.
    /// </summary>
    private sealed record Goods(int Id, string NameKey, string InfoKey, ItemType Kind, OltaItemType Slot, int Level,
        int Value, int Defence, BalikType Grade = BalikType.Bos);

    /// <summary>
    /// Four species per grade, with the level rising alongside: ids 1 to 4 are Normal at level 1,
    /// ids 17 to 20 Buyulu at level 5. Row order matters, since Catchables and CatchableIds expose
    /// it.
    /// </summary>
    private static readonly Fish[] Fishes =
    [
        new(1, "altnblk", BalikType.Normal, 1, 3500, 3000, 60),
        new(2, "morinablk", BalikType.Normal, 1, 4500, 4000, 80),
        new(3, "kalmrblk", BalikType.Normal, 1, 6000, 4500, 100),
        new(4, "levrkblk", BalikType.Normal, 1, 7000, 6000, 100),
        new(5, "horzblk", BalikType.Degerli, 2, 12000, 8000, 150),
        new(6, "kamflblk", BalikType.Degerli, 2, 12000, 10000, 150),
        new(7, "marlnblk", BalikType.Degerli, 2, 14000, 12000, 170),
        new(8, "yengcblk", BalikType.Degerli, 2, 14000, 14000, 170),
        new(9, "orknsblk", BalikType.Nadir, 3, 23000, 20000, 360),
        new(10, "palmtblk", BalikType.Nadir, 3, 25000, 20000, 360),
        new(11, "parztblk", BalikType.Nadir, 3, 27000, 24000, 400),
        new(12, "murnblk", BalikType.Nadir, 3, 29000, 26000, 400),
        new(13, "anbsblk", BalikType.Mucizevi, 4, 46000, 40000, 580),
        new(14, "ahtpblk", BalikType.Mucizevi, 4, 48000, 40000, 580),
        new(15, "gunsblk", BalikType.Mucizevi, 4, 51000, 46000, 620),
        new(16, "kapkblk", BalikType.Mucizevi, 4, 64000, 50000, 620),
        new(17, "melnblk", BalikType.Buyulu, 5, 92000, 75000, 730),
        new(18, "tropkblk", BalikType.Buyulu, 5, 97000, 75000, 730),
        new(19, "tarpnblk", BalikType.Buyulu, 5, 102000, 80000, 780),
        new(20, "kediblk", BalikType.Buyulu, 5, 110000, 85000, 780),
    ];

    /// <summary>
    /// One boss per level 1 to 5, all graded Patron, so only the level tells their ranks apart.
    /// Kept apart from the fish because they take another description and a smaller stack limit.
    /// </summary>
    private static readonly Fish[] Bosses =
    [
        new(201, "kuckboss", BalikType.Patron, 1, 14000, 40000, 150),
        new(202, "degrlboss", BalikType.Patron, 2, 29000, 60000, 400),
        new(203, "nadrboss", BalikType.Patron, 3, 60000, 100000, 620),
        new(204, "muczvboss", BalikType.Patron, 4, 100000, 150000, 780),
        new(205, "buylboss", BalikType.Patron, 5, 130000, 200000, 900),
    ];

    // Bait (there is no id 605), bait ingredients, upgrade materials, enhancement and spell items, potions and the
    // Pulcoin chests, which are the only goods with a catch grade of their own.
    private static readonly Goods[] AllGoods =
    [
        new(600, "kyem", "kyembilg", ItemType.Yem, OltaItemType.Yem, 1, 20, 0),
        new(601, "degblkyem", "yembilg", ItemType.Yem, OltaItemType.Yem, 2, 2000, 0),
        new(602, "kbossyem", "bossyembilg", ItemType.BossYemi, OltaItemType.Yem, 1, 10, 0),
        new(603, "degbossyem", "bossyembilg", ItemType.BossYemi, OltaItemType.Yem, 2, 10, 0),
        new(604, "nadrblkyem", "yembilg", ItemType.Yem, OltaItemType.Yem, 3, 4000, 0),
        new(606, "nadrbossyem", "bossyembilg", ItemType.BossYemi, OltaItemType.Yem, 3, 10, 0),
        new(607, "mucblkyem", "yembilg", ItemType.Yem, OltaItemType.Yem, 4, 6000, 0),
        new(608, "mucbossyem", "bossyembilg", ItemType.BossYemi, OltaItemType.Yem, 4, 10, 0),
        new(609, "buyblkyem", "yembilg", ItemType.Yem, OltaItemType.Yem, 5, 10000, 0),
        new(610, "buybossyem", "buybossyembilg", ItemType.BossYemi, OltaItemType.Yem, 5, 10, 0),
        new(611, "buyblkyema", "byembilg", ItemType.Yem, OltaItemType.Yem, 5, 12000, 0),
        new(701, "kckblket", "kcketbilg", ItemType.YemYapma, OltaItemType.Bos, 1, 800, 0),
        new(702, "havyr", "havyrbilg", ItemType.YemYapma, OltaItemType.Bos, 2, 1300, 0),
        new(703, "nadrblket", "nadretbilg", ItemType.YemYapma, OltaItemType.Bos, 3, 2500, 0),
        new(704, "dnzkbket", "kbketbilg", ItemType.YemYapma, OltaItemType.Bos, 4, 4000, 0),
        new(705, "blkyag", "blkyagbilg", ItemType.YemYapma, OltaItemType.Bos, 5, 6000, 0),
        new(706, "bossymoz", "ymozbilg", ItemType.YemYapma, OltaItemType.Bos, 99, 10000, 0),
        new(816, "incitns", "yukslbilg", ItemType.Malzeme, OltaItemType.Bos, 1, 1600, 0),
        new(843, "dnzkbg", "yukslbilg", ItemType.Malzeme, OltaItemType.Bos, 2, 3200, 0),
        new(817, "blkgoz", "yukslbilg", ItemType.Malzeme, OltaItemType.Bos, 3, 5000, 0),
        new(803, "blkkyrk", "yukslbilg", ItemType.Malzeme, OltaItemType.Bos, 4, 7000, 0),
        new(850, "elmsmad", "yukslbilg", ItemType.Malzeme, OltaItemType.Bos, 5, 9000, 0),
        new(157, "sansyldz", "sansylbilg", ItemType.Arttırma, OltaItemType.Bos, 1, 800, 0),
        new(158, "shrkurs", "kurebilg", ItemType.Sihir, OltaItemType.Bos, 2, 800, 0),
        new(159, "shrplrn", "plrnbilg", ItemType.Sihir, OltaItemType.Bos, 1, 800, 0),
        new(160, "megasnsyld", "sansylbilg", ItemType.Arttırma, OltaItemType.Bos, 2, 800, 0),
        new(161, "minkrtiks", "minkrbilg", ItemType.Iksir, OltaItemType.Bos, 1, 800, 10),
        new(162, "minyokiks", "minykbilg", ItemType.Iksir, OltaItemType.Bos, 2, 800, 10),
        new(163, "etkrtiks", "etkrbilg", ItemType.Iksir, OltaItemType.Bos, 1, 800, 20),
        new(164, "etyokiks", "etyokbilg", ItemType.Iksir, OltaItemType.Bos, 2, 800, 20),
        new(1000, "kckpulcoinsnd", "pulcoinsndbilg", ItemType.Balik, OltaItemType.Bos, 1, 20000, 0, BalikType.PulcoinSandigi),
        new(1001, "degpulcoinsnd", "pulcoinsndbilg", ItemType.Balik, OltaItemType.Bos, 2, 40000, 0, BalikType.PulcoinSandigi),
        new(1002, "nadpulcoinsnd", "pulcoinsndbilg", ItemType.Balik, OltaItemType.Bos, 3, 80000, 0, BalikType.PulcoinSandigi),
    ];

    /// <summary>The language keys the catalogue looks up: every name and description key.</summary>
    /// <summary>The ids of everything that can be hooked, in catalogue order: the 20 fish, then the 5 bosses.</summary>
    public static IEnumerable<int> CatchableIds => Catchables.Select(c => c.Id);

    /// <summary>The catchable species with their grades, in catalogue order; a catch's icon number is its id.</summary>
    public static IEnumerable<(int Id, BalikType Grade)> Catchables => Fishes.Concat(Bosses).Select(f => (f.Id, f.Grade));

    /// <summary>
    /// Must mirror the lookups in Build: a new text key used there has to be added here too.
    /// Distinct is needed because descriptions are shared; "yukslbilg", for example, serves all
    /// five upgrade materials.
    /// </summary>
    public static IEnumerable<string> TextKeys =>
        Fishes.Select(f => f.NameKey).Append("blkbilgi")
            .Concat(Bosses.Select(b => b.NameKey)).Append("bossbilgi")
            .Concat(RodFamilies.All.Select(f => f.NameKey))
            .Concat(AllGoods.SelectMany(g => new[] { g.NameKey, g.InfoKey }))
            .Distinct();

    /// <param name="text">Looks a language key up.</param>
    /// <param name="hasImage">Whether an image of a name exists; rows whose icon is missing get no icon.</param>
    public static List<Item> Build(Func<string, string> text, Func<string, bool> hasImage)
    {
        // The capacity is the exact row count, which avoids regrowing: 1 blank + 20 fish + 5
        // bosses + 20 level-0 parts + 33 goods + 120 higher-level parts = 199. It is only a size
        // hint, so a changed table still works. The blank row holds id 0, so a search for id 0
        // finds it instead of returning null.
        var rows = new List<Item>(199)
        {
            new("", "", 0, 0, 0, BalikType.Bos, 0, ItemType.Bos, OltaItemType.Bos,
                Item.Sihirler.Bos, 0, Item.Sihirler.Bos, 0, Item.Sihirler.Bos, 0, 0, 0, 0, 0, 0),
        };
        // Looked up once and shared by all fish rows, as is the boss text below; goods carry an
        // info key per row instead.
        string fishInfo = text("blkbilgi");
        rows.AddRange(Fishes.Select(f => Catch(f, text(f.NameKey), fishInfo, FishStack)));
        string bossInfo = text("bossbilgi");
        rows.AddRange(Bosses.Select(b => Catch(b, text(b.NameKey), bossInfo, BossStack)));
        // Only the level-0 parts go here, ahead of the goods; levels 1 to 6 follow after them.
        // Family 300 thus has its base part at index 26 and ids 301 to 306 at indexes 79 to 84.
        rows.AddRange(RodFamilies.All.Select(f => RodPart(f, 0, text(f.NameKey))));
        rows.AddRange(AllGoods.Select(g => Good(g, text(g.NameKey), text(g.InfoKey))));
        foreach (var family in RodFamilies.All)
        {
            string name = text(family.NameKey);
            // Starts at 1 because level 0 is already in the list, and includes TopLevel, so every
            // family needs seven entries in Powers and Values or the indexing throws.
            for (int level = 1; level <= RodFamilies.TopLevel; level++)
            {
                // For family 417 at level 6 this gives id 423, power 1100, value 1300000 and
                // savunma 4, while the icon number remains 417.
                rows.Add(RodPart(family, level, name));
            }
        }
        // Runs after all rows are in, so one check covers every kind. The constructor always
        // derives an icon name from the icon number, whether or not such an image exists.
        foreach (var row in rows)
        {
            if (row.itemicon != null && !hasImage(row.itemicon))
            {
                // A null icon survives later copying, because CopyWithCount assigns the row's icon
                // over the one its constructor derives.
                row.itemicon = null;
            }
        }
        return rows;
    }

    /// <summary>
    /// The id is passed twice: as itemid and, near the end, as itemdenge, from which the
    /// constructor makes the icon name. Fish 5 gets icon "5", power 12000, value 8000 and savunma
    /// 150.
    /// </summary>
    private static Item Catch(Fish f, string name, string info, int stack) =>
        new(name, info, f.Id, 1, stack, f.Grade, f.Level, ItemType.Balik, OltaItemType.Bos,
            Item.Sihirler.Bos, 0, Item.Sihirler.Bos, 0, Item.Sihirler.Bos, 0, f.Power, 0, f.Id, f.Value, f.Defence);

    // Every level shares the family's name and icon; the Turkish family name stands in for the description.
    private static Item RodPart(RodFamily family, int level, string name) =>
        new(name, family.FamilyName, family.BaseId + level, 1, RodPartStack, BalikType.Bos, level, ItemType.OltaItems,
            family.Slot, Item.Sihirler.Bos, 0, Item.Sihirler.Bos, 0, Item.Sihirler.Bos, 0, family.Powers[level], 0,
            family.BaseId, family.Values[level], family.Tier);

    /// <summary>
    /// The two zeros before the second g.Id are power and itemotoexp. Most arguments are plain
    /// ints, so a swapped pair would compile unnoticed; potion 161 should come out with value 800
    /// and savunma 10.
    /// </summary>
    private static Item Good(Goods g, string name, string info) =>
        new(name, info, g.Id, 1, GoodsStack, g.Grade, g.Level, g.Kind, g.Slot,
            Item.Sihirler.Bos, 0, Item.Sihirler.Bos, 0, Item.Sihirler.Bos, 0, 0, 0, g.Id, g.Value, g.Defence);
}
