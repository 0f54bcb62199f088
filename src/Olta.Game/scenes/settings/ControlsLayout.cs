using System.Numerics;
using Olta.Engine.Scenes;
using Olta.Engine.Widgets;
using Olta.Game.Setup;

namespace Olta.Game.Scenes;

/// <summary>
/// What every screen has for the settings and for playing without the mouse: the settings record the dump shows, the
/// settings panel on <c>panelLayer</c>, and the focus frame on <c>top</c>, drawn above everything built before it.
/// </summary>
public static class ControlsLayout
{
    /// <param name="reloadScreen">Builds the screen anew for a new language, or null where that would lose something.</param>
    public static SettingsPanel Build(SceneObject systems, SceneObject panelLayer, SceneObject top, Action? reloadScreen)
    {
        systems.AddChild("Settings").AddComponent(new Settings());
        var settings = SettingsLayout.Build(panelLayer, systems);
        settings.ReloadScreen = reloadScreen;
        var frame = Ui.Node(top, "FocusFrame", Vector2.Zero, new Vector2(64, 64));
        frame.AddComponent(new Image(SpriteNames.FocusFrame) { RaycastTarget = false });
        frame.PointerTarget = false;
        frame.SetActive(false);
        systems.AddChild("Focus").AddComponent(new FocusFrame { frame = frame });
        return settings;
    }

    /// <summary>The fishing screen's key letters and the relaxed-fight mark under the power bars.</summary>
    public static void AddHudHints(FishingSceneContext ctx)
    {
        var hud = ctx.Hud;
        var mark = Ui.Text(hud, "RelaxedFight", "", Vector2.Zero, new Vector2(300, 24), 16, color: Ui.Accent);
        mark.Outline = true;
        mark.SceneObject.Anchor = Vector2.Zero;
        mark.SceneObject.Position = new Vector2(580, 552);
        mark.SceneObject.PointerTarget = false;
        mark.SceneObject.SetActive(false);
        hud.AddChild("KeyHints").AddComponent(new KeyHints
        {
            cast = hud.Find("CastHint/Text")?.GetComponent<Label>(),
            left = hud.Find("LeftHint/Text")?.GetComponent<Label>(),
            right = hud.Find("RightHint/Text")?.GetComponent<Label>(),
            relaxed = mark,
        });
    }
}
