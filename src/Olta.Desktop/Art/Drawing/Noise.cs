namespace Olta.Desktop.Art.Drawing;

/// <summary>Deterministic value noise for textures (wood grain, water, mottled skin, rock).</summary>
public static class Noise
{
    /// <summary>A hash of an integer lattice point to [0, 1).</summary>
    public static float Hash(int x, int y, int seed = 0)
    {
        unchecked
        {
            uint h = (uint)(x * 374761393 + y * 668265263 + seed * 982451653);
            h = (h ^ (h >> 13)) * 1274126177;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / (float)0x1000000;
        }
    }

    /// <summary>Smooth noise in [0, 1); wraps with the given period in x when period &gt; 0 (for tileable strips).</summary>
    public static float Value(float x, float y, int seed = 0, int period = 0)
    {
        int ix = (int)MathF.Floor(x), iy = (int)MathF.Floor(y);
        float fx = x - ix, fy = y - iy;
        float ux = fx * fx * (3 - 2 * fx), uy = fy * fy * (3 - 2 * fy);
        int x0 = Wrap(ix, period), x1 = Wrap(ix + 1, period);
        float a = Hash(x0, iy, seed), b = Hash(x1, iy, seed);
        float c = Hash(x0, iy + 1, seed), d = Hash(x1, iy + 1, seed);
        return a + (b - a) * ux + (c - a) * uy + (a - b - c + d) * ux * uy;
    }

    /// <summary>Three octaves of value noise in [0, 1).</summary>
    public static float Fractal(float x, float y, int seed = 0, int period = 0)
    {
        float sum = 0, amp = 0.5f, norm = 0;
        for (int o = 0; o < 3; o++)
        {
            sum += Value(x, y, seed + o * 17, period) * amp;
            norm += amp;
            x *= 2;
            y *= 2;
            period *= 2;
            amp *= 0.5f;
        }
        return sum / norm;
    }

    private static int Wrap(int i, int period) => period > 0 ? ((i % period) + period) % period : i;
}
