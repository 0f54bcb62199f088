using Olta.Engine.Geometry;
using Olta.Engine.Widgets;

namespace Olta.Desktop.Rendering.Text;

/// <summary>A run of characters of one style on a line, at its offset from the line's left edge (canvas units).</summary>
public sealed record TextRun(int[] Codepoints, float X, float Width, Rgba? Color, bool Bold);

/// <summary>One line of laid-out text: its runs, its width and its offset from the box's left edge.</summary>
public sealed record TextLine(IReadOnlyList<TextRun> Runs, float Width, float X);

/// <summary>Text laid out in a box: lines top to bottom (line i's top is i line heights down), at one font size.</summary>
public sealed record TextBlock(IReadOnlyList<TextLine> Lines, float FontSize, float LineHeight, float Height, float Width)
{
    public static readonly TextBlock Empty = new([], 0, 0, 0, 0);
}

/// <summary>What a label asks of the layout.</summary>
public readonly record struct LayoutRequest(float FontSize, float BoxWidth, float BoxHeight, TextAlign Align, bool Wrap,
    bool Bold, bool AutoShrink);

/// <summary>
/// Lays rich text out: splits it into lines at '\n' and, when wrapping, at the last blank that fits (a word longer
/// than the box is split between characters), aligns each line, and shrinks the font (down to half) when asked
/// and the text does not fit.
/// </summary>
public static class TextLayout
{
    /// <summary>Line height as a multiple of the font size.</summary>
    public const float LineSpacing = 1.2f;

    private const float ShrinkStep = 0.92f;

    public static TextBlock Layout(IReadOnlyList<RichSpan> spans, LayoutRequest request, IGlyphMetrics metrics)
    {
        var paragraphs = Paragraphs(spans);
        float size = request.FontSize;
        var block = LayoutAt(paragraphs, size, request, metrics, out bool splitWord);
        if (request.AutoShrink)
        {
            // A word cut between its letters ("ЗАБРО" over "С") does not count as fitting while a smaller size helps.
            float smallest = request.FontSize / 2;
            while ((!Fits(block, request) || splitWord) && size * ShrinkStep >= smallest)
            {
                size *= ShrinkStep;
                block = LayoutAt(paragraphs, size, request, metrics, out splitWord);
            }
        }
        return block;
    }

    /// <summary>The spans split at line breaks, each paragraph a list of styled pieces without '\n'.</summary>
    public static List<List<RichSpan>> Paragraphs(IReadOnlyList<RichSpan> spans)
    {
        var result = new List<List<RichSpan>> { new() };
        foreach (var span in spans)
        {
            var pieces = span.Text.Split('\n');
            for (int i = 0; i < pieces.Length; i++)
            {
                if (i > 0)
                {
                    result.Add(new List<RichSpan>());
                }
                if (pieces[i].Length > 0)
                {
                    result[^1].Add(span with { Text = pieces[i].Replace("\r", "") });
                }
            }
        }
        return result;
    }

    /// <summary>The lines of one paragraph at a font size.</summary>
    public static List<TextLine> LayoutParagraph(List<RichSpan> paragraph, float size, LayoutRequest request,
        IGlyphMetrics metrics) => Build(paragraph, size, request, metrics).Finish();

    private static LineBuilder Build(List<RichSpan> paragraph, float size, LayoutRequest request, IGlyphMetrics metrics)
    {
        var builder = new LineBuilder(size, request, metrics);
        foreach (var span in paragraph)
        {
            bool bold = span.Bold || request.Bold;
            foreach (var token in Tokens(span.Text))
            {
                builder.Add(token, span.Color, bold);
            }
        }
        return builder;
    }

    private static TextBlock LayoutAt(List<List<RichSpan>> paragraphs, float size, LayoutRequest request, IGlyphMetrics metrics,
        out bool splitWord)
    {
        var lines = new List<TextLine>();
        float lineHeight = size * LineSpacing;
        splitWord = false;
        foreach (var paragraph in paragraphs)
        {
            var builder = Build(paragraph, size, request, metrics);
            lines.AddRange(builder.Finish());
            splitWord |= builder.SplitWord;
        }
        float width = lines.Count == 0 ? 0 : lines.Max(l => l.Width);
        return new TextBlock(lines, size, lineHeight, lines.Count * lineHeight, width);
    }

    private static bool Fits(TextBlock block, LayoutRequest request) =>
        block.Height <= request.BoxHeight + 0.5f && block.Width <= request.BoxWidth + 0.5f;

    /// <summary>Words and the blanks between them, in order.</summary>
    private static IEnumerable<string> Tokens(string text)
    {
        int start = 0;
        for (int i = 1; i <= text.Length; i++)
        {
            if (i == text.Length || (text[i] == ' ') != (text[start] == ' '))
            {
                yield return text[start..i];
                start = i;
            }
        }
    }

