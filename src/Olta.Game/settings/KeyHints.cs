using Olta.Engine.Input;
using Olta.Engine.Widgets;

namespace Olta.Game.Setup;

/// <summary>
/// The key letters over the cast and stroke buttons follow the chosen keys, and show the gamepad's buttons while the
/// gamepad was used last; the relaxed-fight mark shows while that help is on.
/// </summary>
public sealed class KeyHints : GameComponent
{
    public Label? cast;
    public Label? left;
    public Label? right;
    public Label? relaxed;

    private int _version = -1;
    private InputDevice _device;

    public override void Update()
    {
        if (PlayerSettings.Version == _version && Input.LastDevice == _device)
        {
            return;
        }
        _version = PlayerSettings.Version;
        _device = Input.LastDevice;
        string space = Text("tusbosluk");
        Set(cast, Controls.Glyph(ControlAction.Cast, space));
        Set(left, Controls.Glyph(ControlAction.Left, space));
        Set(right, Controls.Glyph(ControlAction.Right, space));
        if (relaxed != null)
        {
            relaxed.text = Text("ayar_rahatdovus");
            relaxed.SceneObject.SetActive(PlayerSettings.RelaxedFight);
        }
    }

    private static void Set(Label? label, string text)
    {
        if (label != null)
        {
            label.text = text;
        }
    }
}
