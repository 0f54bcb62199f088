using Olta.Engine.Scenes;

namespace Olta.Game.Persistence;

/// <summary>
/// The player-data holder: the saved lists and scalars as the entrance screen read them. <see cref="kaydet"/>
/// copies them into storage that outlives the screen (the process's), <see cref="verial"/> copies them back into the
/// holder of the next screen.
/// </summary>
public sealed class StaticKuladi : GameComponent
{
    /// <summary>The player data this holder carries; a dump shows its fields as the holder's own.</summary>
    [DumpedInline]
    public PlayerDataStore data = new();

    /// <summary>The bench's three slot ids and counts as the entrance screen read them.</summary>
    public List<int> tümsandik = new();
    public List<int> tümsandikmiktar = new();

    /// <summary>Takes the player data as read from the store (or the new-game content) into this holder.</summary>
    public void Fill(PlayerDataStore d)
    {
        data = d.Copy();
        tümsandik = [d.sandikslot, d.arttirmaslot, d.yemslot];
        tümsandikmiktar = [d.sandikmiktar, d.arttirmamiktar, d.yemmiktar];
    }

    /// <summary>Whether the process holds player data yet (the entrance screen's load has run).</summary>
    public bool HasProcessData => Engine.Process.TryGet<PlayerDataStore>() != null;

    /// <summary>Copies every travelling field into the process's storage (lists by reference).</summary>
    public void kaydet() => Engine.Process.Set(data.Copy());

    /// <summary>Copies every travelling field from the process's storage into this holder.</summary>
    public void verial()
    {
        if (Engine.Process.TryGet<PlayerDataStore>() is { } stored)
        {
            // Copied only when it differs: the workbench takes the data at every fixed step.
            if (!stored.SameAs(data))
            {
                data = stored.Copy();
            }
        }
    }
}

/// <summary>
/// The player data as one value: the process's copy shared by the holders of every screen, and what the load
/// reads from the store.
/// </summary>
public sealed class PlayerDataStore
{
    public List<int> envanter = new();
    public List<int> itemmiktar = new();
    public List<int> eotoexp = new();
    public List<int> sihir = new();
    public List<int> sihirmiktar = new();
    public List<int> yenvanter = new();
    public List<int> yitemmiktar = new();
    public List<int> yotoexp = new();
    public List<int> ysihir = new();
    public List<int> ysihirmiktar = new();
    public List<int> sotoexp = new();
    public List<int> ssihir = new();
    public List<int> ssihirmiktar = new();
    public int sandikslot;
    public int arttirmaslot;
    public int yemslot;
    public int sandikmiktar;
    public int arttirmamiktar;
    public int yemmiktar;
    public double pulcoin;
    public int oyunsuresi;
    public int tanitimyardim;
    public int sandikyardim;
    public bool kayithasar;

    /// <summary>A copy of every field (lists by reference), so a holder's later changes stay its own.</summary>
    public PlayerDataStore Copy() => (PlayerDataStore)MemberwiseClone();

    /// <summary>Whether every field holds what the other's holds (lists: the same list).</summary>
    public bool SameAs(PlayerDataStore other) =>
        envanter == other.envanter &&
        itemmiktar == other.itemmiktar &&
        eotoexp == other.eotoexp &&
        sihir == other.sihir &&
        sihirmiktar == other.sihirmiktar &&
        yenvanter == other.yenvanter &&
        yitemmiktar == other.yitemmiktar &&
        yotoexp == other.yotoexp &&
        ysihir == other.ysihir &&
        ysihirmiktar == other.ysihirmiktar &&
        sotoexp == other.sotoexp &&
        ssihir == other.ssihir &&
        ssihirmiktar == other.ssihirmiktar &&
        sandikslot == other.sandikslot &&
        arttirmaslot == other.arttirmaslot &&
        yemslot == other.yemslot &&
        sandikmiktar == other.sandikmiktar &&
        arttirmamiktar == other.arttirmamiktar &&
        yemmiktar == other.yemmiktar &&
        pulcoin == other.pulcoin &&
        oyunsuresi == other.oyunsuresi &&
        tanitimyardim == other.tanitimyardim &&
        sandikyardim == other.sandikyardim &&
        kayithasar == other.kayithasar;
}
