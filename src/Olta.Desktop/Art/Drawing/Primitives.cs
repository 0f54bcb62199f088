/*
 * Describes each shape by a signed distance to its edge, negative inside and positive outside, and
 * by a box that encloses it. Canvas uses Bounds to choose the pixels to visit, then Distance at
 * block centres to skip or fill whole blocks. A distance that changes much faster than the point
 * moves would make it misjudge blocks, and a box that is too small would cut the shape off. Shapes
 * do not change after construction, so large fills can measure them from several threads.
 */
using System.Numerics;

namespace Olta.Desktop.Art.Drawing;

public sealed class Circle(float cx, float cy, float r) : Shape
{
    public override Box Bounds { get; } = new(cx - r, cy - r, cx + r, cy + r);

    public override float Distance(float x, float y)
    {
        float dx = x - cx, dy = y - cy;
        return MathF.Sqrt(dx * dx + dy * dy) - r;
    }
}

public sealed class Ellipse(float cx, float cy, float rx, float ry) : Shape
{
    public override Box Bounds { get; } = new(cx - rx, cy - ry, cx + rx, cy + ry);

    /// <summary>The true distance: the nearest point on the ellipse found by a few steps of iteration.</summary>
    public override float Distance(float x, float y)
    {
        // Symmetry lets one quadrant stand for all four. The nearest point is guessed as (a * tx,
        // b * ty), starting at 45 degrees.
        float px = MathF.Abs(x - cx), py = MathF.Abs(y - cy);
        float tx = 0.70710678f, ty = 0.70710678f;
        float a = rx, b = ry;
        for (int i = 0; i < 3; i++)
        {
            // (ex, ey) is the centre of curvature at the guess. Going from it towards the point by
            // the curvature radius r lands nearer the true closest point, and the result is scaled
            // back to unit length.
            float ex = (a * a - b * b) * tx * tx * tx / a;
            float ey = (b * b - a * a) * ty * ty * ty / b;
            float qx = px - ex, qy = py - ey;
            float r = MathF.Sqrt((a * tx - ex) * (a * tx - ex) + (b * ty - ey) * (b * ty - ey));
            float q = MathF.Max(MathF.Sqrt(qx * qx + qy * qy), 1e-6f);
            tx = Math.Clamp((qx * r / q + ex) / a, 0, 1);
            ty = Math.Clamp((qy * r / q + ey) / b, 0, 1);
            float t = MathF.Max(MathF.Sqrt(tx * tx + ty * ty), 1e-6f);
            tx /= t;
            ty /= t;
        }
        float dx = px - a * tx, dy = py - b * ty;
        float dist = MathF.Sqrt(dx * dx + dy * dy);
        // The ellipse equation gives the sign: with radii 4 and 2, the point (2, 1) gives 0.25 +
        // 0.25, below 1, so it is inside.
        return px * px / (a * a) + py * py / (b * b) < 1 ? -dist : dist;
    }
}

public sealed class RoundRect(float x, float y, float w, float h, float radius) : Shape
{
    /// <summary>
    /// Capped at half the shorter side, so a 10 by 4 box asked for radius 5 gets 2 and fully round
    /// ends.
    /// </summary>
    private readonly float r = MathF.Min(radius, MathF.Min(w, h) / 2);

    public override Box Bounds { get; } = new(x, y, x + w, y + h);

    public override float Distance(float px, float py)
    {
        float qx = MathF.Abs(px - (x + w / 2)) - (w / 2 - r);
        float qy = MathF.Abs(py - (y + h / 2)) - (h / 2 - r);
        float ox = MathF.Max(qx, 0), oy = MathF.Max(qy, 0);
        // The root measures points beyond the corner centres, the other term those within. For a
        // 10 by 6 box with radius 1, the middle gives 0 - 2 - 1 = -3, its distance to the nearest
        // long side.
        return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0) - r;
    }
}

/// <summary>A segment with round ends whose radius runs from ra at a to rb at b: limbs, rods, tentacles.</summary>
public sealed class Capsule(float ax, float ay, float bx, float by, float ra, float rb) : Shape
{
    public Capsule(float ax, float ay, float bx, float by, float r) : this(ax, ay, bx, by, r, r)
    {
    }

    /// <summary>
    /// Growing by the larger radius covers both ends and gives area to a level or upright segment,
    /// whose own box is empty.
    /// </summary>
    public override Box Bounds { get; } = new Box(MathF.Min(ax, bx), MathF.Min(ay, by), MathF.Max(ax, bx), MathF.Max(ay, by))
        .Grow(MathF.Max(ra, rb));

    public override float Distance(float x, float y)
    {
        float ex = bx - ax, ey = by - ay;
        float wx = x - ax, wy = y - ay;
        float len2 = ex * ex + ey * ey;
        // Clamping to the segment makes the round ends; coinciding ends leave a circle of radius
        // ra.
        float t = len2 < 1e-9f ? 0 : Math.Clamp((wx * ex + wy * ey) / len2, 0, 1);
        float dx = wx - ex * t, dy = wy - ey * t;
        return MathF.Sqrt(dx * dx + dy * dy) - (ra + (rb - ra) * t);
    }
}

