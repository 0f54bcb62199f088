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
internal sealed class SaveScreen : GameScreen
{
    public SaveScreen(IPreferences? prefs = null, ISystemInfo? system = null)
        : base(9, store: prefs, system: system)
    {
    }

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
        base.LoadFishing();
        return this;
    }

    public static void SetSpells(Item item, params (Item.Sihirler Kind, int Amount)[] spells)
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
