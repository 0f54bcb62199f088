namespace Olta.Game.Persistence;

/// <summary>The keys of the preferences store that hold the player's progress.</summary>
public static class SaveKeys
{
    public const string Pulcoin = "PrfPulcoin";
    public const string OyunSuresi = "PrfOyunSuresi";
    public const string Tantmtamm = "PrfTantmtamm";
    public const string SandkYardm = "PrfSandkYardm";

    // Inventory (E): 72 slots.
    public const string Envntr = "PrfEnvntr";
    public const string Itemmik = "PrfItemmik";
    public const string EOtoExp = "PrfEOtoExp";
    public const string Esihir = "PrfEsihir";
    public const string Eshrmik = "PrfEshrmik";

    // Rod slots (Y): line, rod, hook, reel, bait.
    public const string Ynvntr = "PrfYnvntr";
    public const string Yitemmik = "PrfYitemmik";
    public const string YOtoExp = "PrfYOtoExp";
    public const string Ysihir = "PrfYsihir";
    public const string Yshrmik = "PrfYshrmik";

    // Workbench (S): main, enhancement and bait slot; experience and spells of the main slot only.
    public const string Snvntr = "PrfSnvntr";
    public const string Sitemmik = "PrfSitemmik";
    public const string SOtoExp = "PrfSOtoExp";
    public const string Ssihir = "PrfSsihir";
    public const string Sshrmik = "PrfSshrmik";

    /// <summary>The sound setting, an integer: 1 = muted, anything else = sound on. Shared with the in-game menu.</summary>
    public const string Ses = "seshatirla";

    /// <summary>
    /// Records the player held in no slot when the game last saved (in hand, up for sale) and that found no room:
    /// nine numbers each (id, count, experience, three spell kinds, three spell amounts). Put back at the next start.
    /// </summary>
    public const string Held = "HeldRecords";

    /// <summary>The family of the save's own keys: a key of this family that the save does not know is damage.</summary>
    public const string Family = "Prf";

    /// <summary>The nineteen text keys of the save.</summary>
    public static readonly IReadOnlyList<string> Texts =
    [
        Pulcoin, OyunSuresi, Tantmtamm, SandkYardm, Envntr, Itemmik, EOtoExp, Esihir, Eshrmik,
        Ynvntr, Yitemmik, YOtoExp, Ysihir, Yshrmik, Snvntr, Sitemmik, SOtoExp, Ssihir, Sshrmik,
    ];

    /// <summary>A save exists when this key holds a non-empty text.</summary>
    public const string Presence = SOtoExp;

    public const int InventorySlots = 72;
    public const int RodSlots = 5;
    public const int BenchSlots = 3;
    public const int SpellsPerSlot = 3;
}
