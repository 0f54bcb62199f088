using System.Runtime.InteropServices;

namespace Olta.Game.Inventory;

/// <summary>
/// The shop's pass over its slot widgets: one frame call for the eight of them. Their goods do not change once the
/// shop is stocked, so each slot finds at once that it still shows them.
/// </summary>
public sealed partial class Market
{
    private readonly List<MarketSlot> _slotWidgets = new();

    /// <summary>Takes a started slot widget into the frame's pass over the slots.</summary>
    internal void ShowsSlot(MarketSlot widget) => _slotWidgets.Add(widget);

    public override void Update()
    {
        foreach (var widget in CollectionsMarshal.AsSpan(_slotWidgets))
        {
            // A slot refreshes only while it would have had a frame call of its own.
            if (widget.Enabled && !widget.SceneObject.Destroyed && widget.SceneObject.ActiveInHierarchy)
            {
                widget.Refresh();
            }
        }
    }
}
