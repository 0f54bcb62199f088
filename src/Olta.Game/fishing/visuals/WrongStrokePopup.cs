using System.Globalization;
using System.Numerics;
using Olta.Engine.Geometry;
using Olta.Engine.Widgets;

namespace Olta.Game.Fishing;

/// <summary>
/// A stroke with the pull: the progress it cost pops up in red over the fish and sinks, the rod shakes, and its
/// own sound plays, so it never looks like a good stroke.
/// </summary>
public sealed class WrongStrokePopup : GameComponent
{
    private const float Life = 0.9f;
    private const float Sink = 50;
    private static readonly Rgba Colour = new(255, 84, 70);

    public Oltakod oko = null!;
    public Label label = null!;
    public FishMotion? fish;
    public RodMotion? rod;
    public AudioSource? sound;

    private readonly ShownValue<float> _loss = new(v => string.Create(CultureInfo.InvariantCulture, $"-{v:0}"));
    private float _time = float.MaxValue;
    private Vector2 _from;

    /// <summary>How many strokes with the pull have shown so far.</summary>
    public int shown;

    public override void Start()
    {
        label.Color = Colour.WithAlpha(0);
        label.Source = _loss;
        oko.StrokeResolved += (outcome, amount) =>
        {
            if (outcome == StrokeOutcome.Wrong)
            {
                Pop(amount);
            }
        };
    }

    private void Pop(float lost)
    {
        shown++;
        _time = 0;
        _from = (fish?.Mouth ?? SceneObject.WorldPosition) + new Vector2(-30, 90);
        _loss.Show(Math.Abs(lost));
        label.Color = Colour;
        rod?.Shake();
        sound?.PlayOneShot(Scenes.SoundNames.WrongStroke);
    }

    public override void Update()
    {
        if (_time > Life)
        {
            return;
        }
        _time += Clock.DeltaTime;
        float k = Math.Clamp(_time / Life, 0, 1);
        // A small jolt sideways, then it sinks as it fades.
        float jolt = 8 * MathF.Sin(k * 40) * (1 - k);
        SceneObject.WorldPosition = _from + new Vector2(jolt, -Sink * k * k);
        float fade = k < 0.5f ? 1 : 1 - (k - 0.5f) / 0.5f;
        label.Color = Colour.WithAlpha((byte)(255 * Math.Clamp(fade, 0, 1)));
    }
}
