using System.Globalization;
using Olta.Engine.Input;
using Olta.Engine.Widgets;
using Olta.Game.Data;

namespace Olta.Game.Inventory;

/// <summary>
/// One shop slot: a release with empty hands asks to buy its goods, a release while carrying asks to sell the carried
/// record. The inventory's confirmation panel carries out the deal. The shop refreshes its slots in one pass a frame
/// rather than each slot in a frame call of its own: the shop is closed by moving it off the screen, so its slots stay
/// live all the time.
/// </summary>
public sealed class MarketSlot : GameComponent, IPointerDownHandler, IPointerUpHandler
{
    public int slotsayi;
    public Item item = new();
    private ShownNumber _shownCount;

    // What the slot last showed: it is shown again only when the goods or their picture have changed.
    private SlotShown _shown;
    public Image? itemicon;
    public Label? itemmiktar;

    /// <summary>Child 2: the buy price, twice the value of the whole stack, grouped as the Pulcoin label is.</summary>
    public Label? fiyat;
    private int _shownPrice = -1;
    public string marktaltxt = "";
    public string marktsattxt = "";
    public Market mr = null!;
    public Envanter er = null!;
    public TasimaSlotu Tasima = null!;

    public override void Awake()
    {
        marktaltxt = Text("marktal");
        marktsattxt = Text("marktsat");
    }

    public override void Start()
    {
        mr = FindTagged<Market>("Market");
        er = FindTagged<Envanter>("Envanter");
        Tasima = FindTagged<TasimaSlotu>("TasimaSlotu");
        itemicon ??= SceneObject.GetChild(0).GetComponent<Image>();
        itemmiktar ??= SceneObject.GetChild(1).GetComponent<Label>();
        fiyat ??= SceneObject.ChildCount > 2 ? SceneObject.GetChild(2).GetComponent<Label>() : null;
        mr.ShowsSlot(this);
        Refresh();
    }

    /// <summary>
    /// Whether the slot still shows <paramref name="goods"/> and their price as they stand. While
    /// <paramref name="untouched"/> (no record's name, count or icon and no picture has changed since every slot last
    /// showed its goods), the same goods still show so.
    /// </summary>
    internal bool StillShows(Item goods, bool untouched) =>
        ReferenceEquals(goods, item) && ReferenceEquals(goods, _shown.Record) && (untouched || _shown.Shows(goods))
        && (fiyat == null || PriceOf(goods) == _shownPrice);

    /// <summary>Shows the slot's goods and their price again where they have changed.</summary>
    internal void Refresh()
    {
        var goods = mr.Marketitems[slotsayi];
        // The field is written only when the goods change: storing a reference costs the collector's bookkeeping.
        if (!ReferenceEquals(goods, item))
        {
            item = goods;
        }
        if (!_shown.Shows(item))
        {
            SlotView.Show(item, itemicon, itemmiktar, ref _shownCount);
            _shown = SlotShown.Of(slotsayi, item, itemicon);
        }
        int price = PriceOf(item);
        if (fiyat != null && price != _shownPrice)
        {
            _shownPrice = price;
            fiyat.text = price > 0 ? price.ToString("#,0", SystemInfo.Culture) : "";
        }
    }

    private static int PriceOf(Item goods) => goods.HasName ? BuyPrice(goods) : 0;

    /// <summary>What buying the shop's record costs: twice its value for each one of the stack.</summary>
    public static int BuyPrice(Item goods) => 2 * goods.itemfiyatı * goods.itemmiktar;

    public void OnPointerDown(PointerEventData e)
    {
        var goods = mr.Marketitems[slotsayi];
        if (e.Button == PointerButton.Left && goods.HasName)
        {
            er.InfoWhileHeld(goods);
        }
    }

    public void OnPointerUp(PointerEventData e)
    {
        er.BilgiPanelKapali();
        // A pending question holds a sold record only in the confirmation: nothing may replace it.
        if (e.Button != PointerButton.Left || er.ConfirmationPending)
        {
            return;
        }
        var goods = mr.Marketitems[slotsayi];
        var carried = Tasima.Carried;
        var culture = SystemInfo.Culture;
        if (carried != null)
        {
            double amount = carried.itemfiyatı * 0.5 * carried.itemmiktar;
            string question = Quote(carried) + amount.ToString("#,#", culture) + " " + marktsattxt;
            Tasima.TasimaSlotuKapali();
            er.OpenConfirmation(carried, purchase: false, question);
        }
        else if (goods.HasName)
        {
            long price = Envanter.PurchasePrice(goods);
            er.OpenConfirmation(goods, purchase: true, Quote(goods) + price.ToString("#,#", culture) + " " + marktaltxt);
        }
    }

    private static string Quote(Item item) =>
        "'" + item.itemismi + "'X" + item.itemmiktar.ToString(CultureInfo.InvariantCulture) + "  ";
}
