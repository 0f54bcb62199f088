using System.Numerics;
using Olta.Engine.Geometry;
using Olta.Engine.Scenes;
using Olta.Game.Data;
using Olta.Game.Fishing;

namespace Olta.Game.Workbench;

/// <summary>Handing side-slot items back to the inventory, and placing the information panel for the bench.</summary>
public sealed partial class Sandik
{
    // The records the player has already been told about, so a full inventory is reported once, not every step.
    private Item? _heldBackEnhancement;
    private Item? _heldBackBait;

    /// <summary>
    /// Gives the record of a side slot (<see cref="ArttirmaItem"/> or <see cref="YemItem"/>) back to the inventory and
    /// empties the slot. When the inventory has no room for it, it stays in its slot and the player is told once.
    /// Returns whether the slot is empty now.
    /// </summary>
    public bool ReturnToInventory(List<Item> slot)
    {
        var record = slot[0];
        if (!record.HasName)
        {
            return true;
        }
        bool enhancement = ReferenceEquals(slot, ArttirmaItem);
        if (!er.Fits(record.itemid, record.itemmiktar))
        {
            var told = enhancement ? _heldBackEnhancement : _heldBackBait;
            if (!ReferenceEquals(told, record))
            {
                oko.Log(MessageStamp.Yellow, Text("envdoluiade"));
                if (enhancement)
                {
                    _heldBackEnhancement = record;
                }
                else
                {
                    _heldBackBait = record;
                }
            }
            return false;
        }
        er.itemekle(record.itemid, record.itemmiktar);
        slot[0] = new Item();
        if (enhancement)
        {
            _heldBackEnhancement = null;
        }
        else
        {
            _heldBackBait = null;
        }
        return true;
    }

    /// <summary>
    /// Puts the information panel at the pointer, 530 to the left and 250 higher, kept inside the canvas so that the
    /// whole panel can be read.
    /// </summary>
    public void PlaceInfoPanel(Vector2 pointer)
    {
        var panel = er.degerBilgi;
        if (panel == null)
        {
            return;
        }
        panel.WorldPosition = new Vector2(pointer.X - 530, pointer.Y + 250);
        KeepOnCanvas(panel);
    }

    private static void KeepOnCanvas(SceneObject panel)
    {
        RectF r = panel.WorldRect;
        RectF canvas = panel.Scene.CanvasRect;
        float dx = Shift(r.X, r.Max.X, canvas.X, canvas.Max.X);
        float dy = Shift(r.Y, r.Max.Y, canvas.Y, canvas.Max.Y);
        panel.Position += new Vector2(dx, dy);
    }

    // How far [min, max] must move to lie inside [low, high] (it keeps its low edge when it is wider).
    private static float Shift(float min, float max, float low, float high) =>
        min < low ? low - min : max > high ? Math.Max(high - max, low - min) : 0;
}
