namespace Olta.Game.Persistence;

/// <summary>
/// What a new game starts with: 200000 Pulcoins, three of each spell item and luck star in the inventory, a level-0
/// rod with 100 basic bait (the line with a critical spell, the rod with a flat power spell), an empty workbench.
/// The load without a save and the reset both take it from here.
/// </summary>
public static class NewGame
{
    public const double Pulcoin = 200000;
    public const string PulcoinText = "200000";

    private static readonly int[] InventoryIds = [158, 159, 157];
    private static readonly int[] InventoryCounts = [3, 3, 3];
    private static readonly int[] RodIds = [321, 307, 314, 300, 600];
    private static readonly int[] RodCounts = [1, 1, 1, 1, 100];
    private static readonly int[] RodExp = [2, 2, 2, 2, 0];
    private static readonly int[] RodSpellKinds = [5, 0, 0, 4];
    private static readonly int[] RodSpellAmounts = [12, 0, 0, 50];

    /// <summary>The new-game player data, with lists of their own.</summary>
    public static PlayerDataStore Content() => new()
    {
        envanter = Padded(InventoryIds, SaveKeys.InventorySlots),
        itemmiktar = Padded(InventoryCounts, SaveKeys.InventorySlots),
        eotoexp = Padded([], SaveKeys.InventorySlots),
        sihir = Padded([], SaveKeys.InventorySlots * SaveKeys.SpellsPerSlot),
        sihirmiktar = Padded([], SaveKeys.InventorySlots * SaveKeys.SpellsPerSlot),
        yenvanter = Padded(RodIds, SaveKeys.RodSlots),
        yitemmiktar = Padded(RodCounts, SaveKeys.RodSlots),
        yotoexp = Padded(RodExp, SaveKeys.RodSlots),
        ysihir = Padded(RodSpellKinds, SaveKeys.RodSlots * SaveKeys.SpellsPerSlot),
        ysihirmiktar = Padded(RodSpellAmounts, SaveKeys.RodSlots * SaveKeys.SpellsPerSlot),
        sotoexp = Padded([], 1),
        ssihir = Padded([], SaveKeys.SpellsPerSlot),
        ssihirmiktar = Padded([], SaveKeys.SpellsPerSlot),
        pulcoin = Pulcoin,
    };

    /// <summary>
    /// The texts a reset writes, in the order it writes them. Play time, the tutorial states and the sound setting
    /// are not among them: a reset keeps them.
    /// </summary>
    public static IReadOnlyList<KeyValuePair<string, string>> DefaultSave()
    {
        var c = Content();
        return
        [
            new(SaveKeys.Pulcoin, PulcoinText),
            new(SaveKeys.Itemmik, SaveList.Encode(c.itemmiktar)),
            new(SaveKeys.Yitemmik, SaveList.Encode(c.yitemmiktar)),
            new(SaveKeys.Sitemmik, SaveList.Encode(Padded([], SaveKeys.BenchSlots))),
            new(SaveKeys.EOtoExp, SaveList.Encode(c.eotoexp)),
            new(SaveKeys.YOtoExp, SaveList.Encode(c.yotoexp)),
            new(SaveKeys.SOtoExp, SaveList.Encode(c.sotoexp)),
            new(SaveKeys.Eshrmik, SaveList.Encode(c.sihirmiktar)),
            new(SaveKeys.Yshrmik, SaveList.Encode(c.ysihirmiktar)),
            new(SaveKeys.Sshrmik, SaveList.Encode(c.ssihirmiktar)),
            new(SaveKeys.Envntr, SaveList.Encode(c.envanter)),
            new(SaveKeys.Snvntr, SaveList.Encode(Padded([], SaveKeys.BenchSlots))),
            new(SaveKeys.Ynvntr, SaveList.Encode(c.yenvanter)),
            new(SaveKeys.Esihir, SaveList.Encode(c.sihir)),
            new(SaveKeys.Ysihir, SaveList.Encode(c.ysihir)),
            new(SaveKeys.Ssihir, SaveList.Encode(c.ssihir)),
        ];
    }

    private static List<int> Padded(int[] head, int length)
    {
        var list = new List<int>(length);
        list.AddRange(head);
        while (list.Count < length)
        {
            list.Add(0);
        }
        return list;
    }
}
