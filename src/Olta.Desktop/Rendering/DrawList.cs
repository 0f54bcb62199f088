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
        Commands.Clear();
        Composed.Clear();
        Shown.Clear();
    }

    /// <summary>What has been added since the last play, in order.</summary>
    public static IReadOnlyList<DrawCommand> Pending => Commands;

    /// <summary>Drops what has been added without drawing it.</summary>
    public static void Discard() => Commands.Clear();

    /// <summary>Gives back the composed textures (the window is closing).</summary>
    public static void Dispose() => Runs.Dispose();

    private static void Add(DrawCommand command)
    {
        command.Clip = Clip;
        command.Additive = Additive;
        Commands.Add(command);
    }
}
