using System.Numerics;
using Olta.Engine.Geometry;
using Olta.Engine.Scenes;
using Olta.Engine.Widgets;
using Olta.Game.Scenes;

namespace Olta.Game.Guidance;

/// <summary>
/// A dimming overlay over the whole canvas with holes over the areas it points at. The dimmed pieces catch the
/// pointer, so only what the step explains (and what is drawn above the overlay: the speech box and its buttons)
/// can be used. The holes follow their targets (a panel that opens, moves or closes) while the overlay is shown.
/// </summary>
public sealed class Spotlight : GameComponent
{
    /// <summary>Space left around each target, in canvas units.</summary>
    public float padding = 8;

    public Rgba tint = Rgba.White;

    private readonly List<Func<RectF?>> _targets = new();
    private readonly List<RectF> _holes = new();
    // The holes of this frame, compared with the last layout; kept so that a still frame allocates nothing.
    private readonly List<RectF> _current = new();
    private readonly List<SceneObject> _pieces = new();
    private bool _built;

    /// <summary>The holes as last laid out, in canvas units.</summary>
    public IReadOnlyList<RectF> Holes => _holes;

    /// <summary>Adds a target; its rectangle (null: not there now) becomes a hole.</summary>
    public Spotlight Around(Func<RectF?> target)
    {
        _targets.Add(target);
        return this;
    }

    public override void Update() => Refresh();

    /// <summary>Lays the dimmed pieces out again when a target has moved.</summary>
    public void Refresh()
    {
        var holes = _current;
        holes.Clear();
        var canvas = Scene.CanvasRect;
        foreach (var target in _targets)
        {
            if (target() is not { } r)
            {
                continue;
            }
            var padded = new RectF(r.X - padding, r.Y - padding, r.Width + 2 * padding, r.Height + 2 * padding)
                .Intersect(canvas);
            if (padded.Width > 0 && padded.Height > 0)
            {
                holes.Add(padded);
            }
        }
        if (_built && holes.SequenceEqual(_holes))
        {
            return;
        }
        _built = true;
        _holes.Clear();
        _holes.AddRange(holes);
        foreach (var old in _pieces)
        {
            old.Destroy();
        }
        _pieces.Clear();
        foreach (var piece in Pieces(canvas, holes))
        {
            var o = SceneObject.AddChild("Dim" + _pieces.Count);
            _pieces.Add(o);
            o.Anchor = Vector2.Zero;
            o.Pivot = Vector2.Zero;
            o.Position = piece.Min - SceneObject.WorldRect.Min;
            o.Size = new Vector2(piece.Width, piece.Height);
            o.AddComponent(new Image(SpriteNames.Dim) { Tint = tint, RaycastTarget = true });
        }
    }

    /// <summary>The canvas cut along every hole's edges, without the cells inside a hole; a row's cells merged.</summary>
    public static List<RectF> Pieces(RectF canvas, IReadOnlyList<RectF> holes)
    {
        var xs = Edges(canvas.X, canvas.Max.X, holes.SelectMany(h => new[] { h.X, h.Max.X }));
        var ys = Edges(canvas.Y, canvas.Max.Y, holes.SelectMany(h => new[] { h.Y, h.Max.Y }));
        var pieces = new List<RectF>();
        for (int j = 0; j + 1 < ys.Count; j++)
        {
            float y0 = ys[j], y1 = ys[j + 1];
            int i = 0;
            while (i + 1 < xs.Count)
            {
                if (Covered(xs[i], xs[i + 1], y0, y1, holes))
                {
                    i++;
                    continue;
                }
                int end = i + 1;
                while (end + 1 < xs.Count && !Covered(xs[end], xs[end + 1], y0, y1, holes))
                {
                    end++;
                }
                pieces.Add(new RectF(xs[i], y0, xs[end] - xs[i], y1 - y0));
                i = end;
            }
        }
        return pieces;
    }

    private static List<float> Edges(float min, float max, IEnumerable<float> cuts) =>
        cuts.Where(c => c > min && c < max).Append(min).Append(max).Distinct().Order().ToList();

    private static bool Covered(float x0, float x1, float y0, float y1, IReadOnlyList<RectF> holes)
    {
        var centre = new Vector2((x0 + x1) / 2, (y0 + y1) / 2);
        return holes.Any(h => h.Contains(centre));
    }
}
