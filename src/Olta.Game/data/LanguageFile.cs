namespace Olta.Game.Data;

/// <summary>
/// The language file format: key=value lines, split at CR LF and at lone LF (a lone CR stays in the line);
/// lines without "=" and lines starting with "#" are skipped; the key is everything before the first "=", the
/// value everything after it, nothing trimmed; "\n" in a value becomes a line break.
/// </summary>
public static class LanguageFile
{
    /// <summary>Adds the file's entries to <paramref name="table"/>; a key given twice keeps its first text.</summary>
    public static void Parse(string text, Dictionary<string, string> table)
    {
        string[] lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            // A CR right before the LF belongs to the line break; any other CR is part of the text.
            string line = i < lines.Length - 1 && lines[i].EndsWith('\r') ? lines[i][..^1] : lines[i];
            int eq = line.IndexOf('=');
            if (eq < 0 || line.StartsWith('#'))
            {
                continue;
            }
            string key = line[..eq];
            string value = line[(eq + 1)..].Replace("\\n", "\n");
            table.TryAdd(key, value);
        }
    }
}
