using System.Runtime.CompilerServices;
using System.Text;
using Olta.Engine.Widgets;

namespace Olta.Desktop.Rendering.Text;

/// <summary>
/// The laid-out text of every label, kept with the label and made again only when its text (its version) or its
/// box changes. Labels that scroll are laid out paragraph by paragraph, and a paragraph seen before is reused, so
/// a growing message log costs only its new lines.
/// </summary>
public sealed class LabelLayouts(IGlyphMetrics metrics)
{
    private sealed class Entry
    {
        public int Version = -1;
        public LayoutRequest Request;
        public TextBlock Block = TextBlock.Empty;
        public Dictionary<string, List<TextLine>>? Paragraphs;
    }

    private readonly ConditionalWeakTable<Label, Entry> _entries = new();

    /// <summary>How many times any label's text has been laid out (for measurements).</summary>
    public int LayoutCount { get; private set; }

    public TextBlock For(Label label, LayoutRequest request, bool scrolling)
    {
        var entry = _entries.GetOrCreateValue(label);
        if (entry.Version != label.Version || entry.Request != request)
        {
            entry.Version = label.Version;
            entry.Request = request;
            entry.Block = scrolling ? LayoutScrolling(label.Spans, request, entry) : TextLayout.Layout(label.Spans, request, metrics);
            LayoutCount++;
        }
        return entry.Block;
    }

    private TextBlock LayoutScrolling(IReadOnlyList<RichSpan> spans, LayoutRequest request, Entry entry)
    {
        var previous = entry.Paragraphs ?? new Dictionary<string, List<TextLine>>();
        var current = new Dictionary<string, List<TextLine>>();
        var lines = new List<TextLine>();
        float lineHeight = request.FontSize * TextLayout.LineSpacing;
        float width = 0;
        var key = new StringBuilder();
        foreach (var paragraph in TextLayout.Paragraphs(spans))
        {
            key.Clear();
            foreach (var span in paragraph)
            {
                key.Append('\u0001');
                if (span.Color is { } c)
                {
                    key.Append(c.R).Append(',').Append(c.G).Append(',').Append(c.B).Append(',').Append(c.A);
                }
                key.Append(span.Bold ? 'b' : 'n').Append(span.Text);
            }
            string k = key.ToString();
            if (!current.TryGetValue(k, out var paragraphLines) && !previous.TryGetValue(k, out paragraphLines))
            {
                paragraphLines = TextLayout.LayoutParagraph(paragraph, request.FontSize, request, metrics);
            }
            current[k] = paragraphLines;
            lines.AddRange(paragraphLines);
            foreach (var line in paragraphLines)
            {
                width = MathF.Max(width, line.Width);
            }
        }
        entry.Paragraphs = current;
        return new TextBlock(lines, request.FontSize, lineHeight, lines.Count * lineHeight, width);
    }
}
