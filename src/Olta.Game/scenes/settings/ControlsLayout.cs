using System.Numerics;
using Olta.Engine.Scenes;
using Olta.Engine.Widgets;
using Olta.Game.Setup;

namespace Olta.Game.Scenes;

/// <summary>
/// What every screen has for the settings and for playing without the mouse: the settings record the dump shows, and
/// the focus frame, drawn above everything else.
/// </summary>
public static class ControlsLayout
{
    public static void Build(SceneObject systems, SceneObject top)
    {
        systems.AddChild("Settings").AddComponent(new Settings());
        var frame = Ui.Node(top, "FocusFrame", Vector2.Zero, new Vector2(64, 64));
        frame.AddComponent(new Image(SpriteNames.FocusFrame) { RaycastTarget = false });
        frame.PointerTarget = false;
        frame.SetActive(false);
        systems.AddChild("Focus").AddComponent(new FocusFrame { frame = frame });
    }
}
