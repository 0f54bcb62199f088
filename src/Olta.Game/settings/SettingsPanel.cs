using Olta.Engine.Input;
using Olta.Engine.Scenes;
using Olta.Engine.Widgets;
using Olta.Game.Scenes;

namespace Olta.Game.Setup;

/// <summary>
/// The settings panel: music and effects volume, window and text size, language, the four keys, the fight help, and a
/// reset. Every change is stored at once and shows at once; a new key is taken from the next key pressed, refused
/// when another action has it. The language changes on the entrance screen at once (the screen is built anew, with
/// this panel open again); on the fishing screen it waits for the next time the entrance screen is shown.
/// </summary>
public sealed class SettingsPanel : GameComponent
{
    private const float VolumeStep = 0.1f;
    private const float SampleEvery = 0.15f;

    public SceneObject? panel;
    public Slider? musicSlider;
    public Slider? effectsSlider;
    public Label? musicValue;
    public Label? effectsValue;
    public Label? windowValue;
    public Label? textValue;
    public Label? languageValue;
    public Label? hintValue;
    public Label? relaxedValue;
    public Label? notice;
    public AudioSource? sample;
    public readonly Dictionary<ControlAction, Label> keyValues = new();

    /// <summary>The action waiting for its new key ("cast", "left", "right", "menu"), or "".</summary>
    public string waitingFor = "";

    /// <summary>Builds the screen anew in the language just chosen; null where that would lose something.</summary>
    public Action? ReloadScreen { get; set; }

    private ControlAction? _waiting;
    private long _keyTakenFrame = -1;
    private float _lastSample = float.NegativeInfinity;

    public bool IsOpen => panel is { ActiveSelf: true };

    public override void Start()
    {
        if (Engine.Process.TryGet<ReopenSettings>() != null)
        {
            Engine.Process.Remove<ReopenSettings>();
            OpenSettings();
        }
    }

    public override void Update()
    {
        if (_waiting is not { } action)
        {
            return;
        }
        foreach (var key in AllKeys)
        {
            if (Input.GetKeyDown(key))
            {
                TakeKey(action, key);
                return;
            }
        }
    }

    private static readonly Key[] AllKeys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();

    public void OpenSettings()
    {
        panel?.SetActive(true);
        SetNotice("");
        Refresh();
    }

    /// <summary>Closes the panel; while a key is awaited (or was just taken), it only stops waiting.</summary>
    public void CloseSettings()
    {
        if (_waiting != null || _keyTakenFrame == Clock.FrameCount)
        {
            StopWaiting();
            Refresh();
            return;
        }
        panel?.SetActive(false);
    }

    public void MusicDown() => SetMusic(PlayerSettings.MusicVolume - VolumeStep);

    public void MusicUp() => SetMusic(PlayerSettings.MusicVolume + VolumeStep);

    public void EffectsDown() => SetEffects(PlayerSettings.EffectsVolume - VolumeStep);

    public void EffectsUp() => SetEffects(PlayerSettings.EffectsVolume + VolumeStep);

    /// <summary>Live while the slider is dragged; steps of 1 %.</summary>
    public void SetMusic(float volume)
    {
        PlayerSettings.MusicVolume = Percent(volume);
        Save();
    }

    /// <summary>Live while the slider is dragged, with a sample of the effects at the new volume.</summary>
    public void SetEffects(float volume)
    {
        PlayerSettings.EffectsVolume = Percent(volume);
        Save();
        if (Clock.Time - _lastSample >= SampleEvery)
        {
            _lastSample = Clock.Time;
            sample?.PlayOneShot(SoundNames.StrokeRight);
        }
    }

    public void ToggleWindow()
    {
        PlayerSettings.Fullscreen = !PlayerSettings.Fullscreen;
        Save();
    }

    public void ToggleTextSize()
    {
        PlayerSettings.TextScale = PlayerSettings.TextScale == GameSettings.SmallText
            ? GameSettings.LargeText
            : GameSettings.SmallText;
        Save();
    }

    public void NextLanguage()
    {
        var s = PlayerSettings;
        s.Language = (SettingsLanguage)(((int)s.Language + 1) % Enum.GetValues<SettingsLanguage>().Length);
        Save();
        if (ReloadScreen != null)
        {
            Engine.Process.Set(new ReopenSettings());
            LanguageSwitch.Apply(Engine);
            ReloadScreen();
        }
        else
        {
            SetNotice(Text("ayar_dilsonra"));
        }
    }

