using System.Globalization;
using Olta.Game.Data;
using Olta.Game.Platform;

namespace Olta.Game.Persistence;

/// <summary>
/// Reads the save from the preferences store into player data, or gives the new-game content when there is no
/// save. A damaged save never throws: every slot comes back whole (a readable item with a positive count) or
/// empty, unreadable experience and spells read as none, and the result is marked <c>kayithasar</c>.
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
        bool damaged = false;
        var d = new PlayerDataStore
        {
            pulcoin = ReadPulcoin(prefs.GetString(SaveKeys.Pulcoin, ""), deviceCulture, ref damaged),
            oyunsuresi = ReadScalar(prefs.GetString(SaveKeys.OyunSuresi, ""), ref damaged),
            tanitimyardim = ReadScalar(prefs.GetString(SaveKeys.Tantmtamm, ""), ref damaged),
            sandikyardim = ReadScalar(prefs.GetString(SaveKeys.SandkYardm, ""), ref damaged),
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
        d.kayithasar = damaged;
        return d;
    }

    /// <summary>
    /// The Pulcoins as written (culture-invariant), or as older saves wrote them (the device's format).
    /// </summary>
    public static double ReadPulcoin(string text, CultureInfo deviceCulture, ref bool damaged)
    {
        if ((double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double v)
                || double.TryParse(text, NumberStyles.Float, deviceCulture, out v))
            && double.IsFinite(v))
        {
            return v;
        }
        damaged = true;
        return 0;
    }

    /// <summary>A whole-number key; absent or empty reads as 0.</summary>
    private static int ReadScalar(string text, ref bool damaged)
    {
        if (text.Length == 0)
        {
            return 0;
        }
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v))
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
            stored[i] = SaveList.Decode(prefs.GetString(keys[i], ""), lengths[i]);
            damaged |= stored[i].Damaged;
        }
        var (ids, counts, exp, kinds, amounts) = (stored[0], stored[1], stored[2], stored[3], stored[4]);
        for (int k = 0; k < slots; k++)
        {
            int id = ids[k] ?? 0;
            int count = counts[k] ?? 0;
            if (id != 0 && (ids[k] == null || counts[k] == null || count <= 0))
            {
                damaged = true;
                id = 0;
            }
            if (id == 0)
            {
                count = 0;
            }
            into[0].Add(id);
            into[1].Add(count);
            if (k >= slotsWithExtras)
            {
                continue;
            }
            int xp = id == 0 ? 0 : exp[k] ?? -1;
            if (xp < 0)
            {
                damaged = true;
                xp = 0;
            }
            into[2].Add(xp);
            int[] spells = new int[6];
            if (id != 0 && !ReadSpells(kinds, amounts, k, spells))
            {
                damaged = true;
                Array.Clear(spells);
            }
            into[3].AddRange(spells[..3]);
            into[4].AddRange(spells[3..]);
        }
    }

    /// <summary>The three spells of slot <paramref name="k"/>: kinds into 0..2, amounts into 3..5.</summary>
    private static bool ReadSpells(StoredList kinds, StoredList amounts, int k, int[] spells)
    {
        for (int j = 0; j < 3; j++)
        {
            int? kind = kinds[3 * k + j];
            int? amount = amounts[3 * k + j];
            if (kind == null || amount == null || !Enum.IsDefined((Item.Sihirler)kind.Value))
            {
                return false;
            }
            spells[j] = kind.Value;
            spells[3 + j] = amount.Value;
        }
        return true;
    }
}
