/*
 * Pins down the script language: which command a line of text becomes, and the message a bad line
 * gives. ParseLine takes one line and its number and returns a command or an error, or neither
 * when the line holds nothing to do. ParseAll numbers the lines of a whole text itself and is
 * checked on a small broken script and on the screenshot script in the repository.
 */
using System.Numerics;
using Olta.Desktop.Scripting;
using Olta.Engine.Input;

namespace Olta.Desktop.Tests.Scripting;

public class ScriptParserTests
{
    /// <summary>
    /// Commands compare by value and carry their line number, so the 3 in these rows has to match
    /// the 3 passed by Commands_are_read. A null command stands for a blank or comment line, which
    /// is not an error. The rows also fix that command words and key names ignore case, that a tab
    /// in front and a carriage return behind are dropped, and that a '#' inside the text of
    /// 'expect' belongs to the text.
    /// </summary>
    public static TheoryData<string, ScriptCommand?> GoodLines => new()
    {
        { "", null },
        { "   # only a comment", null },
        { "wait 1.5", new WaitCommand(3, 1.5) },
        { "wait 0  # no time at all", new WaitCommand(3, 0) },
        { "key space", new KeyCommand(3, Key.Space, 0) },
        { "key Escape", new KeyCommand(3, Key.Escape, 0) },
        { "key 7", new KeyCommand(3, Key.D7, 0) },
        { "hold d 0.25", new KeyCommand(3, Key.D, 0.25) },
        { "click Canvas/Hud/CastButton", new PointerCommand(3, PointerAction.Click, PointerButton.Left, "Canvas/Hud/CastButton") },
        { "press Canvas/A", new PointerCommand(3, PointerAction.Press, PointerButton.Left, "Canvas/A") },
        { "release Canvas/B", new PointerCommand(3, PointerAction.Release, PointerButton.Left, "Canvas/B") },
        { "rclick Canvas/C", new PointerCommand(3, PointerAction.Click, PointerButton.Right, "Canvas/C") },
        { "move 640 -20.5", new MoveCommand(3, new Vector2(640, -20.5f)) },
        { "scene dene", new SceneCommand(3, "dene") },
        { "expect Canvas/Log Yakaladın: 2 balık", new ExpectCommand(3, "Canvas/Log", "Yakaladın: 2 balık") },
        { "expect Canvas/Log <color=#ff0000>x", new ExpectCommand(3, "Canvas/Log", "<color=#ff0000>x") },
        { "shot after-cast", new ShotCommand(3, "after-cast") },
        { "dump -", new DumpCommand(3, "-") },
        { "dump out/tree.json", new DumpCommand(3, "out/tree.json") },
        { "quit", new QuitCommand(3) },
        { "\tWAIT 2\r", new WaitCommand(3, 2) },
        { "key q", new KeyCommand(3, Key.Q, 0) },
        { "pad a", new PadCommand(3, PadButton.A, 0) },
        { "pad RB", new PadCommand(3, PadButton.RB, 0) },
        { "pad start", new PadCommand(3, PadButton.Start, 0) },
        { "hold-pad left 0.5", new PadCommand(3, PadButton.Left, 0.5) },
    };

    [Theory]
    [MemberData(nameof(GoodLines))]
    public void Commands_are_read(string line, ScriptCommand? expected)
    {
        // Both halves of the result are checked, because a null command alone would not tell an
        // empty line from a rejected one.
        var parsed = ScriptParser.ParseLine(line, 3);
        Assert.Null(parsed.Error);
        Assert.Equal(expected, parsed.Command);
    }

    /// <summary>
    /// Numbers must be real durations: a negative value and NaN parse as doubles but get the same
    /// message as a missing number. Names in the messages keep the spelling of the script, as in
    /// 'F13'.
    /// </summary>
    [Theory]
    [InlineData("jump 3", "script line 9: unknown command 'jump'")]
    [InlineData("wait", "script line 9: 'wait' needs a number of seconds")]
    [InlineData("wait soon", "script line 9: 'wait' needs a number of seconds")]
    [InlineData("wait -1", "script line 9: 'wait' needs a number of seconds")]
    [InlineData("wait NaN", "script line 9: 'wait' needs a number of seconds")]
    [InlineData("key", "script line 9: 'key' needs one key name")]
    [InlineData("pad z", "script line 9: unknown gamepad button 'z'")]
    [InlineData("pad stickup", "script line 9: unknown gamepad button 'stickup'")]
    [InlineData("hold-pad a", "script line 9: 'hold-pad' needs a button name and a number of seconds")]
    [InlineData("key F13", "script line 9: unknown key 'F13'")]
    [InlineData("hold a", "script line 9: 'hold' needs a key name and a number of seconds")]
    [InlineData("hold a long", "script line 9: 'hold' needs a key name and a number of seconds")]
    [InlineData("move 10", "script line 9: 'move' needs two numbers")]
    [InlineData("move 10 up", "script line 9: 'move' needs two numbers")]
    [InlineData("click", "script line 9: 'click' needs one object path")]
    [InlineData("expect Canvas/Log", "script line 9: 'expect' needs a path and a text")]
    [InlineData("shot ../escape", "script line 9: 'shot' needs one file name without directories")]
    [InlineData("dump", "script line 9: 'dump' needs a file name or '-'")]
    [InlineData("quit now", "script line 9: 'quit' takes nothing")]
    public void Bad_lines_name_the_line_and_the_fault(string line, string message)
    {
        var parsed = ScriptParser.ParseLine(line, 9);
        Assert.Null(parsed.Command);
        // Only the start is compared, so a message may go on after the fault, for instance with a
        // hint.
        Assert.StartsWith(message, parsed.Error);
    }

    [Fact]
    public void A_whole_script_stops_at_its_first_bad_line()
    {
        // The two commands before the fault are kept, 'fly' on the third line is reported with a
        // count from 1, and the valid 'quit' after it is not returned.
        var (commands, error) = ScriptParser.ParseAll("wait 1\nkey space\nfly away\nquit\n");
        Assert.Equal(2, commands.Count);
        Assert.Equal("script line 3: unknown command 'fly'", error);
    }

    [Fact]
    public void The_readme_screenshot_script_is_a_valid_script_that_takes_its_four_pictures()
    {
        // The tests run from their build output, so the repository root is found by climbing until
        // a directory holds Olta.slnx; dir becomes null when the top of the drive is passed.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Olta.slnx")))
        {
            dir = dir.Parent;
        }
        Assert.NotNull(dir);
        string text = File.ReadAllText(Path.Combine(dir.FullName, "docs", "screenshots.txt"));
        var (commands, error) = ScriptParser.ParseAll(text);
        Assert.Null(error);
        // Order counts here as well as the names: the pictures must be requested in this sequence.
        Assert.Equal(["entrance", "fight", "workbench", "collection"], commands.OfType<ShotCommand>().Select(s => s.Name));
    }
}
