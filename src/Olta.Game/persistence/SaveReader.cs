using System.Globalization;
using Olta.Game.Platform;

namespace Olta.Game.Persistence;

/// <summary>
/// Reads the save from the preferences store into player data, or gives the new-game content when there is no
/// save. A damaged save never throws: every stored value is checked before it is used, an entry that breaks a rule
/// (see <see cref="SaveRules"/>) is taken as damage to that entry alone and the rest comes back, and the result is
/// marked <c>kayithasar</c>. Finding damage keeps a copy of the store before anything repairs it.
/// </summary>
public static class SaveReader
{
    public static bool HasSave(IPreferences prefs) => prefs.GetString(SaveKeys.Presence, "") != "";

    public static PlayerDataStore Read(IPreferences prefs, CultureInfo deviceCulture)
    {
        if (!HasSave(prefs))
        {
            return NewGame.Content();
        }
        bool damaged = prefs.FoundDamage || StrayKeys(prefs).Count > 0;
        var d = new PlayerDataStore
        {
            pulcoin = ReadPulcoin(Text(prefs, SaveKeys.Pulcoin, ref damaged), deviceCulture, ref damaged),
            oyunsuresi = ReadScalar(Text(prefs, SaveKeys.OyunSuresi, ref damaged), v => v >= 0, ref damaged),
            tanitimyardim = ReadScalar(Text(prefs, SaveKeys.Tantmtamm, ref damaged), SaveRules.TutorialStateFits, ref damaged),
            sandikyardim = ReadScalar(Text(prefs, SaveKeys.SandkYardm, ref damaged), SaveRules.TutorialStateFits, ref damaged),
        };
        ReadSlots(prefs, SaveKeys.InventorySlots, SaveKeys.InventorySlots,
            [SaveKeys.Envntr, SaveKeys.Itemmik, SaveKeys.EOtoExp, SaveKeys.Esihir, SaveKeys.Eshrmik],
            [d.envanter, d.itemmiktar, d.eotoexp, d.sihir, d.sihirmiktar], ref damaged);
        ReadSlots(prefs, SaveKeys.RodSlots, SaveKeys.RodSlots,
            [SaveKeys.Ynvntr, SaveKeys.Yitemmik, SaveKeys.YOtoExp, SaveKeys.Ysihir, SaveKeys.Yshrmik],
            [d.yenvanter, d.yitemmiktar, d.yotoexp, d.ysihir, d.ysihirmiktar], ref damaged);
        var benchIds = new List<int>();
        var benchCounts = new List<int>();
        ReadSlots(prefs, SaveKeys.BenchSlots, 1,
            [SaveKeys.Snvntr, SaveKeys.Sitemmik, SaveKeys.SOtoExp, SaveKeys.Ssihir, SaveKeys.Sshrmik],
            [benchIds, benchCounts, d.sotoexp, d.ssihir, d.ssihirmiktar], ref damaged);
        d.sandikslot = benchIds[0];
        d.arttirmaslot = benchIds[1];
        d.yemslot = benchIds[2];
        d.sandikmiktar = benchCounts[0];
        d.arttirmamiktar = benchCounts[1];
        d.yemmiktar = benchCounts[2];
        HeldList.Read(prefs, ref damaged);
        if (prefs.HasKey(SaveKeys.Ses) && !IsInt(prefs, SaveKeys.Ses))
        {
            damaged = true;
        }
        d.kayithasar = damaged;
        if (damaged)
        {
            prefs.KeepCopyBeforeRepair();
        }
        return d;
    }

    /// <summary>
    /// Removes what the repaired save does not write over: keys of the save's family it does not know, and a sound
    /// setting that is not a number (it reads as sound on). Called after the copy was kept, with the repaired save.
    /// </summary>
    public static void DropStrayEntries(IPreferences prefs)
    {
        foreach (var key in StrayKeys(prefs))
        {
            prefs.DeleteKey(key);
        }
        if (prefs.HasKey(SaveKeys.Ses) && !IsInt(prefs, SaveKeys.Ses))
        {
            prefs.DeleteKey(SaveKeys.Ses);
        }
    }

    /// <summary>Keys of the save's own family that it does not know; keys of other families are not the save's.</summary>
    private static List<string> StrayKeys(IPreferences prefs) =>
        prefs.Keys.Where(k => k.StartsWith(SaveKeys.Family, StringComparison.Ordinal) && !SaveKeys.Texts.Contains(k))
            .ToList();

    /// <summary>A text key; a value of another type there is damage and reads as absent.</summary>
    private static string Text(IPreferences prefs, string key, ref bool damaged)
    {
        const string notText = "\0";
        string text = prefs.GetString(key, notText);
        if (text == notText)
        {
            damaged |= prefs.HasKey(key);
            return "";
        }
        return text;
    }

    private static bool IsInt(IPreferences prefs, string key) =>
        prefs.GetInt(key, int.MinValue) != int.MinValue || prefs.GetInt(key, int.MaxValue) != int.MaxValue;

    /// <summary>
    /// The Pulcoins as written (culture-invariant), or as older saves wrote them (the device's format). A balance
    /// below 0, not a number or beyond what a balance holds is damage and reads as 0.
    /// </summary>
    public static double ReadPulcoin(string text, CultureInfo deviceCulture, ref bool damaged)
    {
        if ((double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double v)
                || double.TryParse(text, NumberStyles.Float, deviceCulture, out v))
            && SaveRules.PulcoinFits(v))
        {
            return v;
        }
        damaged = true;
        return 0;
    }

    /// <summary>A whole-number key; absent or empty reads as 0, a value the rule refuses as damage.</summary>
    private static int ReadScalar(string text, Func<int, bool> fits, ref bool damaged)
    {
        if (text.Length == 0)
        {
            return 0;
        }
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v) && fits(v))
        {
            return v;
        }
        damaged = true;
        return 0;
    }

    /// <summary>
    /// Reads one slot group: ids, counts, experience, spell kinds and spell amounts (keys and target lists in that
    /// order). The first <paramref name="slotsWithExtras"/> slots keep experience and spells.
    /// </summary>
    private static void ReadSlots(IPreferences prefs, int slots, int slotsWithExtras, string[] keys,
        List<int>[] into, ref bool damaged)
    {
        var stored = new StoredList[5];
        int[] lengths = [slots, slots, slotsWithExtras, slotsWithExtras * 3, slotsWithExtras * 3];
        for (int i = 0; i < 5; i++)
        {
            stored[i] = SaveList.Decode(Text(prefs, keys[i], ref damaged), lengths[i]);
            damaged |= stored[i].Damaged;
        }
        var (ids, counts, exp, kinds, amounts) = (stored[0], stored[1], stored[2], stored[3], stored[4]);
        for (int k = 0; k < slots; k++)
        {
            var record = SlotRecord.Judge(ids[k], counts[k], k < slotsWithExtras ? exp[k] : 0,
                k < slotsWithExtras ? Spells(kinds, amounts, k) : SlotRecord.NoSpells, ref damaged);
            into[0].Add(record.Id);
            into[1].Add(record.Count);
            if (k >= slotsWithExtras)
            {
                continue;
            }
            into[2].Add(record.Experience);
            into[3].AddRange(record.Kinds);
            into[4].AddRange(record.Amounts);
        }
    }

    private static (int? Kind, int? Amount)[] Spells(StoredList kinds, StoredList amounts, int k) =>
        [.. Enumerable.Range(0, SaveKeys.SpellsPerSlot).Select(j => (kinds[3 * k + j], amounts[3 * k + j]))];
}
