using Olta.Engine.Scenes;
using Olta.Engine.Widgets;
using Olta.Game.Data;
using Olta.Game.Fishing;

namespace Olta.Game.Inventory;

/// <summary>
/// The answer to the shop's question: a purchase is paid at twice the value, a sale earns half of it. Nothing is
/// paid for goods that find no room, and a sold record that is taken back is never lost.
/// </summary>
public sealed partial class Envanter
{
    /// <summary>Covers the screen behind the confirmation panel, so only its yes and no can be pressed.</summary>
    public SceneObject? SatinAlSatPerde;

    private const int NoPulcoinsText = 0;
    private const int NoRoomToBuyText = 1;
    private const int NoRoomText = 2;
    private const int BadCountText = 3;

    /// <summary>Whether a confirmation is waiting for its answer (a new request must not replace it).</summary>
    public bool ConfirmationPending => SatAlItem != null;

    /// <summary>Opens the confirmation panel for a purchase of the shop's record or a sale of the carried one.</summary>
    public void OpenConfirmation(Item goods, bool purchase, string question)
    {
        SatAlItem = goods;
        markettenalınıyor = purchase;
        var label = SatinAlSatPanel != null && SatinAlSatPanel.ChildCount > 0
            ? SatinAlSatPanel.GetChild(0).GetComponent<Label>()
            : null;
        if (label != null)
        {
            label.text = question;
        }
        SatinAlSatPerde?.SetActive(true);
        SatinAlSatPanel?.SetActive(true);
    }

    /// <summary>Yes: buys when the balance covers the price and the goods fit, or sells.</summary>
    public void SatinAlSatEvet()
    {
        var goods = SatAlItem;
        if (goods != null && markettenalınıyor)
        {
            markettenalınıyor = false;
            long price = PurchasePrice(goods);
            if (Pulcoin - price < 0)
            {
                oko.Log(MessageStamp.Yellow, envmesajdil[NoPulcoinsText]);
            }
            else if (!HasRoomFor(goods, goods.itemmiktar))
            {
                oko.Log(MessageStamp.Yellow, envmesajdil[NoRoomToBuyText]);
            }
            else
            {
                Pulcoin -= price;
                itemekle(goods.itemid, goods.itemmiktar);
            }
        }
        else if (goods != null)
        {
            Pulcoin += goods.itemfiyatı * 0.5 * goods.itemmiktar;
        }
        CloseConfirmation();
        SaveFirst();
    }

    /// <summary>No: drops a purchase; takes a sold record back into the inventory, or into the hand when it is full.</summary>
    public void SatinAlSatHayir()
    {
        var goods = SatAlItem;
        if (goods == null || markettenalınıyor)
        {
            markettenalınıyor = false;
            CloseConfirmation();
            return;
        }
        if (HasRoomFor(goods, goods.itemmiktar))
        {
            itemekle(goods.itemid, goods.itemmiktar);
            if (eklendimi && ReferenceEquals(items[sihiryeri], baliktacikanismi))
            {
                var back = items[sihiryeri];
                back.sihir1 = goods.sihir1;
                back.sihir2 = goods.sihir2;
                back.sihir3 = goods.sihir3;
                back.sihirmiktar1 = goods.sihirmiktar1;
                back.sihirmiktar2 = goods.sihirmiktar2;
                back.sihirmiktar3 = goods.sihirmiktar3;
                back.itemotoexp = goods.itemotoexp;
            }
        }
        else if (Tasima.Carried == null)
        {
            Tasima.Carry(goods);
            oko.Log(MessageStamp.Yellow, envmesajdil[NoRoomText]);
        }
        else
        {
            // Both hands and inventory are full: the question stays open until there is room.
            oko.Log(MessageStamp.Yellow, envmesajdil[NoRoomText]);
            return;
        }
        CloseConfirmation();
        SaveFirst();
    }

    /// <summary>
    /// Whether <paramref name="miktar"/> of <paramref name="item"/> would all find a place by the add's rule: in the
    /// stacks of the same name, or else in a free slot.
    /// </summary>
    public bool HasRoomFor(Item item, int miktar)
    {
        long m = miktar;
        for (int k = 0; k < slotmiktar && k < items.Count; k++)
        {
            var slot = items[k];
            if (slot.HasName && slot.itemismi == item.itemismi && slot.itemtype != Item.ItemType.OltaItems)
            {
                long together = slot.itemmiktar + m;
                if (together <= item.itemdepomiktar)
                {
                    return true;
                }
                m = together - slot.itemdepomiktar;
            }
        }
        return FirstFreeSlot() >= 0;
    }

    /// <summary>What buying <paramref name="goods"/> costs: twice the value of every piece, counted wide.</summary>
    public static long PurchasePrice(Item goods) => 2L * goods.itemfiyatı * goods.itemmiktar;

    private void CloseConfirmation()
    {
        SatAlItem = null;
        SatinAlSatPanel?.SetActive(false);
        SatinAlSatPerde?.SetActive(false);
    }
}
