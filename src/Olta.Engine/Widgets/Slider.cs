using Olta.Engine.Geometry;
using Olta.Engine.Scenes;

namespace Olta.Engine.Widgets;

/// <summary>A bar filled from the left by its value, which stays within 0 to 1.</summary>
public sealed class Slider : Component
{
    private float _value = 1;

    public float value
    {
        get => _value;
        set => _value = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    }

    public Rgba FillColor { get; set; } = new(220, 60, 60);

    public Rgba BackColor { get; set; } = new(20, 24, 40, 200);

    /// <summary>Sprite drawn for the bar's frame, or null for a plain bar.</summary>
    public string? FrameSprite { get; set; }
}
