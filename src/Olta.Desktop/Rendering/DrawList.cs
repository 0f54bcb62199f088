using System.Numerics;
using Olta.Engine.Geometry;
using Raylib_cs;

namespace Olta.Desktop.Rendering;

/// <summary>
/// The frame's draws, kept in order until the frame is played to the graphics library: first the renderer says what
/// it draws, then still runs of draws are replaced by their composed textures and the parts that later solid
/// pictures hide are left out, then the rest is drawn. There is one window, so one list for the process.
/// </summary>
public static class DrawList
{
    private static readonly List<DrawCommand> Commands = new();
    private static readonly List<DrawCommand> Shown = new();
    private static readonly List<DrawCommand> Composed = new();
    private static readonly ComposedRuns Runs = new();

    // The frame's backdrop (a texture holding the screen's own pixels, drawn one to one), where it shows, and the
    // screen rectangles drawn over since it was drawn.
    private const float Slack = 1e-3f;
    private static Texture2D _ground;
    private static RectF _groundArea;
    private static readonly List<RectF> OverGround = new();

    /// <summary>The clip rectangle (screen pixels) of the draws that follow, or null for none.</summary>
    public static RectF? Clip { get; set; }

    /// <summary>Whether the draws that follow add their light to the screen instead of covering it.</summary>
    public static bool Additive { get; set; }

    /// <summary>A textured quad as <c>DrawTexturePro</c> takes it; <paramref name="solid"/> is what it paints solid.</summary>
    public static void Texture(Texture2D texture, Rectangle source, Rectangle dest, Vector2 origin, float rotation,
        Color color, RectF solid = default, bool live = false) =>
        Add(new DrawCommand
        {
            Shape = DrawShape.Texture,
            Texture = texture,
            Source = source,
            Dest = dest,
            Origin = origin,
            Rotation = rotation,
            Color = color,
            Solid = solid,
            Live = live,
        });

    /// <summary>
    /// The composed backdrop, a texture of the screen's size holding each screen pixel at its own place, drawn opaque
    /// over the clip: when it is <paramref name="oneToOne"/> with the window's pixels, what follows over it may be
    /// blended with it in one pass (<see cref="GroundUnder"/>).
    /// </summary>
    public static void Backdrop(Texture2D texture, bool oneToOne)
    {
        var screen = new RectF(0, 0, texture.Width, texture.Height);
        // Render textures are stored bottom-up.
        Texture(texture, new Rectangle(0, 0, texture.Width, -texture.Height),
            new Rectangle(0, 0, texture.Width, texture.Height), Vector2.Zero, 0, Color.White, screen, live: true);
        _ground = oneToOne ? texture : default;
        _groundArea = Clip is { } clip ? screen.Intersect(clip) : screen;
        OverGround.Clear();
    }

