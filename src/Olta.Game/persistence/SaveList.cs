using System.Globalization;

namespace Olta.Game.Persistence;

/// <summary>
/// The list encoding of the save: every element preceded by a comma (",321,307"), decimal integers.
/// </summary>
public static class SaveList
{
    public static string Encode(IEnumerable<int> values)
    {
        var text = new ListText();
        foreach (int v in values)
        {
            text.Append(v);
        }
        return text.ToString();
    }

    /// <summary>
    /// Reads a stored list of <paramref name="length"/> elements. Elements that are missing or not a number come
    /// back as null, and the list counts as damaged when anything about it differs from what the game writes
    /// (absent, no leading comma, a different length, a piece that is not a number).
    /// </summary>
    public static StoredList Decode(string? text, int length)
    {
        var values = new int?[length];
        if (string.IsNullOrEmpty(text))
        {
            return new StoredList(values, true);
        }
        bool damaged = text[0] != ',';
        string body = damaged ? text : text[1..];
        string[] pieces = body.Split(',');
        if (pieces.Length != length)
        {
            damaged = true;
        }
        for (int i = 0; i < length && i < pieces.Length; i++)
        {
            if (int.TryParse(pieces[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v))
            {
                values[i] = v;
            }
            else
            {
                damaged = true;
            }
        }
        return new StoredList(values, damaged);
    }
}

/// <summary>A stored list as read: one entry per element, null where the element could not be read.</summary>
public sealed record StoredList(int?[] Values, bool Damaged)
{
    public int? this[int index] => index >= 0 && index < Values.Length ? Values[index] : null;
}
