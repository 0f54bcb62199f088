using System.Text.RegularExpressions;

namespace Olta.Game.Fishing;

/// <summary>
/// Turns a message-log line into the words a toast shows: no colour mark-up, no time stamp, item names without
/// their quotes and counts as "×3" instead of the log's "'X3" marks.
/// </summary>
public static partial class ToastText
{
    [GeneratedRegex("</?(color|b)(=[^>]*)?>")]
    private static partial Regex Markup();

    [GeneratedRegex("(?<=^|[\\s:])'([^'\n]+)'X(\\d+)")]
    private static partial Regex CountedName();

    [GeneratedRegex("(?<=^|[\\s:])'([^'\n]+)'(?=\\s|$)")]
    private static partial Regex QuotedName();

    [GeneratedRegex("[ \t]*\n[ \t\n]*")]
    private static partial Regex LineBreaks();

    /// <summary>
    /// Builds the patterns and their matchers now, with the screen, rather than in the frame of the first toast (the
    /// session's first log line, as a rule in the middle of a landing).
    /// </summary>
    public static void Prepare() => Of("<b>:</b>", "'a'X1 'b'\n");

    /// <summary>The readable words of a line from the part of its stamp after the time and its body.</summary>
    public static string Of(string stampEnd, string body)
    {
        string end = Markup().Replace(stampEnd, "");
        int colon = end.IndexOf(':');
        string text = (colon >= 0 ? end[(colon + 1)..].TrimStart() : "") + Markup().Replace(body, "");
        text = CountedName().Replace(text, "$1 ×$2");
        text = QuotedName().Replace(text, "$1");
        return LineBreaks().Replace(text.Trim(), " ");
    }
}
