using Olta.Engine.Widgets;
using Olta.Game.Data;

namespace Olta.Game.Workbench;

/// <summary>The bench's fixed step: the buttons and labels that fit what lies in the chest slot.</summary>
public sealed partial class Sandik
{
    public override void FixedUpdate()
    {
        stckl.verial();
        var K = SandikItem[0];
        var A = ArttirmaItem[0];

        if (K.HasName && K.itemtype == Item.ItemType.Balik)
        {
            ShowOpenButton(mesajdil[7]);
        }
        else if (K.HasName && K.itemtype == Item.ItemType.Iksir)
        {
            ShowOpenButton(mesajdil[8]);
        }
        else
        {
            AcButton?.SetActive(false);
        }

        if (K.HasName && K.itemtype == Item.ItemType.OltaItems)
        {
            ArttirmaSlot?.SetActive(true);
            bool enchanting = A.itemtype == Item.ItemType.Sihir;
            SihirleButton?.SetActive(enchanting);
            YükseltButton?.SetActive(!enchanting);
            SandikBilgiPanel?.SetActive(!enchanting);
            if (!enchanting)
            {
                SlottakiItem = K;
                WriteUpgradeInfo(K);
            }
        }
        else
        {
            // An item the full inventory cannot take back stays in its slot, which stays in reach.
            bool emptied = ReturnToInventory(ArttirmaItem);
            SihirleButton?.SetActive(false);
            ArttirmaSlot?.SetActive(!emptied);
            YükseltButton?.SetActive(false);
            SandikBilgiPanel?.SetActive(false);
            ResetUpgradeState();
        }

        A = ArttirmaItem[0];
        sansarttir = A.HasName && A.itemtype == Item.ItemType.Arttırma ? A.itemseviye * 10 : 0;
    }

    private void ShowOpenButton(string caption)
    {
        AcButton?.SetActive(true);
        if (AcBttnText != null)
        {
            AcBttnText.text = caption;
        }
    }

    /// <summary>The information panel's two labels: the target level, then the cost and the first material.</summary>
    private void WriteUpgradeInfo(Item part)
    {
        int L = part.itemseviye;
        string cost = UpgradeCost(L).ToString("#,#", SystemInfo.Culture);
        string level = L <= 5 ? (L + 1) + " " + mesajdil[9] : mesajdil[3];
        string price = L switch
        {
            0 => cost + " Pulcoins",
            >= 1 and <= 5 => cost + " Pulcoins\n" + MaterialLine(part),
            _ => mesajdil[3],
        };
        SetInfoLabel(0, level);
        SetInfoLabel(1, price);
    }

    private string MaterialLine(Item part)
    {
        itembul(part);
        if (listsayac < 0)
        {
            return "";
        }
        int count = bsmlist.hepsi[listsayac][part.itemseviye][0];
        return basma1inciitem?.itemismi + "X" + count;
    }

    private void SetInfoLabel(int child, string text)
    {
        if (SandikBilgiPanel != null && SandikBilgiPanel.ChildCount > child
            && SandikBilgiPanel.GetChild(child).GetComponent<Label>() is { } label)
        {
            label.text = text;
        }
    }

    private void ResetUpgradeState()
    {
        basma1inciitem = null;
        basma2inciitem = null;
        basma3uncuitem = null;
        SlottakiItem = null;
        listsayac = -1;
        i1 = -1;
        i2 = -1;
        i3 = -1;
    }
}
