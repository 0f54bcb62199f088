using System.Globalization;
using Olta.Engine.Widgets;

namespace Olta.Game.Fishing;

/// <summary>
/// The message button's text: the word for messages and, while lines are unread, their count in green. It is put
/// together when the label is read, not at every line, so a run that nobody watches makes no badge texts.
/// </summary>
internal sealed class UnreadBadge : ITextSource
{
    private string _plain = "";
    private int _unread;
    private string? _text;

    public int Version { get; private set; }

    public string Text => _text ??= _unread == 0
        ? _plain
        : _plain + " <color=green>" + _unread.ToString(CultureInfo.InvariantCulture) + "!</color>";

    public void Show(string plain, int unread)
    {
        if (unread == _unread && plain == _plain)
        {
            return;
        }
        _plain = plain;
        _unread = unread;
        _text = null;
        Version++;
    }
}
