namespace Olta.Desktop.Art.Drawing;

/// <summary>
/// A premultiplied float painting surface. Shapes are given in design units; <see cref="Scale"/> pixels make one
/// unit, so the same drawing code renders an icon at 128 px or a large picture at 256 px.
/// </summary>
public sealed class Canvas
{
    private const int ParallelRowThreshold = 150_000;
    private readonly float[] px;

    public Canvas(int width, int height, float scale = 1)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        Scale = scale;
        px = new float[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    public float Scale { get; }

    /// <summary>The design-unit size of the canvas.</summary>
    public float UnitsWide => Width / Scale;

    public float UnitsHigh => Height / Scale;

    /// <summary>Paints a shape. soft widens the edge (in pixels) for glows and clouds; clip limits it to a mask.</summary>
    public void Fill(Shape shape, Paint paint, float soft = 1, Mask? clip = null, float opacity = 1)
    {
        Cover(shape, soft, clip, (i, x, y, cov) =>
        {
            Colour c = paint.At(x, y);
            float a = c.A * cov * opacity;
            if (a <= 0)
            {
                return;
            }
            float keep = 1 - a;
            px[i] = c.R * a + px[i] * keep;
            px[i + 1] = c.G * a + px[i + 1] * keep;
            px[i + 2] = c.B * a + px[i + 2] * keep;
            px[i + 3] = a + px[i + 3] * keep;
        });
    }

    /// <summary>Removes paint under the shape (cuts holes).</summary>
    public void Erase(Shape shape, float soft = 1)
    {
        Cover(shape, soft, null, (i, _, _, cov) =>
        {
            float keep = 1 - cov;
            px[i] *= keep;
            px[i + 1] *= keep;
            px[i + 2] *= keep;
            px[i + 3] *= keep;
        });
    }

    public Mask MaskOf(Shape shape, float soft = 1)
    {
        var cov = new float[Width * Height];
        Cover(shape, soft, null, (i, _, _, c) => cov[i / 4] = c);
        return new Mask(Width, cov);
    }

    /// <summary>Paints a finished bitmap into the rectangle (pixels), resampled bilinearly.</summary>
    public void DrawBitmap(Bitmap src, float x, float y, float w, float h) => DrawBitmap(src, x, y, w, h, null);

    /// <summary>Paints only the silhouette of a bitmap in the given colour (its alpha scales the picture's).</summary>
    public void DrawSilhouette(Bitmap src, float x, float y, float w, float h, Colour colour) => DrawBitmap(src, x, y, w, h, colour);

    private void DrawBitmap(Bitmap src, float x, float y, float w, float h, Colour? tint)
    {
        int x0 = Math.Max(0, (int)MathF.Floor(x)), y0 = Math.Max(0, (int)MathF.Floor(y));
        int x1 = Math.Min(Width, (int)MathF.Ceiling(x + w)), y1 = Math.Min(Height, (int)MathF.Ceiling(y + h));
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
        for (int i = 0; i < px.Length; i += 4)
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

    /// <summary>Calls visit(index, x, y, coverage) for every pixel the shape touches; x, y in design units.</summary>
    private void Cover(Shape shape, float soft, Mask? clip, Action<int, float, float, float> visit)
    {
        var b = shape.Bounds;
        if (b.IsEmpty)
        {
            return;
        }
        float pad = soft / 2 + 1;
        int x0 = Math.Max(0, (int)MathF.Floor(b.MinX * Scale - pad));
        int y0 = Math.Max(0, (int)MathF.Floor(b.MinY * Scale - pad));
        int x1 = Math.Min(Width, (int)MathF.Ceiling(b.MaxX * Scale + pad));
        int y1 = Math.Min(Height, (int)MathF.Ceiling(b.MaxY * Scale + pad));
        if (x1 <= x0 || y1 <= y0)
        {
            return;
        }
        float inv = 1 / Scale;
        float edge = MathF.Max(soft, 1e-3f);
        void Row(int py)
        {
            float y = (py + 0.5f) * inv;
            for (int pxl = x0; pxl < x1; pxl++)
            {
                float cov = clip?.At(pxl, py) ?? 1;
                if (cov <= 0)
                {
                    continue;
                }
                float x = (pxl + 0.5f) * inv;
                float d = shape.Distance(x, y) * Scale;
                cov *= Math.Clamp(0.5f - d / edge, 0, 1);
                if (cov > 0)
                {
                    visit((py * Width + pxl) * 4, x, y, cov);
                }
            }
        }
        if ((long)(x1 - x0) * (y1 - y0) >= ParallelRowThreshold)
        {
            Parallel.For(y0, y1, Row);
        }
        else
        {
            for (int py = y0; py < y1; py++)
            {
                Row(py);
            }
        }
    }
}
