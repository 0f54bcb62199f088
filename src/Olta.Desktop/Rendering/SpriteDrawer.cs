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
        RectF solid = default;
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
            if (cutSides && style.Rotation == 0 && style.Tint.A == 255)
            {
                solid = SolidOnScreen(sprite, part, target, style.FlipX);
            }
        }
        // A see-through picture straight on the backdrop: one pass over its rectangle writes each pixel once, where
        // the backdrop and the picture over it (or its parts) would write many twice.
        if (style.Rotation == 0 && DrawList.GroundUnder(target))
        {
            DrawList.TextureOverGround(tex, source, target, style.Tint);
            return;
        }
        // The pivot is a point of the object's own rectangle, y up; on screen it is measured from the top-left.
        var pivot = new Vector2(screen.X + style.Pivot.X * screen.Width, screen.Y + (1 - style.Pivot.Y) * screen.Height);
        if (style.TextureOffset.Y == 0)
        {
            // The rasteriser may judge a turned picture's scale along the screen's axes, and so read it from a
            // smaller copy sooner.
            float turn = style.Rotation * MathF.PI / 180;
            var parts = PartsFor(sprite, MathF.Min(target.Width / (scrolls ? tex.Width : part.Width),
                target.Height / part.Height) / (MathF.Abs(MathF.Cos(turn)) + MathF.Abs(MathF.Sin(turn))));
            if (parts.Length > 0 && !scrolls && style.Rotation != 0)
            {
                DrawTurnedParts(sprite, parts, part, target, pivot, style);
                return;
            }
            if (parts.Length > 0 && !scrolls)
            {
                DrawParts(sprite, parts, part, target, style, solid);
                return;
            }
            if (parts.Length > 0 && !style.FlipX && style.Rotation == 0)
            {
                DrawScrolledParts(sprite, parts, source.X, target, part, style.Tint);
                return;
            }
        }
        var dest = new Rectangle(pivot.X, pivot.Y, target.Width, target.Height);
        var origin = new Vector2(pivot.X - target.X, pivot.Y - target.Y);
        DrawList.Texture(tex, source, dest, origin, -style.Rotation, style.Tint, solid);
    }

    // The parts of the picture with something to see, for a filter reading as far as this scale makes it.
    private static Rectangle[] PartsFor(SpriteTexture sprite, float pixelsPerTexel)
    {
        float reach = 1 + MipMargin(sprite.Texture, pixelsPerTexel);
        return reach <= SpriteTexture.NearReach ? sprite.NearParts
            : reach <= SpriteTexture.FarReach ? sprite.FarParts
            : [];
    }

    // Each part onto its place in target; the solid part goes with the first, which is drawn before the rest of the
    // picture. Edges fall on a grid of 1/64 pixel, so that neighbouring parts meet exactly: no pixel between them is
    // left out or drawn twice.
    private static void DrawParts(SpriteTexture sprite, Rectangle[] parts, Rectangle part, RectF target,
        SpriteStyle style, RectF solid)
    {
        float sx = target.Width / part.Width, sy = target.Height / part.Height;
        if (style.Tint.A == 255)
        {
            float m = MipMargin(sprite.Texture, MathF.Min(sx, sy));
            foreach (var block in sprite.SolidBlocks)
            {
                float u0 = MathF.Max(block.X + m, part.X), u1 = MathF.Min(block.X + block.Width - m, part.X + part.Width);
                float v0 = MathF.Max(block.Y + m, part.Y), v1 = MathF.Min(block.Y + block.Height - m, part.Y + part.Height);
                if (u1 > u0 && v1 > v0)
                {
                    float left = target.X + (style.FlipX ? part.X + part.Width - u1 : u0 - part.X) * sx;
                    DrawList.Cover(new RectF(left, target.Y + (v0 - part.Y) * sy, (u1 - u0) * sx, (v1 - v0) * sy));
                }
            }
        }
        foreach (var r in parts)
        {
            float a = r.X - part.X, b = r.X + r.Width - part.X;
            float left = Snap(target.X + (style.FlipX ? part.Width - b : a) * sx);
            float right = Snap(target.X + (style.FlipX ? part.Width - a : b) * sx);
            float top = Snap(target.Y + (r.Y - part.Y) * sy), bottom = Snap(target.Y + (r.Y + r.Height - part.Y) * sy);
            var source = new Rectangle(r.X, r.Y, style.FlipX ? -r.Width : r.Width, r.Height);
            DrawList.Texture(sprite.Texture, source, new Rectangle(left, top, right - left, bottom - top), Vector2.Zero,
                0, style.Tint, solid);
            solid = default;
        }
    }

    private static float Snap(float v) => MathF.Round(v * 64) / 64;

    /// <summary>The squares, in texels, a turned picture is cut into.</summary>
    public const int TurnedCell = 32;

    // A turned picture in the squares of a grid that hold something to see: cut along the grid only, every edge
    // two squares share has the same two corners in both, so their turned edges meet exactly (parts cut to their
    // own widths would meet corners in the middle of edges, and leave hairlines between them).
    private static void DrawTurnedParts(SpriteTexture sprite, Rectangle[] parts, Rectangle part, RectF target,
        Vector2 pivot, SpriteStyle style)
    {
        float sx = target.Width / part.Width, sy = target.Height / part.Height;
        int x0 = (int)part.X / TurnedCell, y0 = (int)part.Y / TurnedCell;
        int x1 = (int)MathF.Ceiling((part.X + part.Width) / TurnedCell), y1 = (int)MathF.Ceiling((part.Y + part.Height) / TurnedCell);
        for (int gy = y0; gy < y1; gy++)
        {
            float v0 = MathF.Max(part.Y, gy * TurnedCell), v1 = MathF.Min(part.Y + part.Height, (gy + 1) * TurnedCell);
            float top = Snap(target.Y - pivot.Y + (v0 - part.Y) * sy), bottom = Snap(target.Y - pivot.Y + (v1 - part.Y) * sy);
            for (int gx = x0; gx < x1; gx++)
            {
                float u0 = MathF.Max(part.X, gx * TurnedCell), u1 = MathF.Min(part.X + part.Width, (gx + 1) * TurnedCell);
                if (!Touches(parts, u0, v0, u1, v1))
                {
                    continue;
                }
                float a = u0 - part.X, b = u1 - part.X;
                float left = Snap(target.X - pivot.X + (style.FlipX ? part.Width - b : a) * sx);
                float right = Snap(target.X - pivot.X + (style.FlipX ? part.Width - a : b) * sx);
                var source = new Rectangle(u0, v0, style.FlipX ? -(u1 - u0) : u1 - u0, v1 - v0);
                DrawList.Texture(sprite.Texture, source, new Rectangle(pivot.X, pivot.Y, right - left, bottom - top),
                    new Vector2(-left, -top), -style.Rotation, style.Tint);
            }
        }
    }

    private static bool Touches(Rectangle[] parts, float u0, float v0, float u1, float v1)
    {
        foreach (var p in parts)
        {
            if (p.X < u1 && p.X + p.Width > u0 && p.Y < v1 && p.Y + p.Height > v0)
            {
                return true;
            }
        }
        return false;
    }

    // A picture scrolling sideways starts at texel column start (any number: the texture repeats) on the left edge
    // of target; each part is drawn where it falls, once on each side of the seam if it crosses it.
    private static void DrawScrolledParts(SpriteTexture sprite, Rectangle[] parts, float start, RectF target,
        Rectangle part, Color tint)
    {
        float width = sprite.Texture.Width;
        float turns = MathF.Floor(start / width) * width, from = start - turns;
        float sx = target.Width / width, sy = target.Height / part.Height;
        if (tint.A == 255)
        {
            float m = MipMargin(sprite.Texture, MathF.Min(sx, sy));
            foreach (var block in sprite.SolidBlocks)
            {
                float v0 = MathF.Max(block.Y + m, part.Y), v1 = MathF.Min(block.Y + block.Height - m, part.Y + part.Height);
                for (int lap = 0; lap < 2 && v1 > v0; lap++)
                {
                    float p = MathF.Max(block.X + m + lap * width, from);
                    float q = MathF.Min(block.X + block.Width - m + lap * width, from + width);
                    if (q > p)
                    {
                        DrawList.Cover(new RectF(target.X + (p - from) * sx, target.Y + (v0 - part.Y) * sy, (q - p) * sx,
                            (v1 - v0) * sy));
                    }
                }
            }
        }
        foreach (var r in parts)
        {
            float top = Snap(target.Y + (r.Y - part.Y) * sy), bottom = Snap(target.Y + (r.Y + r.Height - part.Y) * sy);
            for (int lap = 0; lap < 2; lap++)
            {
                float p = MathF.Max(r.X + lap * width, from), q = MathF.Min(r.X + r.Width + lap * width, from + width);
                if (q <= p)
                {
                    continue;
                }
                float left = Snap(target.X + (p - from) * sx), right = Snap(target.X + (q - from) * sx);
                DrawList.Texture(sprite.Texture, new Rectangle(p + turns, r.Y, q - p, r.Height),
                    new Rectangle(left, top, right - left, bottom - top), Vector2.Zero, 0, tint);
            }
        }
    }

    // Where the picture's solid part falls on the screen, when it is drawn from the texels of part onto target.
    private static RectF SolidOnScreen(SpriteTexture sprite, Rectangle part, RectF target, bool flipX)
    {
        var s = sprite.Solid;
        float sx = target.Width / part.Width, sy = target.Height / part.Height;
        float m = MipMargin(sprite.Texture, MathF.Min(sx, sy));
        float u0 = MathF.Max(s.X + m, part.X), u1 = MathF.Min(s.X + s.Width - m, part.X + part.Width);
        float v0 = MathF.Max(s.Y + m, part.Y), v1 = MathF.Min(s.Y + s.Height - m, part.Y + part.Height);
        if (s.Width <= 0 || u1 <= u0 || v1 <= v0)
        {
            return default;
        }
        float left = flipX ? target.X + (part.X + part.Width - u1) * sx : target.X + (u0 - part.X) * sx;
        return new RectF(left, target.Y + (v0 - part.Y) * sy, (u1 - u0) * sx, (v1 - v0) * sy);
    }

    // A picture drawn smaller than its texels is read from its smaller copies, whose texels each blend a block of
    // the picture's: the solid part shrinks by a few of those blocks.
    private static float MipMargin(Texture2D texture, float pixelsPerTexel)
    {
        if (texture.Mipmaps <= 1 || pixelsPerTexel >= 1)
        {
            return 0;
        }
        int level = (int)MathF.Floor(MathF.Log2(1 / pixelsPerTexel)) + 1;
        return 2 << level;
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
        // On the stack: a screen draws dozens of frames every frame.
        ReadOnlySpan<float> sx = [0, b, tex.Width - b, tex.Width];
        ReadOnlySpan<float> sy = [0, b, tex.Height - b, tex.Height];
        ReadOnlySpan<float> dx = [r.X, r.X + d, r.X + r.Width - d, r.X + r.Width];
        ReadOnlySpan<float> dy = [r.Y, r.Y + d, r.Y + r.Height - d, r.Y + r.Height];
        // The solid part goes with the first piece: it hides what was drawn before the picture, not the picture.
        var solid = tint.A == 255 ? NineSliceSolid(sprite.Solid, sx, sy, dx, dy) : default;
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                var source = new Rectangle(sx[col], sy[row], sx[col + 1] - sx[col], sy[row + 1] - sy[row]);
                var dest = new Rectangle(dx[col], dy[row], dx[col + 1] - dx[col], dy[row + 1] - dy[row]);
                if (dest.Width >= 0.5f && dest.Height >= 0.5f && source.Width > 0 && source.Height > 0)
                {
                    DrawList.Texture(tex, source, dest, Vector2.Zero, 0, tint, solid);
                    solid = default;
                }
            }
        }
    }

    // The solid part through the nine-slice's stretch, when every piece is drawn (a left-out sliver would show
    // what is under it).
    private static RectF NineSliceSolid(Rectangle s, ReadOnlySpan<float> sx, ReadOnlySpan<float> sy, ReadOnlySpan<float> dx,
        ReadOnlySpan<float> dy)
    {
        for (int i = 0; i < 3; i++)
        {
            if (dx[i + 1] - dx[i] < 0.5f || dy[i + 1] - dy[i] < 0.5f || sx[i + 1] <= sx[i] || sy[i + 1] <= sy[i])
            {
                return default;
            }
        }
        if (s.Width <= 0)
        {
            return default;
        }
        float x0 = Stretch(s.X, sx, dx), x1 = Stretch(s.X + s.Width, sx, dx);
        float y0 = Stretch(s.Y, sy, dy), y1 = Stretch(s.Y + s.Height, sy, dy);
        return new RectF(x0, y0, x1 - x0, y1 - y0);
    }

    private static float Stretch(float t, ReadOnlySpan<float> from, ReadOnlySpan<float> to)
    {
        int i = t <= from[1] ? 0 : t <= from[2] ? 1 : 2;
        return to[i] + (t - from[i]) * (to[i + 1] - to[i]) / (from[i + 1] - from[i]);
    }
}
