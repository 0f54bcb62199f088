/*
 * Turns the program's arguments into an Options record or a single error message. Parse walks the
 * arguments from left to right, splits off a value written after "=", and lets the switch choose
 * the option; cases that need a value get it from the local function Value, which may also consume
 * the next argument. Names that SimulationArguments recognises are passed to it, and it checks the
 * finished options once more at the end. The first error ends the reading, and no options are
 * returned with it.
 */
using System.Globalization;

namespace Olta.Desktop.CommandLine;

/// <summary>The outcome of reading the command line: the options, or the one line that says what is wrong.</summary>
public sealed record ParseResult(Options? Options, string? Error)
{
    /// <summary>
    /// Parse fills in exactly one of the two fields, so when this is false Error holds the message.
    /// </summary>
    public bool Ok => Options != null;
}

/// <summary>Reads the command line. Every option may be written "--name value" or "--name=value".</summary>
public static class OptionsParser
{
    private const int MinWindowSide = 160;
    private const int MaxWindowSide = 16384;

    /// <summary>
    /// Options is immutable, so each case replaces o with a changed copy. When an option is
    /// repeated, the later value wins.
    /// </summary>
    public static ParseResult Parse(IReadOnlyList<string> args)
    {
        var o = new Options();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string name = arg;
            string? inline = null;
            int eq = arg.IndexOf('=');
            // The first "=" splits, so "--data-dir=a=b" gives the value "a=b". Requiring eq > 2
            // leaves "--=x" whole, and it ends up as an unknown argument.
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                name = arg[..eq];
                inline = arg[(eq + 1)..];
            }
            // Starts as null for each argument and is set either by a case or by Value; the test
            // after the switch reads it.
            string? error = null;
            switch (name)
            {
                case "--help":
                case "-h":
                    o = o with { Help = true };
                    break;
                case "--fullscreen":
                    o = o with { Fullscreen = true };
                    break;
                case "--mute":
                    o = o with { Mute = true };
                    break;
                case "--version":
                    o = o with { Version = true };
                    break;
                case "--list-items":
                    o = o with { ListItems = true };
                    break;
                case "--verbose":
                    o = o with { Verbose = true };
                    break;
                case "--data-dir":
                    // No else is needed here or in the cases like it: when Value returns false, it
                    // has already set the error.
                    if (Value(out var dir))
                    {
                        o = o with { DataDirectory = dir };
                    }
                    break;
                case "--lang":
                    if (Value(out var lang))
                    {
                        // The code is parsed here just to reject an unknown one early. The option
                        // keeps the text as typed, not the parsed language.
                        if (LanguageOption.Parse(lang) == null)
                        {
                            error = $"unknown language '{lang}' for --lang (use a code such as tr, en, ru, de)";
                        }
                        o = o with { Language = lang };
                    }
                    break;
                case "--seed":
                    if (Value(out var seedText))
                    {
                        // A leading sign is allowed, so "--seed -5" works. Spaces, separators and
                        // numbers too large for an int are refused.
                        if (int.TryParse(seedText, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                        {
                            o = o with { Seed = seed };
                        }
                        else
                        {
                            error = $"--seed needs a whole number, not '{seedText}'";
                        }
                    }
                    break;
                case "--window":
                    if (Value(out var size))
                    {
                        if (TryParseSize(size, out int w, out int h))
                        {
                            o = o with { WindowWidth = w, WindowHeight = h };
                        }
                        else
                        {
                            error = $"--window needs WIDTHxHEIGHT between {MinWindowSide} and {MaxWindowSide}, not '{size}'";
                        }
                    }
                    break;
                case "--script":
                    if (Value(out var script))
                    {
                        o = o with { Script = script };
                    }
                    break;
                case "--screenshot-dir":
                    if (Value(out var shots))
                    {
                        o = o with { ScreenshotDirectory = shots };
                    }
                    break;
                case "--frames":
                    if (Value(out var framesText))
                    {
                        // NumberStyles.None takes digits alone, so a sign fails. Zero is refused
                        // too, although it is the default that means no limit; leaving the option
                        // out is how to get that.
                        if (int.TryParse(framesText, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) && frames > 0)
                        {
                            o = o with { Frames = frames };
                        }
                        else
                        {
                            error = $"--frames needs a positive whole number, not '{framesText}'";
                        }
                    }
                    break;
                case "--fps":
                    if (Value(out var fpsText))
                    {
                        // Zero passes here because it means no cap. No lower bound is tested,
                        // since a minus sign already fails to parse.
                        if (int.TryParse(fpsText, NumberStyles.None, CultureInfo.InvariantCulture, out int fps) && fps <= 1000)
                        {
                            o = o with { Fps = fps };
                        }
                        else
                        {
                            error = $"--fps needs a whole number from 0 (no cap) to 1000, not '{fpsText}'";
                        }
                    }
                    break;
                case "--export-art":
                    if (Value(out var art))
                    {
                        o = o with { ExportArtDirectory = art };
                    }
                    break;
                case "--export-sound":
                    if (Value(out var sound))
                    {
                        o = o with { ExportSoundDirectory = sound };
                    }
                    break;
                // This guard is reached when none of the constant names above matched. Apply
                // returns both the options and the error, replacing o and error together.
                case var _ when SimulationArguments.Names(name):
                    if (Value(out var simulation))
                    {
                        (o, error) = SimulationArguments.Apply(o, name, simulation);
                    }
                    break;
                default:
                    error = $"unknown argument '{arg}'";
                    break;
            }
            if (error != null)
            {
                return new ParseResult(null, error);
            }

            // Gets the value of the current option: the text after "=" if there was one, otherwise
            // the next argument. It captures i and error from the loop, so call it at most once
            // for each option.
            bool Value(out string value)
            {
                if (inline != null)
                {
                    value = inline;
                }
                else if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    // Moving i on makes the loop skip the argument just taken as a value.
                    value = args[++i];
                }
                else
                {
                    value = "";
                    error = $"{name} needs a value";
                    return false;
                }
                // Catches "--lang=" as well as an empty argument passed after the name.
                if (value.Length == 0)
                {
                    error = $"{name} needs a value";
                    return false;
                }
                return true;
            }
        }
        // Rules that involve several options have to wait until all arguments are read, because
        // options may come in any order. A non-null result from Check is the error message.
        return SimulationArguments.Check(o) is { } mismatch ? new ParseResult(null, mismatch) : new ParseResult(o, null);
    }

    /// <summary>
    /// Reads sizes such as "1280x720", with either case of x and both limits included. "1280x720x2"
    /// has three parts and fails. The width and height may be partly filled in on failure, so use
    /// them only when the result is true.
    /// </summary>
    private static bool TryParseSize(string text, out int width, out int height)
    {
        // The out values must be set first because the && chain can stop before either TryParse
        // runs.
        width = height = 0;
        var parts = text.Split('x', 'X');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= MinWindowSide and <= MaxWindowSide
            && height is >= MinWindowSide and <= MaxWindowSide;
    }
}
