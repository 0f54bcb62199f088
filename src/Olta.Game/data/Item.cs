namespace Olta.Game.Data;

/// <summary>
/// The one record the whole game passes around: a catalogue row, the content of any slot, the fish on the hook.
/// A record without a name (<see cref="itemismi"/> null) is empty.
/// </summary>
public sealed class Item
{
    public enum ItemType
    {
        OltaItems = 0,
        Malzeme = 1,
        Balik = 2,
        Sihir = 3,
        Arttırma = 4,
        Yem = 5,
        BossYemi = 6,
        YemYapma = 7,
        Sandik = 8,
        Iksir = 9,
        Bos = 10,
    }

    public enum OltaItemType
    {
        Misina = 0,
        Kamis = 1,
        Igne = 2,
        Makine = 3,
        Yem = 4,
        Bos = 5,
    }

    public enum BalikType
    {
        Normal = 0,
        Degerli = 1,
        Nadir = 2,
        Mucizevi = 3,
        Buyulu = 4,
        Patron = 5,
        PulcoinSandigi = 6,
        Bos = 7,
    }

    public enum Sihirler
    {
        Bos = 0,
        BossSansi = 1,
        BalikSansi = 2,
        GucYuzde = 3,
        GucSayi = 4,
        Kritik = 5,
        Dondurma = 6,
        BossVurusu = 7,
        BalikVurusu = 8,
    }

    /// <summary>
    /// Rises whenever the name, the count or the icon of any record changes, in any game of the process: what a slot
    /// shows of a record changes only with these, so a look over many slots can skip the records while it stays put.
    /// </summary>
    internal static int ShownEdits => Volatile.Read(ref s_shownEdits);

    private static int s_shownEdits;

    private string? _itemismi;
    private int _itemmiktar;
    private string? _itemicon;

    private static void EditShown(ref string? field, string? value)
    {
        if (!ReferenceEquals(value, field))
        {
            field = value;
            Interlocked.Increment(ref s_shownEdits);
        }
    }

    public string? itemismi
    {
        get => _itemismi;
        set => EditShown(ref _itemismi, value);
    }

    public string? itembilgi;
    public int itemid;

    public int itemmiktar
    {
        get => _itemmiktar;
        set
        {
            if (value != _itemmiktar)
            {
                _itemmiktar = value;
                Interlocked.Increment(ref s_shownEdits);
            }
        }
    }

    public int itemdepomiktar;
    public int itemgucu;
    public int itemseviye;
    public int itemotoexp;
    public int itemdenge;
    public int itemfiyatı;
    public int savunma;
    public int sihirmiktar1;
    public int sihirmiktar2;
    public int sihirmiktar3;
    /// <summary>The sprite name of the icon, or null when no image of that name exists.</summary>
    public string? itemicon
    {
        get => _itemicon;
        set => EditShown(ref _itemicon, value);
    }

    public ItemType itemtype;
    public BalikType baliktype;
    public OltaItemType oltaitemtype;
    public Sihirler sihir1;
    public Sihirler sihir2;
    public Sihirler sihir3;

    /// <summary>An empty record: no name, every number 0, every kind its first member.</summary>
    public Item()
    {
    }

    public Item(string? isim, string? bilgi, int id, int miktar, int depo, BalikType baliktyp, int itemsev,
        ItemType itemtyp, OltaItemType oltaitemtyp, Sihirler shr1, int shrmktr1, Sihirler shr2, int shrmktr2,
        Sihirler shr3, int shrmktr3, int guc, int otoexp, int deng, int fiyatı, int sav)
    {
        // A new record is shown by no slot yet: its fields are set without counting an edit.
        _itemismi = isim;
        itembilgi = bilgi;
        itemid = id;
        _itemmiktar = miktar;
        itemdepomiktar = depo;
        baliktype = baliktyp;
        itemseviye = itemsev;
        itemtype = itemtyp;
        oltaitemtype = oltaitemtyp;
        sihir1 = shr1;
        sihirmiktar1 = shrmktr1;
        sihir2 = shr2;
        sihirmiktar2 = shrmktr2;
        sihir3 = shr3;
        sihirmiktar3 = shrmktr3;
        itemgucu = guc;
        itemotoexp = otoexp;
        itemdenge = deng;
        itemfiyatı = fiyatı;
        savunma = sav;
        // The icon is the image named by the decimal icon number; the catalogue clears it when no such image exists.
        _itemicon = deng.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Whether the record holds an item: every slot test in the game asks this.</summary>
    public bool HasName => itemismi != null;

    /// <summary>A copy with every field of this record and the given count (the way a catalogue row is given out).</summary>
    public Item CopyWithCount(int miktar) => new(itemismi, itembilgi, itemid, miktar, itemdepomiktar, baliktype,
        itemseviye, itemtype, oltaitemtype, sihir1, sihirmiktar1, sihir2, sihirmiktar2, sihir3, sihirmiktar3, itemgucu,
        itemotoexp, itemdenge, itemfiyatı, savunma)
    { itemicon = itemicon };
}
