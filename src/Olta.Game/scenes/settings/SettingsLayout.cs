/*
 * Builds the settings panel, hidden, and returns the SettingsPanel component that runs it. The
 * component hangs under the systems while its widgets hang under the given layer, so hiding the
 * widgets does not deactivate it. The row helpers create the widgets and return the labels and
 * sliders that show a value, which Build stores in the component; clicks and drags go the other
 * way, through the handlers passed in. A PanelStack has to be in the scene before Build runs for
 * the panel to be registered with it.
 */
using System.Numerics;
using Olta.Engine.Geometry;
using Olta.Engine.Panels;
using Olta.Engine.Scenes;
using Olta.Engine.Widgets;
using Olta.Game.Setup;

namespace Olta.Game.Scenes;

/// <summary>
/// The settings panel, the same on both screens: volumes, window, text size and language on the left, the four keys
/// on the right, the fight help and the reset below, a notice line at the bottom.
/// </summary>
public static class SettingsLayout
{
    /// <summary>
    /// The centre of a row 400 units wide: the name covers column - 200 to column - 10 and the
    /// value button column - 10 to column + 200. The left rows thus run from -415 to -15 and the
    /// right ones from 15 to 415, inside the box's edges at -450 and 450.
    /// </summary>
    private const float LeftColumn = -215;
    private const float RightColumn = 215;
    private static readonly Vector2 ValueButton = new(210, 46);

    public static SettingsPanel Build(SceneObject layer, SceneObject systems)
    {
        var settings = systems.AddChild("SettingsPanel").AddComponent(new SettingsPanel());
        // A dimmed layer over the whole screen keeps clicks from reaching what is behind.
        var modal = Ui.Node(layer, "Settings", Vector2.Zero, new Vector2(Scene.CanvasWidth, Scene.CanvasHeight));
        modal.AddComponent(new Image(SpriteNames.Dim));
        var panel = Ui.Panel(modal, "Box", Vector2.Zero, new Vector2(900, 620));
        // The component gets the dimmed layer rather than the box, so showing or hiding its panel
        // takes the dimming along.
        settings.panel = modal;
        var title = LocalizedText.Bind(Ui.Text(panel, "Title", "", new Vector2(0, 262), new Vector2(600, 48), 32), "ayarlar");
        title.Bold = true;
        title.Color = Ui.Accent;
        title.Outline = true;
        Ui.IconButton(panel, "Close", SpriteNames.Close, new Vector2(410, 270), 52, "CloseSettings", settings.CloseSettings);

        (settings.musicSlider, settings.musicValue) = Volume(panel, "Music", "ayar_muzik", 190, settings.MusicDown,
            settings.MusicUp, settings.SetMusic, "Music");
        (settings.effectsSlider, settings.effectsValue) = Volume(panel, "Effects", "ayar_efekt", 125, settings.EffectsDown,
            settings.EffectsUp, settings.SetEffects, "Effects");
        settings.windowValue = Choice(panel, "Window", "ayar_pencere", LeftColumn, 60, "ToggleWindow", settings.ToggleWindow);
        settings.textValue = Choice(panel, "TextSize", "ayar_yazi", LeftColumn, -5, "ToggleTextSize", settings.ToggleTextSize);
        settings.languageValue = Choice(panel, "Language", "ayar_dil", LeftColumn, -70, "NextLanguage", settings.NextLanguage);

        // The value labels of the keys are stored by action, so a new ControlAction needs a row
        // here as well to have its key shown. The rows keep the left column's pitch of 65 units.
        settings.keyValues[ControlAction.Cast] = Choice(panel, "KeyCast", "ayar_atis", RightColumn, 190, "RebindCast",
            settings.RebindCast);
        settings.keyValues[ControlAction.Left] = Choice(panel, "KeyLeft", "ayar_sol", RightColumn, 125, "RebindLeft",
            settings.RebindLeft);
        settings.keyValues[ControlAction.Right] = Choice(panel, "KeyRight", "ayar_sag", RightColumn, 60, "RebindRight",
            settings.RebindRight);
        settings.keyValues[ControlAction.Menu] = Choice(panel, "KeyMenu", "ayar_menu", RightColumn, -5, "RebindMenu",
            settings.RebindMenu);
        // Takes the fifth place of the key column and is as wide as a whole row, name and value
        // together.
        LocalizedText.BindCaption(Ui.Button(panel, "DefaultKeys", "", new Vector2(RightColumn, -70), new Vector2(400, 46),
            "DefaultKeys", settings.DefaultKeys, SpriteNames.IconReset, 19), "ayar_varsayilan");

        settings.hintValue = Choice(panel, "StrokeHint", "ayar_ipucu", LeftColumn, -150, "ToggleStrokeHint",
            settings.ToggleStrokeHint);
        settings.relaxedValue = Choice(panel, "RelaxedFight", "ayar_rahat", RightColumn, -150, "ToggleRelaxedFight",
            settings.ToggleRelaxedFight);
        LocalizedText.BindCaption(Ui.Button(panel, "Reset", "", new Vector2(0, -220), new Vector2(360, 50),
            "ResetSettings", settings.ResetSettings, SpriteNames.IconReset, 20), "ayar_sifirla");
        settings.notice = Ui.Text(panel, "Notice", "", new Vector2(0, -275), new Vector2(820, 36), 19, color: Ui.InkDark);
        settings.notice.AutoShrink = true;
        settings.sample = panel.AddComponent(new AudioSource());
        modal.SetActive(false);

        // Looked up by tag in the scene, since this builder serves more than one screen. Without a
        // stack the panel is still complete and keeps its own close button; it is just not
        // registered.
        if (layer.Scene.FindWithTag(PanelStack.Tag)?.GetComponent<PanelStack>() is { } stack)
        {
            // It takes the keyboard while open, so a key pressed for a new binding never casts or strokes.
            stack.Register("Settings", modal, settings.CloseSettings, PanelKind.Confirmation, null, modal);
        }
        return settings;
    }

