/*
 * Plays a script by turning each command into a small coroutine that is advanced once a frame.
 * Tick reads a line from the source, has ScriptParser parse it, and steps the iterator that Run
 * returns; a yield hands control back so the engine can draw a frame, and an iterator that ends
 * lets the next command start in the same Tick. Commands act through the shared ScriptInput, the
 * host and the engine's active scene. Finish records the outcome, after which Tick does nothing.
 */
using System.Text;
using Olta.Desktop.Diagnostics;
using Olta.Engine;
using Olta.Engine.Input;
using Olta.Engine.Scenes;
using Olta.Engine.Widgets;

namespace Olta.Desktop.Scripting;

/// <summary>
/// Runs an input script against the engine, one command after the other. <see cref="Tick"/> is called once a
/// frame before the engine's frame; commands that take no time run at once, "wait", "hold", "scene" and the
/// pointer and key commands span frames. The run ends at "quit", at the end of the script, or at the first
/// failure (an unknown command, a failed "expect", a missing object), which sets <see cref="ExitCode"/> 1.
/// </summary>
public sealed class ScriptRunner
{
    /// <summary>
    /// Seconds on the engine's clock that a "scene" command waits before it fails the run.
    /// </summary>
    private const double SceneTimeout = 10;
    /// <summary>
    /// Absorbs rounding in summed frame times: ten steps of 0.1 add up to just under 1, and without
    /// this "wait 1" would take an eleventh frame.
    /// </summary>
    private const double TimeTolerance = 1e-6;

    private readonly GameEngine _engine;
    private readonly IScriptSource _source;
    private readonly ScriptInput _input;
    private readonly IScriptHost _host;
    private readonly string _screenshotDirectory;
    /// <summary>
    /// The command in progress, kept between ticks; null means the next line may be read.
    /// </summary>
    private IEnumerator<bool>? _current;

    public ScriptRunner(GameEngine engine, IScriptSource source, ScriptInput input, IScriptHost host,
        string screenshotDirectory)
    {
        _engine = engine;
        _source = source;
        _input = input;
        _host = host;
        _screenshotDirectory = screenshotDirectory;
    }

    public bool Finished { get; private set; }

    public int ExitCode { get; private set; }

    /// <summary>Why the run failed, or null.</summary>
    public string? Failure { get; private set; }

    /// <summary>
    /// Waits and holds are measured on the engine's clock, not the computer's, so they follow the
    /// engine's own time.
    /// </summary>
    private double Now => _engine.Clock.TimeExact;

    /// <summary>Runs the script until a command needs the next frame (or the script ends).</summary>
    public void Tick()
    {
        while (!Finished)
        {
            if (_current == null)
            {
                // No line yet is not the end: with standard input the game keeps running and the
                // source is asked again next frame. Only a source that has ended finishes the run,
                // with exit code 0.
                if (!_source.TryRead(out string line, out int number))
                {
                    if (_source.Ended)
                    {
                        Finish(0, null);
                    }
                    return;
                }
                var parsed = ScriptParser.ParseLine(line, number);
                if (parsed.Error != null)
                {
                    Finish(1, parsed.Error);
                    return;
                }
                if (parsed.Command == null)
                {
                    // Blank and comment lines cost no frame.
                    continue;
                }
                // Nothing of the command has run yet; the iterator's body starts at the first
                // MoveNext.
                _current = Run(parsed.Command).GetEnumerator();
            }
            if (_current.MoveNext())
            {
                return;
            }
            _current = null;
        }
    }

    /// <summary>
    /// Only records the result. A command that calls it must also leave its iterator without
    /// another yield, so that Tick sees Finished at once.
    /// </summary>
    private void Finish(int exitCode, string? failure)
    {
        Finished = true;
        ExitCode = exitCode;
        Failure = failure;
    }

