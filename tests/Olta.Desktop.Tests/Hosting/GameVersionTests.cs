using Olta.Desktop.CommandLine;
using Olta.Desktop.Hosting;

namespace Olta.Desktop.Tests.Hosting;

public class GameVersionTests
{
    [Theory]
    [InlineData("1.0.0", "Olta 1.0.0")]
    [InlineData("1.2.3+161a95cca70247f510dc09b14171b22beb4e3619", "Olta 1.2.3 (commit 161a95cca702)")]
    public void The_version_line_names_the_commit_when_the_build_knew_it(string informational, string line)
    {
        Assert.Equal(line, GameVersion.Describe(informational));
    }

    [Fact]
    public void The_version_comes_from_the_project_and_heads_the_usage()
    {
        Assert.Matches(@"^\d+\.\d+\.\d+", GameVersion.Text);
        Assert.StartsWith(GameVersion.Line + "\n", Usage.Text);
    }
}
