/*
 * Plays the built game in a real window from the entrance screen to the fishing screen and back,
 * then checks what it left on disk. Commands go to the game's standard input through DesktopRun,
 * and each 'dump -' answers with one line of JSON. Dump reads that line and checks the scene, and
 * ButtonDoing finds in it the path for the next click. The store and the screenshots are examined
 * only after the game has exited.
 */
using System.Text.Json;

namespace Olta.Desktop.Tests.Smoke;

public class DesktopSmokeTests
{
    /// <summary>
    /// This limit applies to each wait on its own, for a dump or for the exit, and not to the whole
    /// test.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(40);

    [DesktopSmokeFact]
    public void The_game_runs_in_a_window_through_both_screens_and_its_screenshots_are_not_blank()
    {
        // With CI set the attribute does not skip the test, so a missing screen has to fail here,
        // with its reason.
        Assert.True(DesktopRun.WhyNoScreen() == null, "CI is set, so the desktop smoke test is required: " + DesktopRun.WhyNoScreen());
        string work = Path.Combine(Path.GetTempPath(), "olta-smoke-" + Guid.NewGuid().ToString("N"));
        string shots = Path.Combine(work, "shots");
        Directory.CreateDirectory(work);
        try
        {
            // Declared inside the try, so the process is disposed, and killed if still running,
            // before the finally block deletes the directory it writes to.
            using var game = DesktopRun.Start("--script", "-", "--screenshot-dir", shots, "--data-dir", Path.Combine(work, "data"),
                "--seed", "7", "--mute", "--lang", "tr");

            // The dump comes last, so reading its line also waits for the commands before it.
            game.Send("wait 0.3", "shot menu", "dump -");
            var menu = Dump(game, "MainMenu");
            game.Send($"click {ButtonDoing(menu, "GirisTiklaninca")}", "scene dene", "wait 0.5", "shot fishing", "dump -");
            var fishing = Dump(game, "dene");
            // Logging out saves, counts down and returns to the entrance screen.
            game.Send($"click {ButtonDoing(fishing, "OturumuKapat")}", "scene MainMenu", "wait 0.3", "shot back", "dump -");
            Dump(game, "MainMenu");
            Assert.Equal(0, game.Finish(Patience));
            // A normal exit closes the store: its journal has gone into the file.
            string store = Path.Combine(work, "data", "preferences.db");
            Assert.True(File.Exists(store));
            Assert.False(File.Exists(store + "-wal"), "the store's -wal file stayed behind");
            Assert.False(File.Exists(store + "-shm"), "the store's -shm file stayed behind");

            foreach (var name in new[] { "menu", "fishing", "back" })
            {
                byte[] file = File.ReadAllBytes(Path.Combine(shots, name + ".png"));
                Assert.True(PngPixels.HasSignature(file), $"{name}.png is not a PNG file");
                var png = PngPixels.Read(file);
                Assert.True(png.Width >= 320 && png.Height >= 180, $"{name}.png is only {png.Width}x{png.Height}");
                // A window that was never drawn has one or a few colours, so more than 8 counts as
                // a picture.
                Assert.True(png.DistinctColours() > 8, $"{name}.png is blank ({png.DistinctColours()} colours)");
            }
        }
        finally
        {
            Directory.Delete(work, true);
        }
    }

    /// <summary>
    /// Lines are read in the order they were asked for, so each 'dump -' sent needs exactly one
    /// call. The returned element still reads from its JsonDocument, which is therefore not
    /// disposed here.
    /// </summary>
    private static JsonElement Dump(DesktopRun game, string scene)
    {
        var dump = JsonDocument.Parse(game.ReadLine(Patience)).RootElement;
        Assert.Equal(scene, dump.GetProperty("scene").GetString());
        return dump;
    }

    private static string ButtonDoing(JsonElement dump, string operation) =>
        FindButtonDoing(dump, operation) ?? throw new Xunit.Sdk.XunitException($"no active button runs '{operation}'");

    /// <summary>
    /// The type is tested before the fields, so onClick is looked up only on buttons and other
    /// components need not have it. Inactive objects are passed over, and null means that no button
    /// matched.
    /// </summary>
    private static string? FindButtonDoing(JsonElement dump, string operation) =>
        dump.GetProperty("objects").EnumerateArray()
            .Where(o => o.GetProperty("active").GetBoolean())
            .Where(o => o.GetProperty("components").EnumerateArray().Any(c =>
                c.GetProperty("type").GetString() == "Button"
                && c.GetProperty("fields").GetProperty("onClick").GetString() == operation))
            .Select(o => o.GetProperty("path").GetString())
            .FirstOrDefault();
}
