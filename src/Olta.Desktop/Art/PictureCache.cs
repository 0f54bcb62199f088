using System.IO.Hashing;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Olta.Desktop.Art;

/// <summary>
/// The drawn pictures kept on disk between runs, so a start reads them in place of drawing them again. The file
/// names the version of the code that drew them (the art's assembly): another version is not used. Nothing in it is
/// taken on trust: the header, every entry's size and place must be sound, and each picture's pixels must match
/// their hash when they are read, or the picture is drawn afresh.
/// </summary>
public sealed class PictureCache : IDisposable
{
    public const string FileName = "pictures.cache";
    private const int MaxSide = 8192;
    private const int MaxEntries = 100_000;
    private static readonly byte[] Magic = "OLTAPIC1"u8.ToArray();

    private readonly SafeFileHandle _file;
    private readonly Dictionary<string, Entry> _entries;

    private readonly record struct Entry(int Width, int Height, int NineSliceBorder, long Offset, ulong Hash);

    private PictureCache(SafeFileHandle file, Dictionary<string, Entry> entries)
    {
        _file = file;
        _entries = entries;
    }

    /// <summary>The version the pictures are drawn by: the art code's build.</summary>
    public static Guid CodeVersion { get; } = typeof(PictureCache).Assembly.ManifestModule.ModuleVersionId;

    /// <summary>Whether a picture failed its check when it was read.</summary>
    public bool FoundDamage { get; private set; }

    public IReadOnlyCollection<string> Names => _entries.Keys;

    /// <summary>The cache at <paramref name="path"/> if it is whole and of <paramref name="version"/>, else null.</summary>
    public static PictureCache? Open(string path, Guid version)
    {
        SafeFileHandle? file = null;
        try
        {
            // The index through a stream of its own; the pictures later through the handle, read where they lie.
            file = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            long length = RandomAccess.GetLength(file);
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            using var reader = new BinaryReader(stream, Encoding.UTF8);
            if (!reader.ReadBytes(Magic.Length).AsSpan().SequenceEqual(Magic) || new Guid(reader.ReadBytes(16)) != version)
            {
                file.Dispose();
                return null;
            }
            int count = reader.ReadInt32();
            if (count < 0 || count > MaxEntries)
            {
                file.Dispose();
                return null;
            }
            var entries = new Dictionary<string, Entry>(count, StringComparer.Ordinal);
            for (int i = 0; i < count; i++)
            {
                string name = reader.ReadString();
                var e = new Entry(reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt64(),
                    reader.ReadUInt64());
                bool sound = e.Width is > 0 and <= MaxSide && e.Height is > 0 and <= MaxSide && e.NineSliceBorder >= 0
                    && e.Offset >= 0 && e.Offset + 4L * e.Width * e.Height <= length;
                if (!sound || !entries.TryAdd(name, e))
                {
                    file.Dispose();
                    return null;
                }
            }
            return new PictureCache(file, entries);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or EndOfStreamException
            or ArgumentException or FormatException)
        {
            file?.Dispose();
            return null;
        }
    }

    /// <summary>The picture as kept, or null when it is not kept or its pixels fail their check.</summary>
    public Bitmap? Read(string name)
    {
        if (!_entries.TryGetValue(name, out var e))
        {
            return null;
        }
        var bitmap = new Bitmap(e.Width, e.Height) { NineSliceBorder = e.NineSliceBorder };
        try
        {
            if (RandomAccess.Read(_file, bitmap.Pixels, e.Offset) == bitmap.Pixels.Length
                && XxHash3.HashToUInt64(bitmap.Pixels) == e.Hash)
            {
                return bitmap;
            }
        }
        catch (Exception ex) when (ex is IOException or ObjectDisposedException)
        {
        }
        FoundDamage = true;
        return null;
    }

    /// <summary>Writes the pictures as the cache of <paramref name="version"/>, in place of any older file, whole or not at all.</summary>
    public static void Write(string path, Guid version, IReadOnlyCollection<KeyValuePair<string, Bitmap>> pictures)
    {
        string part = path + ".part";
        using (var stream = new FileStream(part, FileMode.Create, FileAccess.Write))
        using (var writer = new BinaryWriter(stream, Encoding.UTF8))
        {
            writer.Write(Magic);
            writer.Write(version.ToByteArray());
            writer.Write(pictures.Count);
            long indexSize = 0;
            foreach (var (name, _) in pictures)
            {
                indexSize += 1 + Encoding.UTF8.GetByteCount(name) + 4 * 3 + 8 + 8;
            }
            // Names are short (under 128 bytes, one length byte): the index size above counts on it.
            long offset = Magic.Length + 16 + 4 + indexSize;
            foreach (var (name, bitmap) in pictures)
            {
                if (Encoding.UTF8.GetByteCount(name) >= 128)
                {
                    throw new ArgumentException($"picture name too long for the cache: {name}");
                }
                writer.Write(name);
                writer.Write(bitmap.Width);
                writer.Write(bitmap.Height);
                writer.Write(bitmap.NineSliceBorder);
                writer.Write(offset);
                writer.Write(XxHash3.HashToUInt64(bitmap.Pixels));
                offset += bitmap.Pixels.Length;
            }
            foreach (var (_, bitmap) in pictures)
            {
                writer.Write(bitmap.Pixels);
            }
        }
        File.Move(part, path, overwrite: true);
    }

    public void Dispose() => _file.Dispose();
}
