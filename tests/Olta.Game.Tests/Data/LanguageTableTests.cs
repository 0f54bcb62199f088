/*
 * Tests the language code from the bottom up with small texts made in the tests.
 * LanguageFile.Parse turns lines into entries, LanguageCodes.Of turns a device language into a
 * code, and I18n.Of uses both to load a table from the engine's services. The fake resources
 * record the paths asked for and the memory log keeps its lines, so the tests can check the order
 * of the attempts and what was reported.
 */
using Olta.Engine;
using Olta.Game.Data;
using Olta.Game.Platform;

namespace Olta.Game.Tests.Data;

public class LanguageTableTests
{
    /// <summary>
    /// The services must be set before I18n.Of is called, since that call loads the table. The
    /// fakes are handed back so that a test can read the requests and log lines afterwards.
    /// </summary>
    private static (I18n table, FakeResources resources, MemoryLog log) Load(SystemLanguage language,
        Dictionary<string, string> files)
    {
        var engine = new GameEngine();
        var resources = new FakeResources(files);
        var log = new MemoryLog();
        engine.Services.Set<IResources>(resources).Set<ISystemInfo>(new FixedSystemInfo(language)).Set<IGameLog>(log);
        return (I18n.Of(engine), resources, log);
    }

    private static Dictionary<string, string> Parse(string text)
    {
        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        LanguageFile.Parse(text, table);
        return table;
    }

    /// <summary>
    /// The parser trims nothing: "x = y" gives the key "x " and the text " y". A "#" marks a
    /// comment only as the very first character, so " #x=y" is an entry. A carriage return with no
    /// line feed after it stays in the text.
    /// </summary>
    [Theory]
    [InlineData("a=b=c", "a", "b=c")]
    [InlineData("x = y", "x ", " y")]
    [InlineData("=empty key", "", "empty key")]
    [InlineData("two=lines\\nhere", "two", "lines\nhere")]
    [InlineData("cr=lone\rcarriage return", "cr", "lone\rcarriage return")]
    [InlineData("tail=ends with cr\r", "tail", "ends with cr\r")]
    [InlineData("k=", "k", "")]
    [InlineData(" #x=y", " #x", "y")]
    public void An_entry_line_splits_at_its_first_equals_sign_and_keeps_every_blank(string line, string key, string value)
    {
        var table = Parse(line);
        // Assert.Contains on a dictionary returns the value it found, so this line checks both the
        // key and the text.
        Assert.Equal(value, Assert.Contains(key, table));
        Assert.Single(table);
    }

    [Theory]
    [InlineData("#x=y")]
    [InlineData("# == data ==")]
    [InlineData("no equals sign")]
    [InlineData("")]
    public void Comments_and_lines_without_equals_define_nothing(string line) => Assert.Empty(Parse(line));

    /// <summary>
    /// The pairs are sorted because a dictionary promises no order. The count of 3 keeps the test
    /// from passing on two equally empty tables; the comment and the blank line add nothing.
    /// </summary>
    [Fact]
    public void CRLF_and_LF_files_give_the_same_table()
    {
        const string lf = "# comment\na=1\n\nb=two words\nc=x=y\n";
        var fromLf = Parse(lf);
        var fromCrLf = Parse(lf.Replace("\n", "\r\n"));
        Assert.Equal(fromLf.OrderBy(p => p.Key), fromCrLf.OrderBy(p => p.Key));
        Assert.Equal(3, fromLf.Count);
    }

    /// <summary>
    /// The later line neither replaces the first text nor throws.
    /// </summary>
    [Fact]
    public void A_key_given_twice_keeps_its_first_text()
    {
        var table = Parse("k=first\nk=second");
        Assert.Equal("first", table["k"]);
    }

