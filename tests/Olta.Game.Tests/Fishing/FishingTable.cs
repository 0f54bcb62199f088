using Olta.Engine.Hosting;
using Olta.Engine.Input;
using Olta.Engine.Widgets;
using Olta.Game.Data;
using Olta.Game.Fishing;
using Olta.Game.Guidance;
using Olta.Game.Inventory;
using Olta.Game.Scenes;
using Olta.Game.Workbench;

namespace Olta.Game.Tests.Fishing;

/// <summary>
/// The fishing screen running headless, with the hands of a player: equip a rod directly, cast, wait for the bite,
/// stroke. The fish always pulls to the right unless the test scripts the direction, so the left stroke is the
/// correct one; strokes are never critical and always meet the defence unless scripted.
/// </summary>
public sealed class FishingTable : GameScreen
{
    public const int Line = 321;
    public const int RodBody = 307;
    public const int Hook = 314;
    public const int Reel = 300;
    public const int Bait = 600;

    public FishingTable(int seed = 11, Platform.IPreferences? prefs = null)
        : base(seed, store: prefs)
    {
        // Let every component start and the first fixed steps run.
        LoadFishing();
        // A player who has been through the tutorial: no guided step covers the screen.
        FinishTutorial();
        Host.Frames(2);
        Oko.rasgele = OkoRandom;
        Balik.rasgele = FishRandom;
    }

    /// <summary>Direction draws answer index 0 (a pull to the right); stroke rolls answer 99.</summary>
    public ScriptedRandom OkoRandom { get; } = new((min, max) => max == 100 ? 99 : min);

    /// <summary>Every draw of the fish pools answers its lowest value: the first fish, the shortest pull cycle.</summary>
    public ScriptedRandom FishRandom { get; } = ScriptedRandom.Lowest();

    public baliklar Balik => Host.Get<baliklar>("baliklar");

    public BossKritik Events => Host.Get<BossKritik>("BossKritik");

    public Label DamageLabel => Host.Label("Canvas/Hud/Hasar/Text");

    public string Badge => Host.Label("Canvas/Hud/MessageButton/Text").text;

    /// <summary>The stamp time of every line: the fixed clock of the headless device.</summary>
    public const string Time = "12:00:00";

    /// <summary>Puts the new-game rod (line, rod, hook, reel of power 100 each) and 100 of bait 600 on the rod.</summary>
    public FishingTable EquipRod(bool spells = false, int bait = Bait, int baitCount = 100)
    {
        var parts = new[] { Line, RodBody, Hook, Reel };
        for (int slot = 0; slot < parts.Length; slot++)
        {
            Side.OltaItem[slot] = Catalogue.Copy(parts[slot], 1)!;
        }
        if (spells)
        {
            Side.OltaItem[0].sihir1 = Item.Sihirler.Kritik;
            Side.OltaItem[0].sihirmiktar1 = 12;
            Side.OltaItem[1].sihir1 = Item.Sihirler.GucSayi;
            Side.OltaItem[1].sihirmiktar1 = 50;
        }
        Side.OltaItem[YanPanel.BaitSlot] = Catalogue.Copy(bait, baitCount)!;
        for (int slot = 0; slot < YanPanel.SlotCount; slot++)
        {
            Side.ItemDolumu[slot] = true;
        }
        Side.sihirlerayni = false;
        Host.Frames(3);
        return this;
    }

    /// <summary>Stops the rod's animation, so no stroke-timing event changes the multiplier from 1.</summary>
    public FishingTable WithoutRodAnimation()
    {
        Host.Component<RodMotion>().Enabled = false;
        return this;
    }

    public void Cast() => Host.PressKey(Key.Space);

    /// <summary>Casts and runs until the fish bites.</summary>
    public void CastAndHook()
    {
        Cast();
        Assert.True(Host.RunUntil(() => Oko.oltabekle, 3), "the fish should bite");
    }

    /// <summary>A quick stroke: the key is held for one frame and let go in the next.</summary>
    public void Stroke(Key key = Key.A) => Host.PressKey(key);

    /// <summary>Holds the stroke key for one frame, then sets the fight up just before the release resolves.</summary>
    public void StrokeWith(Action beforeRelease, Key key = Key.A)
    {
        Host.SetKey(key, true);
        Host.Frame();
        Host.SetKey(key, false);
        beforeRelease();
        Host.Frame();
    }

    public int CountInInventory(int id)
    {
        int n = 0;
        foreach (var item in Inventory.items)
        {
            if (item.HasName && item.itemid == id)
            {
                n += item.itemmiktar;
            }
        }
        return n;
    }
}
