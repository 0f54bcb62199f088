using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.IO.Hashing;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Olta.Desktop.Art;

/// <summary>
/// The drawn pictures kept on disk between runs, so a start reads them in place of drawing them again. The file
/// names the version of the code that drew them (the art's assembly): another version is not used. Nothing in it is
/// taken on trust: the header, every entry's size and place must be sound, and each picture's pixels must match
/// their hash when they are read, or the picture is drawn afresh. A new cache is written while the pictures are
/// drawn, each appended as it is made and readable from then on, so none of them has to wait in memory for the
/// others; the index follows the pictures, the header that points at it is written last, and only then does the
/// file take the cache's name.
/// </summary>
public sealed class PictureCache : IDisposable
{
    public const string FileName = "pictures.cache";
    private const int MaxSide = 8192;
    private const int MaxEntries = 100_000;
    private const int CheckPiece = 16 * 1024;
    private static readonly byte[] Magic = "OLTAPIC2"u8.ToArray();

    // The magic, the version, where the index starts and how many entries it has.
    private static readonly int HeaderSize = Magic.Length + 16 + 8 + 4;

    private readonly SafeFileHandle _file;
    private readonly ConcurrentDictionary<string, Entry> _entries;
    private readonly object _appending = new();
    private readonly string? _writtenAs;
    private readonly Guid _version;
    private long _end;

    private readonly record struct Entry(int Width, int Height, int NineSliceBorder, long Offset, ulong Hash);

    private PictureCache(SafeFileHandle file, ConcurrentDictionary<string, Entry> entries, string? writtenAs, Guid version)
    {
        _file = file;
        _entries = entries;
        _writtenAs = writtenAs;
        _version = version;
        _end = HeaderSize;
    }

    /// <summary>The version the pictures are drawn by: the art code's build.</summary>
    public static Guid CodeVersion { get; } = typeof(PictureCache).Assembly.ManifestModule.ModuleVersionId;

    /// <summary>Whether a picture failed its check when it was read.</summary>
    public bool FoundDamage { get; private set; }

    public int Count => _entries.Count;

    public bool Has(string name) => _entries.ContainsKey(name);