    /// <summary>
    /// Some codes are not the current ISO ones, such as IW for Hebrew and IN for Indonesian, and
    /// the file names follow them. The three Chinese values share ZH, and Unknown counts as
    /// English.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Turkish, "TR")]
    [InlineData(SystemLanguage.Russian, "RU")]
    [InlineData(SystemLanguage.English, "EN")]
    [InlineData(SystemLanguage.Hebrew, "IW")]
    [InlineData(SystemLanguage.Indonesian, "IN")]
    [InlineData(SystemLanguage.Belarusian, "BY")]
    [InlineData(SystemLanguage.Chinese, "ZH")]
    [InlineData(SystemLanguage.ChineseSimplified, "ZH")]
    [InlineData(SystemLanguage.ChineseTraditional, "ZH")]
    [InlineData(SystemLanguage.SerboCroatian, "SH")]
    [InlineData(SystemLanguage.German, "DE")]
    [InlineData(SystemLanguage.Unknown, "EN")]
    public void The_device_language_maps_to_its_code(SystemLanguage language, string code) =>
        Assert.Equal(code, LanguageCodes.Of(language));

    /// <summary>
    /// German asks for I18n/de, finds nothing and then asks for I18n/en, while Turkish stops after
    /// its first request. The paths use the code in lower case.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Turkish, "tr", "I18n/tr")]
    [InlineData(SystemLanguage.Russian, "ru", "I18n/ru")]
    [InlineData(SystemLanguage.German, "en", "I18n/de", "I18n/en")]
    [InlineData(SystemLanguage.Hebrew, "en", "I18n/iw", "I18n/en")]
    [InlineData(SystemLanguage.Indonesian, "en", "I18n/in", "I18n/en")]
    [InlineData(SystemLanguage.Belarusian, "en", "I18n/by", "I18n/en")]
    public void The_file_of_the_device_language_loads_else_English_silently(SystemLanguage language, string loaded,
        params string[] requested)
    {
        var (table, resources, log) = Load(language, new()
        {
            ["I18n/tr"] = "hello=Merhaba",
            ["I18n/ru"] = "hello=Привет",
            ["I18n/en"] = "hello=Hello",
        });
        Assert.Equal(loaded, table.LoadedCode);
        Assert.Equal(requested, resources.Requested);
        Assert.DoesNotContain(log.Lines, l => l.StartsWith("error", StringComparison.Ordinal));
        // The log names the device's code and not the loaded one: German writes DE although the
        // English file is in use.
        Assert.Contains("debug: Lang: " + LanguageCodes.Of(language), log.Lines);
        // A missing key comes back as itself, so getting "hello" here would mean that no text was
        // loaded.
        Assert.NotEqual("hello", table["hello"]);
    }

    /// <summary>
    /// The Turkish file is there but is no fallback for German. The error names the first file
    /// tried, de, and not the English one.
    /// </summary>
    [Fact]
    public void Without_an_English_file_the_error_line_is_written_and_the_table_stays_empty()
    {
        var (table, _, log) = Load(SystemLanguage.German, new() { ["I18n/tr"] = "a=b" });
        Assert.Empty(table.Fields);
        Assert.Null(table.LoadedCode);
        Assert.Contains("error: File not found for I18n: Assets/Resources/I18n/de.txt", log.Lines);
    }

    /// <summary>
    /// Two calls to I18n.Of on one engine must give the same object after a single request. Only
    /// the failed lookup is remembered; "a" is not listed.
    /// </summary>
    [Fact]
    public void The_table_loads_once_per_engine_and_remembers_missing_keys()
    {
        var engine = new GameEngine();
        var resources = new FakeResources(new Dictionary<string, string> { ["I18n/en"] = "a=A" });
        engine.Services.Set<IResources>(resources).Set<ISystemInfo>(new FixedSystemInfo()).Set<IGameLog>(new MemoryLog());
        var first = I18n.Of(engine);
        Assert.Equal("A", first["a"]);
        Assert.Equal("nokey", first["nokey"]);
        Assert.Same(first, I18n.Of(engine));
        Assert.Single(resources.Requested);
        Assert.Equal(["nokey"], first.MissingKeys);
    }
}
