/*
 * Keeps the window alive while a task runs, drawing its own frames on the calling thread until the
 * task completes or the window is asked to close.
 */
using Olta.Desktop.Rendering.Text;
using Olta.Engine.Geometry;
using Olta.Engine.Widgets;
using Raylib_cs;

namespace Olta.Desktop.Window;

/// <summary>The game's name on the sea colour, with a pulse of dots, while the pictures and clips are being made.</summary>
public static class LoadingScreen
{
    private static readonly Color Sea = new(14, 40, 66, 255);

    public static void ShowUntil(Task work, TextDrawer text)
    {
        var title = new Label("Olta") { FontSize = 96, Bold = true, Outline = true, Color = new Rgba(255, 204, 77) };
        var dots = new Label { FontSize = 40, Color = new Rgba(245, 240, 225) };
        var titleBox = new RectF(0, 320, 1280, 140);
        // Canvas y runs upwards: the dots end at 310, just below the title's box, which begins at
        // 320.
        var dotsBox = new RectF(0, 250, 1280, 60);
        while (!work.IsCompleted && !Raylib.WindowShouldClose())
        {
            var viewport = Viewport.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            // Cycles through one, two and three dots, a third of a second each: at 1.5 s, 4 % 3 =
            // 1 gives two.
            dots.text = new string('•', 1 + (int)(Raylib.GetTime() * 3) % 3);
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            var canvas = viewport.CanvasOnScreen;
            Raylib.DrawRectangleRec(new Rectangle(canvas.X, canvas.Y, canvas.Width, canvas.Height), Sea);
            var all = new RectF(0, 0, 1280, 720);
            text.Draw(title, titleBox, viewport, all, scrolling: false);
            text.Draw(dots, dotsBox, viewport, all, scrolling: false);
            Raylib.EndDrawing();
        }
        // After an early close this still blocks until the work ends; a failed task throws its
        // AggregateException here.
        work.Wait();
    }
}
