using Olta.Game.Platform;

namespace Olta.Desktop.Hosting;

/// <summary>The game's developer lines on standard error; debug lines only when asked for with --verbose.</summary>
public sealed class ConsoleGameLog(bool verbose) : IGameLog
{
    public void Debug(string line)
    {
        if (verbose)
        {
            Console.Error.WriteLine("olta: " + line);
        }
    }

    public void Error(string line) => Console.Error.WriteLine("olta: " + line);
}
