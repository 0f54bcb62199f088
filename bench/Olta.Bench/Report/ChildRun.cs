using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Olta.Bench.Report;

/// <summary>
/// Runs the game (or the bare window) as a process of its own under the current display, or under xvfb-run when
/// there is none, and reads the figures it writes on standard error; or runs one of the bench's headless commands,
/// with no display, and reads what it prints.
/// </summary>
public sealed partial class ChildRun
{
    private readonly List<string> _lines = new();
    private readonly List<string> _output = new();

    public IReadOnlyList<string> Lines => _lines;

    /// <summary>The largest resident size of the process, in MiB.</summary>
    public double PeakMiB { get; private set; }

    public int ExitCode { get; private set; }

    public static ChildRun Start(string dll, params string[] args) => Run(dll, window: true, args);

    /// <summary>A process that opens no window: run as it is, with no display of its own.</summary>
    public static ChildRun Headless(string dll, params string[] args) => Run(dll, window: false, args);

    private static ChildRun Run(string dll, bool window, string[] args)
    {
        string directory = AppContext.BaseDirectory;
        bool display = !window || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        var info = new ProcessStartInfo(display ? "dotnet" : "xvfb-run")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        if (!display)
        {
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24", "dotnet" })
            {
                info.ArgumentList.Add(a);
            }
        }
        info.ArgumentList.Add(Path.Combine(directory, dll));
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }
        var run = new ChildRun();
        using var process = Process.Start(info) ?? throw new InvalidOperationException("cannot start " + dll);
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data != null)
            {
                lock (run._lines)
                {
                    run._lines.Add(e.Data);
                }
            }
        };
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data != null)
            {
                lock (run._output)
                {
                    run._output.Add(e.Data);
                }
            }
        };
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        while (!process.WaitForExit(200))
        {
            run.PeakMiB = Math.Max(run.PeakMiB, PeakOf(process.Id, dll));
        }
        process.WaitForExit();
        run.ExitCode = process.ExitCode;
        return run;
    }

    /// <summary>The seconds after start of the first frame of <paramref name="scene"/>, as the child reported them.</summary>
    public double? FirstFrame(string scene)
    {
        foreach (var line in _lines)
        {
            var m = FirstFrameLine().Match(line);
            if (m.Success && m.Groups[1].Value == scene)
            {
                return double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture);
            }
        }
        return null;
    }

    /// <summary>Simulated seconds per wall second of the fishing bot's run, as the child printed them.</summary>
    public double? SimulatedPerWall()
    {
        foreach (var line in _output)
        {
            var m = FishingLine().Match(line);
            if (m.Success)
            {
                return double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
            }
        }
        return null;
    }

    /// <summary>The once-a-second frame figures: frames a second, screens of pixels filled.</summary>
    public List<(double Fps, double Screens, int Quads)> Seconds()
    {
        var list = new List<(double, double, int)>();
        foreach (var line in _lines)
        {
            var m = FigureLine().Match(line);
            if (m.Success)
            {
                list.Add((double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture),
                    double.Parse(m.Groups[3].Value, CultureInfo.InvariantCulture),
                    int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture)));
            }
        }
        return list;
    }

    // The process itself, or (under xvfb-run) the process it started running the dll: the peak resident size from
    // /proc. Only its own descendants count: another run of the same dll at the same time is not this one.
    private static double PeakOf(int pid, string dll)
    {
        var parents = new Dictionary<int, int>();
        foreach (var dir in Directory.EnumerateDirectories("/proc"))
        {
            if (int.TryParse(Path.GetFileName(dir), out int id) && ParentOf(dir) is { } parent)
            {
                parents[id] = parent;
            }
        }
        double peak = 0;
        foreach (var id in parents.Keys)
        {
            string dir = Path.Combine("/proc", id.ToString(CultureInfo.InvariantCulture));
            if (id == pid || (DescendsFrom(id, pid, parents) && CommandLineHas(dir, dll)))
            {
                peak = Math.Max(peak, HighWaterMiB(dir));
            }
        }
        return peak;
    }

    private static bool DescendsFrom(int id, int ancestor, Dictionary<int, int> parents)
    {
        for (int step = 0; step < 64; step++)
        {
            if (id == ancestor)
            {
                return true;
            }
            if (!parents.TryGetValue(id, out id) || id <= 1)
            {
                return false;
            }
        }
        return false;
    }

    // The parent's id is the fourth field of /proc/ID/stat, after the command's name in parentheses.
    private static int? ParentOf(string dir)
    {
        try
        {
            string stat = File.ReadAllText(Path.Combine(dir, "stat"));
            var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            return int.Parse(fields[1], CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or IndexOutOfRangeException or ArgumentOutOfRangeException)
        {
            return null;
        }
    }

    // VmHWM of /proc/ID/status: the largest resident size the process has had.
    private static double HighWaterMiB(string dir)
    {
        try
        {
            foreach (var line in File.ReadLines(Path.Combine(dir, "status")))
            {
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                {
                    return double.Parse(line[6..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1024;
                }
            }
        }
        catch (IOException)
        {
        }
        return 0;
    }

    private static bool CommandLineHas(string dir, string dll)
    {
        try
        {
            return File.ReadAllText(Path.Combine(dir, "cmdline")).Contains(Path.Combine(AppContext.BaseDirectory, dll));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    [GeneratedRegex(@"\(([0-9.]+) simulated s per wall s\)")]
    private static partial Regex FishingLine();

    [GeneratedRegex(@"first frame of '([^']+)' at ([0-9.]+) s")]
    private static partial Regex FirstFrameLine();

    [GeneratedRegex(@"([0-9.]+) fps, .*?, [0-9]+ draw calls, ([0-9]+) quads, [0-9.]+ M pixels filled \(([0-9.]+) screens\)")]
    private static partial Regex FigureLine();
}
