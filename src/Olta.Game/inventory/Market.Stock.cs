using Olta.Engine.Scenes;
using Olta.Engine.Widgets;
using Olta.Game.Data;

namespace Olta.Game.Inventory;

/// <summary>The shop's slots and its fixed stock: the four basic rod parts, bait and three bait ingredients.</summary>
public sealed partial class Market
{
    /// <summary>The stock in slot order: catalogue id and the count one purchase gives.</summary>
    public static readonly IReadOnlyList<(int Id, int Count)> Stock =
    [
        (300, 1), (307, 1), (314, 1), (321, 1), (600, 50), (701, 50), (702, 50), (703, 50),
    ];

    /// <summary>The shop slot widget template.</summary>
    public Prefab? Marketslot;

    /// <summary>Four slots a row, the rows apart enough for the price under each slot.</summary>
    public SlotGrid Grid = new(4, 2, 76, 96);

    /// <summary>The shop panel (the slots' parent) and its title.</summary>
    public SceneObject? Markety;
    public SceneObject? MarketText;
    public Label? markettxt;

    public DataItem dataitem = null!;

    public override void Awake()
    {
        if (markettxt != null)
        {
            markettxt.text = Text("market");
        }
    }

    public override void Start()
    {
        dataitem = FindTagged<DataItem>("DataItem");
        if (Marketslot != null && Markety != null && Marketitems.Count == 0)
        {
            for (int i = 0; i < slotmiktar; i++)
            {
                var o = Marketslot.Instantiate(Markety);
                o.Name = "MarketSlot" + i;
                o.Scale = 1;
                o.Position = Grid.PositionOf(i);
                var widget = o.GetComponent<MarketSlot>()
                    ?? throw new InvalidOperationException("The shop slot template has no MarketSlot.");
                widget.slotsayi = i;
                Marketitems.Add(new Item());
            }
        }
        foreach (var (id, count) in Stock)
        {
            itemekle(id, count);
        }
    }

    /// <summary>Stocks the first empty shop slot with <paramref name="miktar"/> of item <paramref name="id"/>.</summary>
    public void itemekle(int id, int miktar)
    {
        var copy = dataitem.Copy(id, miktar);
        if (copy == null)
        {
            return;
        }
        for (int k = 0; k < slotmiktar && k < Marketitems.Count; k++)
        {
            if (!Marketitems[k].HasName)
            {
                Marketitems[k] = copy;
                return;
            }
        }
    }
}
