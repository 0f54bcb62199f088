using System.Globalization;

namespace Olta.Desktop.Persistence;

/// <summary>
/// Puts a store aside under a dated name beside it ("preferences.db.damaged-20261224-101700", then "-2", "-3" for
/// more in the same second), with its journal files: moved when the store cannot be used, copied before a repair.
/// </summary>
internal static class StoreCopies
{
    private static readonly string[] Journals = ["-wal", "-shm", "-journal"];

    /// <summary>Moves the store (a file, or whatever stands in its place) aside; its new name, or null.</summary>
    public static string? MoveAside(string path, DateTime when)
    {
        string target = FreeName(path, when);
        try
        {
            if (Directory.Exists(path))
            {
                Directory.Move(path, target);
            }
            else if (File.Exists(path))
            {
                File.Move(path, target);
            }
            foreach (string journal in Journals)
            {
                if (File.Exists(path + journal))
                {
                    File.Move(path + journal, target + journal);
                }
            }
            return target;
        }
        catch (Exception e) when (IsFileProblem(e))
        {
            return null;
        }
    }

    /// <summary>
    /// Copies the store file and its write-ahead journal, byte for byte, while no write is running; the name of the
    /// copy, or null when it could not be made (a partial copy is removed).
    /// </summary>
    public static string? CopyAside(string path, DateTime when)
    {
        string target = FreeName(path, when);
        try
        {
            File.Copy(path, target);
            // An empty journal holds nothing: only one with writes in it belongs to the copy.
            if (File.Exists(path + "-wal") && new FileInfo(path + "-wal").Length > 0)
            {
                File.Copy(path + "-wal", target + "-wal");
            }
            return target;
        }
        catch (Exception e) when (IsFileProblem(e))
        {
            foreach (string leftover in new[] { target, target + "-wal" })
            {
                try
                {
                    File.Delete(leftover);
                }
                catch (Exception again) when (IsFileProblem(again))
                {
                }
            }
            return null;
        }
    }

    public static bool IsFileProblem(Exception e) => e is IOException or UnauthorizedAccessException;

    private static string FreeName(string path, DateTime when)
    {
        string stamp = ".damaged-" + when.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string target = path + stamp;
        for (int n = 2; File.Exists(target) || Directory.Exists(target); n++)
        {
            target = path + stamp + "-" + n;
        }
        return target;
    }
}
