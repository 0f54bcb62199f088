using System.Runtime.InteropServices;

namespace Olta.Desktop.Art.Drawing;

/// <summary>
/// A premultiplied float painting surface. Shapes are given in design units; <see cref="Scale"/> pixels make one
/// unit, so the same drawing code renders an icon at 128 px or a large picture at 256 px.
/// <para>
/// Four floats a pixel make a window-sized canvas 14 MiB, so its pixels live outside the collected heap: a canvas made
/// inside a <see cref="CanvasRoom"/> gives them back the moment its picture is made, one made outside when it is
/// collected. On the collected heap each would stay behind as garbage until the next full collection, while the
/// next pictures are drawn beside it.
/// </para>
/// </summary>
public sealed unsafe class Canvas
{
    private const int ParallelRowThreshold = 150_000;
    private readonly int _length;
    private readonly bool _counted;
    private float* px;

    public Canvas(int width, int height, float scale = 1)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        Scale = scale;
        _length = checked(width * height * 4);
        px = (float*)NativeMemory.AllocZeroed((nuint)_length, sizeof(float));
        // In a room it goes with the picture; else the collector is told how much it holds, to collect it in time.
        _counted = !CanvasRoom.Enter(this);
        if (_counted)
        {
            GC.AddMemoryPressure(Bytes);
        }
    }

    ~Canvas() => Free();

    private long Bytes => (long)_length * sizeof(float);

    /// <summary>Whether its pixels have been given back (its room closed).</summary>
    public bool IsFreed => px == null;

    public int Width { get; }

    public int Height { get; }

    public float Scale { get; }

    /// <summary>Paints a shape. soft widens the edge (in pixels) for glows and clouds; clip limits it to a mask.</summary>
    public void Fill(Shape shape, Paint paint, float soft = 1, Mask? clip = null, float opacity = 1)
    {
        float edge = MathF.Max(soft, 1e-3f);
        Cover(shape, soft, clip, (i, x, y, cov, d) =>
        {
            cov *= Math.Clamp(0.5f - d / edge, 0, 1);
            Blend(i, paint.At(x, y), cov * opacity);
        });
    }

    /// <summary>
    /// Paints a shape with an outline of the given width around it in one pass, and returns the shape's mask:
    /// the distance is measured once for the outline, the body and the mask together.
    /// </summary>
    public Mask FillOutlined(Shape shape, Paint body, Colour ink, float outline)
    {
        float o = outline * Scale;
        var mask = NewMask(shape.Grow(outline), 1);
        Cover(shape.Grow(outline), 1, null, insideMargin: o, visit: (i, x, y, _, d) =>
        {
            float inner = Math.Clamp(0.5f - (d + o), 0, 1);
            if (inner < 1)
            {
                Blend(i, ink, Math.Clamp(0.5f - d, 0, 1));
            }
            if (inner > 0)
            {
                Blend(i, body.At(x, y), inner);
                mask.Set(Width, i, inner);
            }
        });
        return mask;
    }

    private void Blend(int i, Colour c, float coverage)
    {
        float a = c.A * coverage;
        if (a <= 0)
        {
            return;
        }
        float keep = 1 - a;
        var px = Pixels();
        px[i] = c.R * a + px[i] * keep;
        px[i + 1] = c.G * a + px[i + 1] * keep;
        px[i + 2] = c.B * a + px[i + 2] * keep;
        px[i + 3] = a + px[i + 3] * keep;
    }

    /// <summary>A copy of this canvas, to start several pictures from one shared background.</summary>
    public Canvas Clone()
    {
        var c = new Canvas(Width, Height, Scale);
        Buffer.MemoryCopy(Pixels(), c.px, c.Bytes, Bytes);
        return c;
    }

    public Mask MaskOf(Shape shape, float soft = 1)
    {
        var mask = NewMask(shape, soft);
        float edge = MathF.Max(soft, 1e-3f);
        Cover(shape, soft, null, (i, _, _, _, d) => mask.Set(Width, i, Math.Clamp(0.5f - d / edge, 0, 1)));
        return mask;
    }

    /// <summary>Paints a finished bitmap into the rectangle (pixels), resampled bilinearly.</summary>
    public void DrawBitmap(Bitmap src, float x, float y, float w, float h) => DrawBitmap(src, x, y, w, h, null);

    /// <summary>Paints only the silhouette of a bitmap in the given colour (its alpha scales the picture's).</summary>
    public void DrawSilhouette(Bitmap src, float x, float y, float w, float h, Colour colour) => DrawBitmap(src, x, y, w, h, colour);

    private void DrawBitmap(Bitmap src, float x, float y, float w, float h, Colour? tint)
    {
        int x0 = Math.Max(0, (int)MathF.Floor(x)), y0 = Math.Max(0, (int)MathF.Floor(y));
        int x1 = Math.Min(Width, (int)MathF.Ceiling(x + w)), y1 = Math.Min(Height, (int)MathF.Ceiling(y + h));
        var px = Pixels();
        for (int py = y0; py < y1; py++)
        {
            for (int pxl = x0; pxl < x1; pxl++)
            {
                float u = (pxl + 0.5f - x) / w * src.Width - 0.5f;
                float v = (py + 0.5f - y) / h * src.Height - 0.5f;
                var (r, g, b, a) = SampleBilinear(src, u, v);
                if (tint is { } t)
                {
                    a *= t.A;
                    (r, g, b) = (t.R * a, t.G * a, t.B * a);
                }
                if (a <= 0)
                {
                    continue;
                }
                int i = (py * Width + pxl) * 4;
                float keep = 1 - a;
                px[i] = r + px[i] * keep;
                px[i + 1] = g + px[i + 1] * keep;
                px[i + 2] = b + px[i + 2] * keep;
                px[i + 3] = a + px[i + 3] * keep;
            }
        }
    }

    public Bitmap ToBitmap(int nineSliceBorder = 0)
    {
        var bmp = new Bitmap(Width, Height) { NineSliceBorder = nineSliceBorder };
        var o = bmp.Pixels;
        var px = Pixels();
        for (int i = 0; i < _length; i += 4)
        {
            float a = Math.Clamp(px[i + 3], 0, 1);
            if (a <= 1f / 512)
            {
                continue;
            }
            o[i] = ToByte(px[i] / a);
            o[i + 1] = ToByte(px[i + 1] / a);
            o[i + 2] = ToByte(px[i + 2] / a);
            o[i + 3] = ToByte(a);
        }
        return bmp;
    }

    /// <summary>Gives the pixels back; the canvas cannot be drawn on after.</summary>
    internal void Free()
    {
        if (px == null)
        {
            return;
        }
        NativeMemory.Free(px);
        px = null;
        if (_counted)
        {
            GC.RemoveMemoryPressure(Bytes);
        }
        GC.SuppressFinalize(this);
    }

    // The pixels, or a clear failure for a canvas whose room has closed (never a read of memory given back).
    private float* Pixels() => px != null ? px : throw new ObjectDisposedException(nameof(Canvas), "its room has closed");

    private static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255 + 0.5f), 0, 255);

    private static (float R, float G, float B, float A) SampleBilinear(Bitmap src, float u, float v)
    {
        int ix = (int)MathF.Floor(u), iy = (int)MathF.Floor(v);
        float fx = u - ix, fy = v - iy;
        float r = 0, g = 0, b = 0, a = 0;
        for (int k = 0; k < 4; k++)
        {
            int sx = Math.Clamp(ix + (k & 1), 0, src.Width - 1), sy = Math.Clamp(iy + (k >> 1), 0, src.Height - 1);
            float wgt = ((k & 1) == 1 ? fx : 1 - fx) * ((k >> 1) == 1 ? fy : 1 - fy);
            int i = (sy * src.Width + sx) * 4;
            float sa = src.Pixels[i + 3] / 255f * wgt;
            r += src.Pixels[i] / 255f * sa;
            g += src.Pixels[i + 1] / 255f * sa;
            b += src.Pixels[i + 2] / 255f * sa;
            a += sa;
        }
        return (r, g, b, a);
    }

    /// <summary>
    /// Calls visit(index, x, y, clip, distance) for every pixel the shape touches: x, y in design units, clip the
    /// mask's coverage, distance the signed distance to the edge in pixels (very negative deeper inside than
    /// insideMargin pixels). Distances only
    /// change as fast as the point moves, so one distance at the centre of a block decides whether the whole block
    /// is outside, wholly inside, or has an edge and must be split: only pixels near edges are measured one by one.
    /// </summary>
    /// <summary>The rectangle of pixels a shape drawn with the given softness can touch.</summary>
    private (int X0, int Y0, int X1, int Y1) PixelBounds(Shape shape, float soft)
    {
        var b = shape.Bounds;
        if (b.IsEmpty)
        {
            return (0, 0, 0, 0);
        }
        float pad = soft / 2 + 1;
        return (Math.Max(0, (int)MathF.Floor(b.MinX * Scale - pad)), Math.Max(0, (int)MathF.Floor(b.MinY * Scale - pad)),
            Math.Min(Width, (int)MathF.Ceiling(b.MaxX * Scale + pad)), Math.Min(Height, (int)MathF.Ceiling(b.MaxY * Scale + pad)));
    }

    private Mask NewMask(Shape shape, float soft)
    {
        var (x0, y0, x1, y1) = PixelBounds(shape, soft);
        return new Mask(x0, y0, x1, y1);
    }

    private void Cover(Shape shape, float soft, Mask? clip, Action<int, float, float, float, float> visit, float insideMargin = 0)
    {
        var (x0, y0, x1, y1) = PixelBounds(shape, soft);
        if (x1 <= x0 || y1 <= y0)
        {
            return;
        }
        float inv = 1 / Scale;
        float halfEdge = MathF.Max(soft, 1e-3f) / 2;

        void Pixel(int px, int py, bool deepInside)
        {
            float cov = clip?.At(px, py) ?? 1;
            if (cov <= 0)
            {
                return;
            }
            float x = (px + 0.5f) * inv, y = (py + 0.5f) * inv;
            float d = deepInside ? -1e6f : shape.Distance(x, y) * Scale;
            if (d < halfEdge)
            {
                visit((py * Width + px) * 4, x, y, cov, d);
            }
        }

        void Block(int bx, int by, int size)
        {
            int ex = Math.Min(bx + size, x1), ey = Math.Min(by + size, y1);
            if (size <= 2)
            {
                for (int py = by; py < ey; py++)
                {
                    for (int px = bx; px < ex; px++)
                    {
                        Pixel(px, py, false);
                    }
                }
                return;
            }
            float reach = size * 0.7072f * 1.25f;
            float d = shape.Distance((bx + size / 2f) * inv, (by + size / 2f) * inv) * Scale;
            if (d - reach >= halfEdge)
            {
                return;
            }
            if (d + reach <= -halfEdge - insideMargin)
            {
                for (int py = by; py < ey; py++)
                {
                    for (int px = bx; px < ex; px++)
                    {
                        Pixel(px, py, true);
                    }
                }
                return;
            }
            int half = size / 2;
            Block(bx, by, half);
            if (bx + half < x1)
            {
                Block(bx + half, by, half);
            }
            if (by + half < y1)
            {
                Block(bx, by + half, half);
                if (bx + half < x1)
                {
                    Block(bx + half, by + half, half);
                }
            }
        }

        const int top = 32;
        void BlockRow(int row)
        {
            for (int bx = x0; bx < x1; bx += top)
            {
                Block(bx, y0 + row * top, top);
            }
        }
        int rows = (y1 - y0 + top - 1) / top;
        if ((long)(x1 - x0) * (y1 - y0) >= ParallelRowThreshold)
        {
            Parallel.For(0, rows, BlockRow);
        }
        else
        {
            for (int r = 0; r < rows; r++)
            {
                BlockRow(r);
            }
        }
    }
}
