namespace Olta.Game.Data;

/// <summary>
/// The upgrade ladders of the 20 rod-part families: per family, entry 0 holds the base id, entry L (1 to 5) the
/// count and material id(s) of the step from level L to L+1. It sits on the "DataItem" object next to the catalogue.
/// </summary>
public sealed class oltaseviyeitems : GameComponent
{
    // The upgrade materials of tiers 1 to 5 and the count each step from level 1 upwards asks for.
    private static readonly int[] MaterialByTier = [816, 843, 817, 803, 850];
    private static readonly int[] CountByStep = [2, 4, 8, 14, 20];

    public List<List<int>> Makine101 = new();
    public List<List<int>> kamis102 = new();
    public List<List<int>> igne103 = new();
    public List<List<int>> Misine104 = new();
    public List<List<int>> BakirMakine = new();
    public List<List<int>> KarbonKamis = new();
    public List<List<int>> RenkliIgne = new();
    public List<List<int>> NaylonMisina = new();
    public List<List<int>> CikrikMakine = new();
    public List<List<int>> ParcaliKamis = new();
    public List<List<int>> KizilIgne = new();
    public List<List<int>> IpekMisina = new();
    public List<List<int>> MetalMakine = new();
    public List<List<int>> EsnekKamis = new();
    public List<List<int>> YumusakIgne = new();
    public List<List<int>> OrguluMisina = new();
    public List<List<int>> TitanMakine = new();
    public List<List<int>> HafifKamis = new();
    public List<List<int>> TuyluIgne = new();
    public List<List<int>> RenkliBobin = new();

    /// <summary>All 20 ladders in the order of the catalogue's family table.</summary>
    public List<List<List<int>>> hepsi = new();

    public override void Awake()
    {
        Makine101 = Ladder(300, 1);
        kamis102 = Ladder(307, 1);
        igne103 = Ladder(314, 1);
        Misine104 = Ladder(321, 1);
        BakirMakine = Ladder(336, 2);
        KarbonKamis = Ladder(345, 2);
        RenkliIgne = Ladder(354, 2);
        NaylonMisina = Ladder(363, 2);
        CikrikMakine = Ladder(372, 3);
        ParcaliKamis = Ladder(381, 3);
        KizilIgne = Ladder(390, 3);
        IpekMisina = Ladder(399, 3);
        MetalMakine = Ladder(408, 4);
        EsnekKamis = Ladder(417, 4);
        YumusakIgne = Ladder(426, 4);
        OrguluMisina = Ladder(435, 4);
        TitanMakine = Ladder(444, 5);
        HafifKamis = Ladder(453, 5);
        TuyluIgne = Ladder(462, 5);
        RenkliBobin = Ladder(471, 5);
        hepsi =
        [
            Makine101, kamis102, igne103, Misine104,
            BakirMakine, KarbonKamis, RenkliIgne, NaylonMisina,
            CikrikMakine, ParcaliKamis, KizilIgne, IpekMisina,
            MetalMakine, EsnekKamis, YumusakIgne, OrguluMisina,
            TitanMakine, HafifKamis, TuyluIgne, RenkliBobin,
        ];
    }

    /// <summary>The index in <see cref="hepsi"/> of the family of a rod part (its id minus its level), or -1.</summary>
    public int FamilyIndexOf(int itemid, int itemseviye) =>
        hepsi.FindIndex(ladder => ladder[0][0] == itemid - itemseviye);

    /// <summary>The ladder of the family of a rod part, or null when the item belongs to no family.</summary>
    public List<List<int>>? FamilyOf(Item part)
    {
        int index = FamilyIndexOf(part.itemid, part.itemseviye);
        return index < 0 ? null : hepsi[index];
    }

    /// <summary>
    /// What the step from the part's level to the next asks for: the count, then the material id(s). Null for a
    /// level-0 part (that step costs Pulcoins only), for a part at the top level and for anything not a rod part.
    /// </summary>
    public List<int>? NextStepRequirement(Item part)
    {
        var family = FamilyOf(part);
        return family == null || part.itemseviye < 1 || part.itemseviye >= family.Count ? null : family[part.itemseviye];
    }

    private static List<List<int>> Ladder(int baseId, int tier)
    {
        var ladder = new List<List<int>> { new() { baseId } };
        foreach (int count in CountByStep)
        {
            ladder.Add([count, MaterialByTier[tier - 1]]);
        }
        return ladder;
    }
}
