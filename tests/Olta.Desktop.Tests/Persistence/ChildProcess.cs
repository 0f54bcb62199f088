/*
 * Runs the test assembly itself as a program, for tests that need a process they can kill or one
 * under another user. Start hands back the running process and leaves reading, stopping and
 * disposing it to the caller. RunAsNobody waits for the end, turns a failure into an exception and
 * returns the output.
 */
using System.Diagnostics;

namespace Olta.Desktop.Tests.Persistence;

/// <summary>Starts this test assembly as a program (<see cref="StoreChild"/>) in a process of its own.</summary>
internal static class ChildProcess
{
    private static string Assembly => typeof(StoreChild).Assembly.Location;

    public static Process Start(params string[] args)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // "dotnet exec" runs the assembly by its path. ArgumentList passes each entry as one
        // argument, so paths with blanks need no quoting.
        info.ArgumentList.Add("exec");
        info.ArgumentList.Add(Assembly);
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }
        return Process.Start(info) ?? throw new InvalidOperationException("The child process did not start.");
    }

    /// <summary>Runs the child as the unprivileged user "nobody" and returns what it printed.</summary>
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public static string RunAsNobody(params string[] args)
    {
        var home = Path.Combine(Path.GetTempPath(), "olta-nobody-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(home);
        // 0x1FF is octal 777, read, write and enter for everyone: the directory belongs to the
        // calling user, but the child must write in it as another one.
        File.SetUnixFileMode(home, (UnixFileMode)0x1FF);
        var info = new ProcessStartInfo("setpriv")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // setpriv switches to user and group 65534, drops the extra groups and then starts dotnet.
        // Changing the user needs privileges, so callers check for them first.
        foreach (var a in new[] { "--reuid=65534", "--regid=65534", "--clear-groups", "dotnet", "exec", Assembly })
        {
            info.ArgumentList.Add(a);
        }
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }
        // The child would otherwise inherit the caller's home, where it may not be allowed to
        // write.
        info.Environment["HOME"] = home;
        info.Environment["DOTNET_CLI_HOME"] = home;
        using var p = Process.Start(info) ?? throw new InvalidOperationException("setpriv did not start.");
        string output = p.StandardOutput.ReadToEnd();
        string error = p.StandardError.ReadToEnd();
        // The order matters: ExitCode may be read only once the process has ended, and a timeout
        // skips that half of the condition.
        if (!p.WaitForExit(30_000) || p.ExitCode != 0)
        {
            throw new InvalidOperationException("The unprivileged child failed: " + error);
        }
        Directory.Delete(home, true);
        return output;
    }
}
