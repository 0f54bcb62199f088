using Olta.Engine.Input;
using Olta.Engine.Widgets;

namespace Olta.Game.Setup;

/// <summary>Lets the player drag a volume bar: the value follows the pointer from the press until the release.</summary>
public sealed class VolumeSlider : GameComponent, IPointerDownHandler
{
    public Slider bar = null!;

    /// <summary>Called with every new value while the bar is dragged.</summary>
    public Action<float>? Changed { get; set; }

    private bool _dragging;

    public void OnPointerDown(PointerEventData e)
    {
        if (e.Button == PointerButton.Left)
        {
            _dragging = true;
            Follow();
        }
    }

    public override void Update()
    {
        if (!_dragging)
        {
            return;
        }
        if (!Input.GetButton(PointerButton.Left))
        {
            _dragging = false;
            return;
        }
        Follow();
    }

    private void Follow()
    {
        var r = SceneObject.WorldRect;
        float v = Math.Clamp((Input.PointerPosition.X - r.X) / r.Width, 0, 1);
        if (MathF.Abs(v - bar.value) >= 0.005f)
        {
            Changed?.Invoke(v);
        }
    }
}
