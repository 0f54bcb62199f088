using Olta.Engine;
using Olta.Game.Platform;

namespace Olta.Game.Scenes;

/// <summary>Installs the game into an engine: its two scenes and the services every host must provide.</summary>
public static class OltaGame
{
    /// <summary>Registers the scenes. The host sets the platform services before the first scene loads.</summary>
    public static void Install(GameEngine engine)
    {
        if (engine.Services.TryGet<IGameLog>() == null)
        {
            engine.Services.Set<IGameLog>(new MemoryLog());
        }
        // A language chosen where the screen could not be built anew shows from the next screen on.
        engine.RegisterScene(MainMenuScene.Name, scene =>
        {
            Setup.LanguageSwitch.Apply(engine);
            MainMenuScene.Build(scene);
        });
        engine.RegisterScene(FishingScene.Name, scene =>
        {
            Setup.LanguageSwitch.Apply(engine);
            FishingScene.Build(scene);
        });
    }

    /// <summary>
    /// Installs the game with the in-memory stand-ins of every platform service (for tests and simulations);
    /// <paramref name="configure"/> may replace any of them.
    /// </summary>
    public static void InstallHeadless(GameEngine engine, Action<Engine.Services.ServiceRegistry>? configure = null)
    {
        engine.Services
            .Set<IPreferences>(new InMemoryPreferences())
            .Set<IResources>(new EmbeddedResources())
            .Set<ISystemInfo>(new FixedSystemInfo())
            .Set<IGameLog>(new MemoryLog())
            .Set<IAdService>(new NoFillAdService())
            .Set<IAppLifetime>(new EngineLifetime(engine));
        configure?.Invoke(engine.Services);
        Install(engine);
    }
}

/// <summary>Ends the application by ending the engine's loop.</summary>
public sealed class EngineLifetime(GameEngine engine) : IAppLifetime
{
    public void Quit() => engine.Quit();
}
