namespace Olta.Desktop.Art.Drawing;

/// <summary>The coverage of a shape on a canvas, computed once and reused to clip many fills to it.</summary>
public sealed class Mask
{
    internal Mask(int width, float[] coverage)
    {
        Width = width;
        Coverage = coverage;
    }

    internal int Width { get; }

    internal float[] Coverage { get; }

    internal float At(int x, int y) => Coverage[y * Width + x];
}
