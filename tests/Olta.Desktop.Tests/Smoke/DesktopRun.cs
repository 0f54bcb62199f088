using System.Diagnostics;

namespace Olta.Desktop.Tests.Smoke;

/// <summary>
/// The real built game, started as a separate process on a screen: the current display, or a virtual one through
/// xvfb-run. Its standard input is the script (the game runs "--script -"), so the test drives it line by line.
/// </summary>
public sealed class DesktopRun : IDisposable
{
    private readonly Process _process;
    private readonly List<string> _errors = new();

    private DesktopRun(Process process)
    {
        _process = process;
        _process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data != null)
            {
                lock (_errors)
                {
                    _errors.Add(e.Data);
                }
            }
        };
        _process.BeginErrorReadLine();
    }

    /// <summary>Why the game cannot be shown here, or null when it can.</summary>
    public static string? WhyNoScreen()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsWindows() && !OperatingSystem.IsMacOS())
        {
            return "no windowing system on this platform";
        }
        if (HasDisplay() || XvfbRun() != null)
        {
            return null;
        }
        return "no display (DISPLAY is not set) and no xvfb-run on the PATH; install xvfb to run the desktop smoke test";
    }

    public static DesktopRun Start(params string[] arguments)
    {
        string game = GamePath();
        var start = new ProcessStartInfo
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (!OperatingSystem.IsLinux() || HasDisplay())
        {
            start.FileName = "dotnet";
        }
        else
        {
            start.FileName = XvfbRun()!;
            // "-a" looks for a free display from "-n" upwards; starting at a random number keeps runs that start at
            // the same moment (parallel builds) from picking the same display.
            string first = Random.Shared.Next(100, 30000).ToString(System.Globalization.CultureInfo.InvariantCulture);
            foreach (var a in new[] { "-a", "-n", first, "-s", "-screen 0 1280x720x24", "dotnet" })
            {
                start.ArgumentList.Add(a);
            }
        }
        start.ArgumentList.Add(game);
        foreach (var a in arguments)
        {
            start.ArgumentList.Add(a);
        }
        start.Environment["DOTNET_CLI_TELEMETRY_OPTOUT"] = "1";
        return new DesktopRun(Process.Start(start) ?? throw new InvalidOperationException("the game did not start"));
    }

    public string ErrorOutput
    {
        get
        {
            lock (_errors)
            {
                return string.Join('\n', _errors);
            }
        }
    }

    public void Send(params string[] lines)
    {
        foreach (var line in lines)
        {
            _process.StandardInput.WriteLine(line);
        }
        _process.StandardInput.Flush();
    }

    /// <summary>The next line the game prints, waiting at most <paramref name="timeout"/>.</summary>
    public string ReadLine(TimeSpan timeout)
    {
        var read = _process.StandardOutput.ReadLineAsync();
        if (!read.Wait(timeout) || read.Result == null)
        {
            throw new TimeoutException($"the game printed nothing within {timeout.TotalSeconds} s; its errors:\n{ErrorOutput}");
        }
        return read.Result;
    }

    /// <summary>Ends the input (the game quits at its end) and waits for the exit code.</summary>
    public int Finish(TimeSpan timeout)
    {
        _process.StandardInput.Close();
        if (!_process.WaitForExit(timeout))
        {
            _process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not quit within {timeout.TotalSeconds} s of the end of its input");
        }
        _process.WaitForExit();
        return _process.ExitCode;
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
        }
        _process.Dispose();
    }

    private static bool HasDisplay() =>
        !OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    private static string? XvfbRun() =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
        .Select(dir => Path.Combine(dir, "xvfb-run"))
        .FirstOrDefault(File.Exists);

    // The game's own build output, next to the sources, in the configuration these tests were built in.
    private static string GamePath()
    {
        string here = AppContext.BaseDirectory;
        var dir = new DirectoryInfo(here);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Olta.slnx")))
        {
            dir = dir.Parent;
        }
        if (dir == null)
        {
            throw new InvalidOperationException($"no Olta.slnx above {here}");
        }
        string configuration = here.Contains($"{Path.DirectorySeparatorChar}Release{Path.DirectorySeparatorChar}") ? "Release" : "Debug";
        // A Release build is compiled for this machine ahead of time and lies in the folder of its runtime identifier.
        string output = Path.Combine(dir.FullName, "src", "Olta.Desktop", "bin", configuration, "net10.0");
        string game = Path.Combine(output, "olta.dll");
        string compiled = Path.Combine(output, System.Runtime.InteropServices.RuntimeInformation.RuntimeIdentifier, "olta.dll");
        return File.Exists(game) ? game : File.Exists(compiled) ? compiled : throw new FileNotFoundException("the game is not built", game);
    }
}