    /// <summary>Horizontal offset of a line of <paramref name="width"/> in a box of <paramref name="boxWidth"/>.</summary>
    public static float AlignX(TextAlign align, float width, float boxWidth) => align switch
    {
        TextAlign.TopLeft or TextAlign.Left or TextAlign.BottomLeft => 0,
        TextAlign.TopRight or TextAlign.Right or TextAlign.BottomRight => boxWidth - width,
        _ => (boxWidth - width) / 2,
    };

    /// <summary>Offset from the box's top of a text of <paramref name="height"/> in a box of <paramref name="boxHeight"/>.</summary>
    public static float AlignY(TextAlign align, float height, float boxHeight) => align switch
    {
        TextAlign.TopLeft or TextAlign.Top or TextAlign.TopRight => 0,
        TextAlign.BottomLeft or TextAlign.Bottom or TextAlign.BottomRight => boxHeight - height,
        _ => (boxHeight - height) / 2,
    };

    private sealed class LineBuilder(float size, LayoutRequest request, IGlyphMetrics metrics)
    {
        private readonly List<TextLine> _lines = new();
        private readonly List<TextRun> _runs = new();
        private readonly List<int> _pending = new();
        private Rgba? _pendingColor;
        private bool _pendingBold;
        private float _pendingX;
        private float _x;

        private bool Wraps => request.Wrap && request.BoxWidth > 0;

        /// <summary>A word wider than the box was cut between its letters.</summary>
        public bool SplitWord { get; private set; }

        public void Add(string token, Rgba? color, bool bold)
        {
            bool blank = token[0] == ' ';
            var codepoints = Codepoints(token);
            float width = Measure(codepoints, bold);
            if (blank)
            {
                // Blanks at the start of a wrapped line are dropped; a paragraph's own leading blanks stay.
                if (_x == 0 && _lines.Count > 0)
                {
                    return;
                }
                Append(codepoints, color, bold, width);
                return;
            }
            if (Wraps && _x > 0 && _x + width > request.BoxWidth)
            {
                BreakLine();
            }
            if (Wraps && width > request.BoxWidth)
            {
                SplitWord = true;
                foreach (int cp in codepoints)
                {
                    float w = metrics.Advance(cp, bold) * size;
                    if (_x > 0 && _x + w > request.BoxWidth)
                    {
                        BreakLine();
                    }
                    Append([cp], color, bold, w);
                }
                return;
            }
            Append(codepoints, color, bold, width);
        }

        public List<TextLine> Finish()
        {
            FlushRun();
            if (_runs.Count > 0 || _lines.Count == 0)
            {
                EndLine();
            }
            return _lines;
        }

        private void Append(int[] codepoints, Rgba? color, bool bold, float width)
        {
            if (_pending.Count > 0 && (color != _pendingColor || bold != _pendingBold))
            {
                FlushRun();
            }
            if (_pending.Count == 0)
            {
                _pendingColor = color;
                _pendingBold = bold;
                _pendingX = _x;
            }
            _pending.AddRange(codepoints);
            _x += width;
        }

        private void FlushRun()
        {
            if (_pending.Count > 0)
            {
                var cps = _pending.ToArray();
                _runs.Add(new TextRun(cps, _pendingX, Measure(cps, _pendingBold), _pendingColor, _pendingBold));
                _pending.Clear();
            }
        }

        private void BreakLine()
        {
            FlushRun();
            TrimTrailingBlanks();
            EndLine();
        }

        private void EndLine()
        {
            float width = _runs.Count == 0 ? 0 : _runs[^1].X + _runs[^1].Width;
            _lines.Add(new TextLine(_runs.ToList(), width, AlignX(request.Align, width, request.BoxWidth)));
            _runs.Clear();
            _x = 0;
        }

        private void TrimTrailingBlanks()
        {
            while (_runs.Count > 0)
            {
                var last = _runs[^1];
                int keep = last.Codepoints.Length;
                while (keep > 0 && last.Codepoints[keep - 1] == ' ')
                {
                    keep--;
                }
                if (keep == last.Codepoints.Length)
                {
                    return;
                }
                _runs.RemoveAt(_runs.Count - 1);
                if (keep > 0)
                {
                    var cps = last.Codepoints[..keep];
                    _runs.Add(last with { Codepoints = cps, Width = Measure(cps, last.Bold) });
                    return;
                }
            }
        }

        private float Measure(int[] codepoints, bool bold)
        {
            float w = 0;
            foreach (int cp in codepoints)
            {
                w += metrics.Advance(cp, bold) * size;
            }
            return w;
        }

        private static int[] Codepoints(string text)
        {
            var result = new List<int>(text.Length);
            foreach (var rune in text.EnumerateRunes())
            {
                result.Add(rune.Value);
            }
            return result.ToArray();
        }
    }
}
