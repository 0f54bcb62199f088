using Olta.Desktop.Persistence;
using Olta.Game.Persistence;

namespace Olta.Bench.Report;

/// <summary>
/// The real game in its window: a save with a strong rod and the tutorial done, then a script that goes to the fishing
/// screen and casts and fights without a pause, uncapped, with the frame figures written once a second.
/// </summary>
public static class WindowRun
{
    private static readonly int[] Rod = [405, 387, 396, 378, 604];
    private static readonly int[] RodCounts = [1, 1, 1, 1, 100];

    public static ChildRun Fight(double playSeconds)
    {
        string dir = Path.Combine(Path.GetTempPath(), "olta-bench-" + Environment.ProcessId);
        Directory.CreateDirectory(dir);
        try
        {
            WriteSave(dir);
            string script = Path.Combine(dir, "fight.txt");
            var lines = new List<string> { "wait 0.2", "click Canvas/MainMenuPnl/Play", "scene dene", "wait 1" };
            for (double t = 0; t < playSeconds; t += 3.4)
            {
                lines.AddRange(["key space", "wait 2", "hold a 0.2", "hold d 0.2", "hold a 0.2", "hold d 0.2", "hold a 0.2", "hold d 0.2"]);
            }
            lines.Add("quit");
            File.WriteAllLines(script, lines);
            return ChildRun.Start("olta.dll", "--data-dir", dir, "--script", script, "--lang", "en", "--mute",
                "--fps", "0", "--verbose", "--seed", "5");
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// The entrance screen's first frame, then the fishing screen's, as one player would start, in
    /// <paramref name="dir"/>: a first start there draws the pictures and stays until their cache is written.
    /// </summary>
    public static ChildRun Start(string dir, bool first)
    {
        string script = Path.Combine(dir, "start.txt");
        File.WriteAllLines(script, ["click Canvas/MainMenuPnl/Play", "scene dene", first ? "wait 4" : "wait 0.05", "quit"]);
        return ChildRun.Start("olta.dll", "--data-dir", dir, "--script", script, "--lang", "en", "--mute", "--verbose");
    }

    private static void WriteSave(string dir)
    {
        var store = SqlitePreferences.Open(dir);
        foreach (var (key, text) in NewGame.DefaultSave())
        {
            store.SetString(key, text);
        }
        store.SetString(SaveKeys.Tantmtamm, "1");
        store.SetString(SaveKeys.SandkYardm, "1");
        store.SetString(SaveKeys.Ynvntr, SaveList.Encode(Rod));
        store.SetString(SaveKeys.Yitemmik, SaveList.Encode(RodCounts));
        store.Flush();
        (store as IDisposable)?.Dispose();
    }
}
