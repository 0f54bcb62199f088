using Olta.Engine.Input;
using Olta.Engine.Widgets;
using Olta.Game.Data;

namespace Olta.Game.Inventory;

/// <summary>
/// One rod slot of the side panel: takes the carried part that fits it, exchanges it with the part it holds, or
/// hands its part over to empty hands; it also keeps the rod picture showing the equipped models.
/// </summary>
public sealed class OltaItemSlots : GameComponent, IPointerDownHandler, IPointerUpHandler
{
    public int slotsayisi;
    public YanPanel YPanel = null!;
    public Envanter er = null!;
    public TasimaSlotu Tasima = null!;
    public Item item = new();
    public Item? item2;

    /// <summary>Child 1: the part's picture.</summary>
    public Image? OltaItemIcon;

    /// <summary>Child 3 of the bait slot: the bait count.</summary>
    public Label? YemSayisi;

    /// <summary>The rod picture shows this widget's latest change.</summary>
    public bool skinkoy;

    // The model table: per part, the children of the rod picture and the family names that show them.
    public List<int> misina = [0];
    public List<int> kamis = [0, 9, 12, 4, 7];
    public List<int> igne = [6, 13, 10, 17, 16];
    public List<int> makine = [5, 1, 3, 11, 15];
    public List<string> misinam = ["misinayok", "misinayok", "misinayok"];
    public List<string> kamism = ["Kamış", "Karbon Kamış", "Parçalı Kamış", "Esnek Kamış", "Hafif Kamış"];
    public List<string> ignem = ["İğne", "Renkli İğne", "Kızıl İğne", "Yumuşak İğne", "Tüy İğne"];
    public List<string> makinem = ["Gümüş Makine", "Bakır Makine", "Çıkrık Makine", "Metal Makine", "Titan Makine"];
    public List<List<int>> skinoltas = new();
    public List<List<string>> skinoltaisim = new();

    public override void Awake()
    {
        skinoltas = [misina, kamis, igne, makine];
        skinoltaisim = [misinam, kamism, ignem, makinem];
    }

    public override void Start()
    {
        YPanel = FindTagged<YanPanel>("YanPanel");
        er = FindTagged<Envanter>("Envanter");
        Tasima = FindTagged<TasimaSlotu>("TasimaSlotu");
        OltaItemIcon ??= SceneObject.GetChild(1).GetComponent<Image>();
        if (SceneObject.ChildCount > 3)
        {
            // Only the bait slot shows a count.
            var count = SceneObject.GetChild(3);
            count.SetActive(slotsayisi == YanPanel.BaitSlot);
            if (slotsayisi == YanPanel.BaitSlot)
            {
                YemSayisi ??= count.GetComponent<Label>();
            }
        }
    }

    private ShownNumber _shownBait;

    public override void FixedUpdate()
    {
        if (!skinkoy)
        {
            skinkoy = true;
            RefreshRodPicture();
        }
        var part = YPanel.OltaItem[slotsayisi];
        // The field is written only when the part changes: storing a reference costs the collector's bookkeeping.
        if (!ReferenceEquals(part, item))
        {
            item = part;
        }
        // The picture follows the record, also when the restore or a level-up replaced it.
        if (OltaItemIcon != null)
        {
            OltaItemIcon.sprite = item.HasName ? item.itemicon : YPanel.OltaItemSprites[slotsayisi];
        }
        if (YemSayisi != null)
        {
            _shownBait.Show(YemSayisi, YPanel.OltaItem[YanPanel.BaitSlot].itemmiktar);
        }
    }

    public void OnPointerDown(PointerEventData e)
    {
        var part = YPanel.OltaItem[slotsayisi];
        if (e.Button == PointerButton.Left && part.HasName && Tasima.Carried == null)
        {
            er.InfoWhileHeld(part);
        }
    }

    public void OnPointerUp(PointerEventData e)
    {
        er.BilgiPanelKapali();
        int s = slotsayisi;
        var carried = Tasima.Carried;
        var current = YPanel.OltaItem[s];
        if (carried != null && Fits(carried, s))
        {
            YPanel.OltaItem[s] = carried;
            ShowPart(carried);
            if (current.HasName)
            {
                item2 = current;
                Tasima.TasimaItemi2 = item2;
            }
            else
            {
                Tasima.TasimaSlotuKapali();
                YPanel.ItemDolumu[s] = true;
                er.SaveFirst();
            }
            RodChanged();
        }
        else if (carried == null && current.HasName)
        {
            YPanel.OltaItem[s] = new Item();
            Tasima.Carry(current);
            ShowPart(null);
            YPanel.ItemDolumu[s] = false;
            RodChanged();
        }
    }

    /// <summary>A part fits the slot whose label is its kind's label: its rod-slot kind is the slot's index.</summary>
    private static bool Fits(Item part, int slot) =>
        part.oltaitemtype != Item.OltaItemType.Bos && (int)part.oltaitemtype == slot;

    private void ShowPart(Item? part)
    {
        if (OltaItemIcon != null)
        {
            OltaItemIcon.sprite = part?.itemicon ?? YPanel.OltaItemSprites[slotsayisi];
        }
    }

    private void RodChanged()
    {
        skinkoy = false;
        YPanel.sihirlerayni = false;
    }

    /// <summary>Shows, for the rod, the hook and the reel, the model of the equipped family and hides the others.</summary>
    private void RefreshRodPicture()
    {
        var picture = YPanel.skinolta;
        if (picture == null)
        {
            return;
        }
        for (int p = 1; p <= 3; p++)
        {
            string? family = YPanel.OltaItem[p].HasName ? YPanel.OltaItem[p].itembilgi : null;
            var children = skinoltas[p];
            var names = skinoltaisim[p];
            for (int f = 0; f < children.Count && f < names.Count; f++)
            {
                if (children[f] < picture.ChildCount)
                {
                    picture.GetChild(children[f]).SetActive(family != null && family == names[f]);
                }
            }
        }
    }
}
