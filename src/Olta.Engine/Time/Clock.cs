namespace Olta.Engine.Time;

/// <summary>The engine's clock: frame time, the fixed step and the frame counter.</summary>
public sealed class Clock
{
    /// <summary>Length of one fixed step in seconds (50 steps a second at any frame rate).</summary>
    public const float FixedDeltaTime = 0.02f;

    /// <summary>Seconds since the engine started, kept in double precision so long runs do not drift.</summary>
    public double TimeExact { get; private set; }

    public float Time => (float)TimeExact;

    /// <summary>Length of the current frame in seconds.</summary>
    public float DeltaTime { get; private set; }

    public long FrameCount { get; private set; }

    /// <summary>Fixed steps run so far.</summary>
    public long FixedStepCount { get; internal set; }

    internal void Advance(float dt)
    {
        DeltaTime = dt;
        TimeExact += dt;
        FrameCount++;
    }
}
