using Olta.Engine.Input;
using Olta.Engine.Scenes;
using Olta.Game.Data;
using Olta.Game.Inventory;

namespace Olta.Game.Workbench;

/// <summary>
/// The chest slot widget (tag "SandikSlot"): takes any item from the carry slot, and shows the bait slot and the
/// produce button while it holds something to brew with.
/// </summary>
public sealed class SandikSlot : GameComponent, IPointerDownHandler, IPointerUpHandler
{
    public Envanter er = null!;
    public Sandik sndk = null!;
    public TasimaSlotu Tasima = null!;

    /// <summary>The widget: child 0 holds the picture and the count label.</summary>
    public SceneObject? SandikSlotu;

    /// <summary>The bait slot widget and the produce button, shown while the chest slot holds the bait group.</summary>
    public SceneObject? Yemslot;
    public SceneObject? YemUretButton;

    public override void Start()
    {
        er = FindTagged<Envanter>("Envanter");
        sndk = FindTagged<Sandik>("Sandik");
        Tasima = FindTagged<TasimaSlotu>("TasimaSlotu");
    }

    /// <summary>Whether a chest-slot record is something to brew with: an ingredient, a bait or a boss bait.</summary>
    public static bool InBaitGroup(Item k) =>
        k.HasName && (k.itemtype == Item.ItemType.YemYapma || k.oltaitemtype == Item.OltaItemType.Yem
            || k.itemtype == Item.ItemType.BossYemi);

    public void OnPointerDown(PointerEventData e)
    {
        var k = sndk.SandikItem[0];
        if (e.Button == PointerButton.Left && k.HasName && !Carrying)
        {
            er.BilgiPaneAc(k);
        }
    }

    public void OnPointerUp(PointerEventData e)
    {
        er.BilgiPanelKapali();
        var k = sndk.SandikItem[0];
        if (Carrying && !k.HasName)
        {
            sndk.SandikItem[0] = Tasima.TasimaItemi2!;
            ShowRecord();
            Tasima.TasimaSlotuKapali();
        }
        else if (Carrying)
        {
            sndk.SandikItem[0] = Tasima.TasimaItemi2!;
            ShowRecord();
            Tasima.TasimaItemi2 = k;
        }
        else if (k.HasName)
        {
            Tasima.Carry(k);
            sndk.SandikItem[0] = new Item();
            ShowEmpty();
        }
    }

    public override void Update()
    {
        var k = sndk.SandikItem[0];
        if (sndk.sandikdata)
        {
            ShowRecord();
            sndk.sandikdata = false;
        }
        if (InBaitGroup(k))
        {
            if (k.itemmiktar == 0)
            {
                sndk.SandikItem[0] = new Item();
                ShowEmpty();
                if (sndk.YemItem[0].itemmiktar > 0)
                {
                    sndk.ReturnToInventory(sndk.YemItem);
                }
                return;
            }
            SlotFace.SetLabel(SandikSlotu, CountText(k));
            Yemslot?.SetActive(true);
            YemUretButton?.SetActive(true);
        }
        else
        {
            // A bait-slot item the full inventory cannot take back stays in its slot, which stays in reach.
            bool emptied = sndk.ReturnToInventory(sndk.YemItem);
            Yemslot?.SetActive(!emptied);
            YemUretButton?.SetActive(false);
        }
    }

    /// <summary>Shows the chest record: its picture and, unless it is a rod part, its count.</summary>
    public void ShowRecord()
    {
        var k = sndk.SandikItem[0];
        if (!k.HasName)
        {
            ShowEmpty();
            return;
        }
        SlotFace.Show(SandikSlotu, k.itemicon, CountText(k));
    }

    /// <summary>Shows the empty slot: the bench's empty picture and no count.</summary>
    public void ShowEmpty() => SlotFace.Show(SandikSlotu, sndk.BosSlot, "");

    private static string CountText(Item k) => k.itemtype == Item.ItemType.OltaItems ? "" : k.itemmiktar.ToString();

    private bool Carrying => Tasima.tasimaslotubool && Tasima.TasimaItemi2 != null;
}
