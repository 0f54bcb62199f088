/*
 * Loads each screen by its scene name and runs it for two seconds, which must make exactly 120
 * counted frames, 60 for each second, with the scene still the same.
 */
using Olta.Engine.Hosting;
using Olta.Game.Scenes;

namespace Olta.Game.Tests.Scenes;

public class SceneLoadTests
{
    [Theory]
    [InlineData("MainMenu")]
    [InlineData("dene")]
    public void Both_screens_build_and_run_headless(string scene)
    {
        var host = new HeadlessHost(3, e => OltaGame.InstallHeadless(e));
        host.Load(scene);
        host.Step(2);
        Assert.Equal(scene, host.Scene.Name);
        Assert.Equal(120, host.Engine.Clock.FrameCount);
    }
}
