using System.Runtime.InteropServices;

namespace Olta.Desktop.Rendering;

/// <summary>
/// Counts of a picture's texels whose alpha reaches a bar, above and left of each corner, so that any rectangle's
/// count is read at once. Kept outside the collected heap until disposed: a window-sized picture's table is a large
/// array that would otherwise wait for the next full collection each time the picture is made ready.
/// </summary>
public sealed unsafe class TexelSums : IDisposable
{
    private int* _sums;
    private readonly int _width;

    /// <param name="least">The alpha a texel must have at least to count (1: visible, 255: solid).</param>
    public TexelSums(ReadOnlySpan<byte> rgba, int width, int height, byte least)
    {
        _width = width;
        int w = width + 1;
        _sums = (int*)NativeMemory.AllocZeroed((nuint)w * (nuint)(height + 1), sizeof(int));
        for (int y = 0; y < height; y++)
        {
            int row = 0;
            for (int x = 0; x < width; x++)
            {
                row += rgba[(y * width + x) * 4 + 3] >= least ? 1 : 0;
                _sums[(y + 1) * w + x + 1] = _sums[y * w + x + 1] + row;
            }
        }
    }

    /// <summary>How many counted texels the rectangle (inside the picture) holds.</summary>
    public int Count(int x0, int y0, int x1, int y1)
    {
        if (_sums == null)
        {
            throw new ObjectDisposedException(nameof(TexelSums));
        }
        int w = _width + 1;
        return _sums[y1 * w + x1] - _sums[y0 * w + x1] - _sums[y1 * w + x0] + _sums[y0 * w + x0];
    }

    public void Dispose()
    {
        NativeMemory.Free(_sums);
        _sums = null;
    }
}
