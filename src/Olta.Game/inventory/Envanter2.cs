using Olta.Engine.Scenes;

namespace Olta.Game.Inventory;

/// <summary>Page 2 of the inventory (slots 24 to 47), with a hide toggle of its own.</summary>
public sealed class Envanter2 : GameComponent
{
    public const int FirstSlot = PageSlots.PerPage;

    /// <summary>The slot widget template copied 24 times.</summary>
    public Prefab? slot;

    public SlotGrid Grid = new(6, 4, 70);

    /// <summary>Presses of this page's own hide toggle.</summary>
    public int clicksayac;

    /// <summary>This page's panel.</summary>
    public SceneObject? Envantery2;

    private bool _created;

    /// <summary>Creates the page's slot widgets (once; the inventory calls it when the screen starts).</summary>
    public void CreateSlots()
    {
        if (_created || slot == null)
        {
            return;
        }
        _created = true;
        PageSlots.Create(Envantery2 ?? SceneObject, slot, Grid, FirstSlot);
    }

    /// <summary>Moves this page off the screen on an odd count of presses and back on an even count.</summary>
    public void EnvanterGizleAc2()
    {
        clicksayac++;
        if (Envantery2 != null)
        {
            Envantery2.Position = clicksayac % 2 == 1 ? Envanter.PageHidden : Envanter.PageShown;
        }
    }
}
