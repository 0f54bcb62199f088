/*
 * Checks how GameVersion splits the build's version text into version and commit, how both are
 * shown, and that the usage text starts with the same line.
 */
using Olta.Desktop.CommandLine;
using Olta.Desktop.Hosting;

namespace Olta.Desktop.Tests.Hosting;

public class GameVersionTests
{
    /// <summary>
    /// The part after "+" is the commit. It is kept whole in the result but shown by its first 12
    /// characters; without a "+" the commit is null and only the version is shown.
    /// </summary>
    [Theory]
    [InlineData("1.0.0", "1.0.0", null, "Olta 1.0.0", "Olta 1.0.0")]
    [InlineData("1.2.3+161a95cca70247f510dc09b14171b22beb4e3619", "1.2.3", "161a95cca70247f510dc09b14171b22beb4e3619",
        "Olta 1.2.3 (commit 161a95cca702)", "Olta 1.2.3 · 161a95cca702")]
    public void The_version_names_the_commit_when_the_build_knew_it(string informational, string version, string? commit,
        string line, string shown)
    {
        var build = GameVersion.Parse(informational);
        Assert.Equal((version, commit), (build.Version, build.Commit));
        Assert.Equal(line, GameVersion.Describe(build));
        Assert.Equal(shown, build.Line);
    }

    [Fact]
    public void The_version_comes_from_the_project_and_heads_the_usage()
    {
        // The build under test must carry exactly three numbers, with no suffix.
        Assert.Matches(@"^\d+\.\d+\.\d+$", GameVersion.Build.Version);
        Assert.StartsWith(GameVersion.Line + "\n", Usage.Text);
    }
}
