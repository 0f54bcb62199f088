using Olta.Engine.Input;
using Olta.Engine.Scenes;

namespace Olta.Engine.Widgets;

/// <summary>
/// A clipped viewport over its content (its first child). <see cref="Scroll"/> is how far the content is moved up,
/// in canvas units; the wheel changes it while the pointer is over the view.
/// </summary>
public sealed class ScrollView : Component, IScrollHandler
{
    private float _scroll;

    /// <summary>Height of the content in canvas units, reported by whoever lays the content out.</summary>
    public float ContentHeight { get; set; }

    public float WheelStep { get; set; } = 40;

    public float Scroll
    {
        get => _scroll;
        set => _scroll = Math.Clamp(value, 0, MaxScroll);
    }

    public float MaxScroll => Math.Max(0, ContentHeight - SceneObject.Size.Y);

    public override void Awake() => SceneObject.ClipChildren = true;

    public void OnScroll(float amount) => Scroll -= amount * WheelStep;
}
