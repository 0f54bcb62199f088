/*
 * Condenses the traces of a run into one set of figures. Build lines the players' samples up by
 * index for the course over time, subtracts running totals to get the landings of each hour, and
 * pools the upgrade attempts of all players. Of and Quantile turn a list of values into a spread,
 * and MilestoneOf applies them to the players who got there. Build needs at least one trace, and
 * at least one sample in each.
 */
namespace Olta.Game.Simulation;

/// <summary>
/// The figures of a balance run, gathered over its players: the state over time (median and spread), landings per
/// hour by grade, the time to the milestones, upgrade chances seen against the rules' chances, bait spent and brewed.
/// </summary>
public sealed class BalanceReport
{
    /// <summary>The grades in the order of the landing counts: the five fish grades, then the bosses.</summary>
    public static readonly string[] Grades = ["Normal", "Degerli", "Nadir", "Mucizevi", "Buyulu", "Patron"];

    public sealed record Spread(double Min, double Low, double Median, double High, double Max);

    public sealed record TimePoint(double Hours, Spread Pulcoins, Spread RodPower);

    /// <summary>
    /// Reached counts the players who got there, and Hours covers them alone; it is null when there
    /// were none.
    /// </summary>
    public sealed record Milestone(string Name, int Reached, Spread? Hours);

    public sealed record UpgradeLevel(int Level, long Tried, long Won, double? SeenChance, double RulesChance);

    /// <summary>
    /// BaitSpent is filled with the number of casts, one bait for each. Many neighbours share a
    /// type, so swapped arguments would still compile.
    /// </summary>
    public sealed record PlayerSummary(int Seed, long Casts, long Landed, long Lost, long Openings, long BaitSpent,
        long BaitBrewed, double PulcoinsEarned, double PulcoinsSpent, double FinalPulcoins, int FinalRodPower);

    public double Hours { get; init; }
    public int Players { get; init; }
    public string Strategy { get; init; } = "";
    public int Seed { get; init; }
    public List<TimePoint> OverTime { get; init; } = new();

    /// <summary>Per hour of play, the median over the players of the landings of each grade (see <see cref="Grades"/>).</summary>
    public List<double[]> LandingsPerHour { get; init; } = new();

    public List<Milestone> Milestones { get; init; } = new();
    public List<UpgradeLevel> Upgrades { get; init; } = new();
    public List<PlayerSummary> PerPlayer { get; init; } = new();

    public static BalanceReport Build(IReadOnlyList<PlayerTrace> traces, double hours, BalanceStrategy strategy, int seed,
        IReadOnlyList<int> rulesChances)
    {
        // The shortest trace sets the length, so that index i exists for every player.
        int points = traces.Min(t => t.Samples.Count);
        var overTime = new List<TimePoint>();
        for (int i = 0; i < points; i++)
        {
            // The time is read from the first player and stands for all, as samples of the same
            // index are taken at about the same moment.
            overTime.Add(new TimePoint(Math.Round(traces[0].Samples[i].Seconds / 3600, 4),
                Of(traces.Select(t => t.Samples[i].Pulcoins)),
                Of(traces.Select(t => (double)t.Samples[i].RodPower))));
        }
        var perHour = new List<double[]>();
        // A part of an hour gets a row too: 1.5 hours give two rows, the second with the landings
        // of the last half hour.
        for (int h = 1; h <= (int)Math.Ceiling(hours); h++)
        {
            int hour = h;
            // The counts run on from the start, so an hour is a difference: 40 after one hour and
            // 95 after two make 55 for the second. Medians are taken for each grade apart, so a
            // row need not match any single player. At allows one second past the mark for samples
            // taken slightly late.
            perHour.Add(Enumerable.Range(0, Grades.Length)
                .Select(g => Of(traces.Select(t => (double)(At(t, hour * 3600).LandedByGrade[g] - At(t, (hour - 1) * 3600).LandedByGrade[g]))).Median)
                .ToArray());
        }
        var milestones = new List<Milestone> { MilestoneOf("firstBoss", traces.Select(t => t.FirstBossSeconds)) };
        for (int l = 0; l < 5; l++)
        {
            int level = l;
            milestones.Add(MilestoneOf("partLevel" + (l + 1), traces.Select(t => t.PartLevelSeconds[level])));
        }
        var upgrades = new List<UpgradeLevel>();
        for (int l = 0; l < rulesChances.Count; l++)
        {
            int level = l;
            // Arrays shorter than the list of chances count as zero attempts at the missing
            // levels.
            long tried = traces.Sum(t => t.UpgradesTried.ElementAtOrDefault(level));
            long won = traces.Sum(t => t.UpgradesWon.ElementAtOrDefault(level));
            // The chance comes from the pooled attempts, so players who tried more weigh more: 3
            // won of 8 give 37.5. Without attempts it is null, which keeps it apart from a true 0.
            upgrades.Add(new UpgradeLevel(l, tried, won, tried == 0 ? null : Math.Round(100.0 * won / tried, 2), rulesChances[l]));
        }
        return new BalanceReport
        {
            Hours = hours,
            Players = traces.Count,
            Strategy = strategy.ToString().ToLowerInvariant(),
            Seed = seed,
            OverTime = overTime,
            LandingsPerHour = perHour,
            Milestones = milestones,
            Upgrades = upgrades,
            PerPlayer = traces.Select(t => new PlayerSummary(t.Seed, t.Casts, t.Landed, t.Lost, t.Openings, t.Casts,
                t.BaitBrewed, t.PulcoinsEarned, t.PulcoinsSpent, t.Samples[^1].Pulcoins, t.Samples[^1].RodPower)).ToList(),
        };
    }

    // The last sample taken at or before the moment.
    private static PlayerTrace.Sample At(PlayerTrace t, double seconds) =>
        t.Samples.LastOrDefault(s => s.Seconds <= seconds + 1) ?? t.Samples[0];

    private static Milestone MilestoneOf(string name, IEnumerable<double?> seconds)
    {
        // Seconds become hours here, and players who never got there drop out before the spread is
        // taken.
        var reached = seconds.Where(s => s != null).Select(s => s!.Value / 3600).ToList();
        return new Milestone(name, reached.Count, reached.Count == 0 ? null : Of(reached));
    }

    /// <summary>Minimum, lower quartile, median, upper quartile and maximum.</summary>
    public static Spread Of(IEnumerable<double> values)
    {
        // Sorted because Quantile and both ends rely on the order; an empty input would fail at
        // v[0].
        var v = values.OrderBy(x => x).ToArray();
        return new Spread(R(v[0]), R(Quantile(v, 0.25)), R(Quantile(v, 0.5)), R(Quantile(v, 0.75)), R(v[^1]));
    }

    private static double Quantile(double[] sorted, double q)
    {
        // The position may fall between two values and is then interpolated. For 10, 20, 30, 40
        // and q 0.25 it is 0.75, which gives 17.5. The cap on hi covers a single value and q 1.
        double pos = q * (sorted.Length - 1);
        int lo = (int)Math.Floor(pos);
        int hi = Math.Min(lo + 1, sorted.Length - 1);
        return sorted[lo] + (sorted[hi] - sorted[lo]) * (pos - lo);
    }

    private static double R(double x) => Math.Round(x, 4);
}
