using Olta.Game.Data;
using Olta.Game.Fishing;

namespace Olta.Game.Records;

/// <summary>The hint of an uncaught species: the bait levels whose cast can bring it, read from the fish pools.</summary>
public static class BaitHints
{
    public const int BaitLevels = 5;

    /// <summary>The levels of ordinary bait and of boss bait that can hook <paramref name="speciesId"/>.</summary>
    public static (List<int> Bait, List<int> BossBait) For(baliklar pools, int speciesId) =>
        (Levels(pools, speciesId, bossBait: false), Levels(pools, speciesId, bossBait: true));

    private static List<int> Levels(baliklar pools, int speciesId, bool bossBait)
    {
        var levels = new List<int>();
        for (int level = 1; level <= BaitLevels; level++)
        {
            if (pools.PoolsFor(level, bossBait).Any(pool => pool.Any(fish => fish.itemid == speciesId)))
            {
                levels.Add(level);
            }
        }
        return levels;
    }
}
