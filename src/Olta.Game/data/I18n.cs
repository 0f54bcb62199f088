using Olta.Engine;
using Olta.Game.Platform;

namespace Olta.Game.Data;

/// <summary>
/// The language table: short keys to the texts of the player's language. The language is chosen once from the
/// device's language, with English as the fallback, and the table is loaded on first use and kept for the life of
/// the process (the engine's process state). A key the table lacks reads as the key itself, so a missing text
/// shows up on screen instead of breaking it; such keys are remembered in <see cref="MissingKeys"/>.
/// </summary>
public sealed class I18n
{
    private readonly IResources _resources;
    private readonly ISystemInfo _system;
    private readonly IGameLog _log;
    private readonly HashSet<string> _missing = new(StringComparer.Ordinal);

    private I18n(IResources resources, ISystemInfo system, IGameLog log)
    {
        _resources = resources;
        _system = system;
        _log = log;
    }

    /// <summary>The table, key to text. Keys are compared exactly.</summary>
    public Dictionary<string, string> Fields { get; } = new(StringComparer.Ordinal);

    /// <summary>The language the player chose ("tr", "en", "ru"), or null to follow the device's language.</summary>
    public string? ChosenCode { get; set; }

    /// <summary>The lower-case code of the language file that was loaded, or null when none could be.</summary>
    public string? LoadedCode { get; private set; }

    /// <summary>The text of <paramref name="key"/>, or the key itself when the table lacks it.</summary>
    public string this[string key]
    {
        get
        {
            if (Fields.TryGetValue(key, out var text))
            {
                return text;
            }
            lock (_missing)
            {
                _missing.Add(key);
            }
            return key;
        }
    }

    /// <summary>The keys that were asked for but are not in the table, in no particular order.</summary>
    public IReadOnlyCollection<string> MissingKeys
    {
        get
        {
            lock (_missing)
            {
                return _missing.ToList();
            }
        }
    }

    /// <summary>The process's table, loaded on first use.</summary>
    public static I18n Of(GameEngine engine) => engine.Process.GetOrCreate(engine, static engine =>
    {
        var table = new I18n(engine.Services.Get<IResources>(), engine.Services.Get<ISystemInfo>(),
            engine.Services.TryGet<IGameLog>() ?? new MemoryLog());
        table.ChosenCode = Setup.LanguageSwitch.ChosenCode(engine);
        table.LoadLanguage();
        return table;
    });

    /// <summary>(Re)builds the table from the language file of the chosen or the device's language, or English.</summary>
    public void LoadLanguage()
    {
        Fields.Clear();
        LoadedCode = null;
        string code = ChosenCode ?? Get2LetterISOCodeFromSystemLanguage().ToLowerInvariant();
        string? text = _resources.LoadText("I18n/" + code);
        string loaded = code;
        if (text == null)
        {
            text = _resources.LoadText("I18n/en");
            loaded = "en";
        }
        if (text == null)
        {
            _log.Error("File not found for I18n: Assets/Resources/I18n/" + code + ".txt");
            return;
        }
        LoadedCode = loaded;
        LanguageFile.Parse(text, Fields);
    }

    /// <summary>The upper-case two-letter code of the device's language; written to the debug log.</summary>
    public string Get2LetterISOCodeFromSystemLanguage()
    {
        string code = LanguageCodes.Of(_system.Language);
        _log.Debug("Lang: " + code);
        return code;
    }
}
