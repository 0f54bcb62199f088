/*
 * Plays a list of draw commands in one pass: Play compares each command's backdrop shader, clip
 * and blending with what is in force, switches only what differs, then hands the command to Draw.
 * Each switch is also reported to FrameStats, whose batch count would otherwise run on across it.
 * The list is only read, so callers clear it themselves.
 */
using Olta.Engine.Geometry;
using Raylib_cs;

namespace Olta.Desktop.Rendering;

/// <summary>
/// Hands draw commands to the graphics library in order, switching clip, blending and the one-pass backdrop shader
/// where they change.
/// </summary>
internal static class DrawListPlayer
{
    public static void Play(List<DrawCommand> commands)
    {
        RectF? clip = null;
        // Alpha stands for whatever blending the caller has set: alpha commands begin no mode, so
        // the separate factors ComposedBackdrop and ComposedRuns set before playing stay in force.
        var blend = BlendMode.Alpha;
        bool overGround = false;
        foreach (var c in commands)
        {
            if ((c.Ground.Id != 0) != overGround)
            {
                overGround = !overGround;
                if (overGround)
                {
                    GroundBlend.Begin();
                }
                else
                {
                    GroundBlend.End();
                }
                FrameStats.BlendChanged();
            }
            if (c.Clip != clip)
            {
                if (clip != null)
                {
                    Raylib.EndScissorMode();
                    FrameStats.Clip(null);
                }
                clip = c.Clip;
                if (clip is { } r)
                {
                    Scissor(r);
                }
            }
            // Additive wins when a command is also premultiplied.
            var wanted = c.Additive ? BlendMode.Additive : c.Premultiplied ? BlendMode.AlphaPremultiply : BlendMode.Alpha;
            if (wanted != blend)
            {
                if (blend != BlendMode.Alpha)
                {
                    Raylib.EndBlendMode();
                }
                blend = wanted;
                if (blend != BlendMode.Alpha)
                {
                    Raylib.BeginBlendMode(blend);
                }
                FrameStats.BlendChanged();
            }
            Draw(c);
        }
        // State left on by the last commands is ended here, or it would carry over into whatever
        // the caller draws next.
        if (overGround)
        {
            GroundBlend.End();
            FrameStats.BlendChanged();
        }
        if (blend != BlendMode.Alpha)
        {
            Raylib.EndBlendMode();
            FrameStats.BlendChanged();
        }
        if (clip != null)
        {
            Raylib.EndScissorMode();
            FrameStats.Clip(null);
        }
    }

    private static void Draw(in DrawCommand c)
    {
        switch (c.Shape)
        {
            case DrawShape.Texture:
                var screen = c.Screen;
                FrameStats.Quad(c.Texture.Id, screen.X, screen.Y, screen.Width, screen.Height);
                Raylib.DrawTexturePro(c.Texture, c.Source, c.Dest, c.Origin, c.Rotation, c.Color);
                if (c.Ground.Id != 0)
                {
                    GroundBlend.Bind(c.Ground);
                }
                return;
            case DrawShape.Clear:
                Raylib.ClearBackground(c.Color);
                return;
            // Nothing is drawn or counted, though Play has already switched to this command's clip
            // and blending.
            case DrawShape.Cover:
                return;
        }
        // Only shapes get here; textured quads were counted above under their own texture id.
        FrameStats.Shape(c.Counted.X, c.Counted.Y, c.Counted.Width, c.Counted.Height, c.Quads);
        switch (c.Shape)
        {
            case DrawShape.RoundedRectangle:
                Raylib.DrawRectangleRounded(c.Dest, c.Size, c.Sides, c.Color);
                break;
            case DrawShape.Line:
                Raylib.DrawLineEx(c.A, c.B, c.Size, c.Color);
                break;
            case DrawShape.TurnedRectangle:
                Raylib.DrawRectanglePro(c.Dest, c.Origin, c.Rotation, c.Color);
                break;
            case DrawShape.Polygon:
                Raylib.DrawPoly(c.A, c.Sides, c.Size, c.Rotation, c.Color);
                break;
            case DrawShape.Circle:
                Raylib.DrawCircleV(c.A, c.Size, c.Color);
                break;
        }
    }

    /// <summary>
    /// Rounds outward so partly covered pixels stay inside. The width comes from the rounded edges:
    /// X 10.9 and width 5.2 give 10 to 17, so 7 pixels, where rounding 5.2 alone gives 6 and cuts
    /// the last column. FrameStats gets the unrounded rectangle.
    /// </summary>
    private static void Scissor(RectF r)
    {
        FrameStats.Clip(r);
        int x = (int)MathF.Floor(r.X), y = (int)MathF.Floor(r.Y);
        Raylib.BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(r.X + r.Width) - x),
            Math.Max(0, (int)MathF.Ceiling(r.Y + r.Height) - y));
    }
}
