using Olta.Engine.Scenes;
using Olta.Game.Data;

namespace Olta.Game.Inventory;

/// <summary>
/// The side panel: the equipped rod in five slots (line, rod, hook, reel, bait, in <see cref="Item.OltaItemType"/>
/// order). The fishing controller reads the rod's power and whether it is complete; the spell component sums the
/// spells of the four parts.
/// </summary>
public sealed partial class YanPanel : GameComponent
{
    public const int SlotCount = 5;
    public const int BaitSlot = (int)Item.OltaItemType.Yem;

    public List<Item> OltaItem = Enumerable.Range(0, SlotCount).Select(_ => new Item()).ToList();
    public List<string> OltaItemisimleri = new();
    public List<bool> ItemDolumu = Enumerable.Repeat(false, SlotCount).ToList();
    public int doluslotsayisi;
    public bool hepsidolumubool;
    public bool sihirlerayni = true;
    public bool sihirlerayni2;

    /// <summary>The panel whose children 0 to 4 are the five slot widgets.</summary>
    public SceneObject? YanPanels;

    /// <summary>The rod picture whose children are the model pieces the equipped parts show.</summary>
    public SceneObject? skinolta;

    public override void Awake()
    {
        OltaItemisimleri = ["Misina", "Kamis", "Igne", "Makine", "Yem"];
        OltaItemisimleri = OltaItemisimleri.Select(Text).ToList();
    }

    public override void FixedUpdate()
    {
        if (OltaItem[BaitSlot].HasName && OltaItem[BaitSlot].itemmiktar == 0)
        {
            OltaItem[BaitSlot] = new Item();
            ItemDolumu[BaitSlot] = false;
            ShowEmptySlotPicture(BaitSlot);
        }
        doluslotsayisi = FilledSlotCount();
        hepsidolumubool = doluslotsayisi == SlotCount;
        sihirlerayni2 = sihirlerayni;
    }

    // A plain loop: this runs every fixed step, and a query over the list would allocate its enumerator.
    private int FilledSlotCount()
    {
        int filled = 0;
        foreach (var part in OltaItem)
        {
            if (part.HasName)
            {
                filled++;
            }
        }
        return filled;
    }

    /// <summary>The rod's power: the sum of the powers of line, rod, hook and reel.</summary>
    public int RodPower => OltaItem[0].itemgucu + OltaItem[1].itemgucu + OltaItem[2].itemgucu + OltaItem[3].itemgucu;
}
