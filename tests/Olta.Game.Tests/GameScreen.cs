using Olta.Engine.Hosting;
using Olta.Engine.Scenes;
using Olta.Game.Data;
using Olta.Game.Fishing;
using Olta.Game.Guidance;
using Olta.Game.Inventory;
using Olta.Game.Persistence;
using Olta.Game.Platform;
using Olta.Game.Scenes;
using Olta.Game.Workbench;

namespace Olta.Game.Tests;

/// <summary>
/// The game running headless for a test: its seed, the tutorial's states (none given: a new player, or what the
/// store holds), the advertising service, the preferences store and the device. The fixtures of each part of the
/// game build on it and add only that part's gestures.
/// </summary>
public class GameScreen
{
    public GameScreen(int seed, (int Tutorial, int Bench)? tutorial = null, IAdService? ads = null,
        IPreferences? store = null, ISystemInfo? system = null)
    {
        Prefs = store ?? new InMemoryPreferences();
        Host = new HeadlessHost(seed, e =>
        {
            OltaGame.InstallHeadless(e, s =>
            {
                s.Set(Prefs);
                if (ads != null)
                {
                    s.Set(ads);
                }
                if (system != null)
                {
                    s.Set(system);
                }
            });
            if (tutorial is var (done, bench))
            {
                // Player data in the process, as the entrance screen leaves it: empty but for the tutorial's states.
                e.Process.Set(new PlayerDataStore { tanitimyardim = done, sandikyardim = bench });
            }
        });
    }

    /// <summary>A player who has been through both tutorials.</summary>
    public static readonly (int Tutorial, int Bench) TutorialDone = (1, 1);

    public HeadlessHost Host { get; }

    public IPreferences Prefs { get; }

    public Oltakod Oko => Host.Get<Oltakod>("Oltakod");

    public Envanter Inventory => Host.Get<Envanter>("Envanter");

    public YanPanel Side => Host.Get<YanPanel>("YanPanel");

    public TasimaSlotu Carry => Host.Get<TasimaSlotu>("TasimaSlotu");

    public Sihirler Spells => Host.Get<Sihirler>("TasimaSlotu");

    public Market Market => Host.Get<Market>("Market");

    public Sandik Bench => Host.Get<Sandik>("Sandik");

    public AnimationsYardim Guide => Host.Get<AnimationsYardim>("Hosgeldin");

    public DataItem Catalogue => Host.Get<DataItem>("DataItem");

    /// <summary>The whole message log, newest line first.</summary>
    public string Log => Oko.mesajekle;

    public string Text(string key) => I18n.Of(Host.Engine)[key];

    public SceneObject Object(string path) => Host.Object(path);

    public bool Shown(string path) => Host.Object(path).ActiveInHierarchy;

    /// <summary>A fresh catalogue copy of <paramref name="id"/> with <paramref name="count"/>.</summary>
    public Item New(int id, int count = 1) =>
        Catalogue.Copy(id, count) ?? throw new ArgumentException($"No catalogue row {id}.");

    /// <summary>Loads the fishing screen and lets it run <paramref name="frames"/> frames.</summary>
    public void LoadFishing(int frames = 3)
    {
        Host.Load(FishingScene.Name);
        Host.Frames(frames);
    }

    /// <summary>Marks the tutorials of the running screen done, as a player who has been through them.</summary>
    public void FinishTutorial(bool bench = false)
    {
        Guide.tanitimtamam = 1;
        if (bench)
        {
            Guide.sandikyardim = 1;
        }
    }

    /// <summary>Empties every inventory slot.</summary>
    public void ClearInventory()
    {
        for (int k = 0; k < Inventory.items.Count; k++)
        {
            Inventory.items[k] = new Item();
        }
    }
}
