/*
 * Checks which pictures are made ready at the start. The first test runs GameStart.Begin and
 * compares the entrance scene's pictures with the texture store; the second compares the list for
 * afterwards, GameStart.NextPictures, with what a headless fishing scene shows.
 */
using Olta.Desktop.CommandLine;
using Olta.Desktop.Hosting;
using Olta.Desktop.Rendering;
using Olta.Engine.Hosting;
using Olta.Game.Platform;
using Olta.Game.Scenes;

namespace Olta.Desktop.Tests.Hosting;

public class GameStartTests
{
    [Fact]
    public async Task The_start_builds_the_entrance_and_makes_every_picture_it_shows_ready_before_the_window_asks()
    {
        string dir = Path.Combine(Path.GetTempPath(), "olta-start-" + Guid.NewGuid().ToString("N"));
        try
        {
            var start = await GameStart.Begin(new Options { Language = "en" }, dir, dir, new MemoryLog());
            try
            {
                var scene = start.Engine.ActiveScene!;
                Assert.Equal(DesktopGame.FirstScene, scene.Name);
                var pictures = ScenePictures.Of(scene);
                Assert.Contains("bg/title_sea", pictures);
                // Each picture must already be pending when Begin completes. The name is passed as
                // the message so that a failure says which one was missed.
                Assert.All(pictures, name => Assert.True(start.Textures.IsPending(name), name));
            }
            finally
            {
                // The store keeps its file in dir, so it is closed before the outer finally
                // deletes the directory.
                DesktopGame.CloseStore(start.Engine);
            }
        }
        finally
        {
            if (Directory.Exists(dir))
            {
                Directory.Delete(dir, true);
            }
        }
    }

    [Fact]
    public void The_pictures_made_ready_after_the_entrance_are_pictures_the_fishing_screen_shows()
    {
        var host = new HeadlessHost(1, e => OltaGame.InstallHeadless(e));
        host.Load(FishingScene.Name);
        host.Frames(2);

        var shown = ScenePictures.Of(host.Scene);

        // Keeps the fixed list in step with the scene: a picture the fishing screen no longer
        // shows fails here.
        Assert.All(GameStart.NextPictures, name => Assert.Contains(name, shown));
    }
}