/// <summary>A closed polygon (for curves, build it with <see cref="PathBuilder"/>).</summary>
public sealed class Polygon : Shape
{
    private readonly Vector2[] v;

    public Polygon(IReadOnlyList<Vector2> points)
    {
        v = [.. points];
        // Needs at least one point, as Min and Max throw on an empty array.
        Bounds = new Box(v.Min(p => p.X), v.Min(p => p.Y), v.Max(p => p.X), v.Max(p => p.Y));
    }

    public Polygon(params float[] xy) : this(Pairs(xy))
    {
    }

    public override Box Bounds { get; }

    public override float Distance(float x, float y)
    {
        var p = new Vector2(x, y);
        float d = Vector2.DistanceSquared(p, v[0]);
        float s = 1;
        // j trails i and starts at the last vertex, so the closing edge is measured without
        // repeating the first point.
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            Vector2 e = v[j] - v[i];
            Vector2 w = p - v[i];
            float ee = Vector2.Dot(e, e);
            Vector2 b = w - e * (ee < 1e-12f ? 0 : Math.Clamp(Vector2.Dot(w, e) / ee, 0, 1));
            d = MathF.Min(d, Vector2.Dot(b, b));
            // True together, or false together, when the edge crosses the point's height on one
            // particular side. Each crossing flips the sign, so an odd count means inside. Pairing
            // >= with < counts a vertex at exactly that height once.
            bool c1 = p.Y >= v[i].Y, c2 = p.Y < v[j].Y, c3 = e.X * w.Y > e.Y * w.X;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3))
            {
                s = -s;
            }
        }
        return s * MathF.Sqrt(d);
    }

    internal static Vector2[] Pairs(float[] xy)
    {
        // An odd last number is dropped: five values make two points.
        var pts = new Vector2[xy.Length / 2];
        for (int i = 0; i < pts.Length; i++)
        {
            pts[i] = new Vector2(xy[2 * i], xy[2 * i + 1]);
        }
        return pts;
    }
}

/// <summary>An open stroke along points whose half-width runs from w0 to w1: lines, whiskers, tentacles.</summary>
public sealed class Polyline : Shape
{
    private readonly Vector2[] v;
    private readonly float[] cumulative;
    private readonly float w0;
    private readonly float w1;

    public Polyline(IReadOnlyList<Vector2> points, float halfWidthStart, float halfWidthEnd)
    {
        v = [.. points];
        w0 = halfWidthStart;
        w1 = halfWidthEnd;
        // Length of the stroke up to each point, so that the width changes with distance travelled
        // and not with the number of points.
        cumulative = new float[v.Length];
        for (int i = 1; i < v.Length; i++)
        {
            cumulative[i] = cumulative[i - 1] + Vector2.Distance(v[i - 1], v[i]);
        }
        Bounds = new Box(v.Min(p => p.X), v.Min(p => p.Y), v.Max(p => p.X), v.Max(p => p.Y)).Grow(MathF.Max(w0, w1));
    }

    public Polyline(float halfWidth, params float[] xy) : this(Polygon.Pairs(xy), halfWidth, halfWidth)
    {
    }

    public override Box Bounds { get; }

    public override float Distance(float x, float y)
    {
        var p = new Vector2(x, y);
        float total = MathF.Max(cumulative[^1], 1e-6f);
        float best = float.MaxValue;
        // A single point has no segment, so the result stays at float.MaxValue and nothing is
        // drawn.
        for (int i = 0; i + 1 < v.Length; i++)
        {
            Vector2 e = v[i + 1] - v[i];
            Vector2 w = p - v[i];
            float ee = Vector2.Dot(e, e);
            float t = ee < 1e-12f ? 0 : Math.Clamp(Vector2.Dot(w, e) / ee, 0, 1);
            float dist = Vector2.Distance(w, e * t);
            // Along (0, 0), (10, 0), (10, 30) the corner lies at 10 / 40 = 0.25, so half-widths 4
            // to 2 give 3.5 there.
            float along = (cumulative[i] + t * MathF.Sqrt(ee)) / total;
            // The width is taken off before comparing, since a thicker segment further away can
            // have the nearer edge.
            best = MathF.Min(best, dist - (w0 + (w1 - w0) * along));
        }
        return best;
    }
}

/// <summary>Nothing at all: the neutral start of a union built in a loop.</summary>
public sealed class NoShape : Shape
{
    public static readonly NoShape Instance = new();

    public override Box Bounds => Box.Empty;

    /// <summary>
    /// Large enough to lose a minimum against ordinary distances, while the empty bounds keep
    /// Canvas from visiting any pixel.
    /// </summary>
    public override float Distance(float x, float y) => 1e6f;
}
