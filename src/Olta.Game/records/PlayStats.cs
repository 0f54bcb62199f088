namespace Olta.Game.Records;

/// <summary>The player's figures over every session: counted as things happen, kept with the save.</summary>
public sealed class PlayStats
{
    /// <summary>Rod-part levels an upgrade can start from (0 to 5).</summary>
    public const int UpgradeLevels = 6;

    /// <summary>The fish grades counted apart (Normal to Buyulu); bosses are counted in <see cref="Bosses"/>.</summary>
    public const int Grades = 5;

    public long Casts { get; set; }
    public long Landed { get; set; }
    public long Lost { get; set; }
    public long Bosses { get; set; }
    public long[] ByGrade { get; } = new long[Grades];
    public long Criticals { get; set; }
    public long StrokesWithPull { get; set; }
    public long LongestRun { get; set; }

    /// <summary>Landings since the last fish got away.</summary>
    public long CurrentRun { get; set; }

    public double PulcoinsEarned { get; set; }
    public double PulcoinsSpent { get; set; }
    public long Openings { get; set; }
    public long[] UpgradesTried { get; } = new long[UpgradeLevels];
    public long[] UpgradesWon { get; } = new long[UpgradeLevels];
    public long BaitBrewed { get; set; }
    public long Gifts { get; set; }
    public bool RelaxedFight { get; set; }

    /// <summary>Landed fish out of fights that ended, 0 to 1; 0 before the first.</summary>
    public double LandingRate => Landed + Lost == 0 ? 0 : (double)Landed / (Landed + Lost);

    public void CountLanding()
    {
        Landed++;
        CurrentRun++;
        LongestRun = Math.Max(LongestRun, CurrentRun);
    }

    public void CountLoss()
    {
        Lost++;
        CurrentRun = 0;
    }

    public void CountUpgrade(int level, bool won)
    {
        int l = Math.Clamp(level, 0, UpgradeLevels - 1);
        UpgradesTried[l]++;
        if (won)
        {
            UpgradesWon[l]++;
        }
    }

    /// <summary>A change of the Pulcoins: a rise is earned, a fall is spent.</summary>
    public void CountPulcoins(double change)
    {
        if (change > 0)
        {
            PulcoinsEarned += change;
        }
        else
        {
            PulcoinsSpent -= change;
        }
    }
}
