using Olta.Engine.Geometry;

namespace Olta.Desktop.Rendering;

/// <summary>
/// Finds, in a frame's draws, the runs worth drawing once into a texture of their own: draws that have stayed the
/// same for <see cref="SettleFrames"/> frames, one after another, each touching those before it (a panel and its
/// slots, icons and numbers), so that one quad over their bounds costs clearly less than drawing them all.
/// </summary>
public sealed class StillRuns
{
    public const int SettleFrames = 15;

    /// <summary>A run is composed only when its bounds cost at most this share of its draws' pixels.</summary>
    public const float MostShare = 0.8f;

    /// <summary>A run of draws: where it starts in the frame's list, how many, and the whole pixels it covers.</summary>
    public readonly record struct Run(int Start, int Count, RectF Bounds);

    private Dictionary<DrawCommand, int> _ages = new(SameDraw.Instance);
    private Dictionary<DrawCommand, int> _seen = new(SameDraw.Instance);
    private readonly List<Run> _runs = new();

    /// <summary>This frame's runs, in drawing order.</summary>
    public IReadOnlyList<Run> Runs => _runs;

    /// <summary>
    /// Looks at a frame's draws, in order. A run whose bounds hold more than <paramref name="largest"/> pixels is left
    /// as it is: its texture, and the second one it is composed in, would cost more memory than its pixels save.
    /// </summary>
    public void Choose(List<DrawCommand> commands, float largest = float.MaxValue)
    {
        (_ages, _seen) = (_seen, _ages);
        _ages.Clear();
        _runs.Clear();
        int start = -1;
        RectF bounds = default;
        float pixels = 0;
        int pictures = 0;
        for (int i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            int age = _seen.TryGetValue(c, out int before) ? before + 1 : 1;
            _ages.TryAdd(c, age);
            // A picture blended with the backdrop reads the screen's place of each pixel: it cannot be composed apart.
            bool still = age > SettleFrames && !c.Additive && !c.Live && c.Ground.Id == 0
                && (c.Shape == DrawShape.Cover || c.Shape == DrawShape.Texture);
            var area = still && c.Shape == DrawShape.Texture ? Bounds(c) : default;
            float size = area.Width * area.Height;
            if (start >= 0 && (!still || (size > 0 && Size(bounds) > 0 && !Touch(bounds, area))))
            {
                Close(start, i - start, bounds, pixels, pictures, largest);
                start = -1;
            }
            if (!still)
            {
                continue;
            }
            if (start < 0)
            {
                (start, bounds, pixels, pictures) = (i, area, 0, 0);
            }
            if (size > 0)
            {
                bounds = Size(bounds) > 0 ? Union(bounds, area) : area;
                pixels += size;
                pictures++;
            }
        }
        if (start >= 0)
        {
            Close(start, commands.Count - start, bounds, pixels, pictures, largest);
        }
    }

    /// <summary>Forgets every draw seen, as for a new start.</summary>
    public void Clear()
    {
        _ages.Clear();
        _seen.Clear();
        _runs.Clear();
    }

    private void Close(int start, int count, RectF bounds, float pixels, int pictures, float largest)
    {
        if (pictures >= 2 && Size(bounds) <= MostShare * pixels && Size(bounds) <= largest)
        {
            _runs.Add(new Run(start, count, bounds));
        }
    }

    /// <summary>The whole pixels a textured quad can touch, inside its clip.</summary>
    public static RectF Bounds(in DrawCommand c)
    {
        RectF r;
        if (c.Rotation == 0)
        {
            r = c.Screen;
        }
        else
        {
            float turn = c.Rotation * MathF.PI / 180, cos = MathF.Cos(turn), sin = MathF.Sin(turn);
            float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
            for (int k = 0; k < 4; k++)
            {
                float dx = (k & 1) == 0 ? -c.Origin.X : c.Dest.Width - c.Origin.X;
                float dy = (k & 2) == 0 ? -c.Origin.Y : c.Dest.Height - c.Origin.Y;
                float x = c.Dest.X + dx * cos - dy * sin, y = c.Dest.Y + dx * sin + dy * cos;
                (x0, y0, x1, y1) = (MathF.Min(x0, x), MathF.Min(y0, y), MathF.Max(x1, x), MathF.Max(y1, y));
            }
            r = new RectF(x0, y0, x1 - x0, y1 - y0);
        }
        return WholePixels(r, c.Clip);
    }

    /// <summary>The whole pixels that <paramref name="r"/> touches inside <paramref name="clip"/>; empty when none.</summary>
    public static RectF WholePixels(RectF r, RectF? clip)
    {
        if (clip is { } c)
        {
            r = r.Intersect(c);
        }
        if (r.Width <= 0 || r.Height <= 0)
        {
            return default;
        }
        float left = MathF.Floor(r.X), top = MathF.Floor(r.Y);
        return new RectF(left, top, MathF.Ceiling(r.X + r.Width) - left, MathF.Ceiling(r.Y + r.Height) - top);
    }

    private static float Size(RectF r) => r.Width * r.Height;

    private static bool Touch(RectF a, RectF b) =>
        a.X <= b.X + b.Width && b.X <= a.X + a.Width && a.Y <= b.Y + b.Height && b.Y <= a.Y + a.Height;

    private static RectF Union(RectF a, RectF b)
    {
        float x0 = MathF.Min(a.X, b.X), y0 = MathF.Min(a.Y, b.Y);
        return new RectF(x0, y0, MathF.Max(a.X + a.Width, b.X + b.Width) - x0, MathF.Max(a.Y + a.Height, b.Y + b.Height) - y0);
    }
}
