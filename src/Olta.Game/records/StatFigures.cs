/*
 * Pairs a name with a getter and a setter for each stored figure, so that code can read or write a
 * PlayStats through one list of doubles. The list is built once, when the class is first used, and
 * holds no player's data: the caller passes the PlayStats to each delegate. Setters assign
 * directly, bypassing the counting methods, so figures can be set in any order.
 */
namespace Olta.Game.Records;

/// <summary>The stored figures of <see cref="PlayStats"/> by name: the log's keys and the dump's names.</summary>
public static class StatFigures
{
    public sealed record Figure(string Name, Func<PlayStats, double> Get, Action<PlayStats, double> Set);

    public static IReadOnlyList<Figure> Stored { get; } = Build();

    private static List<Figure> Build()
    {
        // The flag travels as 1 or 0, and any value above 0 reads back as true.
        var list = new List<Figure>
        {
            Count("casts", s => s.Casts, (s, v) => s.Casts = v),
            Count("landed", s => s.Landed, (s, v) => s.Landed = v),
            Count("lost", s => s.Lost, (s, v) => s.Lost = v),
            Count("bosses", s => s.Bosses, (s, v) => s.Bosses = v),
            Count("criticals", s => s.Criticals, (s, v) => s.Criticals = v),
            Count("strokesWithPull", s => s.StrokesWithPull, (s, v) => s.StrokesWithPull = v),
            Count("longestRun", s => s.LongestRun, (s, v) => s.LongestRun = v),
            Count("currentRun", s => s.CurrentRun, (s, v) => s.CurrentRun = v),
            new("pulcoinsEarned", s => s.PulcoinsEarned, (s, v) => s.PulcoinsEarned = v),
            new("pulcoinsSpent", s => s.PulcoinsSpent, (s, v) => s.PulcoinsSpent = v),
            Count("openings", s => s.Openings, (s, v) => s.Openings = v),
            Count("baitBrewed", s => s.BaitBrewed, (s, v) => s.BaitBrewed = v),
            Count("gifts", s => s.Gifts, (s, v) => s.Gifts = v),
            new("relaxedFight", s => s.RelaxedFight ? 1 : 0, (s, v) => s.RelaxedFight = v > 0),
        };
        for (int g = 0; g < PlayStats.Grades; g++)
        {
            // The lambdas run after the loop and would share g, by then 5 and out of range; the
            // copy keeps each one's own index.
            int i = g;
            list.Add(Count("byGrade." + i, s => s.ByGrade[i], (s, v) => s.ByGrade[i] = v));
        }
        for (int l = 0; l < PlayStats.UpgradeLevels; l++)
        {
            int i = l;
            list.Add(Count("upgradesTried." + i, s => s.UpgradesTried[i], (s, v) => s.UpgradesTried[i] = v));
            list.Add(Count("upgradesWon." + i, s => s.UpgradesWon[i], (s, v) => s.UpgradesWon[i] = v));
        }
        return list;
    }

    /// <summary>
    /// Adapts a long figure to double; the cast back drops any fraction, so 3.9 is stored as 3.
    /// </summary>
    private static Figure Count(string name, Func<PlayStats, long> get, Action<PlayStats, long> set) =>
        new(name, s => get(s), (s, v) => set(s, (long)v));
}
