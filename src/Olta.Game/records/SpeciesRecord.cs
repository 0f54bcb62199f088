namespace Olta.Game.Records;

/// <summary>What the angler's log keeps of one catchable species.</summary>
public sealed class SpeciesRecord(int id)
{
    public int Id { get; } = id;

    /// <summary>How many were landed; 0 for a species never landed.</summary>
    public int Caught { get; set; }

    /// <summary>The day of the first landing.</summary>
    public DateOnly? FirstCaught { get; set; }

    /// <summary>The quickest landing, seconds from the bite; 0 while none is recorded.</summary>
    public float FastestSeconds { get; set; }

    /// <summary>The strongest stroke struck against the pull on a fish of this species.</summary>
    public float BestStroke { get; set; }

    /// <summary>First landed since the collection page was last opened: its tile shines there once.</summary>
    public bool Shine { get; set; }

    /// <summary>Records one landing; returns whether it was the species' first.</summary>
    public bool Land(DateOnly day, float seconds, float bestStroke)
    {
        bool first = Caught == 0;
        Caught++;
        if (first)
        {
            FirstCaught = day;
            Shine = true;
        }
        if (FastestSeconds <= 0 || seconds < FastestSeconds)
        {
            FastestSeconds = seconds;
        }
        BestStroke = Math.Max(BestStroke, bestStroke);
        return first;
    }
}
