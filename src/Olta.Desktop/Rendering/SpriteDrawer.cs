using System.Numerics;
using Olta.Engine.Geometry;
using Raylib_cs;

namespace Olta.Desktop.Rendering;

/// <summary>How one sprite is to be drawn over a rectangle.</summary>
public readonly record struct SpriteStyle(Color Tint, float Rotation, Vector2 Pivot, bool FlipX, Vector2 TextureOffset,
    bool PreserveAspect)
{
    public static SpriteStyle Plain(Color tint) => new(tint, 0, new Vector2(0.5f, 0.5f), false, Vector2.Zero, false);
}

/// <summary>Draws sprites in screen pixels: stretched, nine-sliced, rotated about the pivot, mirrored or scrolling.</summary>
public static class SpriteDrawer
{
    /// <param name="screen">The target rectangle in screen pixels (top-left corner, size).</param>
    /// <param name="scale">Screen pixels per canvas unit, for the nine-slice border.</param>
    public static void Draw(SpriteTexture sprite, RectF screen, SpriteStyle style, float scale)
    {
        if (style.Tint.A == 0 || screen.Width <= 0 || screen.Height <= 0)
        {
            return;
        }
        var tex = sprite.Texture;
        var target = style.PreserveAspect ? Fit(screen, tex.Width, tex.Height) : screen;
        bool scrolls = style.TextureOffset != Vector2.Zero;
        if (sprite.NineSliceBorder > 0 && style.Rotation == 0 && !scrolls && !style.PreserveAspect)
        {
            NineSlice(sprite, target, style.Tint, scale);
            return;
        }
        if (scrolls && !sprite.Repeats)
        {
            Raylib.SetTextureWrap(tex, TextureWrap.Repeat);
            sprite.Repeats = true;
        }
        var source = new Rectangle(style.TextureOffset.X * tex.Width, -style.TextureOffset.Y * tex.Height,
            style.FlipX ? -tex.Width : tex.Width, tex.Height);
        // Only the visible part of the picture is drawn (a layer that scrolls sideways is cut only above and below).
        var part = sprite.Visible;
        if (part.Width <= 0)
        {
            return;
        }
        if (style.TextureOffset.Y == 0)
        {
            float sx = target.Width / tex.Width, sy = target.Height / tex.Height;
            bool cutSides = !scrolls;
            float fromLeft = cutSides ? (style.FlipX ? tex.Width - part.X - part.Width : part.X) : 0;
            float across = cutSides ? part.Width : tex.Width;
            target = new RectF(target.X + fromLeft * sx, target.Y + part.Y * sy, across * sx, part.Height * sy);
            source = cutSides
                ? new Rectangle(part.X, part.Y, style.FlipX ? -part.Width : part.Width, part.Height)
                : new Rectangle(source.X, part.Y, source.Width, part.Height);
        }
        // The pivot is a point of the object's own rectangle, y up; on screen it is measured from the top-left.
        var pivot = new Vector2(screen.X + style.Pivot.X * screen.Width, screen.Y + (1 - style.Pivot.Y) * screen.Height);
        var dest = new Rectangle(pivot.X, pivot.Y, target.Width, target.Height);
        var origin = new Vector2(pivot.X - target.X, pivot.Y - target.Y);
        FrameStats.Quad(tex.Id, target.X, target.Y, target.Width, target.Height);
        Raylib.DrawTexturePro(tex, source, dest, origin, -style.Rotation, style.Tint);
    }

    /// <summary>The largest rectangle of the texture's aspect centred in <paramref name="r"/>.</summary>
    public static RectF Fit(RectF r, float width, float height)
    {
        if (width <= 0 || height <= 0)
        {
            return r;
        }
        float s = MathF.Min(r.Width / width, r.Height / height);
        float w = width * s, h = height * s;
        return new RectF(r.X + (r.Width - w) / 2, r.Y + (r.Height - h) / 2, w, h);
    }

    // Corners keep their size (in canvas units), edges stretch along, the middle stretches both ways.
    private static void NineSlice(SpriteTexture sprite, RectF r, Color tint, float scale)
    {
        var tex = sprite.Texture;
        float b = sprite.NineSliceBorder;
        float d = MathF.Min(b * scale, MathF.Min(r.Width, r.Height) / 2);
        float[] sx = [0, b, tex.Width - b, tex.Width];
        float[] sy = [0, b, tex.Height - b, tex.Height];
        float[] dx = [r.X, r.X + d, r.X + r.Width - d, r.X + r.Width];
        float[] dy = [r.Y, r.Y + d, r.Y + r.Height - d, r.Y + r.Height];
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                var source = new Rectangle(sx[col], sy[row], sx[col + 1] - sx[col], sy[row + 1] - sy[row]);
                var dest = new Rectangle(dx[col], dy[row], dx[col + 1] - dx[col], dy[row + 1] - dy[row]);
                if (dest.Width >= 0.5f && dest.Height >= 0.5f && source.Width > 0 && source.Height > 0)
                {
                    FrameStats.Quad(tex.Id, dest.X, dest.Y, dest.Width, dest.Height);
                    Raylib.DrawTexturePro(tex, source, dest, Vector2.Zero, 0, tint);
                }
            }
        }
    }
}
