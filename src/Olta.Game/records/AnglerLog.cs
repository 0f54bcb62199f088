using Olta.Game.Data;

namespace Olta.Game.Records;

/// <summary>The angler's log: one record for each of the catchable species, in catalogue order, and the figures.</summary>
public sealed class AnglerLog
{
    private readonly Dictionary<int, SpeciesRecord> _byId = new();

    public AnglerLog(IEnumerable<int> speciesIds)
    {
        foreach (int id in speciesIds)
        {
            var record = new SpeciesRecord(id);
            Species.Add(record);
            _byId[id] = record;
        }
    }

    public List<SpeciesRecord> Species { get; } = new();

    public PlayStats Stats { get; } = new();

    /// <summary>The catchable species of a catalogue: the fish of every grade and the bosses, in its order.</summary>
    public static IEnumerable<int> CatchableIds(IEnumerable<Item> catalogue) =>
        catalogue.Where(i => IsCatchable(i.baliktype)).Select(i => i.itemid);

    public static bool IsCatchable(Item.BalikType grade) => grade is >= Item.BalikType.Normal and <= Item.BalikType.Patron;

    public SpeciesRecord? Find(int id) => _byId.GetValueOrDefault(id);

    /// <summary>
    /// One landing of <paramref name="fish"/>: the species record and the figures. Returns whether it was the first
    /// of its species.
    /// </summary>
    public bool Land(Item fish, DateOnly day, float seconds, float bestStroke)
    {
        Stats.CountLanding();
        if (fish.baliktype == Item.BalikType.Patron)
        {
            Stats.Bosses++;
        }
        else if (fish.baliktype is >= Item.BalikType.Normal and <= Item.BalikType.Buyulu)
        {
            Stats.ByGrade[(int)fish.baliktype]++;
        }
        return Find(fish.itemid)?.Land(day, seconds, bestStroke) ?? false;
    }

    /// <summary>The species landed at least once, and of how many, among those that pass <paramref name="filter"/>.</summary>
    public (int Caught, int Of) Share(Func<SpeciesRecord, bool> filter)
    {
        var chosen = Species.Where(filter).ToList();
        return (chosen.Count(s => s.Caught > 0), chosen.Count);
    }
}
