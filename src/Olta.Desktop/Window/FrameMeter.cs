using System.Diagnostics;
using System.Globalization;
using Olta.Desktop.Rendering;
using Raylib_cs;

namespace Olta.Desktop.Window;

/// <summary>
/// The frame figures: frame time, frames a second, draw calls, quads, pixels filled and memory. F3 shows them over the game;
/// with --verbose they are also written to standard error once a second.
/// </summary>
public sealed class FrameMeter(bool verbose, Action<string> write)
{
    private readonly Stopwatch _second = Stopwatch.StartNew();
    private readonly Stopwatch _work = new();
    private int _frames;
    private double _workSeconds;
    private string _overlay = "";

    public bool Shown { get; private set; }

    public void Toggle() => Shown = !Shown;

    /// <summary>The frame's own work (input, game, drawing) begins.</summary>
    public void BeginWork() => _work.Restart();

    /// <summary>The frame's work is done; what it drew is in <see cref="FrameStats"/>.</summary>
    public void EndWork(int screenWidth, int screenHeight)
    {
        _workSeconds += _work.Elapsed.TotalSeconds;
        _frames++;
        double screens = FrameStats.PixelsFilled / Math.Max(1, (double)screenWidth * screenHeight);
        double elapsed = _second.Elapsed.TotalSeconds;
        if (elapsed < 1 && _overlay.Length > 0)
        {
            return;
        }
        double fps = _frames / Math.Max(elapsed, 1e-6);
        string line = string.Format(CultureInfo.InvariantCulture,
            "{0:F1} fps, frame {1:F1} ms (work {2:F1} ms), {3} draw calls, {4} quads, {5:F2} M pixels filled ({6:F2} screens), {7}",
            fps, 1000 * elapsed / Math.Max(1, _frames), 1000 * _workSeconds / Math.Max(1, _frames), FrameStats.DrawCalls,
            FrameStats.Quads, FrameStats.PixelsFilled / 1e6, screens, MemoryFigures.Describe());
        _overlay = line.Replace(", ", "\n", StringComparison.Ordinal);
        if (verbose && elapsed >= 1)
        {
            write("olta: " + line);
        }
        if (elapsed >= 1)
        {
            _frames = 0;
            _workSeconds = 0;
            _second.Restart();
        }
    }

    /// <summary>Draws the figures in the top-left corner (after the count, so they do not count themselves).</summary>
    public void Draw()
    {
        if (!Shown)
        {
            return;
        }
        const int size = 18;
        int lines = 1 + _overlay.Count(c => c == '\n');
        int width = Raylib.MeasureText(_overlay, size) + 16;
        Raylib.DrawRectangle(6, 6, width, lines * (size + 2) + 12, new Color(0, 0, 0, 170));
        Raylib.DrawText(_overlay, 14, 12, size, new Color(180, 255, 180, 255));
    }
}
