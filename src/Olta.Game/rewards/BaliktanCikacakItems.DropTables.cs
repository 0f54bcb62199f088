namespace Olta.Game.Rewards;

/// <summary>What a catch can yield, by grade and by boss level (catalogue ids; the position in a list matters).</summary>
public sealed partial class BaliktanCikacakItems
{
    // Ordinary fish. Entry 0 of a common list is the grade's boss bait, the rest its upgrade material.
    public List<int> ortakkücük = [602, 816, 816, 816, 816, 816];
    public List<int> ortakdegerli = [603, 843, 843, 843, 843, 843];
    public List<int> ortaknadir = [606, 817, 817, 817, 817, 817];
    public List<int> ortakmucize = [608, 803, 803, 803, 803, 803];
    public List<int> ortakbuyulu = [610, 850, 850, 850, 850, 850];

    public List<int> oltanormal = [300, 301, 307, 308, 314, 315, 321, 322];
    public List<int> oltadegerli = [336, 345, 315, 316, 322, 323, 337, 346, 337, 346, 355, 355, 364, 364];
    public List<int> oltanadir = [372, 381, 354, 355, 363, 364, 373, 382, 373, 382, 391, 391, 400, 400];
    public List<int> oltamucize = [408, 417, 390, 391, 399, 400, 409, 418, 409, 418, 427, 427, 436, 436];
    public List<int> oltabuyulu = [444, 453, 426, 427, 435, 436, 445, 454, 445, 454, 463, 463, 472, 472];

    public List<int> yemyapma1 = [701, 701, 701, 701, 702];
    public List<int> yemyapma2 = [702, 702, 601, 702, 702];
    public List<int> yemyapma3 = [703, 703, 604, 703, 703];
    public List<int> yemyapma4 = [704, 704, 607, 704, 704];
    public List<int> yemyapma5 = [705, 705, 609, 705, 705];

    // Bosses. The top boss's rod list starts with six entries that its draw from index 6 never reaches.
    public List<int> oltabuyuluust = [0, 0, 0, 0, 0, 0, 446, 455, 446, 455, 464, 464, 473, 473];

    // Entry 0 a Pulcoin chest, entry 1 a material, entries 2 and 3 the bait ingredient of the level.
    public List<int> bossdrp1 = [1000, 816, 701, 701];
    public List<int> bossdrp2 = [1001, 843, 702, 702];
    public List<int> bossdrp3 = [1001, 817, 703, 703];
    public List<int> bossdrp4 = [1002, 803, 704, 704];
    public List<int> bossdrp5 = [1002, 850, 705, 705];

    public List<int> bossiksvs1 = [602];
    public List<int> bossiksvs2 = [161, 162];
    public List<int> bossiksvs3 = [161, 162];
    public List<int> bossiksvs4 = [161, 162, 163, 163, 164, 164];
    public List<int> bossiksvs5 = [163, 164];

    public List<int> sihirli1 = [157, 157, 157, 157, 157, 158, 602, 602];
    public List<int> sihirli2 = [157, 157, 158, 158, 158, 158, 159, 159];
    public List<int> sihirli3 = [157, 158, 158, 158, 159, 159, 159, 159];
    public List<int> sihirli4 = [157, 160, 158, 159, 159, 159, 159, 159];
    public List<int> sihirli5 = [160, 160, 160, 159, 159, 159, 159, 159];

    /// <summary>The per-level boss lists, gathered at creation, indexed by <see cref="bosslvl"/>.</summary>
    public List<List<int>> oltalar = new();
    public List<List<int>> bossdrop = new();
    public List<List<int>> bossdrop2 = new();
    public List<List<int>> sihirli = new();

    /// <summary>Multipliers of a Pulcoin chest's price.</summary>
    public List<float> pulcoinoran = [1f, 1.5f, 2f];

    private void GatherBossLists()
    {
        oltalar = [oltadegerli, oltanadir, oltamucize, oltabuyulu, oltabuyuluust];
        bossdrop = [bossdrp1, bossdrp2, bossdrp3, bossdrp4, bossdrp5];
        bossdrop2 = [bossiksvs1, bossiksvs2, bossiksvs3, bossiksvs4, bossiksvs5];
        sihirli = [sihirli1, sihirli2, sihirli3, sihirli4, sihirli5];
    }
}
