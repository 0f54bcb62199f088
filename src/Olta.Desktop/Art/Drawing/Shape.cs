using System.Numerics;

namespace Olta.Desktop.Art.Drawing;

/// <summary>
/// A 2D shape given by its signed distance (negative inside, in design units). Distances make anti-aliased edges,
/// outlines, soft glows and clipping all fall out of one function, which keeps every picture in the same hand.
/// </summary>
public abstract class Shape
{
    public abstract Box Bounds { get; }

    public abstract float Distance(float x, float y);

    public Shape Union(Shape other) => new UnionShape(this, other);

    public Shape Intersect(Shape other) => new IntersectShape(this, other);

    public Shape Subtract(Shape other) => new SubtractShape(this, other);

    /// <summary>The shape grown outwards by r (negative shrinks); corners round off.</summary>
    public Shape Grow(float r) => new GrowShape(this, r);

    /// <summary>A band of the given width centred on the shape's edge.</summary>
    public Shape Ring(float width) => new RingShape(this, width / 2);

    public Shape Move(float dx, float dy) => new TransformShape(this, Matrix3x2.CreateTranslation(dx, dy));

    public Shape Rotate(float degrees, float cx, float cy) =>
        new TransformShape(this, Matrix3x2.CreateRotation(degrees * MathF.PI / 180, new Vector2(cx, cy)));

    public Shape Scale(float s, float cx, float cy) =>
        new TransformShape(this, Matrix3x2.CreateScale(s, new Vector2(cx, cy)));
}

internal sealed class UnionShape(Shape a, Shape b) : Shape
{
    public override Box Bounds { get; } = a.Bounds.Union(b.Bounds);

    public override float Distance(float x, float y) => MathF.Min(a.Distance(x, y), b.Distance(x, y));
}

internal sealed class IntersectShape(Shape a, Shape b) : Shape
{
    public override Box Bounds { get; } = a.Bounds.Intersect(b.Bounds);

    public override float Distance(float x, float y) => MathF.Max(a.Distance(x, y), b.Distance(x, y));
}

internal sealed class SubtractShape(Shape a, Shape b) : Shape
{
    public override Box Bounds => a.Bounds;

    public override float Distance(float x, float y) => MathF.Max(a.Distance(x, y), -b.Distance(x, y));
}

internal sealed class GrowShape(Shape inner, float r) : Shape
{
    public override Box Bounds { get; } = inner.Bounds.Grow(MathF.Max(r, 0));

    public override float Distance(float x, float y) => inner.Distance(x, y) - r;
}

internal sealed class RingShape(Shape inner, float half) : Shape
{
    public override Box Bounds { get; } = inner.Bounds.Grow(half);

    public override float Distance(float x, float y) => MathF.Abs(inner.Distance(x, y)) - half;
}

/// <summary>A similarity transform (move, rotate, uniform scale, mirror) of another shape.</summary>
internal sealed class TransformShape : Shape
{
    private readonly Shape inner;
    private readonly Matrix3x2 inverse;
    private readonly float scale;

    public TransformShape(Shape inner, Matrix3x2 forward)
    {
        if (inner is TransformShape t)
        {
            forward = t.Forward * forward;
            inner = t.inner;
        }
        this.inner = inner;
        Forward = forward;
        Matrix3x2.Invert(forward, out inverse);
        scale = MathF.Sqrt(MathF.Abs(forward.GetDeterminant()));
        var b = inner.Bounds;
        var corners = new[]
        {
            Vector2.Transform(new Vector2(b.MinX, b.MinY), forward),
            Vector2.Transform(new Vector2(b.MaxX, b.MinY), forward),
            Vector2.Transform(new Vector2(b.MinX, b.MaxY), forward),
            Vector2.Transform(new Vector2(b.MaxX, b.MaxY), forward),
        };
        Bounds = new Box(corners.Min(c => c.X), corners.Min(c => c.Y), corners.Max(c => c.X), corners.Max(c => c.Y));
    }

    private Matrix3x2 Forward { get; }

    public override Box Bounds { get; }

    public override float Distance(float x, float y)
    {
        var p = Vector2.Transform(new Vector2(x, y), inverse);
        return inner.Distance(p.X, p.Y) * scale;
    }
}
