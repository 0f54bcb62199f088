/*
 * Runs scripts against the real game scenes in a headless engine and checks what the runner does
 * to the input, the scene and the script host. The nested Run class wires an engine, a
 * ScriptInput, a recording host and a ScriptRunner together. Each frame goes in a fixed order: the
 * runner ticks, the scripted input is applied to the engine, then the engine advances. Most tests
 * use Run.Frames for this, while those that look at the keyboard frame by frame repeat the three
 * steps themselves.
 */
using System.IO.Pipes;
using System.Text.Json;
using Olta.Desktop.Scripting;
using Olta.Engine.Hosting;
using Olta.Engine.Input;
using Olta.Game.Scenes;

namespace Olta.Desktop.Tests.Scripting;

public class ScriptRunnerTests
{
    /// <summary>
    /// The seed is fixed at 5 and the main menu is loaded before the runner exists, so separate
    /// runs start alike and a path found in one is valid in another.
    /// </summary>
    private sealed class Run
    {
        public readonly HeadlessHost Host = new(5, e => OltaGame.InstallHeadless(e));
        public readonly ScriptInput Input = new();
        public readonly RecordingScriptHost Out = new();
        public readonly ScriptRunner Runner;

        public Run(IScriptSource source, string shots = "/tmp/shots")
        {
            Host.Load(MainMenuScene.Name);
            Runner = new ScriptRunner(Host.Engine, source, Input, Out, shots);
        }

        /// <summary>The window's loop without a window: script, input, frame.</summary>
        public int Frames(int limit = 2000)
        {
            int frames = 0;
            while (frames < limit)
            {
                // The tick comes first so that a key or click issued by the script reaches the
                // engine in the same frame. The tick that finishes the script leaves the loop
                // before a frame is run or counted.
                Runner.Tick();
                if (Runner.Finished)
                {
                    break;
                }
                Input.ApplyTo(Host.Engine.Input);
                Host.Frame();
                frames++;
            }
            return frames;
        }
    }

    /// <summary>
    /// The button is found by the operation it runs, so the tests do not depend on where it sits in
    /// the scene; First throws when no button has that operation.
    /// </summary>
    private static string ContinuePath(Run run) =>
        run.Host.Scene.FindComponents<Olta.Engine.Widgets.Button>().First(b => b.onClick == "GirisTiklaninca").SceneObject.Path;

    [Fact]
    public void A_click_on_a_path_presses_the_button_and_scene_waits_for_the_next_screen()
    {
        // The script text must be complete before its run is built, so a throwaway run supplies
        // the path.
        var probe = new Run(new LinesScriptSource(""));
        // At 60 frames a second 'wait 100' would take 6000 frames, more than the 2000 Frames
        // allows, so finishing at all proves that 'quit' ended the script.
        var run = new Run(new LinesScriptSource($"click {ContinuePath(probe)}\nscene dene\ndump -\nquit\nwait 100\n"));
        run.Frames();
        Assert.True(run.Runner.Finished);
        Assert.Equal(0, run.Runner.ExitCode);
        Assert.Equal("dene", run.Host.Scene.Name);
        using var dump = JsonDocument.Parse(Assert.Single(run.Out.Lines));
        Assert.Equal("dene", dump.RootElement.GetProperty("scene").GetString());
    }

    [Fact]
    public void Wait_and_hold_span_frames_of_game_time()
    {
        var run = new Run(new LinesScriptSource("wait 0.5\nhold space 0.25\n"));
        int frames = run.Frames();
        // 30 frames of waiting, then the key is held for 15 frames plus the frame that presses it and the release.
        Assert.InRange(frames, 30 + 15 + 1, 30 + 15 + 3);
        // A held key must not stay down once the script is over.
        Assert.False(run.Input.IsHeld(Key.Space));
        Assert.Equal(0, run.Runner.ExitCode);
    }

    [Fact]
    public void A_key_is_down_for_exactly_one_frame()
    {
        var run = new Run(new LinesScriptSource("key a\n"));
        var downs = new List<bool>();
        // The key is read after the frame, while the engine still shows that frame's state. Unlike
        // Frames, this loop also runs a frame after the finishing tick, so a key left down would
        // be counted there too.
        while (!run.Runner.Finished)
        {
            run.Runner.Tick();
            run.Input.ApplyTo(run.Host.Engine.Input);
            run.Host.Frame();
            downs.Add(run.Host.Engine.Input.GetKey(Key.A));
        }
        Assert.Equal(1, downs.Count(d => d));
    }

