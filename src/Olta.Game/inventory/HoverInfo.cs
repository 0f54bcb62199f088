using Olta.Engine.Input;
using Olta.Engine.Routines;
using Olta.Game.Data;
using Olta.Game.Workbench;

namespace Olta.Game.Inventory;

/// <summary>
/// Resting the pointer on a slot (inventory, rod, shop or workbench) for a moment shows the information panel beside
/// the slot; leaving the slot or pressing it takes it away (a press shows the panel its own way, as before). Nothing
/// shows while a record is carried or while the count entry waits for its number, which the panel would cover.
/// </summary>
public sealed class HoverInfo : GameComponent, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>Seconds the pointer rests on the slot before the panel shows.</summary>
    public const double Delay = 0.4;

    private const string Routine = "HoverInfo";

    /// <summary>The panel shows for this slot now.</summary>
    public bool showing;

    private bool _over;
    private Envanter _er = null!;

    public override void Start() => _er = FindTagged<Envanter>("Envanter");

    public void OnPointerEnter(PointerEventData e)
    {
        _over = true;
        Restart();
    }

    public void OnPointerExit(PointerEventData e)
    {
        _over = false;
        StopRoutine(Routine);
        End();
    }

    public void OnPointerDown(PointerEventData e)
    {
        StopRoutine(Routine);
        showing = false;
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (_over)
        {
            Restart();
        }
    }

    private void Restart()
    {
        StopRoutine(Routine);
        StartRoutine(Routine, ShowAfterDelay());
    }

    private IEnumerator<Wait> ShowAfterDelay()
    {
        yield return Wait.For(Delay);
        var record = Record();
        if (!_over || Input.GetButton(PointerButton.Left) || _er.Tasima.Carried != null || _er.itemsayibool
            || record is not { HasName: true })
        {
            yield break;
        }
        _er.ShowInfoBeside(record, SceneObject.WorldRect);
        showing = true;
    }

    private void End()
    {
        if (showing)
        {
            showing = false;
            _er.EndInfoBeside();
        }
    }

    /// <summary>The record the slot shows, by the kind of slot it is.</summary>
    private Item? Record()
    {
        foreach (var c in SceneObject.Components)
        {
            switch (c)
            {
                case EnvanterSlot s:
                    return _er.items[s.slotsayi];
                case OltaItemSlots r:
                    return r.YPanel.OltaItem[r.slotsayisi];
                case MarketSlot m:
                    return m.mr.Marketitems[m.slotsayi];
                case SandikSlot b:
                    return b.sndk.SandikItem[0];
                case ArttirmaSlot a:
                    return a.sndk.ArttirmaItem[0];
                case YemSlot y:
                    return y.sndk.YemItem[0];
            }
        }
        return null;
    }
}
