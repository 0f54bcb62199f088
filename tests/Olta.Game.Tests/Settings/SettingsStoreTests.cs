/*
 * Checks that settings survive in the preferences store, that a damaged stored value falls back
 * without harming the others, and that two actions cannot share a key. A settings object is loaded
 * from a store, changed and written back with Changed; a second Load from the same store plays the
 * part of a restart.
 */
using Olta.Engine.Input;
using Olta.Game.Platform;
using Olta.Game.Setup;

namespace Olta.Game.Tests.Settings;

public class SettingsStoreTests
{
    /// <summary>
    /// Each row holds a name for the failure message, a change, and a reader for the value changed.
    /// The change must differ from the default, or the NotEqual check below fails.
    /// </summary>
    public static TheoryData<string, Action<GameSettings>, Func<GameSettings, object>> Changes => new()
    {
        { "music", s => s.MusicVolume = 0.35f, s => s.MusicVolume },
        { "effects", s => s.EffectsVolume = 0, s => s.EffectsVolume },
        { "fullscreen", s => s.Fullscreen = true, s => s.Fullscreen },
        { "text", s => s.TextScale = GameSettings.LargeText, s => s.TextScale },
        { "language", s => s.Language = SettingsLanguage.Russian, s => s.Language },
        { "hint", s => s.StrokeHint = false, s => s.StrokeHint },
        { "relaxed", s => s.RelaxedFight = true, s => s.RelaxedFight },
        { "key", s => s.Bindings.TryBind(ControlAction.Cast, Key.C), s => s.Bindings[ControlAction.Cast] },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Each_setting_survives_a_restart(string name, Action<GameSettings> change, Func<GameSettings, object> read)
    {
        var store = new InMemoryPreferences();
        var settings = SettingsStore.Load(store);
        object before = read(settings);
        change(settings);
        settings.Changed(store);

        var again = SettingsStore.Load(store);

        Assert.NotEqual(before, read(again));
        Assert.Equal(read(settings), read(again));
        // This key is checked for each row, so a change to any one setting has to bring the music
        // volume into the flushed values as well.
        Assert.True(store.Flushed.ContainsKey(SettingsStore.MusicVolumeKey), name);
    }

    [Fact]
    public void A_damaged_value_falls_back_to_its_default_alone()
    {
        var store = new InMemoryPreferences();
        var settings = SettingsStore.Load(store);
        settings.MusicVolume = 0.2f;
        settings.EffectsVolume = 0.4f;
        settings.RelaxedFight = true;
        settings.Bindings.TryBind(ControlAction.Right, Key.L);
        settings.Bindings.TryBind(ControlAction.Menu, Key.M);
        settings.Changed(store);
        // From here on the stored values are damaged one by one: a word for a number, a text size
        // and a language that are not accepted, a key that cannot be bound, and 7 for a switch.
        store.SetString(SettingsStore.MusicVolumeKey, "loud");
        store.SetString(SettingsStore.TextScaleKey, "130");
        store.SetString(SettingsStore.LanguageKey, "klingon");
        store.SetString(SettingsStore.BindingKeyPrefix + "left", "Tab");
        // L is already stored for Right, so this makes a clash between two keys that are each
        // valid alone.
        store.SetString(SettingsStore.BindingKeyPrefix + "cast", "L");
        store.SetInt(SettingsStore.StrokeHintKey, 7);

        var again = SettingsStore.Load(store);

        Assert.Equal(1f, again.MusicVolume);
        // The effects volume, the relaxed fight and the Menu key were stored intact and must come
        // back as set.
        Assert.Equal(0.4f, again.EffectsVolume);
        Assert.Equal(GameSettings.SmallText, again.TextScale);
        Assert.Equal(SettingsLanguage.System, again.Language);
        Assert.True(again.StrokeHint);
        Assert.True(again.RelaxedFight);
        Assert.Equal(Key.A, again.Bindings[ControlAction.Left]);
        // Two actions wanting the same key: both keep their defaults, the others keep theirs.
        Assert.Equal(Key.Space, again.Bindings[ControlAction.Cast]);
        Assert.Equal(Key.D, again.Bindings[ControlAction.Right]);
        Assert.Equal(Key.M, again.Bindings[ControlAction.Menu]);
    }

    /// <summary>
    /// D is Right's default key, so Left cannot take it; binding Left to A, the key it already has,
    /// succeeds.
    /// </summary>
    [Theory]
    [InlineData(ControlAction.Left, Key.D, false)]
    [InlineData(ControlAction.Left, Key.Escape, false)]
    [InlineData(ControlAction.Cast, Key.Tab, false)]
    [InlineData(ControlAction.Menu, Key.Left, false)]
    [InlineData(ControlAction.Left, Key.A, true)]
    [InlineData(ControlAction.Left, Key.Q, true)]
    public void A_key_another_action_has_is_refused(ControlAction action, Key key, bool taken)
    {
        var bindings = new KeyBindings();
        var before = bindings[action];

        Assert.Equal(taken, bindings.TryBind(action, key));
        Assert.Equal(taken ? key : before, bindings[action]);
        // The four actions must still have four different keys, whether the binding was accepted
        // or refused.
        Assert.Equal(4, bindings.All.Select(b => b.Value).Distinct().Count());
    }
}
