using Olta.Engine.Geometry;
using Olta.Engine.Scenes;

namespace Olta.Engine.Widgets;

/// <summary>A burst effect over the object's rectangle; the renderer draws it while it plays.</summary>
public sealed class ParticleEffect : Component
{
    /// <summary>The look of the burst (for example "confetti", "sparkle", "splash").</summary>
    public string Style { get; set; } = "sparkle";

    public float Duration { get; set; } = 1.5f;

    public Rgba Color { get; set; } = new(255, 215, 80);

    public int PlayCount { get; private set; }

    public double StartedAt { get; private set; } = double.NegativeInfinity;

    public bool IsPlaying => Clock.TimeExact - StartedAt < Duration;

    /// <summary>0 at the start of the burst to 1 at its end.</summary>
    public float Progress => (float)Math.Clamp((Clock.TimeExact - StartedAt) / Duration, 0, 1);

    public void Play()
    {
        StartedAt = Clock.TimeExact;
        PlayCount++;
    }
}
