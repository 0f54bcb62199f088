/*
 * Tests the two ways to the game's language: Parse reads what the user typed and returns null for
 * what it does not know, and FromCulture turns a system culture into a language.
 */
using System.Globalization;
using Olta.Desktop.CommandLine;
using Olta.Game.Platform;

namespace Olta.Desktop.Tests.CommandLine;

public class LanguageOptionTests
{
    /// <summary>
    /// Upper and lower case both work, and Belarusian answers to be and by alike.
    /// </summary>
    [Theory]
    [InlineData("tr", SystemLanguage.Turkish)]
    [InlineData("EN", SystemLanguage.English)]
    [InlineData("ru", SystemLanguage.Russian)]
    [InlineData("de", SystemLanguage.German)]
    [InlineData("be", SystemLanguage.Belarusian)]
    [InlineData("by", SystemLanguage.Belarusian)]
    [InlineData("he", SystemLanguage.Hebrew)]
    [InlineData("id", SystemLanguage.Indonesian)]
    [InlineData("turkish", SystemLanguage.Turkish)]
    public void Codes_and_names_map_to_the_device_language(string code, SystemLanguage expected) =>
        Assert.Equal(expected, LanguageOption.Parse(code));

    [Theory]
    [InlineData("xx")]
    [InlineData("unknown")]
    [InlineData("")]
    public void Unknown_codes_are_refused(string code) => Assert.Null(LanguageOption.Parse(code));

    /// <summary>
    /// For Chinese the region decides between simplified and traditional. The empty name is the
    /// invariant culture, which gives English, whereas Parse refuses an empty code.
    /// </summary>
    [Theory]
    [InlineData("tr-TR", SystemLanguage.Turkish)]
    [InlineData("ru-RU", SystemLanguage.Russian)]
    [InlineData("en-GB", SystemLanguage.English)]
    [InlineData("zh-CN", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-TW", SystemLanguage.ChineseTraditional)]
    [InlineData("", SystemLanguage.English)]
    public void The_system_culture_decides_without_an_option(string culture, SystemLanguage expected) =>
        Assert.Equal(expected, LanguageOption.FromCulture(CultureInfo.GetCultureInfo(culture)));
}
