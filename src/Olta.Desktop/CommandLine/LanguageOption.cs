using System.Globalization;
using Olta.Game.Data;
using Olta.Game.Platform;

namespace Olta.Desktop.CommandLine;

/// <summary>Turns a language code ("tr", "en", "ru", "de", ...) or a culture into the device language the game reads.</summary>
public static class LanguageOption
{
    // ISO codes whose language file goes by another code (the game's table uses BY, IW and IN).
    private static readonly Dictionary<string, SystemLanguage> Aliases = new(StringComparer.OrdinalIgnoreCase)
    {
        ["be"] = SystemLanguage.Belarusian,
        ["he"] = SystemLanguage.Hebrew,
        ["id"] = SystemLanguage.Indonesian,
        ["nb"] = SystemLanguage.Norwegian,
        ["nn"] = SystemLanguage.Norwegian,
        ["sr"] = SystemLanguage.SerboCroatian,
        ["hr"] = SystemLanguage.SerboCroatian,
        ["bs"] = SystemLanguage.SerboCroatian,
    };

    /// <summary>The language of a code or an English language name; null when it is none the game knows.</summary>
    public static SystemLanguage? Parse(string code)
    {
        if (Aliases.TryGetValue(code, out var alias))
        {
            return alias;
        }
        foreach (var language in Enum.GetValues<SystemLanguage>())
        {
            if (language == SystemLanguage.Unknown)
            {
                continue;
            }
            if (string.Equals(LanguageCodes.Of(language), code, StringComparison.OrdinalIgnoreCase)
                || string.Equals(language.ToString(), code, StringComparison.OrdinalIgnoreCase))
            {
                return language;
            }
        }
        return null;
    }

    /// <summary>The language of a culture (the operating system's); English when the game knows none of its names.</summary>
    public static SystemLanguage FromCulture(CultureInfo culture)
    {
        if (culture.Name.StartsWith("zh", StringComparison.OrdinalIgnoreCase))
        {
            return culture.Name.Contains("Hant", StringComparison.OrdinalIgnoreCase)
                || culture.Name is "zh-TW" or "zh-HK" or "zh-MO"
                ? SystemLanguage.ChineseTraditional
                : SystemLanguage.ChineseSimplified;
        }
        string code = culture.TwoLetterISOLanguageName;
        return code is "" or "iv" ? SystemLanguage.English : Parse(code) ?? SystemLanguage.English;
    }
}
