using Olta.Game.Data;
using Olta.Game.Fishing;

namespace Olta.Game.Rewards;

/// <summary>The three openings: an ordinary fish by its grade's lists, a boss by its level's lists, a Pulcoin chest.</summary>
public sealed partial class BaliktanCikacakItems
{
    private const int BossBaitIngredient = 706;
    private const int FirstBoss = 201;

    /// <summary>
    /// An ordinary fish: a first stage (boss bait, material or rod part by the roll s), then, when that gave nothing,
    /// bait ingredients or nothing at all.
    /// </summary>
    private void OpenFish(List<int> common, List<int> rods, List<int> ingredients)
    {
        cekildimi = false;
        int s = cekilensayi.Next(0, 101);
        if (s < oranboss + 1)
        {
            FirstStageReward(common[0], 1, special: true);
        }
        else if (oranboss + 1 < s && s < orantumbasmalar + 8)
        {
            FirstStageReward(common[cekilensayi.Next(1, common.Count)], eklebasma, special: false);
        }
        else if (69 <= s && s < oranolta + 68)
        {
            FirstStageReward(rods[cekilensayi.Next(0, 8)], 1, special: false);
        }

        if (s > 71 && !cekildimi && s < oranikiyem + 72)
        {
            Reward(ingredients[cekilensayi.Next(0, ingredients.Count)], ekleikiyem, ekleikiyem, special: false);
        }
        else if (!cekildimi)
        {
            oko.Log(MessageStamp.Yellow, mesajdil[3]);
        }
        Logbook?.Opened();
        ConsumeOne();
        er.SaveFirst();
    }

    // The lines of the first stage show the material count whatever they give.
    private void FirstStageReward(int id, int count, bool special)
    {
        Reward(id, count, eklebasma, special);
        cekildimi = true;
        er.SaveFirst();
    }

    /// <summary>
    /// A boss: a rod part or a Pulcoin chest by the roll a, then, by the same roll, a potion, materials or
    /// ingredients, the boss-bait ingredient and a spell item.
    /// </summary>
    private void OpenBoss(int bossId)
    {
        var rods = oltalar[bosslvl];
        var drops = bossdrop[bosslvl];
        var potions = bossdrop2[bosslvl];
        var spells = sihirli[bosslvl];
        int a = cekilensayi.Next(0, 100);
        if (a <= 29)
        {
            Reward(rods[cekilensayi.Next(6, oltalar[0].Count)], 1, 1, special: false);
        }
        else if (a <= 59)
        {
            Reward(drops[0], 1, 1, special: false);
        }
        if (a >= 61 && a <= 84 && bossId != FirstBoss)
        {
            Reward(potions[cekilensayi.Next(0, potions.Count)], 1, 1, special: false);
        }
        if (a >= 60)
        {
            int b = cekilensayi.Next(0, 3);
            int count = b == 0 ? 8 : 20;
            Reward(drops[b + 1], count, count, special: false);
        }
        if (a >= 31 && a < 5 * bosslvl + 40)
        {
            Reward(BossBaitIngredient, 1, 1, special: true);
        }
        if (a >= 71)
        {
            Reward(spells[cekilensayi.Next(0, spells.Count)], 1, 1, special: true);
        }
        Logbook?.Opened();
        ConsumeOne();
        er.SaveFirst();
    }

    /// <summary>A Pulcoin chest pays its price times a multiplier drawn from <see cref="pulcoinoran"/>.</summary>
    private void OpenChest(Item chest)
    {
        float m = pulcoinoran[cekilensayi.Next(0, pulcoinoran.Count)];
        float paid = m * chest.itemfiyatı;
        er.Pulcoin += paid;
        oko.Log(MessageStamp.Yellow, paid.ToString(SystemInfo.Culture) + " " + mesajdil[1]);
        Logbook?.Opened();
        ConsumeOne();
        er.SaveFirst();
    }
}
