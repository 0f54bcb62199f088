/*
 * Checks what DesktopGame.Create puts into the engine: the services, the registered scenes and the
 * store for progress. One test gives it a real data directory, the other gives null and expects
 * preferences held in memory, along with a notice for the player.
 */
using Olta.Desktop.Art;
using Olta.Desktop.CommandLine;
using Olta.Desktop.Hosting;
using Olta.Desktop.Persistence;
using Olta.Desktop.Rendering;
using Olta.Engine.Audio;
using Olta.Game.Platform;

namespace Olta.Desktop.Tests.Hosting;

public class DesktopGameTests
{
    /// <summary>
    /// Holds only picture "1", so asking for "1" and "2" shows that the resources answer from this
    /// art.
    /// </summary>
    private static readonly SpriteArt OneFish = new(new Dictionary<string, Bitmap> { ["1"] = new Bitmap(2, 2) });

    [Fact]
    public void The_engine_gets_the_desktop_services_and_both_screens()
    {
        string dir = Path.Combine(Path.GetTempPath(), "olta-game-" + Guid.NewGuid().ToString("N"));
        try
        {
            var engine = DesktopGame.Create(new Options { Language = "ru", Seed = 4 }, dir, dir, OneFish, new MemoryLog());
            // The language comes from the "ru" option, not from the machine that runs the test.
            Assert.Equal(SystemLanguage.Russian, engine.Services.Get<ISystemInfo>().Language);
            Assert.True(engine.Services.Get<IResources>().HasImage("1"));
            Assert.False(engine.Services.Get<IResources>().HasImage("2"));
            Assert.NotNull(engine.Services.Get<IAdService>());
            Assert.Equal(1f, engine.Services.Get<VolumeBuses>().MusicVolume);
            Assert.Contains(DesktopGame.FirstScene, engine.SceneNames);
            Assert.Contains("dene", engine.SceneNames);
            // A quit asked for through the service has to reach the engine that was created with
            // it.
            engine.Services.Get<IAppLifetime>().Quit();
            Assert.True(engine.QuitRequested);
        }
        finally
        {
            // Directory.Delete throws on a missing directory, which would hide the real failure if
            // Create stopped early.
            if (Directory.Exists(dir))
            {
                Directory.Delete(dir, true);
            }
        }
    }

    [Fact]
    public void Without_a_usable_data_directory_progress_stays_in_memory_and_the_player_is_told()
    {
        var engine = DesktopGame.Create(new Options(), null, Path.GetTempPath(), OneFish, new MemoryLog());
        var prefs = Assert.IsType<InMemoryPreferences>(engine.Services.Get<IPreferences>());
        Assert.Equal(SqlitePreferences.MemoryOnlyNotice, prefs.StartupNotice);
    }
}
