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

    /// <summary>True when no pixel is visible at all.</summary>
    public bool IsBlank()
    {
        for (int i = 3; i < Pixels.Length; i += 4)
        {
            if (Pixels[i] != 0)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>The number of distinct visible colours: a drawing has many, a flat fill one.</summary>
    public int DistinctColours()
    {
        var seen = new HashSet<uint>();
        for (int i = 0; i < Pixels.Length; i += 4)
        {
            if (Pixels[i + 3] != 0)
            {
                seen.Add(BitConverter.ToUInt32(Pixels, i));
            }
        }
        return seen.Count;
    }
}
