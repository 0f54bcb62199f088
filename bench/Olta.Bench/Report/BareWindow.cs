using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

namespace Olta.Bench.Report;

/// <summary>The baseline of start-up: a bare window of the game's size that opens, draws one frame and closes.</summary>
public static class BareWindow
{
    public static void Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(1280, 720, "bare");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.EndDrawing();
        double seconds = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
        Console.Error.WriteLine(string.Format(CultureInfo.InvariantCulture, "first frame of 'bare' at {0:F3} s", seconds));
        Raylib.CloseWindow();
    }
}
