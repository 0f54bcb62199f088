using Olta.Engine.Hosting;
using Olta.Game.Data;
using Olta.Game.Inventory;
using Olta.Game.Workbench;

namespace Olta.Game.Diagnostics;

/// <summary>
/// Everything the player owns on the fishing screen at one moment: the records of the inventory, the rod and the
/// workbench, the one in hand, one up for sale, those waiting in the holding list, and the Pulcoins.
/// </summary>
public sealed class Holdings
{
    private readonly List<Item> _live;

    private Holdings(List<(string Place, Item Record)> live, double pulcoin)
    {
        _live = live.ConvertAll(p => p.Record);
        // Copies: the records in play change after this moment, what was owned then does not.
        Records = live.ConvertAll(p => (p.Place, p.Record.CopyWithCount(p.Record.itemmiktar)));
        Pulcoin = pulcoin;
    }

    /// <summary>Each owned record, as it was, with the place it lay in ("inventory 12", "rod 3", "hand", ...).</summary>
    public IReadOnlyList<(string Place, Item Record)> Records { get; }

    public double Pulcoin { get; }

    public static Holdings Of(HeadlessHost host)
    {
        var inventory = host.Get<Envanter>("Envanter");
        var side = host.Get<YanPanel>("YanPanel");
        var bench = host.Get<Sandik>("Sandik");
        var records = new List<(string, Item)>();
        for (int i = 0; i < inventory.items.Count; i++)
        {
            records.Add(("inventory " + i, inventory.items[i]));
        }
        for (int i = 0; i < side.OltaItem.Count; i++)
        {
            records.Add(("rod " + i, side.OltaItem[i]));
        }
        records.Add(("bench main", bench.SandikItem[0]));
        records.Add(("bench enhancement", bench.ArttirmaItem[0]));
        records.Add(("bench bait", bench.YemItem[0]));
        bool InSlot(Item r) => records.Exists(p => ReferenceEquals(p.Item2, r));
        if (host.Get<TasimaSlotu>("TasimaSlotu").Carried is { HasName: true } carried && !InSlot(carried))
        {
            records.Add(("hand", carried));
        }
        if (inventory.SatAlItem is { HasName: true } sold && !inventory.markettenalınıyor && !InSlot(sold))
        {
            records.Add(("sale", sold));
        }
        foreach (var waiting in inventory.HeldOver)
        {
            records.Add(("holding list", waiting));
        }
        records.RemoveAll(p => !p.Item2.HasName);
        return new Holdings(records, inventory.Pulcoin);
    }

    /// <summary>Where the records of item <paramref name="id"/> lie, with their counts ("inventory 4 x50, hand x3").</summary>
    public string Where(int id) =>
        string.Join(", ", Records.Where(p => p.Record.itemid == id).Select(p => p.Place + " x" + p.Record.itemmiktar));

    /// <summary>Total count by item id.</summary>
    public SortedDictionary<int, long> Totals()
    {
        var totals = new SortedDictionary<int, long>();
        foreach (var (_, r) in Records)
        {
            totals[r.itemid] = totals.GetValueOrDefault(r.itemid) + r.itemmiktar;
        }
        return totals;
    }

    /// <summary>The rod parts with what they carry (id, experience, spells), in a fixed order.</summary>
    public List<string> RodParts() =>
        [.. Records.Select(p => p.Record).Where(r => r.itemtype == Item.ItemType.OltaItems)
            .Select(r => $"{r.itemid}/{r.itemotoexp}/{(int)r.sihir1}:{r.sihirmiktar1}/{(int)r.sihir2}:{r.sihirmiktar2}/{(int)r.sihir3}:{r.sihirmiktar3}")
            .Order(StringComparer.Ordinal)];

    /// <summary>What breaks the rules of a count and a place: the first such finding, or null.</summary>
    public string? Broken()
    {
        if (!double.IsFinite(Pulcoin) || Pulcoin < 0)
        {
            return $"Pulcoins at {Pulcoin}";
        }
        foreach (var (place, r) in Records)
        {
            if (r.itemmiktar < 1 || r.itemmiktar > r.itemdepomiktar)
            {
                return $"{place}: item {r.itemid} counts {r.itemmiktar} (limit {r.itemdepomiktar})";
            }
        }
        for (int i = 0; i < Records.Count; i++)
        {
            for (int j = i + 1; j < Records.Count; j++)
            {
                if (ReferenceEquals(_live[i], _live[j]))
                {
                    return $"item {Records[i].Record.itemid} lies in {Records[i].Place} and in {Records[j].Place}";
                }
            }
        }
        return null;
    }

    /// <summary>How this differs from <paramref name="before"/> in items and Pulcoins, or null when it does not.</summary>
    public string? DiffersFrom(Holdings before)
    {
        var (a, b) = (before.Totals(), Totals());
        foreach (int id in a.Keys.Union(b.Keys))
        {
            if (a.GetValueOrDefault(id) != b.GetValueOrDefault(id))
            {
                return $"item {id}: {a.GetValueOrDefault(id)} before, {b.GetValueOrDefault(id)} after";
            }
        }
        if (!before.RodParts().SequenceEqual(RodParts()))
        {
            return "rod parts: " + string.Join(" ", before.RodParts()) + " before, " + string.Join(" ", RodParts()) + " after";
        }
        return before.Pulcoin == Pulcoin ? null : $"Pulcoins: {before.Pulcoin} before, {Pulcoin} after";
    }
}
