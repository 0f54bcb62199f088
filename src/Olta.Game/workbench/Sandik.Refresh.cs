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

    /// <summary>
    /// The information panel's labels: the target level, then the cost and the first material, then the details.
    /// </summary>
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
        SetInfoLabel(2, UpgradeDetails(part));
    }

    /// <summary>
    /// The upgrade panel's details: the level now and the next, the chance of success (with the luck star's bonus),
    /// and each material of the step as owned/needed, green when the step's check would pass for it and red when not.
    /// </summary>
    public string UpgradeDetails(Item part)
    {
        int L = part.itemseviye;
        if (L > 5)
        {
            return "";
        }
        var culture = SystemInfo.Culture;
        var text = new System.Text.StringBuilder();
        text.Append(Text("blgpnlsvye")).Append(": ").Append(L.ToString(culture)).Append(" → ")
            .Append((L + 1).ToString(culture));
        text.Append('\n').Append(Text("upgchance")).Append(": ").Append(UpgradeChance(L, 0).ToString(culture)).Append('%');
        if (sansarttir > 0)
        {
            text.Append(" <color=green>+").Append(sansarttir.ToString(culture)).Append("% ")
                .Append(ArttirmaItem[0].itemismi).Append("</color>");
        }
        if (L >= 1 && bsmlist.NextStepRequirement(part) is { Count: > 1 } row)
        {
            int needed = row[0];
            for (int m = 1; m < row.Count; m++)
            {
                var material = dataitem.Find(row[m]);
                int owned = er.items.Where(s => s.HasName && s.itemid == row[m]).Sum(s => s.itemmiktar);
                bool enough = StackHolding(row[m], needed) >= 0;
                text.Append("\n<color=").Append(enough ? "green" : "red").Append('>').Append(material?.itemismi)
                    .Append(": ").Append(owned.ToString("#,0", culture)).Append('/').Append(needed.ToString("#,0", culture))
                    .Append("</color>");
            }
        }
        return text.ToString();
    }

    /// <summary>The chance of success in per cent of an attempt at level <paramref name="level"/> with a bonus.</summary>
    public static int UpgradeChance(int level, int bonus) =>
        level >= 0 && level < BaseChance.Length ? Math.Min(100, BaseChance[level] + bonus) : 0;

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
