/*
 * Starts the desktop game as a process of its own, feeds it a script line by line and judges the
 * run by the state it dumps and by its exit code. Script finds the script file above the test
 * binaries, and Items takes the inventory out of the dumped JSON. The dump has to be read before
 * Finish waits for the game to end.
 */
using System.Text.Json;

namespace Olta.Desktop.Tests.Smoke;

/// <summary>The repository's whole-game scripts, played in the real window from a fresh save.</summary>
public class ScriptedGameTests
{
    /// <summary>
    /// Applies to each wait separately: once for the dump line and once for the exit.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    [DesktopSmokeTheory]
    [InlineData("pad-game.txt")]
    [InlineData("keyboard-game.txt")]
    public void One_device_alone_plays_a_whole_game_from_the_entrance_to_quitting(string script)
    {
        Assert.True(DesktopRun.WhyNoScreen() == null, "CI is set, so the desktop test is required: " + DesktopRun.WhyNoScreen());
        // The random part keeps runs apart, so each begins without a save from another.
        string work = Path.Combine(Path.GetTempPath(), "olta-" + Path.GetFileNameWithoutExtension(script) + "-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(work);
        try
        {
            using var game = DesktopRun.Start("--script", "-", "--data-dir", Path.Combine(work, "data"), "--seed", "5",
                "--mute", "--lang", "en");
            game.Send(File.ReadAllLines(Script(script)));

            using var dump = JsonDocument.Parse(game.ReadLine(Patience));
            var items = Items(dump);
            // Bait from the shop, and what the opened cod gave; the cod itself is gone.
            Assert.Contains((600, 50), items);
            Assert.Contains(items, i => i.Id == 702);
            Assert.DoesNotContain(items, i => i.Id == 2);
            // Quitting from the menu ends the game before the script's last wait is over.
            Assert.Equal(0, game.Finish(Patience));
        }
        finally
        {
            // The game is declared inside the try block, so it is disposed before its data
            // directory is deleted.
            Directory.Delete(work, true);
        }
    }

    /// <summary>
    /// Returns the items of the first Envanter component in the dump. Entries that are not JSON
    /// objects, such as null, are skipped, since reading an id from them would throw.
    /// </summary>
    private static List<(int Id, int Count)> Items(JsonDocument dump)
    {
        foreach (var o in dump.RootElement.GetProperty("objects").EnumerateArray())
        {
            foreach (var c in o.GetProperty("components").EnumerateArray())
            {
                if (c.GetProperty("type").GetString() == "Envanter")
                {
                    return c.GetProperty("fields").GetProperty("items").EnumerateArray()
                        .Where(i => i.ValueKind == JsonValueKind.Object)
                        .Select(i => (i.GetProperty("id").GetInt32(), i.GetProperty("count").GetInt32())).ToList();
                }
            }
        }
        throw new InvalidOperationException("the dump has no inventory");
    }

    private static string Script(string name)
    {
        // Climbs from the test's output directory towards the drive root and takes the first
        // scripts folder that holds the file.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            string path = Path.Combine(dir.FullName, "scripts", name);
            if (File.Exists(path))
            {
                return path;
            }
        }
        throw new FileNotFoundException($"scripts/{name} is not above {AppContext.BaseDirectory}");
    }
}