    // Each command is a sequence of frames: every "yield return" lets one engine frame run.
    private IEnumerable<bool> Run(ScriptCommand command)
    {
        switch (command)
        {
            case WaitCommand wait:
                double until = Now + wait.Seconds;
                while (Now + TimeTolerance < until)
                {
                    yield return true;
                }
                break;
            case KeyCommand key:
                // Set before the yield, so the coming frame sees the key down.
                _input.SetKey(key.Key, true);
                if (TypedBy(key.Key) is { } character)
                {
                    _input.Type(character);
                }
                yield return true;
                // Timed from after the first frame, so the key is down for that frame plus the
                // hold time; with 0 seconds the loop is skipped and one frame remains.
                double releaseAt = Now + key.HoldSeconds;
                while (Now + TimeTolerance < releaseAt)
                {
                    yield return true;
                }
                _input.SetKey(key.Key, false);
                // A frame with the key up lets the engine see the release; without it, two "key"
                // commands in a row for the same key would look like one long press.
                yield return true;
                break;
            case PadCommand pad:
                _input.SetPad(pad.Button, true);
                yield return true;
                double padReleaseAt = Now + pad.HoldSeconds;
                while (Now + TimeTolerance < padReleaseAt)
                {
                    yield return true;
                }
                _input.SetPad(pad.Button, false);
                yield return true;
                break;
            case PointerCommand pointer:
                // Locate has already failed the run when it returns null, so leaving the switch is
                // enough.
                if (Locate(pointer.Path, pointer.Line) is not { } target)
                {
                    break;
                }
                _input.MovePointer(target.WorldRect.Center);
                // "click" passes through both blocks and takes two frames, one down and one up.
                // "press" takes only the first and leaves the button held for later commands, so
                // press, move, release makes a drag; "release" takes only the second.
                if (pointer.Action != PointerAction.Release)
                {
                    _input.SetButton(pointer.Button, true);
                    yield return true;
                }
                if (pointer.Action != PointerAction.Press)
                {
                    _input.SetButton(pointer.Button, false);
                    yield return true;
                }
                break;
            case MoveCommand move:
                _input.MovePointer(move.Position);
                yield return true;
                break;
            case SceneCommand scene:
                double deadline = Now + SceneTimeout;
                // Only waits for the scene to become active, it does not load it; a scene that is
                // already running costs no frame.
                while (_engine.ActiveScene?.Name != scene.Scene)
                {
                    if (Now >= deadline)
                    {
                        Finish(1, $"script line {scene.Line}: scene '{scene.Scene}' is not running after {SceneTimeout} s " +
                            $"(running: '{_engine.ActiveScene?.Name}')");
                        yield break;
                    }
                    yield return true;
                }
                break;
            case ExpectCommand expect:
                Expect(expect);
                break;
            case ShotCommand shot:
                string file = shot.Name.EndsWith(".png", StringComparison.OrdinalIgnoreCase) ? shot.Name : shot.Name + ".png";
                _host.RequestScreenshot(Path.Combine(_screenshotDirectory, file));
                // The picture is taken once the coming frame is drawn, so the next command must
                // not change anything before then.
                yield return true;
                break;
            case DumpCommand dump:
                Dump(dump);
                break;
            case QuitCommand:
                Finish(0, null);
                break;
        }
    }

    /// <summary>The character a key types, for the keys that type one.</summary>
    private static string? TypedBy(Key key) => key switch
    {
        >= Key.D0 and <= Key.D9 => ((char)('0' + (key - Key.D0))).ToString(),
        Key.A => "a",
        Key.D => "d",
        Key.Space => " ",
        _ => null,
    };

    /// <summary>
    /// Fails the run itself when the scene or the object is missing, so callers just stop on null.
    /// </summary>
    private SceneObject? Locate(string path, int line)
    {
        var scene = _engine.ActiveScene;
        var found = scene?.Find(path);
        if (found == null)
        {
            Finish(1, $"script line {line}: no object at '{path}' in scene '{scene?.Name}'");
        }
        return found;
    }

    private void Expect(ExpectCommand expect)
    {
        if (Locate(expect.Path, expect.Line) is not { } target)
        {
            return;
        }
        // Labels are gathered from the object and everything below it, so a path to a panel or
        // button covers the text inside.
        var texts = target.SelfAndDescendants().Select(o => o.GetComponent<Label>()).OfType<Label>()
            .Select(l => l.text).ToList();
        // One matching label is enough, with case respected. The raw text and the text without
        // markup both count, so a script can check either the markup or what the player reads.
        bool found = texts.Any(t => t.Contains(expect.Text, StringComparison.Ordinal)
            || RichText.Plain(t).Contains(expect.Text, StringComparison.Ordinal));
        if (!found)
        {
            // Line breaks are shown as "\n" to keep the failure on one line.
            string seen = texts.Count == 0 ? "no label" : "'" + string.Join("' | '", texts.Select(t => t.Replace("\n", "\\n"))) + "'";
            Finish(1, $"script line {expect.Line}: expected '{expect.Text}' in '{expect.Path}', found {seen}");
        }
    }

    private void Dump(DumpCommand dump)
    {
        if (_engine.ActiveScene is not { } scene)
        {
            Finish(1, $"script line {dump.Line}: no scene to dump");
            return;
        }
        string json = SceneDump.ToJson(scene);
        if (dump.Target == "-")
        {
            _host.WriteLine(json);
            return;
        }
        try
        {
            // Written without a byte order mark. The target is used as given, not placed in the
            // screenshot directory.
            File.WriteAllText(dump.Target, json + "\n", new UTF8Encoding(false));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // A file that cannot be written fails the script with its line number instead of
            // bringing down the game.
            Finish(1, $"script line {dump.Line}: cannot write the dump to '{dump.Target}': {e.Message}");
        }
    }
}
