using System.Runtime.CompilerServices;
using Olta.Engine.Widgets;

namespace Olta.Game.Fishing;

/// <summary>The time-stamped message log, newest line on top, with the unread badge on the message button.</summary>
public sealed partial class Oltakod
{
    private ToastPlace _toastPlace = ToastPlace.Context;

    /// <summary>Appends one line: the stamp head, the local time in the long time format, the stamp end, the body.</summary>
    public void mesajsatiriekle(string head, string end, string body)
    {
        MesajSayac += 1;
        ShowBadge();
        Messages.Add(Stamped(head, end, body));
        toasts?.ShowLine(end, body, _toastPlace);
    }

    /// <summary>Appends one line with one of the game's stamps.</summary>
    public void Log(MessageStamp stamp, string body) => mesajsatiriekle(stamp.Head, stamp.End, body);

    /// <summary>
    /// Appends one stamped line on top of the log without counting it on the badge (the bench's "no spell to
    /// change" note).
    /// </summary>
    public void LogQuiet(MessageStamp stamp, string body) => Messages.Add(Stamped(stamp.Head, stamp.End, body));

    private string Stamped(string head, string end, string body)
    {
        mesajsaati = SystemInfo.Now;
        // Put together in place: the line is the only new text.
        var line = new DefaultInterpolatedStringHandler(head.Length + end.Length + body.Length, 1, SystemInfo.Culture,
            stackalloc char[256]);
        line.AppendLiteral(head);
        line.AppendFormatted(mesajsaati, "T");
        line.AppendLiteral(end);
        line.AppendLiteral(body);
        return line.ToStringAndClear();
    }

    /// <summary>Resets the unread badge to its plain text (when the message panel is opened or closed).</summary>
    public void ResetBadge()
    {
        MesajSayac = 0;
        ShowBadge();
    }

    private readonly UnreadBadge _badge = new();

    private string BadgeBase => mesajdil.Count > 0 ? mesajdil[0] : Text("mesajlar");

    /// <summary>The message button's label shows the unread count; its text is made when it is read.</summary>
    private void ShowBadge()
    {
        _badge.Show(BadgeBase, MesajSayac);
        var label = MesajButontxt != null && MesajButontxt.ChildCount > 0
            ? MesajButontxt.GetChild(0).GetComponent<Label>()
            : null;
        if (label != null && label.Source != _badge)
        {
            label.Source = _badge;
        }
    }
}
