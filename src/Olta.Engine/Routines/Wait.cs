namespace Olta.Engine.Routines;

/// <summary>What a routine waits for before it is resumed.</summary>
public readonly record struct Wait(double Seconds)
{
    /// <summary>Resume in the first frame whose clock has gone <paramref name="seconds"/> past the yield.</summary>
    public static Wait For(double seconds) => new(seconds);

    /// <summary>Resume in the next frame.</summary>
    public static Wait NextFrame => new(0);
}
