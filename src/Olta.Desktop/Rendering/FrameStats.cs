using Olta.Engine.Geometry;

namespace Olta.Desktop.Rendering;

/// <summary>
/// What one frame drew: draw calls (a new batch starts at every change of texture, clip or blending), quads and the
/// screen pixels they covered, clipped to the current clip rectangle. The renderer reports into it as it draws; there
/// is one window, so one set of figures for the process.
/// </summary>
public static class FrameStats
{
    // The texture of the shapes (rectangles, circles, lines), which the graphics library draws with its own.
    public const uint ShapeTexture = uint.MaxValue - 1;

    private static uint _texture = uint.MaxValue;
    private static RectF _screen;
    private static RectF _clip;

    public static int DrawCalls { get; private set; }

    public static int Quads { get; private set; }

    public static double PixelsFilled { get; private set; }

    /// <summary>Starts a frame's count on a screen of the given size.</summary>
    public static void BeginFrame(int width, int height)
    {
        DrawCalls = 0;
        Quads = 0;
        PixelsFilled = 0;
        _texture = uint.MaxValue;
        _screen = new RectF(0, 0, width, height);
        _clip = _screen;
    }

    /// <summary>A quad of <paramref name="texture"/> over the screen rectangle (top-left corner, size).</summary>
    public static void Quad(uint texture, float x, float y, float width, float height)
    {
        if (texture != _texture)
        {
            _texture = texture;
            DrawCalls++;
        }
        Quads++;
        var covered = _clip.Intersect(new RectF(x, y, width, height));
        if (covered.Width > 0 && covered.Height > 0)
        {
            PixelsFilled += covered.Width * covered.Height;
        }
    }

    /// <summary>A shape covering about the screen rectangle, drawn as <paramref name="quads"/> quads.</summary>
    public static void Shape(float x, float y, float width, float height, int quads = 1)
    {
        Quad(ShapeTexture, x, y, width, height);
        Quads += quads - 1;
    }

    /// <summary>The clip rectangle changed (or ended, with null): the next quad starts a new batch.</summary>
    public static void Clip(RectF? clip)
    {
        _clip = clip is { } c ? c.Intersect(_screen) : _screen;
        _texture = uint.MaxValue;
    }

    /// <summary>The blending changed: the next quad starts a new batch.</summary>
    public static void BlendChanged() => _texture = uint.MaxValue;
}
