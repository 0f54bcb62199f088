namespace Olta.Desktop.CommandLine;

/// <summary>What the command line asked for.</summary>
public sealed record Options
{
    public string? DataDirectory { get; init; }

    /// <summary>The language code given with --lang (for example "tr"), or null for the system's language.</summary>
    public string? Language { get; init; }

    /// <summary>The seed of every random source; a run with the same seed and input replays.</summary>
    public int Seed { get; init; } = Environment.TickCount;

    public int WindowWidth { get; init; } = 1280;

    public int WindowHeight { get; init; } = 720;

    public bool Fullscreen { get; init; }

    public bool Mute { get; init; }

    /// <summary>The script file, "-" for standard input, or null.</summary>
    public string? Script { get; init; }

    public string? ScreenshotDirectory { get; init; }

    /// <summary>Quit after this many frames; 0 runs until the player quits.</summary>
    public int Frames { get; init; }

    /// <summary>The frame-rate cap; 0 draws as fast as it can, without waiting for the screen's refresh.</summary>
    public int Fps { get; init; } = 60;

    public string? ExportArtDirectory { get; init; }

    public string? ExportSoundDirectory { get; init; }

    public bool Version { get; init; }

    public bool ListItems { get; init; }

    public bool Verbose { get; init; }

    public bool Help { get; init; }

    /// <summary>The hours of game time of each player of a balance report (--simulate), or null.</summary>
    public double? SimulateHours { get; init; }

    public int? Players { get; init; }

    public string? Strategy { get; init; }

    public string? ReportDirectory { get; init; }
}
