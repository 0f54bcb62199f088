using System.Numerics;
using Olta.Engine.Geometry;
using Olta.Engine.Widgets;

namespace Olta.Game.Fishing;

/// <summary>
/// The damage number of a correct stroke: it pops up over the fish, rises and fades. A critical stroke shows it
/// larger and golden, and raises the critical relay so its burst plays.
/// </summary>
public sealed class DamagePopup : GameComponent
{
    private const float Life = 0.9f;
    private const float Rise = 70;
    private static readonly Rgba PlainColour = new(255, 250, 240);
    private static readonly Rgba CriticalColour = new(255, 206, 64);

    /// <summary>The fight's event relay whose booleans announce each hit.</summary>
    public Animator events = null!;
    public Label label = null!;
    public FishMotion? fish;
    public Kritik? kritikRelay;

    public float plainSize = 34;
    public float criticalSize = 54;

    private float _time = float.MaxValue;
    private Vector2 _from;

    public override void Start() => label.Color = PlainColour.WithAlpha(0);

    public override void Update()
    {
        bool critical = events.GetBool("kritik");
        if (critical || events.GetBool("hasar"))
        {
            _time = 0;
            _from = (fish?.Mouth ?? SceneObject.WorldPosition) + new Vector2(0, 70);
            label.FontSize = critical ? criticalSize : plainSize;
            label.Color = critical ? CriticalColour : PlainColour;
            if (critical && kritikRelay != null)
            {
                kritikRelay.kritik = true;
            }
        }
        if (_time > Life)
        {
            return;
        }
        _time += Clock.DeltaTime;
        float k = Math.Clamp(_time / Life, 0, 1);
        SceneObject.WorldPosition = _from + new Vector2(0, Rise * (1 - (1 - k) * (1 - k)));
        float fade = k < 0.45f ? 1 : 1 - (k - 0.45f) / 0.55f;
        label.Color = label.Color.WithAlpha((byte)(255 * Math.Clamp(fade, 0, 1)));
    }
}