    public void RebindCast() => Await(ControlAction.Cast);

    public void RebindLeft() => Await(ControlAction.Left);

    public void RebindRight() => Await(ControlAction.Right);

    public void RebindMenu() => Await(ControlAction.Menu);

    public void DefaultKeys()
    {
        StopWaiting();
        PlayerSettings.Bindings.RestoreDefaults();
        SetNotice("");
        Save();
    }

    public void ToggleStrokeHint()
    {
        PlayerSettings.StrokeHint = !PlayerSettings.StrokeHint;
        Save();
    }

    public void ToggleRelaxedFight()
    {
        PlayerSettings.RelaxedFight = !PlayerSettings.RelaxedFight;
        Save();
    }

    public void ResetSettings()
    {
        StopWaiting();
        var before = PlayerSettings.Language;
        PlayerSettings.ResetToDefaults();
        SetNotice("");
        Save();
        if (before != PlayerSettings.Language && ReloadScreen == null)
        {
            SetNotice(Text("ayar_dilsonra"));
        }
        else if (before != PlayerSettings.Language)
        {
            Engine.Process.Set(new ReopenSettings());
            LanguageSwitch.Apply(Engine);
            ReloadScreen!();
        }
    }

    private void Await(ControlAction action)
    {
        _waiting = action;
        waitingFor = SettingsStore.BindingName(action);
        SetNotice("");
        Refresh();
    }

    private void TakeKey(ControlAction action, Key key)
    {
        StopWaiting();
        _keyTakenFrame = Clock.FrameCount;
        var bindings = PlayerSettings.Bindings;
        if (!KeyBindings.CanBind(key))
        {
            SetNotice(Text("ayar_tusyok"));
        }
        else if (bindings.UsedBy(key, action) is { } other)
        {
            SetNotice(string.Format(System.Globalization.CultureInfo.InvariantCulture, Text("ayar_tusdolu"), Text(ActionKey(other))));
        }
        else
        {
            bindings.TryBind(action, key);
            SetNotice("");
            Save();
        }
        Refresh();
    }

    private void StopWaiting()
    {
        _waiting = null;
        waitingFor = "";
    }

    private void Save()
    {
        PlayerSettings.Changed(Preferences);
        Refresh();
    }

    private void SetNotice(string text)
    {
        if (notice != null)
        {
            notice.text = text;
        }
    }

    /// <summary>The language key of an action's name.</summary>
    public static string ActionKey(ControlAction action) => action switch
    {
        ControlAction.Cast => "ayar_atis",
        ControlAction.Left => "ayar_sol",
        ControlAction.Right => "ayar_sag",
        _ => "ayar_menu",
    };

    private void Refresh()
    {
        var s = PlayerSettings;
        if (musicSlider != null)
        {
            musicSlider.value = s.MusicVolume;
        }
        if (effectsSlider != null)
        {
            effectsSlider.value = s.EffectsVolume;
        }
        Set(musicValue, PercentText(s.MusicVolume));
        Set(effectsValue, PercentText(s.EffectsVolume));
        Set(windowValue, Text(s.Fullscreen ? "ayar_tamekran" : "ayar_pencerede"));
        Set(textValue, $"{s.TextScale} %");
        Set(languageValue, LanguageName(s.Language));
        Set(hintValue, Text(s.StrokeHint ? "ayar_acik" : "ayar_kapali"));
        Set(relaxedValue, Text(s.RelaxedFight ? "ayar_acik" : "ayar_kapali"));
        foreach (var (action, label) in keyValues)
        {
            label.text = _waiting == action ? Text("ayar_tusbas") : KeyBindings.Caption(s.Bindings[action], Text("tusbosluk"));
        }
    }

    // Each language is named in itself, so a player lost in a foreign one still finds their own.
    private string LanguageName(SettingsLanguage language) => language switch
    {
        SettingsLanguage.Turkish => "Türkçe",
        SettingsLanguage.English => "English",
        SettingsLanguage.Russian => "Русский",
        _ => Text("ayar_sistem"),
    };

    private static string PercentText(float volume) => $"{(int)Math.Round(volume * 100)} %";

    private static float Percent(float volume) => MathF.Round(Math.Clamp(volume, 0, 1) * 100) / 100;

    private static void Set(Label? label, string text)
    {
        if (label != null)
        {
            label.text = text;
        }
    }
}

/// <summary>Asks the next build of the screen to open the settings panel again.</summary>
public sealed class ReopenSettings;
