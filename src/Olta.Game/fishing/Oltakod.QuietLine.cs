namespace Olta.Game.Fishing;

/// <summary>A log line that leaves the unread badge alone (the bench's "no spell to change" note).</summary>
public sealed partial class Oltakod
{
    /// <summary>Appends one stamped line on top of the log without counting it on the badge.</summary>
    public void LogQuiet(MessageStamp stamp, string body)
    {
        mesajsaati = SystemInfo.Now;
        Messages.Add(stamp.Head + mesajsaati.ToString("T", SystemInfo.Culture) + stamp.End + body);
    }
}
