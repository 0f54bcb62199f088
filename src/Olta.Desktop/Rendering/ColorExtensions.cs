/*
 * Converts the engine's Rgba colours to the graphics library's Color and makes altered copies of a
 * Color.
 */
using Olta.Engine.Geometry;
using Raylib_cs;

namespace Olta.Desktop.Rendering;

internal static class ColorExtensions
{
    public static Color ToColor(this Rgba c) => new(c.R, c.G, c.B, c.A);

    /// <summary>
    /// Clamped before the cast, which drops the fraction: alpha 255 at 0.5 gives 127.
    /// </summary>
    public static Color ToColor(this Rgba c, float alpha) => new(c.R, c.G, c.B, (byte)Math.Clamp(c.A * alpha, 0, 255));

    /// <summary>The colour with every channel multiplied by <paramref name="factor"/> (alpha kept).</summary>
    public static Color Scaled(this Color c, float factor) =>
        new((byte)Math.Clamp(c.R * factor, 0, 255), (byte)Math.Clamp(c.G * factor, 0, 255), (byte)Math.Clamp(c.B * factor, 0, 255), c.A);

    public static Color WithAlpha(this Color c, byte alpha) => new(c.R, c.G, c.B, alpha);
}
