using Olta.Engine.Geometry;
using Olta.Engine.Input;
using Olta.Engine.Widgets;

namespace Olta.Game.Fishing;

/// <summary>
/// An on-screen stroke button: held while the pointer is pressed on it. Leaving the button counts as letting go,
/// so a release elsewhere never leaves the stroke held.
/// </summary>
public sealed class StrokeButton : GameComponent, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    private static readonly Rgba PressedTint = new(190, 200, 215);
    private Action _down = () => { };
    private Action _up = () => { };
    private Image? _face;

    /// <summary>Names of the operations the press and the release invoke.</summary>
    public string onDown = "";
    public string onUp = "";

    public bool IsPressed { get; private set; }

    public StrokeButton Bind(string downName, Action down, string upName, Action up)
    {
        onDown = downName;
        _down = down;
        onUp = upName;
        _up = up;
        return this;
    }

    public override void Start() => _face = GetComponent<Image>();

    public void OnPointerDown(PointerEventData e)
    {
        if (e.Button == PointerButton.Left)
        {
            SetPressed(true);
        }
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (e.Button == PointerButton.Left)
        {
            SetPressed(false);
        }
    }

    public void OnPointerExit(PointerEventData e)
    {
        if (IsPressed)
        {
            SetPressed(false);
        }
    }

    private void SetPressed(bool pressed)
    {
        IsPressed = pressed;
        if (_face != null)
        {
            _face.Tint = pressed ? PressedTint : Rgba.White;
        }
        (pressed ? _down : _up)();
    }
}
