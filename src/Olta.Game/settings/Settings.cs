using Olta.Engine.Audio;

namespace Olta.Game.Setup;

/// <summary>
/// The player's settings as tests and tools read them in the scene dump: volumes from 0 to 1, full screen, the text
/// size (1 or 1.25), the language ("system", "tr", "en", "ru"), the fight help, and each action's key. It
/// also hands the volumes to the sound's buses.
/// </summary>
public sealed class Settings : GameComponent
{
    public float musicVolume;
    public float effectsVolume;
    public bool fullscreen;
    public float textScale;
    public string language = "";
    public bool strokeHint;
    public bool relaxedFight;
    public Dictionary<string, string> bindings = new();

    private int _shownVersion = -1;

    public override void Awake() => Refresh();

    public override void Update()
    {
        if (PlayerSettings.Version != _shownVersion)
        {
            Refresh();
        }
    }

    private void Refresh()
    {
        var s = PlayerSettings;
        _shownVersion = s.Version;
        musicVolume = s.MusicVolume;
        effectsVolume = s.EffectsVolume;
        fullscreen = s.Fullscreen;
        textScale = s.TextScale / 100f;
        language = SettingsStore.LanguageName(s.Language);
        strokeHint = s.StrokeHint;
        relaxedFight = s.RelaxedFight;
        foreach (var (action, key) in s.Bindings.All)
        {
            bindings[SettingsStore.BindingName(action)] = key.ToString().ToLowerInvariant();
        }
        // The sound's buses take the player's volumes; the sea's ambience keeps its own.
        if (Services.TryGet<VolumeBuses>() is { } buses)
        {
            buses.MusicVolume = s.MusicVolume;
            buses.EffectsVolume = s.EffectsVolume;
        }
    }
}
