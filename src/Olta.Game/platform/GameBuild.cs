namespace Olta.Game.Platform;

/// <summary>The build the player runs: the game's version and, when the build knew it, the commit it came from.</summary>
public sealed record GameBuild(string Version, string? Commit = null)
{
    /// <summary>The short form the screens show, for example "Olta 1.0.0 · 161a95cca702".</summary>
    public string Line => Commit is { Length: > 0 } c ? $"Olta {Version} · {c[..Math.Min(12, c.Length)]}" : "Olta " + Version;
}
