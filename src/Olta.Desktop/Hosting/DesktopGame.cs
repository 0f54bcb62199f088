using System.Globalization;
using Olta.Desktop.Ads;
using Olta.Desktop.CommandLine;
using Olta.Desktop.Persistence;
using Olta.Desktop.Rendering;
using Olta.Engine;
using Olta.Engine.Audio;
using Olta.Game.Platform;
using Olta.Game.Scenes;

namespace Olta.Desktop.Hosting;

/// <summary>The composition root: the engine with the desktop's services and the game installed.</summary>
public static class DesktopGame
{
    public const string FirstScene = MainMenuScene.Name;

    /// <param name="dataDirectory">Where the save lives; null when it cannot be used (progress stays in memory).</param>
    public static GameEngine Create(Options options, string? dataDirectory, string adDirectory, SpriteArt art, IGameLog log)
    {
        var engine = new GameEngine(options.Seed);
        engine.Services
            .Set(dataDirectory != null
                ? SqlitePreferences.Open(dataDirectory)
                : new InMemoryPreferences { StartupNotice = SqlitePreferences.MemoryOnlyNotice })
            .Set<IResources>(new EmbeddedResources(art.Has))
            .Set<ISystemInfo>(new DesktopSystemInfo(Language(options), CultureInfo.CurrentCulture))
            .Set(log)
            .Set<IAdService>(new SimulatedAdService(engine, adDirectory))
            .Set<IAppLifetime>(new EngineLifetime(engine))
            .Set(new VolumeBuses())
            .Set(GameVersion.Build);
        OltaGame.Install(engine);
        return engine;
    }

    /// <summary>After the game has written its last save: the store is checkpointed into one file and closed.</summary>
    public static void CloseStore(GameEngine engine) => (engine.Services.Get<IPreferences>() as IDisposable)?.Dispose();

    public static SystemLanguage Language(Options options) =>
        options.Language != null && LanguageOption.Parse(options.Language) is { } chosen
            ? chosen
            : LanguageOption.FromCulture(CultureInfo.CurrentUICulture);
}
