namespace Olta.Game.Persistence;

/// <summary>
/// One stored slot as it may be restored: an empty slot (all zeros), or a known item with a count within its limit,
/// experience within its range and readable spells (all three, or none). <see cref="Judge"/> turns the stored numbers into one.
/// </summary>
public sealed record SlotRecord(int Id, int Count, int Experience, int[] Kinds, int[] Amounts)
{
    public static readonly (int? Kind, int? Amount)[] NoSpells = [(0, 0), (0, 0), (0, 0)];

    public static readonly SlotRecord Empty = new(0, 0, 0, [0, 0, 0], [0, 0, 0]);

    public bool IsEmpty => Id == 0;

    /// <summary>
    /// The slot from its stored numbers (null: missing or not a number). Damage to the id or the count empties the
    /// slot; a count above the item's limit is cut to the limit; experience out of range is cut into it; a spell
    /// that cannot be read removes the part's three spells. Anything of that raises <paramref name="damaged"/>.
    /// </summary>
    public static SlotRecord Judge(int? id, int? count, int? experience, (int? Kind, int? Amount)[] spells,
        ref bool damaged)
    {
        if (id == 0)
        {
            // The other numbers of an empty slot mean nothing.
            return Empty;
        }
        var row = id == null ? null : SaveRules.Find(id.Value);
        if (row == null || count is not { } n || n < 1)
        {
            damaged = true;
            return Empty;
        }
        if (n > row.itemdepomiktar)
        {
            damaged = true;
            n = row.itemdepomiktar;
        }
        int largest = SaveRules.LargestExperience(row);
        int xp = experience ?? -1;
        if (xp < 0 || xp > largest)
        {
            damaged = true;
            xp = Math.Clamp(xp, 0, largest);
        }
        var kinds = new int[spells.Length];
        var amounts = new int[spells.Length];
        for (int j = 0; j < spells.Length; j++)
        {
            if (spells[j] is not ({ } kind, { } amount) || !SaveRules.SpellFits(row, kind, amount)
                || (kind != 0 && kinds.Contains(kind)))
            {
                // The three spells are one entry: a part keeps all of them or none.
                damaged = true;
                return new SlotRecord(row.itemid, n, xp, [0, 0, 0], [0, 0, 0]);
            }
            (kinds[j], amounts[j]) = (kind, amount);
        }
        return new SlotRecord(row.itemid, n, xp, kinds, amounts);
    }
}
