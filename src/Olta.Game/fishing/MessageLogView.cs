using Olta.Engine.Widgets;

namespace Olta.Game.Fishing;

/// <summary>
/// Shows the message log in a scrolling panel, newest line on top. The rows that fit the viewport are laid out from
/// the log's lines, so a long log costs no more to show than a short one.
/// </summary>
public sealed class MessageLogView : GameComponent
{
    private MessageLog _log = null!;
    private int _seenVersion = -1;
    private int _seenCount;
    private int _shownFirst = -1;

    /// <summary>The row labels, top to bottom.</summary>
    public List<Label> rows = new();

    /// <summary>Height of one row in canvas units.</summary>
    public float rowHeight = 26;

    public ScrollView view = null!;

    /// <summary>How many lines the log holds.</summary>
    public int LineCount => _log.Count;

    public override void Start()
    {
        view ??= GetComponent<ScrollView>()!;
        _log = FindTagged<Oltakod>("Oltakod").Messages;
    }

    public override void Update()
    {
        bool changed = _log.Version != _seenVersion;
        if (changed)
        {
            _seenVersion = _log.Version;
            int added = _log.Count - _seenCount;
            _seenCount = _log.Count;
            view.ContentHeight = _log.Count * rowHeight;
            if (view.Scroll > 0 && added > 0)
            {
                // Someone reading older lines keeps them in place while new ones arrive on top.
                view.Scroll += added * rowHeight;
            }
        }
        int first = (int)(view.Scroll / rowHeight);
        if (changed || first != _shownFirst)
        {
            _shownFirst = first;
            for (int r = 0; r < rows.Count; r++)
            {
                int index = first + r;
                rows[r].text = index < _log.Count ? _log[index] : "";
            }
        }
    }

    /// <summary>Scrolls towards the newest lines by a few rows.</summary>
    public void ScrollNewer() => view.Scroll -= 3 * rowHeight;

    /// <summary>Scrolls towards older lines by a few rows.</summary>
    public void ScrollOlder() => view.Scroll += 3 * rowHeight;
}
