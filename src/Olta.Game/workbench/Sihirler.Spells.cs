using Olta.Game.Data;
using Olta.Game.Fishing;

namespace Olta.Game.Workbench;

/// <summary>Binding spells at the workbench: a level-2 spell item adds one, any other draws the part's spells anew.</summary>
public sealed partial class Sihirler
{
    // The spell kinds each kind of rod part can carry, in ascending order.
    private static readonly int[] LineAndHookKinds = [2, 4, 5, 7, 8];
    private static readonly int[] RodAndReelKinds = [1, 3, 4, 6, 8];

    /// <summary>The enchant button: opens the information panel on the part and adds or redraws its spells.</summary>
    public void EkleDegistir()
    {
        var part = sndk.SandikItem[0];
        sndk.PlaceInfoPanel(Input.PointerPosition);
        if (part.HasName)
        {
            er.BilgiPaneAc(part);
        }
        if (sndk.ArttirmaItem[0].itemseviye == 2)
        {
            sihirekle();
        }
        else
        {
            sihirdegistir();
        }
    }

    /// <summary>The spell kinds a part of this kind can carry, as a fresh list.</summary>
    public static List<int> SihirAdaylari(Item part) =>
        (part.oltaitemtype is Item.OltaItemType.Misina or Item.OltaItemType.Igne ? LineAndHookKinds : RodAndReelKinds)
        .ToList();

    /// <summary>Adds one spell to the chest-slot part in its first free position, of a kind it does not carry yet.</summary>
    public void sihirekle()
    {
        var part = sndk.SandikItem[0];
        sihirekleme = true;
        CekSihir = -1;
        CekOran = -1;
        var candidates = SihirAdaylari(part);
        int position;
        if (part.sihir1 == Item.Sihirler.Bos)
        {
            position = 1;
        }
        else if (part.sihir2 == Item.Sihirler.Bos)
        {
            position = 2;
            candidates.Remove((int)part.sihir1);
        }
        else if (part.sihir3 == Item.Sihirler.Bos)
        {
            position = 3;
            candidates.Remove((int)part.sihir1);
            candidates.Remove((int)part.sihir2);
        }
        else
        {
            oko.Log(MessageStamp.Yellow, mesajdil[1]);
            sihirekleme = false;
            return;
        }
        SihirCek(candidates);
        SetSpell(part, position, CekSihir, CekOran);
        oko.Log(MessageStamp.Yellow, mesajdil[0]);
        SpendSpellItem();
        sihirekleme = false;
        er.SaveFirst();
    }

    /// <summary>Draws every spell the chest-slot part carries anew, three different kinds from its list.</summary>
    public void sihirdegistir()
    {
        var part = sndk.SandikItem[0];
        CekSihir = -1;
        CekOran = -1;
        var candidates = SihirAdaylari(part);
        bool hadSpell = part.sihir1 != Item.Sihirler.Bos;
        if (hadSpell)
        {
            Redraw(part, 1, candidates);
            oko.Log(MessageStamp.Yellow, mesajdil[2]);
        }
        else
        {
            oko.LogQuiet(MessageStamp.Yellow, mesajdil[3]);
        }
        if (part.sihir2 != Item.Sihirler.Bos)
        {
            Redraw(part, 2, candidates);
        }
        if (part.sihir3 != Item.Sihirler.Bos)
        {
            Redraw(part, 3, candidates);
        }
        if (hadSpell)
        {
            SpendSpellItem();
        }
        er.SaveFirst();
    }

    private void Redraw(Item part, int position, List<int> candidates)
    {
        SihirCek(candidates);
        SetSpell(part, position, CekSihir, CekOran);
        candidates.Remove(CekSihir);
    }

    /// <summary>Draws a kind from <paramref name="candidates"/> into <see cref="CekSihir"/> and its amount into <see cref="CekOran"/>.</summary>
    private void SihirCek(List<int> candidates)
    {
        CekSihir = candidates[rasgele.Next(0, candidates.Count)];
        var amounts = CekSihir == (int)Item.Sihirler.GucSayi ? SihirOranGuc : SihirOran;
        CekOran = amounts[rasgele.Next(0, amounts.Count)];
    }

    private static void SetSpell(Item part, int position, int kind, int amount)
    {
        var spell = (Item.Sihirler)kind;
        switch (position)
        {
            case 1:
                part.sihir1 = spell;
                part.sihirmiktar1 = amount;
                break;
            case 2:
                part.sihir2 = spell;
                part.sihirmiktar2 = amount;
                break;
            default:
                part.sihir3 = spell;
                part.sihirmiktar3 = amount;
                break;
        }
    }

    // One spell item is used; the enhancement slot redraws, and the panel closes with the last one.
    private void SpendSpellItem()
    {
        var item = sndk.ArttirmaItem[0];
        item.itemmiktar -= 1;
        if (item.itemmiktar <= 0)
        {
            er.BilgiPanelKapali();
        }
        sndk.arttirmadata = true;
    }
}
