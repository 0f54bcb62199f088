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

namespace Olta.Game.Tests.TutorialAndMenu;

/// <summary>The fishing screen headless, for the menu and the tutorial: a new player unless the tutorial is done.</summary>
internal sealed class GuidanceScreen : GameScreen
{
    public const string Tutorial = "Canvas/Tutorial/";
    public const string Menu = "Canvas/Popups/Menu";
    public const string Help = "Canvas/Popups/Help";

    public GuidanceScreen(int tanitimtamam = 0, int sandikyardim = 0, IPreferences? prefs = null,
        SystemLanguage language = SystemLanguage.English, bool start = true)
        : base(31, tanitimtamam != 0 || sandikyardim != 0 ? (tanitimtamam, sandikyardim) : null, store: prefs,
            system: new FixedSystemInfo(language))
    {
        Host.Load(FishingScene.Name);
        if (start)
        {
            Host.Frame();
        }
    }

    public MenuPanel MenuPanel => Host.Component<MenuPanel>();

    public string Speech => Host.Label(Tutorial + "textimage/Text").text;

    /// <summary>Runs frames until the tutorial's continue button shows (a step has finished talking), then presses it.</summary>
    public void Continue()
    {
        Assert.True(Host.RunUntil(() => Shown(Tutorial + "devambuton"), 10));
        Host.Click(Tutorial + "devambuton");
    }
}
