/*
 * Checks when a newly loaded scene may be drawn. StartedScreen.Frame advances the engine by a
 * frame and returns whether the screen is ready to show; it answers false for the frame that
 * switches scenes, since components there have not started and panels meant to be closed are still
 * open.
 */
using Olta.Desktop.Window;
using Olta.Engine;
using Olta.Engine.Hosting;
using Olta.Engine.Scenes;

namespace Olta.Desktop.Tests.Window;

public class StartedScreenTests
{
    /// <summary>A closed panel as the game builds one: shown when built, hidden by its own start.</summary>
    private sealed class ClosesAtStart : Component
    {
        public override void Start() => SceneObject.SetActive(false);
    }

    private static GameEngine Engine()
    {
        var engine = new GameEngine();
        engine.RegisterScene("entrance", _ => { });
        engine.RegisterScene("fishing", s => s.Root.AddChild("Panel").AddComponent(new ClosesAtStart()));
        engine.LoadScene("entrance");
        return engine;
    }

    [Fact]
    public void A_screen_the_frame_switched_to_is_drawn_from_the_next_frame_on_once_its_panels_have_closed()
    {
        var engine = Engine();
        // Gets the entrance scene running first, so that the next load is a switch between scenes.
        Assert.True(StartedScreen.Frame(engine, HeadlessHost.FrameTime));

        engine.LoadScene("fishing");
        Assert.False(StartedScreen.Frame(engine, HeadlessHost.FrameTime));
        var panel = engine.ActiveScene!.Find("Canvas/Panel")!;
        // Still active because its Start has not run; drawing now would flash the open panel.
        Assert.True(panel.ActiveSelf);

        Assert.True(StartedScreen.Frame(engine, HeadlessHost.FrameTime));
        Assert.False(panel.ActiveSelf);
        Assert.True(StartedScreen.Frame(engine, HeadlessHost.FrameTime));
    }
}
