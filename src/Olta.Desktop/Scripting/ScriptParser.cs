/*
 * Turns the text of an input script into typed commands, one line at a time. ParseLine cuts the
 * comment, splits off the verb and checks the arguments verb by verb, with ParseKey and ParsePad
 * looking up names and TryNumber guarding the numbers. Bad script text does not throw: it comes
 * back as an error that names the line, while a blank line gives neither command nor error.
 * ParseAll runs ParseLine over a whole text. No state outlives a call, since the two name tables
 * are only read.
 */
using System.Globalization;
using System.Numerics;
using Olta.Engine.Input;

namespace Olta.Desktop.Scripting;

/// <summary>The outcome of reading one script line: a command, nothing (blank or comment), or an error.</summary>
public readonly record struct ParsedLine(ScriptCommand? Command, string? Error);

/// <summary>Reads the input script language, one command a line; '#' starts a comment.</summary>
public static class ScriptParser
{
    /// <summary>
    /// Holds the script's own spellings, aliases such as "esc" and "return" included; ParseKey
    /// tries other names as digits and then as members of Key.
    /// </summary>
    private static readonly Dictionary<string, Key> KeyNames = new(StringComparer.OrdinalIgnoreCase)
    {
        ["space"] = Key.Space,
        ["a"] = Key.A,
        ["d"] = Key.D,
        ["left"] = Key.Left,
        ["right"] = Key.Right,
        ["up"] = Key.Up,
        ["down"] = Key.Down,
        ["escape"] = Key.Escape,
        ["esc"] = Key.Escape,
        ["enter"] = Key.Enter,
        ["return"] = Key.Enter,
        ["backspace"] = Key.Backspace,
        ["tab"] = Key.Tab,
        ["f11"] = Key.F11,
        ["f3"] = Key.F3,
    };

    /// <summary>
    /// Kept apart from the key names because "a", "up" or "left" mean something else on a gamepad.
    /// There is no fallback to the enum here, and two error texts in ParseLine list these names, so
    /// a new entry belongs in them too.
    /// </summary>
    private static readonly Dictionary<string, PadButton> PadNames = new(StringComparer.OrdinalIgnoreCase)
    {
        ["a"] = PadButton.A,
        ["b"] = PadButton.B,
        ["x"] = PadButton.X,
        ["y"] = PadButton.Y,
        ["start"] = PadButton.Start,
        ["lb"] = PadButton.LB,
        ["rb"] = PadButton.RB,
        ["up"] = PadButton.Up,
        ["down"] = PadButton.Down,
        ["left"] = PadButton.Left,
        ["right"] = PadButton.Right,
    };

    /// <summary>The gamepad button of a name: a, b, x, y, start, lb, rb, up, down, left, right.</summary>
    public static PadButton? ParsePad(string name) => PadNames.TryGetValue(name, out var button) ? button : null;

    /// <summary>The key of a name such as "space", "a", "left", "escape", "f11" or a digit "0".."9".</summary>
    public static Key? ParseKey(string name)
    {
        if (KeyNames.TryGetValue(name, out var key))
        {
            return key;
        }
        // Digits must be caught before Enum.TryParse, which would read "7" as the numeric value 7
        // instead of a key name. "7" gives Key.D0 + 7, which relies on D0 to D9 being consecutive.
        if (name.Length == 1 && name[0] is >= '0' and <= '9')
        {
            return Key.D0 + (name[0] - '0');
        }
        // Other members of Key are found by their enum name in any case; None is refused so that
        // "none" is reported as an unknown key.
        return Enum.TryParse<Key>(name, true, out var named) && named != Key.None ? named : null;
    }