    private static Label RowLabel(SceneObject panel, string name, string key, float column, float y)
    {
        var label = LocalizedText.Bind(Ui.Text(panel, name + "Label", "", new Vector2(column - 105, y), new Vector2(190, 40),
            20, TextAlign.Left, Ui.InkDark), key);
        label.AutoShrink = true;
        return label;
    }

    /// <summary>A row with its name on the left and a button showing the value on the right; a click changes it.</summary>
    private static Label Choice(SceneObject panel, string name, string key, float column, float y, string operation,
        Action action)
    {
        RowLabel(panel, name, key, column, y);
        var button = Ui.Button(panel, name, "", new Vector2(column + 95, y), ValueButton, operation, action, null, 19);
        // The button's own caption doubles as the value display, so the caller can update the row
        // through this label alone.
        return button.SceneObject.Find("Text")!.GetComponent<Label>()!;
    }

    /// <summary>A volume row: the name, a step down, the bar to drag, a step up and the value.</summary>
    private static (Slider, Label) Volume(SceneObject panel, string name, string key, float y, Action down, Action up,
        Action<float> set, string operationName)
    {
        RowLabel(panel, name, key, LeftColumn, y);
        // The centre of the value area, as in Choice, here -120. The step down covers -225 to
        // -187, the bar -179 to -69 and the step up -61 to -23, with gaps of 8. The bar is raised
        // by 6 and the value lowered by 14, so they meet at y - 4 without overlapping.
        float x = LeftColumn + 95;
        // The suffix completes the operation's name, so "Music" becomes "MusicDown", matching the
        // handler passed as down.
        Ui.Button(panel, name + "Down", "−", new Vector2(x - 86, y), new Vector2(38, 38), operationName + "Down", down, null, 22);
        var track = Ui.Node(panel, name + "Bar", new Vector2(x - 4, y + 6), new Vector2(110, 20));
        var bar = track.AddComponent(new Slider { FillColor = new Rgba(255, 204, 77) });
        track.PointerTarget = true;
        track.AddComponent(new VolumeSlider { bar = bar, Changed = set });
        var value = Ui.Text(panel, name + "Value", "", new Vector2(x - 4, y - 14), new Vector2(110, 20), 15, color: Ui.InkDark);
        Ui.Button(panel, name + "Up", "+", new Vector2(x + 78, y), new Vector2(38, 38), operationName + "Up", up, null, 22);
        return (bar, value);
    }
}
