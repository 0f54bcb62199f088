/*
 * Tests the PNG output by reading it back with a decoder of its own, so that encoder and reader
 * cannot share a mistake in filters or chunk layout. Decode checks the format with assertions as
 * it goes, so merely calling it on a file is a test. Only the checksum comes from the game's
 * Crc32, which is why that is first held against a known value.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Olta.Desktop.Art;
using Olta.Desktop.Art.Scene;

namespace Olta.Desktop.Tests.Art;

public sealed class PngExportTests
{
    [Fact]
    public void Crc_of_an_end_chunk_is_the_well_known_value()
    {
        // An IEND chunk has no body, so its checksum covers just the four type letters and is the
        // same in every PNG.
        Assert.Equal(0xAE426082u, Crc32.Compute("IEND"u8));
    }

    [Fact]
    public void Encoded_picture_decodes_to_the_same_pixels()
    {
        var bmp = new Bitmap(5, 3);
        for (int i = 0; i < bmp.Pixels.Length; i++)
        {
            // The 60 bytes all differ, because 37 is odd and shares no factor with 256, so a
            // swapped or shifted byte shows up.
            bmp.Pixels[i] = (byte)(i * 37 % 256);
        }
        var (w, h, pixels) = Decode(PngEncoder.Encode(bmp));
        Assert.Equal((5, 3), (w, h));
        Assert.Equal(bmp.Pixels, pixels);
    }

    [Fact]
    public void Export_writes_every_sprite_and_the_contact_sheet_as_readable_png()
    {
        // A fresh name for each run keeps older files out of the count below.
        string dir = Path.Combine(Path.GetTempPath(), "olta-art-" + Guid.NewGuid().ToString("N"));
        try
        {
            int written = ArtLibrary.ExportPng(dir);
            var files = Directory.GetFiles(dir, "*.png");
            // GetFiles looks in the top directory only, and the contact sheet is among the files
            // counted.
            Assert.Equal(written, files.Length);
            Assert.Contains(Path.Combine(dir, "contact_sheet.png"), files);
            Assert.Contains(Path.Combine(dir, "bg_sky.png"), files);
            Assert.Contains(Path.Combine(dir, "201.png"), files);
            Assert.All(IconArt.Sizes, size => Assert.Contains(Path.Combine(dir, $"olta_{size}.png"), files));
            var (w, h, _) = Decode(File.ReadAllBytes(Path.Combine(dir, "201.png")));
            Assert.Equal((128, 128), (w, h));
            Assert.All(files, f => Decode(File.ReadAllBytes(f)));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>A strict reader of the PNGs this game writes: signature, chunk CRCs, IHDR, IDAT with any filter.</summary>
    private static (int Width, int Height, byte[] Pixels) Decode(byte[] png)
    {
        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, png[..8]);
        int pos = 8, width = 0, height = 0;
        using var idat = new MemoryStream();
        bool ended = false;
        // Only IEND ends the loop; a file without it runs past the end of the array and throws.
        while (!ended)
        {
            int len = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(pos));
            // A chunk is a 4-byte length, a 4-byte type, the body and a 4-byte CRC. The length
            // counts the body alone, while the CRC covers type and body; hence the step of 12 +
            // len at the end.
            var typed = png.AsSpan(pos + 4, 4 + len);
            Assert.Equal(BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(pos + 8 + len)), Crc32.Compute(typed));
            string type = System.Text.Encoding.ASCII.GetString(typed[..4]);
            var body = typed[4..];
            switch (type)
            {
                case "IHDR":
                    width = BinaryPrimitives.ReadInt32BigEndian(body);
                    height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                    // Bit depth 8 and colour type 6 mean four bytes per pixel, red, green, blue
                    // and alpha, which the stride below relies on.
                    Assert.Equal(8, body[8]);
                    Assert.Equal(6, body[9]);
                    break;
                case "IDAT":
                    // The compressed stream may be split over several IDAT chunks, so the bodies
                    // are joined before anything is unpacked.
                    idat.Write(body);
                    break;
                case "IEND":
                    ended = true;
                    break;
            }
            pos += 12 + len;
        }
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        var data = raw.ToArray();
        int stride = width * 4;
        // Each row has one filter byte before its pixels: a picture of 5 by 3 unpacks to 3 * 21 =
        // 63 bytes.
        Assert.Equal(height * (stride + 1), data.Length);
        var pixels = new byte[height * stride];
        for (int y = 0; y < height; y++)
        {
            byte filter = data[y * (stride + 1)];
            for (int i = 0; i < stride; i++)
            {
                byte x = data[y * (stride + 1) + 1 + i];
                // The neighbours to the left, above and above left are taken from pixels already
                // decoded, so rows and bytes must go in order. Outside the picture they count as
                // 0.
                int a = i >= 4 ? pixels[y * stride + i - 4] : 0;
                int b = y > 0 ? pixels[(y - 1) * stride + i] : 0;
                int c = i >= 4 && y > 0 ? pixels[(y - 1) * stride + i - 4] : 0;
                int p = a + b - c;
                // Filter 4 picks the neighbour closest to p, with ties going to a, then b. For a =
                // 10, b = 20, c = 12, p is 18 and b wins.
                int predictor = filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Math.Abs(p - a) <= Math.Abs(p - b) && Math.Abs(p - a) <= Math.Abs(p - c) ? a : Math.Abs(p - b) <= Math.Abs(p - c) ? b : c,
                    _ => throw new InvalidDataException("filter " + filter),
                };
                // The sum wraps at 256, as the filters require: 250 + 10 gives 4.
                pixels[y * stride + i] = (byte)(x + predictor);
            }
        }
        return (width, height, pixels);
    }
}
