namespace Olta.Desktop.Rendering;

/// <summary>
/// Gives fully transparent pixels the colour of their nearest visible neighbours (their alpha stays 0). Filtered
/// and smaller copies of a picture mix in these colours at the edges of shapes; left black, they would draw dark
/// fringes around every rounded panel and icon.
/// </summary>
public static class AlphaBleed
{
    /// <summary>How many pixels out from the shapes the colour is carried (enough for a few smaller copies).</summary>
    public const int Reach = 8;

    /// <summary>Carries the colour into <paramref name="rgba"/>'s transparent pixels, in place (no alpha changes).</summary>
    public static void Apply(Span<byte> rgba, int width, int height)
    {
        var known = new bool[width * height];
        for (int i = 0; i < known.Length; i++)
        {
            known[i] = rgba[i * 4 + 3] != 0;
        }
        var ring = new List<int>();
        for (int i = 0; i < known.Length; i++)
        {
            if (!known[i] && CountKnownNeighbours(known, i, width, height, default, false) > 0)
            {
                ring.Add(i);
            }
        }
        var queued = new bool[known.Length];
        var next = new List<int>();
        for (int pass = 0; pass < Reach && ring.Count > 0; pass++)
        {
            foreach (int i in ring)
            {
                CountKnownNeighbours(known, i, width, height, rgba, true);
            }
            foreach (int i in ring)
            {
                known[i] = true;
            }
            next.Clear();
            foreach (int i in ring)
            {
                int x = i % width, y = i / width;
                for (int ny = Math.Max(0, y - 1); ny <= Math.Min(height - 1, y + 1); ny++)
                {
                    for (int nx = Math.Max(0, x - 1); nx <= Math.Min(width - 1, x + 1); nx++)
                    {
                        int n = ny * width + nx;
                        if (!known[n] && !queued[n])
                        {
                            queued[n] = true;
                            next.Add(n);
                        }
                    }
                }
            }
            (ring, next) = (next, ring);
        }
    }

    // Counts the visible neighbours of pixel i; when it is to colour, also gives pixel i their average colour in target.
    private static int CountKnownNeighbours(bool[] known, int i, int width, int height, Span<byte> target, bool colour)
    {
        int x = i % width, y = i / width;
        int r = 0, g = 0, b = 0, count = 0;
        for (int ny = Math.Max(0, y - 1); ny <= Math.Min(height - 1, y + 1); ny++)
        {
            for (int nx = Math.Max(0, x - 1); nx <= Math.Min(width - 1, x + 1); nx++)
            {
                int n = ny * width + nx;
                if (n != i && known[n])
                {
                    count++;
                    if (colour)
                    {
                        r += target[n * 4];
                        g += target[n * 4 + 1];
                        b += target[n * 4 + 2];
                    }
                }
            }
        }
        if (colour && count > 0)
        {
            target[i * 4] = (byte)(r / count);
            target[i * 4 + 1] = (byte)(g / count);
            target[i * 4 + 2] = (byte)(b / count);
        }
        return count;
    }
}
