using System.Globalization;
using System.Numerics;
using Olta.Engine.Geometry;
using Olta.Engine.Scenes;
using Olta.Engine.Widgets;
using Olta.Game.Data;

namespace Olta.Game.Inventory;

/// <summary>
/// The information panel: name, level, power or kind and description of the record under the pressed pointer, and
/// for rod parts their experience and spells. It sits beside the pointer and never leaves the canvas.
/// </summary>
public sealed partial class Envanter
{
    /// <summary>The panel's offset from the pointer (to the left and a little lower).</summary>
    public static readonly Vector2 InfoPanelOffset = new(-300, -10);

    /// <summary>The panel's height without and with the spell block of rod parts.</summary>
    public float InfoPanelHeight = 170;
    public float InfoPanelHeightWithSpells = 196;

    /// <summary>Space between a slot and the information panel shown beside it.</summary>
    public const float BesideGap = 8;

    // The slot the panel is shown beside (resting pointer), or null when a press shows it at the pointer.
    private RectF? _besideSlot;

    private void HideInfoPanel() => BilgiPanel?.SetActive(false);

    /// <summary>Shows the information panel for <paramref name="item"/> beside the slot at <paramref name="slot"/>.</summary>
    public void ShowInfoBeside(Item item, RectF slot)
    {
        BilgiPaneAc(item);
        _besideSlot = slot;
        ShowInfoPanel();
    }

    /// <summary>Hides the panel a resting pointer showed (one shown by a press stays until the press ends).</summary>
    public void EndInfoBeside()
    {
        if (_besideSlot != null)
        {
            BilgiPanelKapali();
        }
    }

    /// <summary>
    /// The panel's place beside a slot: left of it with its top level with the slot's top, or right of it where the
    /// left has no room; kept on the canvas up and down, so it never covers the slot.
    /// </summary>
    public static Vector2 BesidePosition(RectF slot, Vector2 panelSize)
    {
        float half = panelSize.X / 2;
        float x = slot.X - BesideGap - panelSize.X >= 0 ? slot.X - BesideGap - half : slot.Max.X + BesideGap + half;
        float top = Math.Clamp(slot.Max.Y, panelSize.Y, Scene.CanvasHeight);
        return new Vector2(x, top);
    }

    private void ShowInfoPanel()
    {
        var item = Tasima?.TasimaItemi;
        if (BilgiPanel == null || item == null || !item.HasName)
        {
            return;
        }
        bool rodPart = item.itemtype == Item.ItemType.OltaItems;
        if (rodPart)
        {
            shr.ExpHesapla(item);
        }
        FillInfoPanel(item, rodPart);
        BilgiPanel.Size = new Vector2(BilgiPanel.Size.X, rodPart ? InfoPanelHeightWithSpells : InfoPanelHeight);
        if (degerBilgi != null && !EnhancementHoldsSpell() && _besideSlot is { } slot)
        {
            degerBilgi.WorldPosition = BesidePosition(slot, BilgiPanel.Size);
        }
        else if (degerBilgi != null && !EnhancementHoldsSpell())
        {
            var pointer = Input.PointerPosition;
            degerBilgi.WorldPosition = pointer + InfoPanelOffset;
            KeepOnCanvas(degerBilgi, pointer.X - InfoPanelOffset.X);
        }
        BilgiPanel.SetActive(true);
    }

    /// <summary>While a spell item lies in the bench's enhancement slot the spell component places the panel.</summary>
    private bool EnhancementHoldsSpell() =>
        sndk.ArttirmaItem.Count > 0 && sndk.ArttirmaItem[0].HasName && sndk.ArttirmaItem[0].itemtype == Item.ItemType.Sihir;

    private void FillInfoPanel(Item item, bool rodPart)
    {
        SetChildText(0, item.itemismi ?? "");
        SetChildText(1, InfoMainText(item));
        for (int c = 2; c <= 3 && c < BilgiPanel!.ChildCount; c++)
        {
            BilgiPanel.GetChild(c).SetActive(rodPart);
        }
        if (rodPart)
        {
            SetChildText(3, "- " + SpellName(item.sihir1) + Number(item.sihirmiktar1)
                + "\n- " + SpellName(item.sihir2) + Number(item.sihirmiktar2)
                + "\n- " + SpellName(item.sihir3) + Number(item.sihirmiktar3));
        }
    }

    /// <summary>The main text of the information panel for <paramref name="item"/>.</summary>
    public string InfoMainText(Item item)
    {
        string level = Entry(bilgpnldil, 0) + "\t: " + Number(item.itemseviye);
        string kind = Entry(itmtypedil, (int)item.itemtype);
        switch (item.itemtype)
        {
            case Item.ItemType.OltaItems:
                return level + " (" + Number(item.itemotoexp) + "/" + SonucExpHesap.ToString("0", CultureInfo.InvariantCulture)
                    + " EXP)\n" + Entry(bilgpnldil, 1) + "\t\t: <b><color=purple>" + Number(item.itemgucu) + "</color></b>";
            case Item.ItemType.YemYapma:
            case Item.ItemType.BossYemi:
            case Item.ItemType.Sihir:
                return level + "\n" + Entry(bilgpnldil, 2) + "\t\t: <color=purple><b>" + kind + "</b>\n\n- "
                    + item.itembilgi + "</color>";
            default:
                return level + "\n" + Entry(bilgpnldil, 2) + "\t\t: " + kind + "\n\n- " + item.itembilgi;
        }
    }

    private string SpellName(Item.Sihirler kind) => Entry(shr.SihirAd, (int)kind);

    private static string Entry(List<string> list, int index) => index >= 0 && index < list.Count ? list[index] : "";

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    private void SetChildText(int child, string text)
    {
        var label = BilgiPanel != null && child < BilgiPanel.ChildCount ? BilgiPanel.GetChild(child).GetComponent<Label>() : null;
        if (label != null)
        {
            label.text = text;
        }
    }

    /// <summary>
    /// Keeps a panel inside the canvas: one that would leave it on the left goes to the other side of the pointer
    /// (<paramref name="mirrorX"/>), then whatever still sticks out is pushed back in.
    /// </summary>
    internal static void KeepOnCanvas(SceneObject panel, float? mirrorX = null)
    {
        if (panel.WorldRect.Min.X < 0 && mirrorX is { } x)
        {
            panel.WorldPosition = new Vector2(x, panel.WorldPosition.Y);
        }
        var r = panel.WorldRect;
        float dx = r.Min.X < 0 ? -r.Min.X : r.Max.X > Scene.CanvasWidth ? Scene.CanvasWidth - r.Max.X : 0;
        float dy = r.Min.Y < 0 ? -r.Min.Y : r.Max.Y > Scene.CanvasHeight ? Scene.CanvasHeight - r.Max.Y : 0;
        panel.Position += new Vector2(dx, dy);
    }
}
