/*
 * Tests the command line parser from both sides: argument lists it must accept, each with a check
 * on the resulting Options, and lists it must refuse, each with a piece of the expected message. A
 * parse result carries Ok together with either Options or Error, so the tests look at Ok before
 * they use the rest.
 */
using Olta.Desktop.CommandLine;

namespace Olta.Desktop.Tests.CommandLine;

public class OptionsParserTests
{
    /// <summary>
    /// Each row pairs arguments with a predicate that looks only at the options concerned. The
    /// empty lists pin the defaults: a 1280 by 720 window, 60 fps and 0 frames. Values may follow
    /// after a space or an equals sign, and the language is kept as typed, so RU stays in capitals.
    /// </summary>
    public static TheoryData<string[], Func<Options, bool>> GoodArguments => new()
    {
        { [], o => !o.Help && o.Script == null && o.WindowWidth == 1280 && o.WindowHeight == 720 && o.Frames == 0 },
        { ["--help"], o => o.Help },
        { ["-h"], o => o.Help },
        { ["--data-dir", "/tmp/x"], o => o.DataDirectory == "/tmp/x" },
        { ["--data-dir=/tmp/y"], o => o.DataDirectory == "/tmp/y" },
        { ["--lang", "tr"], o => o.Language == "tr" },
        { ["--lang=RU"], o => o.Language == "RU" },
        { ["--seed", "42"], o => o.Seed == 42 },
        { ["--seed", "-7"], o => o.Seed == -7 },
        { ["--window", "1920x1080"], o => o.WindowWidth == 1920 && o.WindowHeight == 1080 },
        { ["--fullscreen", "--mute", "--verbose"], o => o.Fullscreen && o.Mute && o.Verbose },
        { ["--script", "-"], o => o.Script == "-" },
        { ["--script", "play.txt", "--screenshot-dir", "shots"], o => o.Script == "play.txt" && o.ScreenshotDirectory == "shots" },
        { ["--frames", "120"], o => o.Frames == 120 },
        { ["--fps", "0"], o => o.Fps == 0 },
        { ["--fps", "144"], o => o.Fps == 144 },
        { [], o => o.Fps == 60 },
        { ["--export-art", "art"], o => o.ExportArtDirectory == "art" },
        { ["--export-sound", "sounds"], o => o.ExportSoundDirectory == "sounds" },
        { ["--version"], o => o.Version },
        { ["--list-items", "--lang", "en"], o => o.ListItems && o.Language == "en" },
        { ["--simulate", "10", "--report", "out"], o => o.SimulateHours == 10 && o.ReportDirectory == "out" && o.Players == null },
        { ["--simulate=0.5", "--players", "3", "--strategy", "casual", "--seed", "4", "--report=r"],
            o => o.SimulateHours == 0.5 && o.Players == 3 && o.Strategy == "casual" && o.Seed == 4 },
    };

    [Theory]
    [MemberData(nameof(GoodArguments))]
    public void Good_arguments_are_read(string[] args, Func<Options, bool> check)
    {
        var result = OptionsParser.Parse(args);
        // The parser's own message is shown when a list that should pass is refused.
        Assert.True(result.Ok, result.Error);
        Assert.True(check(result.Options!));
    }

    /// <summary>
    /// A value starting with two dashes is taken for the next option, so --script --mute lacks its
    /// value, while a single dash and -7 are accepted above. The seed 99999999999 is refused as it
    /// exceeds a 32-bit integer. Zero is a valid --fps but not a valid --frames. Some options
    /// depend on each other: --simulate requires --report, and --players is refused without
    /// --simulate.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--bogus" }, "unknown argument '--bogus'")]
    [InlineData(new[] { "play.txt" }, "unknown argument 'play.txt'")]
    [InlineData(new[] { "--seed" }, "--seed needs a value")]
    [InlineData(new[] { "--seed", "many" }, "--seed needs a whole number")]
    [InlineData(new[] { "--seed", "99999999999" }, "--seed needs a whole number")]
    [InlineData(new[] { "--frames", "0" }, "--frames needs a positive whole number")]
    [InlineData(new[] { "--fps", "-1" }, "--fps needs a whole number")]
    [InlineData(new[] { "--fps", "fast" }, "--fps needs a whole number")]
    [InlineData(new[] { "--fps", "5000" }, "--fps needs a whole number")]
    [InlineData(new[] { "--frames", "-3" }, "--frames needs a positive whole number")]
    [InlineData(new[] { "--frames", "2.5" }, "--frames needs a positive whole number")]
    [InlineData(new[] { "--window", "800" }, "--window needs WIDTHxHEIGHT")]
    [InlineData(new[] { "--window", "10x10" }, "--window needs WIDTHxHEIGHT")]
    [InlineData(new[] { "--window", "800xabc" }, "--window needs WIDTHxHEIGHT")]
    [InlineData(new[] { "--lang", "xx" }, "unknown language 'xx'")]
    [InlineData(new[] { "--script", "--mute" }, "--script needs a value")]
    [InlineData(new[] { "--data-dir=" }, "--data-dir needs a value")]
    [InlineData(new[] { "--export-sound" }, "--export-sound needs a value")]
    [InlineData(new[] { "--simulate", "0", "--report", "r" }, "--simulate needs the hours")]
    [InlineData(new[] { "--simulate", "ten", "--report", "r" }, "--simulate needs the hours")]
    [InlineData(new[] { "--simulate", "1" }, "--simulate needs --report DIR")]
    [InlineData(new[] { "--simulate", "1", "--report", "r", "--players", "0" }, "--players needs a whole number")]
    [InlineData(new[] { "--simulate", "1", "--report", "r", "--strategy", "lazy" }, "--strategy is careful or casual")]
    [InlineData(new[] { "--players", "3" }, "go with --simulate")]
    public void Bad_arguments_say_what_is_wrong(string[] args, string message)
    {
        var result = OptionsParser.Parse(args);
        Assert.False(result.Ok);
        // Only this fragment has to appear, so the rest of a message can be reworded freely.
        Assert.Contains(message, result.Error);
    }
}
