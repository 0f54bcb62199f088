namespace Olta.Game.Persistence;

/// <summary>
/// The player-data holder: the saved lists and scalars as the entrance screen read them. <see cref="kaydet"/>
/// copies them into storage that outlives the screen (the process's), <see cref="verial"/> copies them back into the
/// holder of the next screen.
/// </summary>
public sealed partial class StaticKuladi : GameComponent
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
    public List<int> tümsandik = new();
    public List<int> tümsandikmiktar = new();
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

    /// <summary>Parts of the save could not be read; the fishing screen tells the player once.</summary>
    public bool kayithasar;

    /// <summary>Takes the player data as read from the store (or the new-game content) into this holder.</summary>
    public void Fill(PlayerDataStore d)
    {
        envanter = d.envanter;
        itemmiktar = d.itemmiktar;
        eotoexp = d.eotoexp;
        sihir = d.sihir;
        sihirmiktar = d.sihirmiktar;
        yenvanter = d.yenvanter;
        yitemmiktar = d.yitemmiktar;
        yotoexp = d.yotoexp;
        ysihir = d.ysihir;
        ysihirmiktar = d.ysihirmiktar;
        tümsandik = [d.sandikslot, d.arttirmaslot, d.yemslot];
        tümsandikmiktar = [d.sandikmiktar, d.arttirmamiktar, d.yemmiktar];
        sandikslot = tümsandik[0];
        arttirmaslot = tümsandik[1];
        yemslot = tümsandik[2];
        sandikmiktar = tümsandikmiktar[0];
        arttirmamiktar = tümsandikmiktar[1];
        yemmiktar = tümsandikmiktar[2];
        sotoexp = d.sotoexp;
        ssihir = d.ssihir;
        ssihirmiktar = d.ssihirmiktar;
        pulcoin = d.pulcoin;
        oyunsuresi = d.oyunsuresi;
        tanitimyardim = d.tanitimyardim;
        sandikyardim = d.sandikyardim;
        kayithasar = d.kayithasar;
    }

    /// <summary>Whether the process holds player data yet (the entrance screen's load has run).</summary>
    public bool HasProcessData => Engine.Process.TryGet<PlayerDataStore>() != null;

    /// <summary>Copies every travelling field into the process's storage (lists by reference).</summary>
    public void kaydet()
    {
        var s = Engine.Process.GetOrCreate(() => new PlayerDataStore());
        s.envanter = envanter;
        s.itemmiktar = itemmiktar;
        s.eotoexp = eotoexp;
        s.sihir = sihir;
        s.sihirmiktar = sihirmiktar;
        s.yenvanter = yenvanter;
        s.yitemmiktar = yitemmiktar;
        s.yotoexp = yotoexp;
        s.ysihir = ysihir;
        s.ysihirmiktar = ysihirmiktar;
        s.sotoexp = sotoexp;
        s.ssihir = ssihir;
        s.ssihirmiktar = ssihirmiktar;
        s.sandikslot = sandikslot;
        s.arttirmaslot = arttirmaslot;
        s.yemslot = yemslot;
        s.sandikmiktar = sandikmiktar;
        s.arttirmamiktar = arttirmamiktar;
        s.yemmiktar = yemmiktar;
        s.pulcoin = pulcoin;
        s.oyunsuresi = oyunsuresi;
        s.tanitimyardim = tanitimyardim;
        s.sandikyardim = sandikyardim;
        s.kayithasar = kayithasar;
    }

    /// <summary>Copies every travelling field from the process's storage into this holder.</summary>
    public void verial()
    {
        var s = Engine.Process.TryGet<PlayerDataStore>();
        if (s == null)
        {
            return;
        }
        envanter = s.envanter;
        itemmiktar = s.itemmiktar;
        eotoexp = s.eotoexp;
        sihir = s.sihir;
        sihirmiktar = s.sihirmiktar;
        yenvanter = s.yenvanter;
        yitemmiktar = s.yitemmiktar;
        yotoexp = s.yotoexp;
        ysihir = s.ysihir;
        ysihirmiktar = s.ysihirmiktar;
        sotoexp = s.sotoexp;
        ssihir = s.ssihir;
        ssihirmiktar = s.ssihirmiktar;
        sandikslot = s.sandikslot;
        arttirmaslot = s.arttirmaslot;
        yemslot = s.yemslot;
        sandikmiktar = s.sandikmiktar;
        arttirmamiktar = s.arttirmamiktar;
        yemmiktar = s.yemmiktar;
        pulcoin = s.pulcoin;
        oyunsuresi = s.oyunsuresi;
        tanitimyardim = s.tanitimyardim;
        sandikyardim = s.sandikyardim;
        kayithasar = s.kayithasar;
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
}
