using System.Runtime.InteropServices;
using Olta.Engine.Widgets;
using Olta.Game.Data;

namespace Olta.Game.Inventory;

/// <summary>
/// The shop's pass over its slot widgets: one frame call for the eight of them. Their goods do not change once the
/// shop is stocked, so each slot finds at once that it still shows them.
/// </summary>
public sealed partial class Market
{
    private readonly List<MarketSlot> _slotWidgets = new();

    // The edit counts of the records and the pictures at the last pass, and whether every slot showed its goods after it.
    private int _recordEditsSeen;
    private int _spriteEditsSeen;
    private bool _everySlotShown;

    /// <summary>Takes a started slot widget into the frame's pass over the slots.</summary>
    internal void ShowsSlot(MarketSlot widget)
    {
        _slotWidgets.Add(widget);
        _everySlotShown = false;
    }

    public override void Update()
    {
        int recordEdits = Item.ShownEdits, spriteEdits = Image.SpriteEdits;
        bool untouched = _everySlotShown && recordEdits == _recordEditsSeen && spriteEdits == _spriteEditsSeen;
        bool everySlotShown = true;
        var goods = CollectionsMarshal.AsSpan(Marketitems);
        foreach (var widget in CollectionsMarshal.AsSpan(_slotWidgets))
        {
            var slotGoods = goods[widget.slotsayi];
            if (!widget.StillShows(slotGoods, untouched))
            {
                // A slot refreshes only while it would have had a frame call of its own.
                if (!(widget.Enabled && !widget.SceneObject.Destroyed && widget.SceneObject.ActiveInHierarchy))
                {
                    everySlotShown = false;
                    continue;
                }
                widget.Refresh();
            }
        }
        _everySlotShown = everySlotShown;
        _recordEditsSeen = recordEdits;
        _spriteEditsSeen = spriteEdits;
    }
}
