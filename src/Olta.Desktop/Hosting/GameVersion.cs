using System.Reflection;
using Olta.Game.Platform;

namespace Olta.Desktop.Hosting;

/// <summary>The game's version from the project file, and the commit it was built from when the build knew it.</summary>
public static class GameVersion
{
    /// <summary>This program's build, read from its assembly.</summary>
    public static GameBuild Build { get; } = Parse(Read(typeof(GameVersion).Assembly));

    /// <summary>"Olta 1.0.0 (commit 161a95cca702)", or "Olta 1.0.0" when the commit is unknown.</summary>
    public static string Line => Describe(Build);

    /// <summary>An informational version such as "1.0.0" or "1.0.0+COMMIT" as a build.</summary>
    public static GameBuild Parse(string informational)
    {
        int plus = informational.IndexOf('+');
        return plus < 0 ? new GameBuild(informational) : new GameBuild(informational[..plus], informational[(plus + 1)..]);
    }

    public static string Describe(GameBuild build) =>
        build.Commit is { Length: > 0 } c ? $"Olta {build.Version} (commit {c[..Math.Min(12, c.Length)]})" : "Olta " + build.Version;

    private static string Read(Assembly assembly) =>
        assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? assembly.GetName().Version?.ToString(3)
        ?? "0.0.0";
}
