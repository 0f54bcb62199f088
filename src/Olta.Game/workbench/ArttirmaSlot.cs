using Olta.Engine.Input;
using Olta.Engine.Scenes;
using Olta.Game.Data;
using Olta.Game.Inventory;

namespace Olta.Game.Workbench;

/// <summary>
/// The enhancement slot widget: takes a luck star or a spell item for the rod part in the chest slot.
/// </summary>
public sealed class ArttirmaSlot : GameComponent, IPointerDownHandler
{
    /// <summary>Nine spaces stand before the count of a filled enhancement slot.</summary>
    public const string CountPrefix = "         ";

    public Envanter er = null!;
    public Sandik sndk = null!;
    public TasimaSlotu Tasima = null!;

    /// <summary>The widget: child 0 holds the picture and the count label.</summary>
    public SceneObject? ArttirmaSlotu;

    /// <summary>The empty-slot caption: the texts of "sans", "sihir", "ekle".</summary>
    public List<string> mesajdil = new();

    public override void Awake() => mesajdil = new[] { "sans", "sihir", "ekle" }.Select(Text).ToList();

    public override void Start()
    {
        er = FindTagged<Envanter>("Envanter");
        sndk = FindTagged<Sandik>("Sandik");
        Tasima = FindTagged<TasimaSlotu>("TasimaSlotu");
    }

    public void OnPointerDown(PointerEventData e)
    {
        var a = sndk.ArttirmaItem[0];
        var k = sndk.SandikItem[0];
        var c = Tasima.tasimaslotubool ? Tasima.TasimaItemi2 : null;
        if (c != null)
        {
            bool fits = c.itemtype is Item.ItemType.Arttırma or Item.ItemType.Sihir;
            if (fits && (a.HasName || k.HasName))
            {
                if (k.HasName)
                {
                    sndk.PlaceInfoPanel(e.Position);
                    er.BilgiPaneAc(k);
                }
                sndk.ArttirmaItem[0] = c;
                Show(c);
                if (a.HasName)
                {
                    Tasima.TasimaItemi2 = a;
                }
                else
                {
                    Tasima.TasimaSlotuKapali();
                }
            }
        }
        else if (a.HasName)
        {
            er.BilgiPanelKapali();
            Tasima.Carry(a);
            sndk.ArttirmaItem[0] = new Item();
            ShowEmpty();
        }
    }

    public override void FixedUpdate()
    {
        var a = sndk.ArttirmaItem[0];
        if (sndk.arttirmadata)
        {
            Show(a);
            sndk.arttirmadata = false;
        }
        if (a.HasName && a.itemmiktar > 0)
        {
            SlotFace.SetLabel(ArttirmaSlotu, CountPrefix + a.itemmiktar);
            return;
        }
        if (a.HasName)
        {
            sndk.ArttirmaItem[0] = new Item();
        }
        ShowEmpty();
    }

    private void Show(Item a)
    {
        if (a.HasName)
        {
            SlotFace.Show(ArttirmaSlotu, a.itemicon, CountPrefix + a.itemmiktar);
        }
        else
        {
            ShowEmpty();
        }
    }

    /// <summary>Shows the empty slot: the bench's empty picture and the caption.</summary>
    public void ShowEmpty() => SlotFace.Show(ArttirmaSlotu, sndk.BosSlot, string.Join("\n", mesajdil));
}
