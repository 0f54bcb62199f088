/*
 * Turns a GameSettings object into short texts in the preferences and back again. Load starts from
 * a fresh object with its defaults; volumes and switches go through private parsers that answer
 * null for a bad text, which leaves the default standing, while language and keys are matched by
 * name. Save writes the same keys in the same formats, so a change to one side needs the matching
 * change to the other.
 */
using System.Globalization;
using Olta.Engine.Input;
using Olta.Game.Platform;

namespace Olta.Game.Setup;

/// <summary>
/// Reads and writes the settings under keys of their own, each a text. A value that is missing, damaged or out of its
/// range falls back to its default alone; everything else is kept.
/// </summary>
public static class SettingsStore
{
    public const string MusicVolumeKey = "settings.musicVolume";
    public const string EffectsVolumeKey = "settings.effectsVolume";
    public const string FullscreenKey = "settings.fullscreen";
    public const string TextScaleKey = "settings.textScale";
    public const string LanguageKey = "settings.language";
    public const string StrokeHintKey = "settings.strokeHint";
    public const string RelaxedFightKey = "settings.relaxedFight";
    public const string BindingKeyPrefix = "settings.key.";

    /// <summary>
    /// Load searches this table by text and Save by language, so the texts must stay distinct, and
    /// a language without an entry makes LanguageName throw.
    /// </summary>
    private static readonly Dictionary<SettingsLanguage, string> LanguageNames = new()
    {
        [SettingsLanguage.System] = "system",
        [SettingsLanguage.Turkish] = "tr",
        [SettingsLanguage.English] = "en",
        [SettingsLanguage.Russian] = "ru",
    };

    public static GameSettings Load(IPreferences p)
    {
        var s = new GameSettings();
        s.MusicVolume = Percent(p, MusicVolumeKey) ?? s.MusicVolume;
        s.EffectsVolume = Percent(p, EffectsVolumeKey) ?? s.EffectsVolume;
        s.Fullscreen = Flag(p, FullscreenKey) ?? s.Fullscreen;
        s.TextScale = Number(p, TextScaleKey) is GameSettings.SmallText or GameSettings.LargeText
            ? Number(p, TextScaleKey)!.Value
            : s.TextScale;
        // A text that matches no entry makes FirstOrDefault give an empty pair, whose Key is the
        // enum's zero value.
        s.Language = LanguageNames.FirstOrDefault(n => n.Value == p.GetString(LanguageKey)).Key;
        s.StrokeHint = Flag(p, StrokeHintKey) ?? s.StrokeHint;
        s.RelaxedFight = Flag(p, RelaxedFightKey) ?? s.RelaxedFight;
        // Works on a copy, so the shared defaults stay untouched and an action without a usable
        // stored key keeps its default.
        var wanted = new Dictionary<ControlAction, Key>(KeyBindings.Defaults);
        foreach (var action in Enum.GetValues<ControlAction>())
        {
            string name = p.GetString(BindingKeyPrefix + BindingName(action));
            // Enum.TryParse also accepts digits, so a stored "65" could pass as a key; the
            // int.TryParse test turns such texts away.
            if (Enum.TryParse<Key>(name, true, out var key) && Enum.IsDefined(key) && !int.TryParse(name, out _)
                && KeyBindings.CanBind(key))
            {
                wanted[action] = key;
            }
        }
        s.Bindings.SetAll(wanted);
        return s;
    }

    public static void Save(GameSettings s, IPreferences p)
    {
        // Volumes are kept as whole percents: 0.456 becomes "46" and loads as 0.46.
        p.SetString(MusicVolumeKey, ToPercent(s.MusicVolume));
        p.SetString(EffectsVolumeKey, ToPercent(s.EffectsVolume));
        p.SetString(FullscreenKey, s.Fullscreen ? "1" : "0");
        p.SetString(TextScaleKey, s.TextScale.ToString(CultureInfo.InvariantCulture));
        p.SetString(LanguageKey, LanguageName(s.Language));
        p.SetString(StrokeHintKey, s.StrokeHint ? "1" : "0");
        p.SetString(RelaxedFightKey, s.RelaxedFight ? "1" : "0");
        foreach (var (action, key) in s.Bindings.All)
        {
            p.SetString(BindingKeyPrefix + BindingName(action), key.ToString());
        }
        p.Flush();
    }

    public static string LanguageName(SettingsLanguage language) => LanguageNames[language];

    /// <summary>The name of an action in the store and the dump: "cast", "left", "right", "menu".</summary>
    public static string BindingName(ControlAction action) => action.ToString().ToLowerInvariant();

    private static string ToPercent(float volume) =>
        ((int)Math.Round(Math.Clamp(volume, 0, 1) * 100)).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// NumberStyles.None allows digits only, so "-5", " 5" and "0.5" all give null, and Percent
    /// needs to check just the upper bound.
    /// </summary>
    private static int? Number(IPreferences p, string key) =>
        int.TryParse(p.GetString(key), NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? n : null;

    private static float? Percent(IPreferences p, string key) => Number(p, key) is { } n and <= 100 ? n / 100f : null;

    private static bool? Flag(IPreferences p, string key) => Number(p, key) switch
    {
        0 => false,
        1 => true,
        _ => null,
    };
}