    /// <summary>The cache at <paramref name="path"/> if it is whole and of <paramref name="version"/>, else null.</summary>
    public static PictureCache? Open(string path, Guid version)
    {
        SafeFileHandle? file = null;
        try
        {
            // The index through a stream of its own; the pictures later through the handle, read where they lie.
            // Shared for deletion too, so a damaged cache can be removed while what is sound in it is still read.
            file = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);
            var entries = ReadIndex(path, version, RandomAccess.GetLength(file));
            if (entries == null)
            {
                file.Dispose();
                return null;
            }
            return new PictureCache(file, entries, null, version);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or EndOfStreamException
            or ArgumentException or FormatException)
        {
            file?.Dispose();
            return null;
        }
    }

    private static ConcurrentDictionary<string, Entry>? ReadIndex(string path, Guid version, long length)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        using var reader = new BinaryReader(stream, Encoding.UTF8);
        if (!reader.ReadBytes(Magic.Length).AsSpan().SequenceEqual(Magic) || new Guid(reader.ReadBytes(16)) != version)
        {
            return null;
        }
        long index = reader.ReadInt64();
        int count = reader.ReadInt32();
        if (index < HeaderSize || index > length || count < 0 || count > MaxEntries)
        {
            return null;
        }
        stream.Position = index;
        var entries = new ConcurrentDictionary<string, Entry>(StringComparer.Ordinal);
        for (int i = 0; i < count; i++)
        {
            string name = reader.ReadString();
            var e = new Entry(reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt64(),
                reader.ReadUInt64());
            bool sound = e.Width is > 0 and <= MaxSide && e.Height is > 0 and <= MaxSide && e.NineSliceBorder >= 0
                && e.Offset >= HeaderSize && e.Offset + 4L * e.Width * e.Height <= index;
            if (!sound || !entries.TryAdd(name, e))
            {
                return null;
            }
        }
        return stream.Position == length ? entries : null;
    }

    /// <summary>
    /// Starts a new cache of <paramref name="version"/> for <paramref name="path"/>, beside it until
    /// <see cref="Finish"/> puts it in place of any older file.
    /// </summary>
    public static PictureCache Create(string path, Guid version)
    {
        var file = File.OpenHandle(path + ".part", FileMode.Create, FileAccess.ReadWrite, FileShare.Read | FileShare.Delete);
        return new PictureCache(file, new ConcurrentDictionary<string, Entry>(StringComparer.Ordinal), path, version);
    }

    /// <summary>Appends a picture to a cache being written; from then on it is read from there.</summary>
    public void Add(string name, Bitmap bitmap)
    {
        if (_writtenAs == null)
        {
            throw new InvalidOperationException("the picture cache is not being written");
        }
        if (Encoding.UTF8.GetByteCount(name) >= 128)
        {
            throw new ArgumentException($"picture name too long for the cache: {name}");
        }
        long offset;
        lock (_appending)
        {
            offset = _end;
            _end += bitmap.Pixels.Length;
        }
        RandomAccess.Write(_file, bitmap.Pixels, offset);
        _entries[name] = new Entry(bitmap.Width, bitmap.Height, bitmap.NineSliceBorder, offset,
            XxHash3.HashToUInt64(bitmap.Pixels));
    }

    /// <summary>Writes the index and the header after the pictures added, and puts the file in place, whole.</summary>
    public void Finish()
    {
        if (_writtenAs == null)
        {
            throw new InvalidOperationException("the picture cache is not being written");
        }
        long index;
        lock (_appending)
        {
            index = _end;
            using var stream = new MemoryStream();
            using (var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
            {
                foreach (var (name, e) in _entries)
                {
                    writer.Write(name);
                    writer.Write(e.Width);
                    writer.Write(e.Height);
                    writer.Write(e.NineSliceBorder);
                    writer.Write(e.Offset);
                    writer.Write(e.Hash);
                }
            }
            RandomAccess.Write(_file, stream.GetBuffer().AsSpan(0, (int)stream.Length), index);
            var header = new byte[HeaderSize];
            Magic.CopyTo(header, 0);
            _version.ToByteArray().CopyTo(header, Magic.Length);
            BinaryPrimitives.WriteInt64LittleEndian(header.AsSpan(Magic.Length + 16), index);
            BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(Magic.Length + 24), _entries.Count);
            RandomAccess.Write(_file, header, 0);
            RandomAccess.FlushToDisk(_file);
        }
        File.Move(_writtenAs + ".part", _writtenAs, overwrite: true);
    }

    /// <summary>The picture as kept, or null when it is not kept or its pixels fail their check.</summary>
    public Bitmap? Read(string name)
    {
        if (Find(name) is not { } kept)
        {
            return null;
        }
        var bitmap = new Bitmap(kept.Width, kept.Height) { NineSliceBorder = kept.NineSliceBorder };
        return ReadInto(name, bitmap.Pixels) ? bitmap : null;
    }

    /// <summary>The size and nine-slice border of a kept picture, or null when it is not kept.</summary>
    public (int Width, int Height, int NineSliceBorder)? Find(string name) =>
        _entries.TryGetValue(name, out var e) ? (e.Width, e.Height, e.NineSliceBorder) : null;

    /// <summary>
    /// Reads a kept picture's pixels into <paramref name="into"/> (four bytes a texel, wherever the caller keeps them):
    /// false when it is not kept, or its pixels fail their check.
    /// </summary>
    public bool ReadInto(string name, Span<byte> into)
    {
        if (!_entries.TryGetValue(name, out var e) || into.Length != 4 * e.Width * e.Height)
        {
            return false;
        }
        try
        {
            if (RandomAccess.Read(_file, into, e.Offset) == into.Length && XxHash3.HashToUInt64(into) == e.Hash)
            {
                return true;
            }
        }
        catch (Exception ex) when (ex is IOException or ObjectDisposedException)
        {
        }
        FoundDamage = true;
        return false;
    }

    /// <summary>
    /// Whether a kept picture's pixels pass their check, read without keeping them: a piece at a time into one small
    /// buffer, so checking every picture leaves no picture-sized arrays behind.
    /// </summary>
    public bool Check(string name)
    {
        if (!_entries.TryGetValue(name, out var e))
        {
            return false;
        }
        Span<byte> piece = stackalloc byte[CheckPiece];
        var hash = new XxHash3();
        long left = 4L * e.Width * e.Height, at = e.Offset;
        try
        {
            while (left > 0)
            {
                var part = piece[..(int)Math.Min(left, piece.Length)];
                if (RandomAccess.Read(_file, part, at) != part.Length)
                {
                    break;
                }
                hash.Append(part);
                left -= part.Length;
                at += part.Length;
            }
            if (left == 0 && hash.GetCurrentHashAsUInt64() == e.Hash)
            {
                return true;
            }
        }
        catch (Exception ex) when (ex is IOException or ObjectDisposedException)
        {
        }
        FoundDamage = true;
        return false;
    }

    public void Dispose() => _file.Dispose();
}