    /// <summary>
    /// Escape is a key without a character, so it must add nothing to the typed text.
    /// </summary>
    [Theory]
    [InlineData("key 7", "7")]
    [InlineData("key a", "a")]
    [InlineData("key escape", "")]
    public void A_key_that_types_a_character_types_it_once(string line, string typed)
    {
        var run = new Run(new LinesScriptSource(line));
        var texts = new List<string>();
        while (!run.Runner.Finished)
        {
            run.Runner.Tick();
            run.Input.ApplyTo(run.Host.Engine.Input);
            run.Host.Frame();
            // Text is collected from each frame, so a character repeated in a later frame would
            // show up as "aa" instead of "a".
            texts.Add(run.Host.Engine.Input.TypedText);
        }
        Assert.Equal(typed, string.Concat(texts));
    }

    [Theory]
    [InlineData("expect Canvas/Nothing x", "script line 1: no object at 'Canvas/Nothing' in scene 'MainMenu'")]
    [InlineData("scene dene", "script line 1: scene 'dene' is not running after 10 s")]
    [InlineData("wait 0.1\nteleport 3", "script line 2: unknown command 'teleport'")]
    [InlineData("click Canvas/Missing", "script line 1: no object at 'Canvas/Missing'")]
    public void Failures_end_the_run_with_exit_code_1_and_say_why(string script, string message)
    {
        var run = new Run(new LinesScriptSource(script));
        // The scene case gives up only after 10 s of waiting, about 600 frames, so the limit
        // leaves ample room.
        run.Frames(5000);
        Assert.True(run.Runner.Finished);
        Assert.Equal(1, run.Runner.ExitCode);
        Assert.StartsWith(message, run.Runner.Failure);
    }

    [Fact]
    public void Expect_finds_text_in_the_label_of_the_object_or_its_children()
    {
        var probe = new Run(new LinesScriptSource(""));
        string button = ContinuePath(probe);
        // The caption is read from the running game rather than written here, so the test holds
        // whatever the button says.
        string caption = probe.Host.Object(button).GetComponentInChildren<Olta.Engine.Widgets.Label>()!.text;
        var good = new Run(new LinesScriptSource($"expect {button} {caption}\n"));
        good.Frames();
        Assert.Equal(0, good.Runner.ExitCode);
        var bad = new Run(new LinesScriptSource($"expect {button} no such caption\n"));
        bad.Frames();
        Assert.Equal(1, bad.Runner.ExitCode);
        Assert.Contains($"expected 'no such caption' in '{button}', found '{caption}'", bad.Runner.Failure);
    }

    [Fact]
    public void Shot_asks_for_a_png_in_the_screenshot_directory_after_a_frame()
    {
        var run = new Run(new LinesScriptSource("shot first\nshot second.png\n"), shots: "/tmp/olta-shots");
        int frames = run.Frames();
        // The extension is added only where it is missing: 'first' becomes first.png and
        // 'second.png' stays as it is.
        Assert.Equal(["/tmp/olta-shots/first.png", "/tmp/olta-shots/second.png"], run.Out.Screenshots);
        // One frame for each shot, so two shots never fall on the same picture.
        Assert.Equal(2, frames);
    }

    [Fact]
    public void Standard_input_is_read_as_it_arrives_without_blocking_the_frames()
    {
        using var pipe = new AnonymousPipeServerStream(PipeDirection.Out);
        using var client = new AnonymousPipeClientStream(PipeDirection.In, pipe.ClientSafePipeHandle);
        // Without AutoFlush the line would stay in the writer's buffer and the script would not
        // see it.
        using var writer = new StreamWriter(pipe) { AutoFlush = true };
        var run = new Run(new ReaderScriptSource(new StreamReader(client)));

        // Nothing has arrived: frames keep running and the script keeps waiting.
        Assert.Equal(30, run.Frames(30));
        Assert.False(run.Runner.Finished);

        writer.WriteLine("dump -");
        // The moment at which the line arrives is not fixed, so frames are run one at a time until
        // the dump appears or 10 s of real time have passed.
        Assert.True(SpinWait.SpinUntil(() =>
        {
            run.Frames(1);
            return run.Out.Lines.Count == 1;
        }, TimeSpan.FromSeconds(10)));

        // The end of the input ends the run, successfully.
        writer.Dispose();
        pipe.Dispose();
        Assert.True(SpinWait.SpinUntil(() =>
        {
            run.Frames(1);
            return run.Runner.Finished;
        }, TimeSpan.FromSeconds(10)));
        Assert.Equal(0, run.Runner.ExitCode);
    }
}
