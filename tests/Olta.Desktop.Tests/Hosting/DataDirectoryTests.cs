/*
 * Checks how DataDirectory chooses the save directory and makes it ready. Resolve gets the
 * environment as a lookup function, so its cases never touch the real one, while Prepare works on
 * real paths below the temporary directory and returns null for success or a report of what went
 * wrong.
 */
using Olta.Desktop.Hosting;

namespace Olta.Desktop.Tests.Hosting;

public class DataDirectoryTests
{
    /// <summary>
    /// A given option wins and is used as it stands. Otherwise "olta" is appended to XDG_DATA_HOME,
    /// and an empty or relative value there falls back to .local/share under HOME.
    /// </summary>
    [Theory]
    [InlineData("/srv/saves", "/xdg", "/home/p", "/srv/saves")]
    [InlineData(null, "/xdg", "/home/p", "/xdg/olta")]
    [InlineData(null, "", "/home/p", "/home/p/.local/share/olta")]
    [InlineData(null, "relative/dir", "/home/p", "/home/p/.local/share/olta")]
    public void The_save_lives_where_the_option_or_the_environment_says(string? given, string xdg, string home, string expected)
    {
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };
        Assert.Equal(expected, DataDirectory.Resolve(given, name => env.GetValueOrDefault(name)));
    }

    [Fact]
    public void A_directory_that_cannot_be_written_is_reported_not_thrown()
    {
        string file = Path.Combine(Path.GetTempPath(), "olta-not-a-dir-" + Guid.NewGuid());
        File.WriteAllText(file, "x");
        try
        {
            // Nothing can be created below a plain file, whatever rights the account has, so this
            // fails for the superuser too.
            Assert.NotNull(DataDirectory.Prepare(Path.Combine(file, "olta")));
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void A_fresh_directory_is_created()
    {
        string dir = Path.Combine(Path.GetTempPath(), "olta-data-" + Guid.NewGuid(), "olta");
        try
        {
            Assert.Null(DataDirectory.Prepare(dir));
            Assert.True(Directory.Exists(dir));
            // Whatever Prepare does to test the directory, it must leave no file behind.
            Assert.Empty(Directory.GetFiles(dir));
        }
        finally
        {
            // The unique directory is the parent of dir, so that one is removed.
            Directory.Delete(Path.GetDirectoryName(dir)!, true);
        }
    }
}
