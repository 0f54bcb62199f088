/*
 * Answers which colour a fill has at a point. The gradients reduce the point to a position t,
 * along a line or out from a centre, and Sample turns t into a colour from a list of stops. The
 * conversion from Colour lets a plain colour be passed wherever a paint is expected. Gradients
 * keep the stop array they are given, so a caller must not change it afterwards.
 */
namespace Olta.Desktop.Art.Drawing;

/// <summary>The colour a fill takes at a point (design units).</summary>
public abstract class Paint
{
    /// <summary>
    /// Canvas.Fill calls this from several threads at once for large areas, so an implementation
    /// must not depend on call order or on unguarded shared state.
    /// </summary>
    public abstract Colour At(float x, float y);

    public static implicit operator Paint(Colour c) => new SolidPaint(c);

    /// <summary>A gradient from c0 at (x0, y0) to c1 at (x1, y1).</summary>
    public static Paint Linear(float x0, float y0, Colour c0, float x1, float y1, Colour c1) =>
        new LinearPaint(x0, y0, x1, y1, [(0, c0), (1, c1)]);

    public static Paint Linear(float x0, float y0, float x1, float y1, params (float At, Colour Colour)[] stops) =>
        new LinearPaint(x0, y0, x1, y1, stops);

    /// <summary>A top-to-bottom gradient over [y0, y1].</summary>
    public static Paint Vertical(float y0, Colour top, float y1, Colour bottom) => Linear(0, y0, top, 0, y1, bottom);

    public static Paint Radial(float cx, float cy, float r, Colour inner, Colour outer) =>
        new RadialPaint(cx, cy, r, [(0, inner), (1, outer)]);

    public static Paint Radial(float cx, float cy, float r, params (float At, Colour Colour)[] stops) =>
        new RadialPaint(cx, cy, r, stops);

    /// <summary>
    /// Needs at least one stop, in ascending order of At, because the search ends at the first stop
    /// at or beyond t. Outside the stops the end colours continue.
    /// </summary>
    internal static Colour Sample((float At, Colour Colour)[] stops, float t)
    {
        if (t <= stops[0].At)
        {
            return stops[0].Colour;
        }
        for (int i = 1; i < stops.Length; i++)
        {
            if (t <= stops[i].At)
            {
                var (a, ca) = stops[i - 1];
                var (b, cb) = stops[i];
                // Between stops at 0.2 and 0.6, t = 0.3 mixes a quarter of the way. Stops that
                // almost coincide take the later colour rather than divide by a tiny gap.
                return ca.Mix(cb, b - a < 1e-6f ? 1 : (t - a) / (b - a));
            }
        }
        return stops[^1].Colour;
    }
}

public sealed class SolidPaint(Colour colour) : Paint
{
    public override Colour At(float x, float y) => colour;
}

public sealed class LinearPaint : Paint
{
    private readonly float x0, y0, dx, dy;
    private readonly (float At, Colour Colour)[] stops;

    public LinearPaint(float x0, float y0, float x1, float y1, (float At, Colour Colour)[] stops)
    {
        this.x0 = x0;
        this.y0 = y0;
        // Dividing by the squared length makes t run from 0 to 1: from (0, 0) to (10, 0), dx is
        // 0.1 and x = 5 gives 0.5. The floor keeps coinciding ends from dividing by zero.
        float len2 = MathF.Max((x1 - x0) * (x1 - x0) + (y1 - y0) * (y1 - y0), 1e-9f);
        dx = (x1 - x0) / len2;
        dy = (y1 - y0) / len2;
        this.stops = stops;
    }

    public override Colour At(float x, float y) => Sample(stops, (x - x0) * dx + (y - y0) * dy);
}

public sealed class RadialPaint(float cx, float cy, float r, (float At, Colour Colour)[] stops) : Paint
{
    public override Colour At(float x, float y)
    {
        float dx = x - cx, dy = y - cy;
        return Sample(stops, MathF.Sqrt(dx * dx + dy * dy) / r);
    }
}

/// <summary>Any colour function, for patterns such as scales, wood grain or water ripples.</summary>
public sealed class FuncPaint(Func<float, float, Colour> f) : Paint
{
    public override Colour At(float x, float y) => f(x, y);
}
