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

    public static byte[] Apply(byte[] rgba, int width, int height)
    {
        var result = (byte[])rgba.Clone();
        var known = new bool[width * height];
        var ring = new List<int>();
        for (int i = 0; i < known.Length; i++)
        {
            known[i] = rgba[i * 4 + 3] != 0;
        }
        for (int i = 0; i < known.Length; i++)
        {
            if (!known[i] && HasKnownNeighbour(known, i, width, height))
            {
                ring.Add(i);
            }
        }
        var next = new List<int>();
        for (int pass = 0; pass < Reach && ring.Count > 0; pass++)
        {
            foreach (int i in ring)
            {
                Fill(result, known, i, width, height);
            }
            foreach (int i in ring)
            {
                known[i] = true;
            }
            next.Clear();
            foreach (int i in ring)
            {
                ForNeighbours(i, width, height, n =>
                {
                    if (!known[n])
                    {
                        next.Add(n);
                    }
                });
            }
            ring.Clear();
            ring.AddRange(next.Distinct());
        }
        return result;
    }

    private static bool HasKnownNeighbour(bool[] known, int i, int width, int height)
    {
        bool any = false;
        ForNeighbours(i, width, height, n => any |= known[n]);
        return any;
    }

    private static void Fill(byte[] px, bool[] known, int i, int width, int height)
    {
        int r = 0, g = 0, b = 0, count = 0;
        ForNeighbours(i, width, height, n =>
        {
            if (known[n])
            {
                r += px[n * 4];
                g += px[n * 4 + 1];
                b += px[n * 4 + 2];
                count++;
            }
        });
        if (count > 0)
        {
            px[i * 4] = (byte)(r / count);
            px[i * 4 + 1] = (byte)(g / count);
            px[i * 4 + 2] = (byte)(b / count);
        }
    }

    private static void ForNeighbours(int i, int width, int height, Action<int> visit)
    {
        int x = i % width, y = i / width;
        for (int dy = -1; dy <= 1; dy++)
        {
            for (int dx = -1; dx <= 1; dx++)
            {
                int nx = x + dx, ny = y + dy;
                if ((dx != 0 || dy != 0) && nx >= 0 && ny >= 0 && nx < width && ny < height)
                {
                    visit(ny * width + nx);
                }
            }
        }
    }
}
