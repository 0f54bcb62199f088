/*
 * Turns the bytes of a PNG file into one flat array of pixel bytes that tests can count colours
 * in. Read checks the signature, walks the chunks for the header and the compressed data, inflates
 * that data and hands it to Unfilter. Unfilter rebuilds the rows from the top down, because a row
 * may be stored as differences from the row above it. The constructor is private, so an instance
 * comes from Read with its size, channels and pixels already set.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Olta.Desktop.Tests.Smoke;

/// <summary>Reads an 8-bit RGB or RGBA PNG file far enough to look at its pixels.</summary>
public sealed class PngPixels
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    private PngPixels(int width, int height, int channels, byte[] pixels)
    {
        Width = width;
        Height = height;
        Channels = channels;
        Pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public int Channels { get; }

    /// <summary>Rows top to bottom, <see cref="Channels"/> bytes a pixel, filters undone.</summary>
    public byte[] Pixels { get; }

    public static bool HasSignature(byte[] file) => file.AsSpan().StartsWith(Signature);

    public static PngPixels Read(byte[] file)
    {
        if (!HasSignature(file))
        {
            throw new InvalidDataException("not a PNG file");
        }
        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        // A chunk is a 4-byte length, a 4-byte type, the data and a 4-byte checksum. The length
        // counts the data alone, so the step to the next chunk is 12 more than it; the checksum is
        // stepped over, not compared.
        for (int at = Signature.Length; at + 8 <= file.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            string type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            var data = file.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                if (data[8] != 8 || data[12] != 0)
                {
                    throw new InvalidDataException("only 8-bit, non-interlaced PNG files are read");
                }
                channels = data[9] switch
                {
                    2 => 3,
                    6 => 4,
                    _ => throw new InvalidDataException($"colour type {data[9]} is not read"),
                };
            }
            else if (type == "IDAT")
            {
                // The IDAT chunks are slices of a single zlib stream, so they are joined in file
                // order before anything is inflated.
                compressed.Write(data);
            }
            at += 12 + length;
        }
        // Writing left the position at the end; without the rewind the inflater would find no
        // data.
        compressed.Position = 0;
        using var inflate = new ZLibStream(compressed, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflate.CopyTo(raw);
        return new PngPixels(width, height, channels, Unfilter(raw.ToArray(), width, height, channels));
    }

    /// <summary>How many different colours the picture has (alpha ignored).</summary>
    public int DistinctColours()
    {
        var seen = new HashSet<int>();
        for (int i = 0; i + 2 < Pixels.Length; i += Channels)
        {
            // Packs the three bytes into one number so that equal colours collide in the set: (1,
            // 2, 3) becomes 65536 + 512 + 3 = 66051.
            seen.Add(Pixels[i] << 16 | Pixels[i + 1] << 8 | Pixels[i + 2]);
        }
        return seen.Count;
    }

    private static byte[] Unfilter(byte[] raw, int width, int height, int bpp)
    {
        int stride = width * bpp;
        var result = new byte[stride * height];
        for (int y = 0; y < height; y++)
        {
            // Each raw row has one filter byte before its pixels. With 2 RGB pixels a row the
            // stride is 6, so row 1 has its filter at raw[7] and its pixels from raw[8].
            byte filter = raw[y * (stride + 1)];
            var line = raw.AsSpan(y * (stride + 1) + 1, stride);
            var output = result.AsSpan(y * stride, stride);
            // The top row has nothing above it and is predicted from zeros.
            var above = y > 0 ? result.AsSpan((y - 1) * stride, stride) : new byte[stride];
            for (int x = 0; x < stride; x++)
            {
                // Neighbours come from the rebuilt output, not the raw line, so x must run left to
                // right.
                int a = x >= bpp ? output[x - bpp] : 0;
                int b = above[x];
                int c = x >= bpp ? above[x - bpp] : 0;
                int predictor = filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => throw new InvalidDataException($"unknown PNG filter {filter}"),
                };
                // The cast keeps the low byte, as the filters count modulo 256: 200 + 100 gives
                // 44.
                output[x] = (byte)(line[x] + predictor);
            }
        }
        return result;
    }

    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        // Picks the neighbour nearest to a + b - c, with ties going to a, then b. For a = 10, b =
        // 20, c = 10 the estimate is 20, so b wins.
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
