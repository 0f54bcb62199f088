using Olta.Engine;
using Olta.Game.Platform;

namespace Olta.Game.Setup;

/// <summary>
/// The player's settings: volumes, window, text size, language, keys and fight help. One copy for the life of the
/// process (both screens share it), read from the store on first use; every change is stored at once.
/// </summary>
public sealed class GameSettings
{
    public const int SmallText = 100;
    public const int LargeText = 125;

    public float MusicVolume = 1;
    public float EffectsVolume = 1;
    public bool Fullscreen;
    public int TextScale = SmallText;
    public SettingsLanguage Language;
    public bool StrokeHint = true;
    public bool RelaxedFight;
    public KeyBindings Bindings { get; } = new();

    /// <summary>Rises with every change, so views refresh only when something changed.</summary>
    public int Version { get; private set; }

    /// <summary>The process's settings, read from the store on first use.</summary>
    public static GameSettings Of(GameEngine engine) =>
        engine.Process.GetOrCreate(engine, static e => SettingsStore.Load(e.Services.Get<IPreferences>()));

    /// <summary>Stores the settings and tells the views.</summary>
    public void Changed(IPreferences preferences)
    {
        SettingsStore.Save(this, preferences);
        Version++;
    }

    public void ResetToDefaults()
    {
        var fresh = new GameSettings();
        MusicVolume = fresh.MusicVolume;
        EffectsVolume = fresh.EffectsVolume;
        Fullscreen = fresh.Fullscreen;
        TextScale = fresh.TextScale;
        Language = fresh.Language;
        StrokeHint = fresh.StrokeHint;
        RelaxedFight = fresh.RelaxedFight;
        Bindings.RestoreDefaults();
    }

    /// <summary>How strongly the fish pulls: its steady drain and its jerks are halved in a relaxed fight.</summary>
    public float PullFactor => RelaxedFight ? 0.5f : 1f;
}
