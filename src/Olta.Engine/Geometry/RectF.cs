/*
 * Gives hit testing, clipping and panel overlap their rectangle arithmetic, computed from the
 * corner and size.
 */
using System.Numerics;

namespace Olta.Engine.Geometry;

/// <summary>An axis-aligned rectangle in canvas units, y up: <see cref="Min"/> is the bottom-left corner.</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Height);
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);

    /// <summary>
    /// All four edges count as inside.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X <= X + Width && p.Y >= Y && p.Y <= Y + Height;

    public RectF Intersect(RectF other)
    {
        float x0 = Math.Max(X, other.X), y0 = Math.Max(Y, other.Y);
        float x1 = Math.Min(X + Width, other.X + other.Width), y1 = Math.Min(Y + Height, other.Y + other.Height);
        // Rectangles that miss each other get size 0, never negative: X 0..2 against 5..6 gives 2
        // - 5 = -3, held to 0.
        return new RectF(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
