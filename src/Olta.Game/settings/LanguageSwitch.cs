using Olta.Engine;
using Olta.Game.Data;
using Olta.Game.Platform;

namespace Olta.Game.Setup;

/// <summary>
/// Puts the language the player chose into the language table. A screen being built takes the choice first, so a
/// change made where the screen could not be built anew shows on the next screen.
/// </summary>
public static class LanguageSwitch
{
    /// <summary>The language file's code of a choice, or null for the system's language.</summary>
    public static string? Code(SettingsLanguage language) => language switch
    {
        SettingsLanguage.Turkish => "tr",
        SettingsLanguage.English => "en",
        SettingsLanguage.Russian => "ru",
        _ => null,
    };

    /// <summary>The code the player chose, or null (also where the host keeps no settings at all).</summary>
    public static string? ChosenCode(GameEngine engine) =>
        engine.Services.TryGet<IPreferences>() != null ? Code(GameSettings.Of(engine).Language) : null;

    /// <summary>Reloads the table when the choice differs from what it holds.</summary>
    public static void Apply(GameEngine engine)
    {
        var table = I18n.Of(engine);
        string? wanted = ChosenCode(engine);
        if (table.ChosenCode != wanted)
        {
            table.ChosenCode = wanted;
            table.LoadLanguage();
        }
    }
}
