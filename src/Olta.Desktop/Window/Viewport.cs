using System.Numerics;
using Olta.Engine.Geometry;
using Olta.Engine.Scenes;

namespace Olta.Desktop.Window;

/// <summary>
/// Where the design canvas sits in the window: scaled uniformly to fit, centred, with bars on the two other
/// sides. Canvas units are y up from the bottom-left corner; screen pixels are y down from the top-left.
/// </summary>
public readonly record struct Viewport(float Scale, float OffsetX, float OffsetY)
{
    public static Viewport Fit(float windowWidth, float windowHeight)
    {
        float scale = MathF.Max(0.01f, MathF.Min(windowWidth / Scene.CanvasWidth, windowHeight / Scene.CanvasHeight));
        return new Viewport(scale, (windowWidth - Scene.CanvasWidth * scale) / 2, (windowHeight - Scene.CanvasHeight * scale) / 2);
    }

    /// <summary>The canvas's own rectangle in screen pixels: x, y of the top-left corner, width, height.</summary>
    public RectF CanvasOnScreen => new(OffsetX, OffsetY, Scene.CanvasWidth * Scale, Scene.CanvasHeight * Scale);

    /// <summary>A canvas point in screen pixels.</summary>
    public Vector2 ToScreen(Vector2 canvas) =>
        new(OffsetX + canvas.X * Scale, OffsetY + (Scene.CanvasHeight - canvas.Y) * Scale);

    /// <summary>A canvas rectangle in screen pixels, as x, y of its top-left corner, width and height.</summary>
    public RectF ToScreen(RectF canvas) =>
        new(OffsetX + canvas.X * Scale, OffsetY + (Scene.CanvasHeight - canvas.Y - canvas.Height) * Scale,
            canvas.Width * Scale, canvas.Height * Scale);

    /// <summary>A screen pixel as a canvas point (the pointer's position).</summary>
    public Vector2 ToCanvas(Vector2 screen) =>
        new((screen.X - OffsetX) / Scale, Scene.CanvasHeight - (screen.Y - OffsetY) / Scale);
}