    /// <summary>
    /// Whether a quad over <paramref name="screen"/> would lie, inside the clip, on the backdrop alone, nothing drawn
    /// over it since, and the one-pass shader is there to blend it with the backdrop.
    /// </summary>
    public static bool GroundUnder(RectF screen)
    {
        if (!GroundBlend.Loaded || _ground.Id == 0 || Additive)
        {
            return false;
        }
        var area = Clip is { } clip ? screen.Intersect(clip) : screen;
        if (area.Width <= 0 || area.Height <= 0 || !Inside(area, _groundArea))
        {
            return false;
        }
        foreach (var r in OverGround)
        {
            if (Overlap(r, area))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// A picture not turned, blended over the backdrop under it in the same pass (see <see cref="GroundUnder"/>): every
    /// pixel of the quad is written once, opaque, so the backdrop need not be drawn there.
    /// </summary>
    public static void TextureOverGround(Texture2D texture, Rectangle source, RectF screen, Color color) =>
        Add(new DrawCommand
        {
            Shape = DrawShape.Texture,
            Texture = texture,
            Source = source,
            Dest = new Rectangle(screen.X, screen.Y, screen.Width, screen.Height),
            Color = color,
            Solid = screen,
            Ground = _ground,
        });

    /// <summary>Draws nothing, but says that what follows paints <paramref name="solid"/> solid.</summary>
    public static void Cover(RectF solid) => Add(new DrawCommand { Shape = DrawShape.Cover, Solid = solid });

    /// <summary>The clip's area cleared to a colour.</summary>
    public static void Clear(Color color) => Add(new DrawCommand { Shape = DrawShape.Clear, Color = color });

    public static void RoundedRectangle(Rectangle rect, float roundness, int segments, Color color) =>
        Add(new DrawCommand
        {
            Shape = DrawShape.RoundedRectangle,
            Dest = rect,
            Size = roundness,
            Sides = segments,
            Color = color,
            Counted = new RectF(rect.X, rect.Y, rect.Width, rect.Height),
            Quads = 12,
        });

    public static void Line(Vector2 a, Vector2 b, float width, Color color) =>
        Add(new DrawCommand
        {
            Shape = DrawShape.Line,
            A = a,
            B = b,
            Size = width,
            Color = color,
            Counted = new RectF(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), Vector2.Distance(a, b), width),
            Quads = 1,
        });

    public static void TurnedRectangle(Rectangle rect, Vector2 origin, float rotation, Color color) =>
        Add(new DrawCommand
        {
            Shape = DrawShape.TurnedRectangle,
            Dest = rect,
            Origin = origin,
            Rotation = rotation,
            Color = color,
            Counted = new RectF(rect.X - origin.X, rect.Y - origin.Y, rect.Width, rect.Height),
            Quads = 1,
        });

    public static void Polygon(Vector2 centre, int sides, float radius, float rotation, Color color, RectF counted,
        int quads) =>
        Add(new DrawCommand
        {
            Shape = DrawShape.Polygon,
            A = centre,
            Sides = sides,
            Size = radius,
            Rotation = rotation,
            Color = color,
            Counted = counted,
            Quads = quads,
        });

    public static void Circle(Vector2 centre, float radius, Color color, RectF counted, int quads) =>
        Add(new DrawCommand
        {
            Shape = DrawShape.Circle,
            A = centre,
            Size = radius,
            Color = color,
            Counted = counted,
            Quads = quads,
        });

    /// <summary>
    /// Draws what was added since the last play, counting it in <see cref="FrameStats"/>; with
    /// <paramref name="leaveOutHidden"/> the parts that later solid pictures cover are not drawn.
    /// </summary>
    public static void Play(bool leaveOutHidden)
    {
        var list = Commands;
        if (leaveOutHidden)
        {
            Runs.Replace(Commands, Composed);
            Occlusion.LeaveOutHidden(Composed, Shown);
            list = Shown;
        }
        DrawListPlayer.Play(list);
        Forget();
        Composed.Clear();
        Shown.Clear();
    }

    /// <summary>What has been added since the last play, in order.</summary>
    public static IReadOnlyList<DrawCommand> Pending => Commands;

    /// <summary>Drops what has been added without drawing it.</summary>
    public static void Discard() => Forget();

    /// <summary>Gives back the composed textures (the window is closing).</summary>
    public static void Dispose() => Runs.Dispose();

    /// <summary>Gives back every composed run, as for a new screen, whose runs are all its own.</summary>
    public static void ForgetComposed() => Runs.Dispose();

    private static void Add(DrawCommand command)
    {
        command.Clip = Clip;
        command.Additive = Additive;
        Commands.Add(command);
        if (_ground.Id != 0 && command.Shape != DrawShape.Cover && Reach(command) is { Width: > 0, Height: > 0 } reach)
        {
            OverGround.Add(reach);
        }
    }

    private static void Forget()
    {
        Commands.Clear();
        _ground = default;
        OverGround.Clear();
    }

    // The whole pixels a command can touch, inside its clip.
    private static RectF Reach(in DrawCommand c)
    {
        RectF r;
        switch (c.Shape)
        {
            case DrawShape.Texture or DrawShape.TurnedRectangle:
                return StillRuns.Bounds(c);
            case DrawShape.Clear:
                return c.Clip ?? _groundArea;
            case DrawShape.Line:
                float half = c.Size / 2;
                r = new RectF(MathF.Min(c.A.X, c.B.X) - half, MathF.Min(c.A.Y, c.B.Y) - half,
                    MathF.Abs(c.A.X - c.B.X) + c.Size, MathF.Abs(c.A.Y - c.B.Y) + c.Size);
                break;
            case DrawShape.Polygon or DrawShape.Circle:
                r = new RectF(c.A.X - c.Size, c.A.Y - c.Size, 2 * c.Size, 2 * c.Size);
                break;
            default:
                r = new RectF(c.Dest.X, c.Dest.Y, c.Dest.Width, c.Dest.Height);
                break;
        }
        return StillRuns.WholePixels(r, c.Clip);
    }

    // Inside, give or take the last bits of two intersections computed apart.
    private static bool Inside(RectF a, RectF b) =>
        a.X >= b.X - Slack && a.Y >= b.Y - Slack && a.X + a.Width <= b.X + b.Width + Slack
        && a.Y + a.Height <= b.Y + b.Height + Slack;

    private static bool Overlap(RectF a, RectF b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
