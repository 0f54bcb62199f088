using Olta.Engine.Widgets;

namespace Olta.Game.Fishing;

/// <summary>
/// Shows the message log in a scrolling panel, newest line on top. The log's label holds the whole text; this view
/// lays out only the rows that fit the viewport, so a long log costs no more to show than a short one.
/// </summary>
public sealed class MessageLogView : GameComponent
{
    // Lines oldest first, so a new line is an append.
    private readonly List<string> _lines = new();
    private string? _seen;
    private int _shownFirst = -1;
    private int _shownCount = -1;

    /// <summary>The label that holds the whole log (the one tagged "mesajlar").</summary>
    public Label source = null!;

    /// <summary>The row labels, top to bottom.</summary>
    public List<Label> rows = new();

    /// <summary>Height of one row in canvas units.</summary>
    public float rowHeight = 26;

    public ScrollView view = null!;

    /// <summary>How many lines the log holds.</summary>
    public int LineCount => _lines.Count;

    public override void Start() => view ??= GetComponent<ScrollView>()!;

    public override void Update()
    {
        string text = source.text;
        if (!ReferenceEquals(text, _seen))
        {
            int before = _lines.Count;
            Absorb(text);
            _seen = text;
            view.ContentHeight = _lines.Count * rowHeight;
            if (view.Scroll > 0)
            {
                // Someone reading older lines keeps them in place while new ones arrive on top.
                view.Scroll += (_lines.Count - before) * rowHeight;
            }
        }
        int first = (int)(view.Scroll / rowHeight);
        if (first != _shownFirst || _lines.Count != _shownCount)
        {
            _shownFirst = first;
            _shownCount = _lines.Count;
            for (int r = 0; r < rows.Count; r++)
            {
                int index = _lines.Count - 1 - (first + r);
                rows[r].text = index >= 0 ? _lines[index] : "";
            }
        }
    }

    /// <summary>Scrolls towards the newest lines by a few rows.</summary>
    public void ScrollNewer() => view.Scroll -= 3 * rowHeight;

    /// <summary>Scrolls towards older lines by a few rows.</summary>
    public void ScrollOlder() => view.Scroll += 3 * rowHeight;

    private void Absorb(string text)
    {
        if (_seen != null && text.Length >= _seen.Length
            && string.CompareOrdinal(text, text.Length - _seen.Length, _seen, 0, _seen.Length) == 0)
        {
            // New lines are put in front of the old text: take only the new head.
            AppendHead(text, text.Length - _seen.Length);
            return;
        }
        _lines.Clear();
        AppendHead(text, text.Length);
    }

    /// <summary>Appends the lines of text[0, length), which stand newest first, in oldest-first order.</summary>
    private void AppendHead(string text, int length)
    {
        int end = length;
        if (end > 0 && text[end - 1] == '\n')
        {
            end--;
        }
        while (end > 0)
        {
            int start = text.LastIndexOf('\n', end - 1) + 1;
            _lines.Add(text[start..end]);
            end = start - 1;
        }
    }
}
