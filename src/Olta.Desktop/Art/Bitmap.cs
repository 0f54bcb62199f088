namespace Olta.Desktop.Art;

/// <summary>A finished picture: straight (non-premultiplied) RGBA bytes, row 0 at the top.</summary>
public sealed class Bitmap
{
    public Bitmap(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }

    /// <summary>When above 0 the renderer draws this picture as a nine-slice with this border in pixels.</summary>
    public int NineSliceBorder { get; set; }

    /// <summary>True when every pixel is fully transparent or every pixel has the same colour.</summary>
    public bool IsBlank()
    {
        var first = Pixels.AsSpan(0, 4);
        bool anyVisible = false;
        bool allSame = true;
        for (int i = 0; i < Pixels.Length; i += 4)
        {
            anyVisible |= Pixels[i + 3] != 0;
            allSame &= Pixels.AsSpan(i, 4).SequenceEqual(first);
        }
        return !anyVisible || allSame;
    }
}
