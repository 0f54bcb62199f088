using System.Globalization;
using Olta.Engine.Widgets;
using Olta.Game.Data;

namespace Olta.Game.Workbench;

/// <summary>Experience of rod parts: every landed catch teaches one equipped part, which rises a level when it has learnt enough.</summary>
public sealed partial class Sihirler
{
    /// <summary>The top level of a rod part; it learns no more there.</summary>
    public const int TopLevel = 6;

    /// <summary>
    /// The experience steps a part of <paramref name="level"/> and <paramref name="tier"/> needs for its next level:
    /// ceil(((L + 1) × 0.5 + 0.5) × 1.5) × S × S + 2.
    /// </summary>
    public static double ExperienceNeed(int level, int tier) =>
        Math.Ceiling(((level + 1) * 0.5 + 0.5) * 1.5) * tier * tier + 2;

    private void ComputeExperienceNeed(Item item) =>
        er.SonucExpHesap = ExperienceNeed(item.itemseviye, item.savunma);

    private void GiveExperienceStep()
    {
        Oltasecilen = rasgele.Next(0, 4);
        var part = Yp.OltaItem[Oltasecilen];
        var fish = oko.tutulanbalik;
        if (!part.HasName || fish.itemseviye + 1 < part.savunma || part.itemseviye >= TopLevel)
        {
            return;
        }
        if (ExpItemImage?.GetComponent<Image>() is { } picture)
        {
            picture.sprite = part.itemdenge.ToString(CultureInfo.InvariantCulture);
        }
        animbool = true;
        part.itemotoexp += 1;
        if (ExperienceNeed(part.itemseviye, part.savunma) > part.itemotoexp)
        {
            return;
        }
        if (sndk.tebrikmesaj(part, Sandik.FromSidePanel))
        {
            Yp.OltaItem[Oltasecilen] = er.items[er.sihiryeri];
            er.items[er.sihiryeri] = new Item();
        }
        else
        {
            // No free slot for the new part: the equipped part stays exactly as it was and rises at a later step.
            part.itemotoexp -= 1;
        }
    }

    // The experience display's animation booleans, which only the spells write.
    private RelayedBool _expShown;
    private RelayedBool _expItemShown;

    /// <summary>Frame step 1: the experience display's animation flags.</summary>
    private void ExperienceDisplayFrame()
    {
        if (EXPanim != null)
        {
            _expShown.Write(EXPanim, "exp", animbool);
        }
        if (EXPitemanim != null)
        {
            _expItemShown.Write(EXPitemanim, "0", animbool);
        }
        if (animbool)
        {
            EXPanim?.Play("exp");
            EXPitemanim?.Play("0");
        }
        animbool = false;
    }
}
