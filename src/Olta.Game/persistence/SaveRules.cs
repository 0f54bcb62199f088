using Olta.Game.Data;
using Olta.Game.Workbench;

namespace Olta.Game.Persistence;

/// <summary>
/// What a stored slot may hold, judged against the item catalogue: a known id, a count from 1 to the item's limit,
/// experience within what its level can collect, spells of a known kind with an amount the draws can give.
/// </summary>
public static class SaveRules
{
    /// <summary>The largest amount a spell draw gives (the power spell's 70).</summary>
    public const int LargestSpellAmount = 70;

    /// <summary>The largest balance kept exactly: every whole and half Pulcoin below it is a number of its own.</summary>
    public const double LargestPulcoin = 1L << 52;

    private static readonly Lazy<Dictionary<int, Item>> Catalogue = new(() =>
        ItemCatalogue.Build(key => key, _ => false).Where(i => i.itemid != 0)
            .GroupBy(i => i.itemid).ToDictionary(g => g.Key, g => g.First()));

    /// <summary>The catalogue row of <paramref name="id"/>, or null when no item has that id.</summary>
    public static Item? Find(int id) => Catalogue.Value.GetValueOrDefault(id);

    /// <summary>
    /// The most experience a record of this item may carry: a rod part below the top level up to what its next level
    /// needs (a level-up may wait for room), nothing for anything else.
    /// </summary>
    public static int LargestExperience(Item row)
    {
        if (row.itemtype != Item.ItemType.OltaItems || row.itemseviye < 0 || row.itemseviye > RodFamilies.TopLevel)
        {
            return 0;
        }
        int level = Math.Min(row.itemseviye, RodFamilies.TopLevel - 1);
        return (int)Sihirler.ExperienceNeed(level, row.savunma);
    }

    /// <summary>Whether one bound spell is readable: a known kind; none with amount 0, or a kind with a drawn amount.</summary>
    public static bool SpellFits(Item row, int kind, int amount)
    {
        if (kind == (int)Item.Sihirler.Bos)
        {
            return amount == 0;
        }
        return row.itemtype == Item.ItemType.OltaItems && Enum.IsDefined((Item.Sihirler)kind)
            && amount >= 1 && amount <= LargestSpellAmount;
    }

    /// <summary>Whether a stored balance can be a balance: a number from 0 to <see cref="LargestPulcoin"/>.</summary>
    public static bool PulcoinFits(double value) => double.IsFinite(value) && value >= 0 && value <= LargestPulcoin;

    /// <summary>Whether a stored tutorial state is one the tutorial knows: 0 (not done) or 1 (done).</summary>
    public static bool TutorialStateFits(int value) => value is 0 or 1;
}
