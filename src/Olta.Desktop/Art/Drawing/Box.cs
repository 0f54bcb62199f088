/*
 * Box arithmetic used to bound what shapes can touch, in which a box without area adds nothing to
 * a union.
 */
namespace Olta.Desktop.Art.Drawing;

/// <summary>An axis-aligned bounding box in design units.</summary>
public readonly record struct Box(float MinX, float MinY, float MaxX, float MaxY)
{
    public static readonly Box Empty = new(0, 0, 0, 0);

    public float Width => MaxX - MinX;
    public float Height => MaxY - MinY;
    public float CenterX => (MinX + MaxX) / 2;
    public float CenterY => (MinY + MaxY) / 2;
    /// <summary>
    /// Zero width or height is enough: (0, 5, 10, 5) is empty although it is 10 wide.
    /// </summary>
    public bool IsEmpty => MaxX <= MinX || MaxY <= MinY;

    public Box Union(Box o) => IsEmpty ? o : o.IsEmpty ? this
        : new(MathF.Min(MinX, o.MinX), MathF.Min(MinY, o.MinY), MathF.Max(MaxX, o.MaxX), MathF.Max(MaxY, o.MaxY));

    public Box Intersect(Box o)
    {
        var b = new Box(MathF.Max(MinX, o.MinX), MathF.Max(MinY, o.MinY), MathF.Min(MaxX, o.MaxX), MathF.Min(MaxY, o.MaxY));
        // Boxes that miss or only touch become Empty at the origin, so their position is lost.
        return b.IsEmpty ? Empty : b;
    }

    public Box Grow(float r) => new(MinX - r, MinY - r, MaxX + r, MaxY + r);

    public Box Move(float dx, float dy) => new(MinX + dx, MinY + dy, MaxX + dx, MaxY + dy);
}
