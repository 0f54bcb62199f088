using Olta.Game.Data;
using Olta.Game.Platform;

namespace Olta.Game.Persistence;

/// <summary>
/// The holding list under <see cref="SaveKeys.Held"/>: records that were in the player's hand or up for sale when
/// the game saved and found no slot. Nine numbers per record in the save's list encoding: id, count, experience,
/// three spell kinds, three spell amounts.
/// </summary>
public static class HeldList
{
    private const int NumbersPerRecord = 9;

    /// <summary>Writes the list of <paramref name="records"/> into <paramref name="text"/>, over what it held.</summary>
    public static void Write(ListText text, List<Item> records)
    {
        text.Clear();
        foreach (var r in records)
        {
            text.Append(r.itemid);
            text.Append(r.itemmiktar);
            text.Append(r.itemotoexp);
            text.Append((int)r.sihir1);
            text.Append((int)r.sihir2);
            text.Append((int)r.sihir3);
            text.Append(r.sihirmiktar1);
            text.Append(r.sihirmiktar2);
            text.Append(r.sihirmiktar3);
        }
    }

    /// <summary>The readable records of the stored list; a record that breaks a rule is left out as damage.</summary>
    public static List<SlotRecord> Read(IPreferences prefs, ref bool damaged)
    {
        var records = new List<SlotRecord>();
        if (!prefs.HasKey(SaveKeys.Held))
        {
            return records;
        }
        string text = prefs.GetString(SaveKeys.Held, "\0");
        if (text.Length == 0)
        {
            return records;
        }
        int commas = text.Count(c => c == ',');
        if (text[0] != ',' || commas % NumbersPerRecord != 0)
        {
            damaged = true;
        }
        var list = SaveList.Decode(text, Math.Max(commas, 1));
        for (int r = 0; r + NumbersPerRecord <= list.Values.Length; r += NumbersPerRecord)
        {
            (int?, int?)[] spells = [(list[r + 3], list[r + 6]), (list[r + 4], list[r + 7]), (list[r + 5], list[r + 8])];
            var record = SlotRecord.Judge(list[r], list[r + 1], list[r + 2], spells, ref damaged);
            if (record.IsEmpty)
            {
                damaged = true;
            }
            else
            {
                records.Add(record);
            }
        }
        return records;
    }
}
