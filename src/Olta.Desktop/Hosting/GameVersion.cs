using System.Reflection;

namespace Olta.Desktop.Hosting;

/// <summary>The game's version from the project file, and the commit it was built from when the build knew it.</summary>
public static class GameVersion
{
    /// <summary>For example "1.0.0" or, with the commit, "1.0.0+3f2a9c1d".</summary>
    public static string Text { get; } = Read(typeof(GameVersion).Assembly);

    /// <summary>"Olta 1.0.0 (commit 3f2a9c1d)", or "Olta 1.0.0" when the commit is unknown.</summary>
    public static string Line { get; } = Describe(Text);

    public static string Describe(string informational)
    {
        int plus = informational.IndexOf('+');
        if (plus < 0)
        {
            return "Olta " + informational;
        }
        string commit = informational[(plus + 1)..];
        return $"Olta {informational[..plus]} (commit {commit[..Math.Min(commit.Length, 12)]})";
    }

    private static string Read(Assembly assembly) =>
        assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? assembly.GetName().Version?.ToString(3)
        ?? "0.0.0";
}
