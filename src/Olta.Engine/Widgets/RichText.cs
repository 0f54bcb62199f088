using Olta.Engine.Geometry;

namespace Olta.Engine.Widgets;

/// <summary>A run of text with one style, as the rich-text mark-up yields it.</summary>
public readonly record struct RichSpan(string Text, Rgba? Color, bool Bold);

/// <summary>
/// Splits the game's rich-text mark-up into styled runs: &lt;color=name&gt; or &lt;color=#rrggbb&gt; ... &lt;/color&gt;
/// and &lt;b&gt; ... &lt;/b&gt;, nested. Anything that is not a known tag stays visible text.
/// Line breaks stay inside the runs as '\n'.
/// </summary>
public static class RichText
{
    private static readonly Dictionary<string, Rgba> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["yellow"] = new(255, 221, 68),
        ["green"] = new(92, 214, 92),
        // Light enough to read on the game's dark panels (4.5:1 and more).
        ["red"] = new(255, 112, 100),
        ["purple"] = new(200, 130, 255),
        ["blue"] = new(90, 160, 255),
        ["white"] = Rgba.White,
        ["black"] = Rgba.Black,
        ["orange"] = new(255, 160, 60),
        ["cyan"] = new(90, 220, 230),
        ["grey"] = new(160, 160, 160),
        ["gray"] = new(160, 160, 160),
    };

    public static List<RichSpan> Parse(string text)
    {
        var spans = new List<RichSpan>();
        var colors = new Stack<Rgba>();
        int bold = 0;
        var run = new System.Text.StringBuilder();
        int i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && TryTag(text, i, out int end, out string tag))
            {
                Rgba? newColor = null;
                bool known = true;
                if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
                {
                    newColor = ColorOf(tag[6..].Trim('"'));
                    known = newColor != null;
                }
                else if (!(tag.Equals("/color", StringComparison.OrdinalIgnoreCase) || tag == "b" || tag == "/b"))
                {
                    known = false;
                }
                if (known)
                {
                    Flush();
                    if (newColor is { } c)
                    {
                        colors.Push(c);
                    }
                    else if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
                    {
                        colors.TryPop(out _);
                    }
                    else if (tag == "b")
                    {
                        bold++;
                    }
                    else if (bold > 0)
                    {
                        bold--;
                    }
                    i = end + 1;
                    continue;
                }
            }
            run.Append(text[i]);
            i++;
        }
        Flush();
        return spans;

        void Flush()
        {
            if (run.Length > 0)
            {
                spans.Add(new RichSpan(run.ToString(), colors.Count > 0 ? colors.Peek() : null, bold > 0));
                run.Clear();
            }
        }
    }

    /// <summary>The text with every known tag removed.</summary>
    public static string Plain(string text) => string.Concat(Parse(text).Select(s => s.Text));

    public static Rgba? ColorOf(string value) => value.StartsWith('#') ? Rgba.FromHex(value) :
        Named.TryGetValue(value, out var c) ? c : null;

    private static bool TryTag(string text, int start, out int end, out string tag)
    {
        end = text.IndexOf('>', start + 1);
        tag = end > start ? text[(start + 1)..end] : "";
        return end > start && tag.Length > 0 && !tag.Contains('<');
    }
}
