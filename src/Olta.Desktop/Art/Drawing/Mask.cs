namespace Olta.Desktop.Art.Drawing;

/// <summary>
/// The coverage of a shape on a canvas, computed once and reused to clip many fills to it. Only the pixel rectangle
/// the shape can touch is stored; everything outside it is uncovered.
/// </summary>
public sealed class Mask
{
    private readonly int x0, y0, width, height;
    private readonly float[] coverage;

    internal Mask(int x0, int y0, int x1, int y1)
    {
        this.x0 = x0;
        this.y0 = y0;
        width = Math.Max(0, x1 - x0);
        height = Math.Max(0, y1 - y0);
        coverage = new float[width * height];
    }

    /// <summary>Sets the coverage of a canvas pixel, given by its index in the canvas's RGBA buffer.</summary>
    internal void Set(int canvasWidth, int pixelIndex, float value)
    {
        int p = pixelIndex / 4;
        coverage[(p / canvasWidth - y0) * width + p % canvasWidth - x0] = value;
    }

    internal float At(int x, int y)
    {
        int lx = x - x0, ly = y - y0;
        return (uint)lx < (uint)width && (uint)ly < (uint)height ? coverage[ly * width + lx] : 0;
    }
}
