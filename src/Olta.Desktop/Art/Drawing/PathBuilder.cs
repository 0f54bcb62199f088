/*
 * Gathers points into one growing list, each line or curve starting where the last one ended and
 * returning the builder so that calls chain. ToPolygon and ToStroke pass the list to shapes that
 * copy it, so the builder can go on without altering them. Star and Wave compute their points
 * directly and need no builder.
 */
using System.Numerics;

namespace Olta.Desktop.Art.Drawing;

/// <summary>Builds outlines from lines and Bézier curves, flattened into points for polygons and strokes.</summary>
public sealed class PathBuilder
{
    /// <summary>
    /// The count is the same for small and large curves, and each piece adds a step to every later
    /// distance measurement.
    /// </summary>
    private const int CurveSteps = 14;
    private readonly List<Vector2> points = [];

    public PathBuilder(float x, float y) => points.Add(new Vector2(x, y));

    /// <summary>
    /// This is the live list, so points added later show up in it.
    /// </summary>
    public IReadOnlyList<Vector2> Points => points;

    /// <summary>
    /// The constructor adds a start point and nothing removes points, so there is always a last
    /// one.
    /// </summary>
    private Vector2 Last => points[^1];

    public PathBuilder LineTo(float x, float y)
    {
        points.Add(new Vector2(x, y));
        return this;
    }

    public PathBuilder QuadTo(float cx, float cy, float x, float y)
    {
        Vector2 p0 = Last, c = new(cx, cy), p1 = new(x, y);
        // Starts at 1 because p0 is already in the list; at the final step t is exactly 1, so the
        // curve ends on p1.
        for (int i = 1; i <= CurveSteps; i++)
        {
            float t = i / (float)CurveSteps, u = 1 - t;
            points.Add(u * u * p0 + 2 * u * t * c + t * t * p1);
        }
        return this;
    }

    public PathBuilder CubicTo(float c1x, float c1y, float c2x, float c2y, float x, float y)
    {
        Vector2 p0 = Last, c1 = new(c1x, c1y), c2 = new(c2x, c2y), p1 = new(x, y);
        for (int i = 1; i <= CurveSteps; i++)
        {
            float t = i / (float)CurveSteps, u = 1 - t;
            points.Add(u * u * u * p0 + 3 * u * u * t * c1 + 3 * u * t * t * c2 + t * t * t * p1);
        }
        return this;
    }

    public Polygon ToPolygon() => new(points);

    public Polyline ToStroke(float halfWidthStart, float halfWidthEnd) => new(points, halfWidthStart, halfWidthEnd);

    public Polyline ToStroke(float halfWidth) => new(points, halfWidth, halfWidth);

    /// <summary>A regular star or polygon (inner = outer gives a regular polygon).</summary>
    public static Polygon Star(float cx, float cy, int tips, float outer, float inner, float rotationDegrees = -90)
    {
        var pts = new List<Vector2>();
        // Outer and inner points alternate: 5 tips give 10 points 36 degrees apart. With equal
        // radii, 3 tips therefore give a hexagon.
        for (int i = 0; i < tips * 2; i++)
        {
            float a = (rotationDegrees + i * 180f / tips) * MathF.PI / 180;
            float r = i % 2 == 0 ? outer : inner;
            pts.Add(new Vector2(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r));
        }
        return new Polygon(pts);
    }

    /// <summary>A wavy stroke from (x0, y0) to (x1, y1): tentacles, whiskers, tails.</summary>
    public static IReadOnlyList<Vector2> Wave(float x0, float y0, float x1, float y1, float amplitude, float waves, float phase = 0)
    {
        var pts = new List<Vector2>();
        var a = new Vector2(x0, y0);
        var d = new Vector2(x1 - x0, y1 - y0);
        // The sideways direction of the wave; the two ends must differ for it to exist.
        var n = Vector2.Normalize(new Vector2(-d.Y, d.X));
        const int steps = 28;
        for (int i = 0; i <= steps; i++)
        {
            float t = i / (float)steps;
            // The swing grows with t, so the stroke starts exactly at (x0, y0) whatever the phase.
            // With amplitude 4 and one wave, the offset is 1 at t = 0.25 and -3 at t = 0.75.
            pts.Add(a + d * t + n * (amplitude * t * MathF.Sin((t * waves + phase) * MathF.Tau)));
        }
        return pts;
    }
}
