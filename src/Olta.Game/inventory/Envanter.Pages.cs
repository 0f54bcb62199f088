using System.Numerics;
using Olta.Engine.Scenes;

namespace Olta.Game.Inventory;

/// <summary>The page buttons and the toggle that hides and shows the whole inventory.</summary>
public sealed partial class Envanter
{
    public static readonly Vector2 SidePanelShown = new(-229, -165);
    public static readonly Vector2 SideTitleShown = new(171, -21);
    private static readonly Vector2 HideShift = new(1000, 1000);

    public void envantr1() => SelectPage(1);

    public void envantr2() => SelectPage(2);

    public void envantr3() => SelectPage(3);

    /// <summary>
    /// Hides the inventory (its pages and page buttons) on an odd count of presses and shows it again on an even
    /// count. The rod's side panel and the Pulcoin counter are not part of the inventory: they stay.
    /// </summary>
    public void EnvanterGizleAc()
    {
        clicksayac++;
        if (clicksayac % 2 == 1)
        {
            MoveTo(deger, PageHidden);
            MoveTo(deger2, PageHidden);
            MoveTo(deger3, PageHidden);
            MoveBy(HideShift);
        }
        else
        {
            MoveBy(-HideShift);
            envanterdegs = true;
        }
    }

    private void SelectPage(int page)
    {
        envanter1 = page == 1;
        envanter2 = page == 2;
        envanter3 = page == 3;
        envanterdegs = true;
        ShowSelectedPage();
    }

    /// <summary>The open page's button looks pressed in gold with dark ink; the other two look as ever.</summary>
    private void ShowSelectedPage()
    {
        bool[] selected = [envanter1, envanter2, envanter3];
        SceneObject?[] buttons = [degerenvbutn1, degerenvbutn2, degerenvbutn3];
        for (int i = 0; i < buttons.Length; i++)
        {
            if (buttons[i] is not { } button)
            {
                continue;
            }
            if (button.GetComponent<Olta.Engine.Widgets.Image>() is { } face)
            {
                face.sprite = selected[i] ? Scenes.SpriteNames.ButtonSelected : Scenes.SpriteNames.Button;
            }
            if (button.ChildCount > 0 && button.GetChild(0).GetComponent<Olta.Engine.Widgets.Label>() is { } caption)
            {
                caption.Color = selected[i] ? Scenes.Ui.InkDark : Scenes.Ui.Ink;
                caption.Outline = !selected[i];
            }
        }
    }

    /// <summary>Puts the selected page in place and the other two out of sight (a fixed step after a page change).</summary>
    private void PlacePages()
    {
        if (!envanterdegs)
        {
            return;
        }
        envanterdegs = false;
        if (!envanter1 && !envanter2 && !envanter3)
        {
            return;
        }
        MoveTo(deger, envanter1 ? PageShown : PageHidden);
        MoveTo(deger2, envanter2 ? PageShown : PageHidden);
        MoveTo(deger3, envanter3 ? PageShown : PageHidden);
    }

    private void MoveBy(Vector2 shift)
    {
        foreach (var o in new[] { degerenvbutn1, degerenvbutn2, degerenvbutn3 })
        {
            if (o != null)
            {
                o.Position += shift;
            }
        }
    }

    private static void MoveTo(SceneObject? o, Vector2 position)
    {
        if (o != null)
        {
            o.Position = position;
        }
    }
}
