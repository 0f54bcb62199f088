namespace Olta.Desktop.Tests.Persistence;

/// <summary>A fresh directory under the system's temporary folder, removed with everything in it.</summary>
public sealed class TempDir : IDisposable
{
    public TempDir()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "olta-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string StorePath => System.IO.Path.Combine(Path, Olta.Desktop.Persistence.SqlitePreferences.FileName);

    /// <summary>The dated copies a damaged store was moved to.</summary>
    public string[] SetAside() => Directory.GetFileSystemEntries(Path, Olta.Desktop.Persistence.SqlitePreferences.FileName + ".damaged-*")
        .Where(p => !p.EndsWith("-wal", StringComparison.Ordinal) && !p.EndsWith("-shm", StringComparison.Ordinal))
        .ToArray();

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, true);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
