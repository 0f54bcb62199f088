/*
 * Builds a PNG file in memory from a Bitmap. Encode writes the signature, then the header, pixel
 * and end chunks in the order the format demands; Compress supplies the body of the pixel chunk
 * and WriteChunk frames each chunk. Pixels are read as four bytes each, row after row with no
 * padding.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Olta.Desktop.Art;

/// <summary>Writes a bitmap as an 8-bit RGBA PNG.</summary>
public static class PngEncoder
{
    private static readonly byte[] Signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static byte[] Encode(Bitmap bmp)
    {
        using var png = new MemoryStream();
        png.Write(Signature);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(0), bmp.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), bmp.Height);
        header[8] = 8; // bit depth
        header[9] = 6; // colour type RGBA
        WriteChunk(png, "IHDR", header);
        WriteChunk(png, "IDAT", Compress(bmp));
        WriteChunk(png, "IEND", []);
        return png.ToArray();
    }

    private static byte[] Compress(Bitmap bmp)
    {
        int stride = bmp.Width * 4;
        using var data = new MemoryStream();
        // The zlib stream must be disposed before the array is taken, as only that writes its last
        // block and checksum.
        using (var z = new ZLibStream(data, CompressionLevel.Fastest, leaveOpen: true))
        {
            // Each row is filtered with "Sub" (difference to the pixel on the left): smooth art compresses well.
            var row = new byte[stride + 1];
            // Filter byte 1 means Sub; it is set once because the loop overwrites just the bytes
            // after it.
            row[0] = 1;
            for (int y = 0; y < bmp.Height; y++)
            {
                var src = bmp.Pixels.AsSpan(y * stride, stride);
                for (int i = 0; i < stride; i++)
                {
                    // The first pixel has no left neighbour, so 0 is subtracted. The cast wraps:
                    // 10 after 250 is stored as 16.
                    row[i + 1] = (byte)(src[i] - (i >= 4 ? src[i - 4] : 0));
                }
                z.Write(row);
            }
        }
        return data.ToArray();
    }

    private static void WriteChunk(Stream s, string type, byte[] body)
    {
        Span<byte> len = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(len, body.Length);
        s.Write(len);
        // The CRC covers type and body but not the length, so those two are joined.
        var typed = new byte[4 + body.Length];
        for (int i = 0; i < 4; i++)
        {
            typed[i] = (byte)type[i];
        }
        body.CopyTo(typed, 4);
        s.Write(typed);
        Span<byte> crc = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(crc, Crc32.Compute(typed));
        s.Write(crc);
    }
}