    /// <summary>Every line of a script; the first error stops the reading.</summary>
    public static (List<ScriptCommand> Commands, string? Error) ParseAll(string text)
    {
        var commands = new List<ScriptCommand>();
        // A "\r" left at the end of a line by this split is removed by the Trim in ParseLine.
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var parsed = ParseLine(lines[i], i + 1);
            if (parsed.Error != null)
            {
                // The commands read before the faulty line are returned along with the error, so a
                // caller has to check Error before using the list.
                return (commands, parsed.Error);
            }
            if (parsed.Command != null)
            {
                commands.Add(parsed.Command);
            }
        }
        return (commands, null);
    }

    /// <summary>
    /// The line number is stored in the command and put into error texts, so failures while the
    /// script runs can name the line as well.
    /// </summary>
    public static ParsedLine ParseLine(string raw, int lineNumber)
    {
        string line = StripComment(raw).Trim();
        if (line.Length == 0)
        {
            return default;
        }
        // Only the first blank splits the line. The rest is kept whole beside the words because
        // 'expect' and 'dump' take arguments with blanks in them: "dump my file.json" has the
        // target "my file.json".
        int space = line.IndexOfAny([' ', '\t']);
        string verb = space < 0 ? line : line[..space];
        string rest = space < 0 ? "" : line[(space + 1)..].Trim();
        string[] words = rest.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
        string where = $"script line {lineNumber}";
        // Verbs match in any case; the invariant form keeps "CLICK" working under a culture that
        // lowers "I" to another letter.
        switch (verb.ToLowerInvariant())
        {
            case "wait":
                return words.Length == 1 && TryNumber(words[0], out double seconds) && seconds >= 0
                    ? Ok(new WaitCommand(lineNumber, seconds))
                    : Fail($"{where}: 'wait' needs a number of seconds, got '{rest}'");
            case "key":
                if (words.Length != 1)
                {
                    return Fail($"{where}: 'key' needs one key name, got '{rest}'");
                }
                // Zero hold seconds still keep the key down for one frame, since the runner lets a
                // frame pass before it looks at the time.
                return ParseKey(words[0]) is { } key
                    ? Ok(new KeyCommand(lineNumber, key, 0))
                    : Fail($"{where}: unknown key '{words[0]}'");
            case "hold":
                // The word count is tested first, as words[1] exists only when it is 2.
                if (words.Length != 2 || !TryNumber(words[1], out double hold) || hold < 0)
                {
                    return Fail($"{where}: 'hold' needs a key name and a number of seconds, got '{rest}'");
                }
                return ParseKey(words[0]) is { } held
                    ? Ok(new KeyCommand(lineNumber, held, hold))
                    : Fail($"{where}: unknown key '{words[0]}'");
            case "pad":
                if (words.Length != 1)
                {
                    return Fail($"{where}: 'pad' needs one button name, got '{rest}'");
                }
                return ParsePad(words[0]) is { } pad
                    ? Ok(new PadCommand(lineNumber, pad, 0))
                    : Fail($"{where}: unknown gamepad button '{words[0]}' (a, b, x, y, start, lb, rb, up, down, left, right)");
            case "hold-pad":
                if (words.Length != 2 || !TryNumber(words[1], out double padHold) || padHold < 0)
                {
                    return Fail($"{where}: 'hold-pad' needs a button name and a number of seconds, got '{rest}'");
                }
                return ParsePad(words[0]) is { } heldPad
                    ? Ok(new PadCommand(lineNumber, heldPad, padHold))
                    : Fail($"{where}: unknown gamepad button '{words[0]}' (a, b, x, y, start, lb, rb, up, down, left, right)");
            case "click":
                return PathCommand(PointerAction.Click, PointerButton.Left);
            case "press":
                return PathCommand(PointerAction.Press, PointerButton.Left);
            case "release":
                return PathCommand(PointerAction.Release, PointerButton.Left);
            case "rclick":
                return PathCommand(PointerAction.Click, PointerButton.Right);
            case "move":
                return words.Length == 2 && TryNumber(words[0], out double x) && TryNumber(words[1], out double y)
                    ? Ok(new MoveCommand(lineNumber, new Vector2((float)x, (float)y)))
                    : Fail($"{where}: 'move' needs two numbers X Y in canvas units, got '{rest}'");
            case "scene":
                return words.Length == 1
                    ? Ok(new SceneCommand(lineNumber, words[0]))
                    : Fail($"{where}: 'scene' needs one scene name, got '{rest}'");
            case "expect":
                if (words.Length < 2)
                {
                    return Fail($"{where}: 'expect' needs a path and a text, got '{rest}'");
                }
                // The text is cut from the rest of the line, not joined from the words, so inner
                // spacing survives: "expect Canvas/Gold Gold:  5" looks for "Gold:  5" with both
                // blanks. The slice is right because the rest is trimmed and so begins with
                // words[0].
                return Ok(new ExpectCommand(lineNumber, words[0], rest[words[0].Length..].Trim()));
            case "shot":
                return words.Length == 1 && IsPlainFileName(words[0])
                    ? Ok(new ShotCommand(lineNumber, words[0]))
                    : Fail($"{where}: 'shot' needs one file name without directories, got '{rest}'");
            case "dump":
                return rest.Length > 0
                    ? Ok(new DumpCommand(lineNumber, rest))
                    : Fail($"{where}: 'dump' needs a file name or '-'");
            case "quit":
                return rest.Length == 0 ? Ok(new QuitCommand(lineNumber)) : Fail($"{where}: 'quit' takes nothing, got '{rest}'");
            default:
                return Fail($"{where}: unknown command '{verb}'");
        }

        // Shares the words and the verb of the enclosing call, so one error text serves the four
        // pointer verbs. The path is a single word and cannot contain blanks.
        ParsedLine PathCommand(PointerAction action, PointerButton button) =>
            words.Length == 1
                ? Ok(new PointerCommand(lineNumber, action, button, words[0]))
                : Fail($"{where}: '{verb}' needs one object path such as Canvas/Hud/CastButton, got '{rest}'");
    }

    /// <summary>
    /// With Fail, keeps the rule that a result never carries both a command and an error.
    /// </summary>
    private static ParsedLine Ok(ScriptCommand command) => new(command, null);

    private static ParsedLine Fail(string error) => new(null, error);

    // A comment starts with '#' at the start of the line or after a blank, so "#" inside a text (a colour) stays.
    private static string StripComment(string line)
    {
        for (int i = 0; i < line.Length; i++)
        {
            // "wait 1 # pause" is cut at index 7, whereas the "#" in "<color=#fff>" follows "="
            // and stays.
            if (line[i] == '#' && (i == 0 || char.IsWhiteSpace(line[i - 1])))
            {
                return line[..i];
            }
        }
        return line;
    }

    /// <summary>
    /// The invariant culture makes "0.5" read alike on every machine, and "1,5" is refused. Float
    /// style also lets through "NaN" and infinities, hence the finite test; the bounds keep times
    /// and coordinates within ten million either way.
    /// </summary>
    private static bool TryNumber(string text, out double value) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && double.IsFinite(value) && value >= -1e7 && value <= 1e7;

    // A screenshot name stays inside the screenshot directory.
    private static bool IsPlainFileName(string name) =>
        name != "." && name != ".." && name.IndexOfAny(['/', '\\']) < 0 && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0;
}
