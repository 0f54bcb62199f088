using System.Numerics;
using Olta.Engine.Widgets;

namespace Olta.Game.Fishing;

/// <summary>Scrolls the cloud layer's texture sideways with the game time.</summary>
public sealed class Bulutlar : GameComponent
{
    /// <summary>Texture widths per second.</summary>
    public float speed = 0.5f;

    public Image rend = null!;

    public override void Start() => rend = GetComponent<Image>()!;

    public override void Update() => rend.TextureOffset = new Vector2(Clock.Time * speed, 0);
}
