using System.Numerics;
using Olta.Engine.Geometry;
using Olta.Engine.Scenes;

namespace Olta.Engine.Widgets;

/// <summary>A polyline in canvas coordinates (the fishing line).</summary>
public sealed class LineRenderer : Component
{
    public List<Vector2> Points { get; } = new();

    public Rgba Color { get; set; } = new(235, 235, 235, 220);

    public float Width { get; set; } = 2;
}
