namespace Olta.Game.Simulation;

/// <summary>Plays new games side by side, one bot each, every player with a seed of its own drawn from the run's seed.</summary>
public static class BalanceSimulation
{
    /// <summary>The seed of player <paramref name="index"/> of a run.</summary>
    public static int PlayerSeed(int runSeed, int index) => unchecked(runSeed * 7919 + index * 104729 + 17);

    /// <summary>
    /// Plays <paramref name="players"/> games of <paramref name="hours"/> of game time; <paramref name="progress"/>
    /// hears the share done over all players (from any thread).
    /// </summary>
    public static List<PlayerTrace> Run(double hours, int players, BalanceStrategy strategy, int seed,
        Action<double>? progress = null)
    {
        var traces = new PlayerTrace[players];
        var done = new double[players];
        var gate = new object();
        Parallel.For(0, players, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, i =>
        {
            var bot = new BalanceBot(PlayerSeed(seed, i), strategy);
            traces[i] = bot.Play(hours * 3600, share =>
            {
                lock (gate)
                {
                    done[i] = share;
                    progress?.Invoke(done.Sum() / players);
                }
            });
        });
        return [.. traces];
    }
}
