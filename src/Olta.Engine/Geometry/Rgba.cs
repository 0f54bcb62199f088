/*
 * Stores a colour as four bytes and reads it from hex text, answering malformed text with null
 * instead of an exception.
 */
using System.Globalization;

namespace Olta.Engine.Geometry;

/// <summary>A colour with 8-bit channels.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Rgba White = new(255, 255, 255);
    public static readonly Rgba Black = new(0, 0, 0);
    public static readonly Rgba Transparent = new(0, 0, 0, 0);

    public Rgba WithAlpha(byte a) => this with { A = a };

    /// <summary>Parses "#rrggbb" or "#rrggbbaa"; null when the text is not such a colour.</summary>
    public static Rgba? FromHex(string hex)
    {
        if (hex.Length is not (7 or 9) || hex[0] != '#')
        {
            return null;
        }
        if (!uint.TryParse(hex.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint v))
        {
            return null;
        }
        // Each cast keeps the low 8 bits: for #ff8000, v >> 8 is 0xff80, cut to G = 0x80. Six
        // digits leave A at 255.
        return hex.Length == 7
            ? new Rgba((byte)(v >> 16), (byte)(v >> 8), (byte)v)
            : new Rgba((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
    }
}
