using Olta.Engine.Geometry;
using Raylib_cs;

namespace Olta.Desktop.Rendering;

/// <summary>
/// Leaves out what a frame would draw only to paint over it: a quad (not turned) under the solid part of a later
/// picture is cut around that part, or dropped when it lies wholly under it. What reaches the screen stays the same;
/// only pixels that would be painted twice are saved.
/// </summary>
public static class Occlusion
{
    /// <summary>Most pieces one quad is cut into: past that, more quads would cost more than the pixels they save.</summary>
    public const int MostPieces = 128;

    /// <summary>A cover smaller than this (in screen pixels) is not worth a cut.</summary>
    public const float SmallestCut = 256;

    private static readonly List<RectF> Covers = new();
    private static readonly List<RectF> Pieces = new();

    /// <summary>Writes into <paramref name="shown"/> the draws of <paramref name="commands"/> that can be seen.</summary>
    public static void LeaveOutHidden(List<DrawCommand> commands, List<DrawCommand> shown)
    {
        Covers.Clear();
        shown.Clear();
        for (int i = commands.Count - 1; i >= 0; i--)
        {
            var c = commands[i];
            if (c.Shape == DrawShape.Texture && c.Rotation == 0)
            {
                AddPieces(c, shown);
            }
            else if (c.Shape != DrawShape.Cover)
            {
                shown.Add(c);
            }
            if (!c.Additive && WholePixels(c.Clip is { } clip ? c.Solid.Intersect(clip) : c.Solid) is { } cover)
            {
                AddCover(cover);
            }
        }
        shown.Reverse();
    }

    // Larger covers first, so that a quad's cuts go where they save the most.
    private static void AddCover(RectF cover)
    {
        float area = cover.Width * cover.Height;
        int at = Covers.Count;
        while (at > 0 && Covers[at - 1].Width * Covers[at - 1].Height < area)
        {
            at--;
        }
        Covers.Insert(at, cover);
    }

    // The quad's pieces that no later cover hides, each with the texels that fall on it (added in reverse order).
    private static void AddPieces(in DrawCommand c, List<DrawCommand> shown)
    {
        var screen = c.Screen;
        if (screen.Width <= 0 || screen.Height <= 0)
        {
            return;
        }
        Pieces.Clear();
        Pieces.Add(screen);
        foreach (var cover in Covers)
        {
            for (int p = Pieces.Count - 1; p >= 0; p--)
            {
                var piece = Pieces[p];
                var hidden = piece.Intersect(cover);
                float area = hidden.Width * hidden.Height;
                bool whole = hidden.Width >= piece.Width && hidden.Height >= piece.Height;
                if (area <= 0 || (!whole && (area < SmallestCut || Pieces.Count + 3 > MostPieces)))
                {
                    continue;
                }
                Pieces.RemoveAt(p);
                Subtract(piece, hidden);
            }
            if (Pieces.Count == 0)
            {
                return;
            }
        }
        if (Pieces.Count == 1 && Pieces[0] == screen)
        {
            shown.Add(c);
            return;
        }
        foreach (var piece in Pieces)
        {
            shown.Add(Part(c, screen, piece));
        }
    }

    // The piece without the hidden part inside it: the bands above and below, then the sides between them.
    private static void Subtract(RectF piece, RectF hidden)
    {
        float top = hidden.Y - piece.Y, bottom = piece.Y + piece.Height - (hidden.Y + hidden.Height);
        float left = hidden.X - piece.X, right = piece.X + piece.Width - (hidden.X + hidden.Width);
        if (top > 0)
        {
            Pieces.Add(new RectF(piece.X, piece.Y, piece.Width, top));
        }
        if (bottom > 0)
        {
            Pieces.Add(new RectF(piece.X, hidden.Y + hidden.Height, piece.Width, bottom));
        }
        if (left > 0)
        {
            Pieces.Add(new RectF(piece.X, hidden.Y, left, hidden.Height));
        }
        if (right > 0)
        {
            Pieces.Add(new RectF(hidden.X + hidden.Width, hidden.Y, right, hidden.Height));
        }
    }

    /// <summary>The command drawing only <paramref name="piece"/> of its screen rectangle, with the texels that fall there.</summary>
    public static DrawCommand Part(in DrawCommand c, RectF screen, RectF piece)
    {
        var part = c;
        var (x, width) = Span(c.Source.X, c.Source.Width, (piece.X - screen.X) / screen.Width,
            (piece.X + piece.Width - screen.X) / screen.Width);
        var (y, height) = Span(c.Source.Y, c.Source.Height, (piece.Y - screen.Y) / screen.Height,
            (piece.Y + piece.Height - screen.Y) / screen.Height);
        part.Source = new Rectangle(x, y, width, height);
        part.Dest = new Rectangle(piece.X, piece.Y, piece.Width, piece.Height);
        part.Origin = default;
        return part;
    }

    // The graphics library draws a source span of negative size from its far end: the near edge of the screen gets
    // texel start + |size|. The part from t0 to t1 of the screen keeps that rule.
    private static (float Start, float Size) Span(float start, float size, float t0, float t1)
    {
        float near = size >= 0 ? start : start - size, far = size >= 0 ? start + size : start;
        float a = t0 == 0 ? near : near + (far - near) * t0;
        float b = t1 == 1 ? far : near + (far - near) * t1;
        return size >= 0 ? (a, b - a) : (b, b - a);
    }

    // The whole pixels inside a rectangle: those a cover certainly paints, whatever rounding the rasteriser does.
    private static RectF? WholePixels(RectF r)
    {
        if (r.Width <= 0 || r.Height <= 0)
        {
            return null;
        }
        float x0 = MathF.Ceiling(r.X), y0 = MathF.Ceiling(r.Y);
        float x1 = MathF.Floor(r.X + r.Width), y1 = MathF.Floor(r.Y + r.Height);
        return x1 > x0 && y1 > y0 ? new RectF(x0, y0, x1 - x0, y1 - y0) : null;
    }
}
