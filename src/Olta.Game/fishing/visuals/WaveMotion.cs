using System.Numerics;
using Olta.Engine.Widgets;

namespace Olta.Game.Fishing;

/// <summary>Moves a wave layer: its texture drifts sideways and the layer heaves up and down.</summary>
public sealed class WaveMotion : GameComponent
{
    public Image waves = null!;

    /// <summary>Texture widths per second.</summary>
    public float drift = 0.02f;

    /// <summary>Height of the heave in canvas units, and its period in seconds.</summary>
    public float heave = 4;
    public float period = 3.2f;

    private Vector2 _rest;

    public override void Start() => _rest = waves.SceneObject.Position;

    public override void Update()
    {
        float t = Clock.Time;
        waves.TextureOffset = new Vector2(t * drift, 0);
        waves.SceneObject.Position = _rest + new Vector2(0, heave * MathF.Sin(t * MathF.Tau / period));
    }
}
