namespace Olta.Desktop.Art.Drawing;

/// <summary>A straight-alpha colour with float channels from 0 to 1, the working colour of the painter.</summary>
public readonly record struct Colour(float R, float G, float B, float A = 1f)
{
    public static readonly Colour Transparent = new(0, 0, 0, 0);
    public static readonly Colour White = new(1, 1, 1);
    public static readonly Colour Black = new(0, 0, 0);

    /// <summary>A colour from 0xRRGGBB.</summary>
    public static Colour Hex(uint rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    public Colour WithAlpha(float a) => this with { A = a };

    /// <summary>Linear mix towards another colour (t = 0 keeps this one).</summary>
    public Colour Mix(Colour other, float t) => new(
        R + (other.R - R) * t,
        G + (other.G - G) * t,
        B + (other.B - B) * t,
        A + (other.A - A) * t);

    public Colour Lighten(float t) => Mix(White.WithAlpha(A), t);

    /// <summary>Darkens towards a deep sea blue instead of black, so shadows stay in the game's palette.</summary>
    public Colour Darken(float t) => Mix(new Colour(0.05f, 0.07f, 0.16f, A), t);

    /// <summary>Rotates the hue by the given fraction of a turn, keeping lightness and saturation.</summary>
    public Colour ShiftHue(float turns)
    {
        float max = MathF.Max(R, MathF.Max(G, B));
        float min = MathF.Min(R, MathF.Min(G, B));
        float l = (max + min) / 2;
        float d = max - min;
        if (d < 1e-5f)
        {
            return this;
        }
        float s = l > 0.5f ? d / (2 - max - min) : d / (max + min);
        float h = max == R ? (G - B) / d + (G < B ? 6 : 0) : max == G ? (B - R) / d + 2 : (R - G) / d + 4;
        h = h / 6 + turns;
        h -= MathF.Floor(h);
        float q = l < 0.5f ? l * (1 + s) : l + s - l * s;
        float p = 2 * l - q;
        return new Colour(HueToChannel(p, q, h + 1f / 3), HueToChannel(p, q, h), HueToChannel(p, q, h - 1f / 3), A);
    }

    private static float HueToChannel(float p, float q, float t)
    {
        t -= MathF.Floor(t);
        if (t < 1f / 6)
        {
            return p + (q - p) * 6 * t;
        }
        if (t < 0.5f)
        {
            return q;
        }
        return t < 2f / 3 ? p + (q - p) * (2f / 3 - t) * 6 : p;
    }
}
