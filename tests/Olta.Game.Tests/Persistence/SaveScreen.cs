using Olta.Engine.Hosting;
using Olta.Game.Data;
using Olta.Game.Fishing;
using Olta.Game.Inventory;
using Olta.Game.Persistence;
using Olta.Game.Platform;
using Olta.Game.Scenes;
using Olta.Game.Workbench;

namespace Olta.Game.Tests.Persistence;

/// <summary>The two screens driven headless on one preferences store, as a player goes through them.</summary>
internal sealed class SaveScreen
{
    public SaveScreen(IPreferences? prefs = null, ISystemInfo? system = null)
    {
        Prefs = prefs ?? new InMemoryPreferences();
        Host = new HeadlessHost(9, e => OltaGame.InstallHeadless(e, s =>
        {
            s.Set(Prefs);
            if (system != null)
            {
                s.Set(system);
            }
        }));
    }

    public IPreferences Prefs { get; }

    public HeadlessHost Host { get; }

    public Envanter Inventory => Host.Get<Envanter>("Envanter");

    public YanPanel Side => Host.Get<YanPanel>("YanPanel");

    public Sandik Bench => Host.Get<Sandik>("Sandik");

    public TasimaSlotu Carry => Host.Get<TasimaSlotu>("TasimaSlotu");

    public Oltakod Fishing => Host.Get<Oltakod>("Oltakod");

    /// <summary>The entrance screen, then Play: the fishing screen after its restore.</summary>
    public SaveScreen Continue()
    {
        Host.Load(MainMenuScene.Name);
        Host.Frame();
        Host.Click("Canvas/MainMenuPnl/Play");
        Assert.True(Host.RunUntil(() => Host.Scene.Name == FishingScene.Name, 1));
        Host.Frames(3);
        return this;
    }

    /// <summary>The fishing screen loaded on its own.</summary>
    public SaveScreen LoadFishing()
    {
        Host.Load(FishingScene.Name);
        Host.Frames(3);
        return this;
    }

    public string Text(string key) => I18n.Of(Host.Engine)[key];

    public Item New(int id, int count = 1) =>
        Host.Get<DataItem>("DataItem").Copy(id, count) ?? throw new ArgumentException("No item " + id);

    public static void Spells(Item item, params (Item.Sihirler Kind, int Amount)[] spells)
    {
        (item.sihir1, item.sihirmiktar1) = spells[0];
        (item.sihir2, item.sihirmiktar2) = spells[1];
        (item.sihir3, item.sihirmiktar3) = spells[2];
    }

    /// <summary>Lets the pause after an earlier write run out, so the next request is written at once.</summary>
    public void WaitOutPause() => Assert.True(Host.RunUntil(() => !Inventory.ikisnbekle && !Inventory.IfNotSaving, 8));

    /// <summary>Requests a save and runs until it is written.</summary>
    public void Save()
    {
        int before = Inventory.SaveWriteCount;
        Inventory.SaveFirst();
        Assert.True(Host.RunUntil(() => Inventory.SaveWriteCount > before, 8));
    }
}
