using Olta.Engine.Scenes;

namespace Olta.Engine.Widgets;

/// <summary>
/// An animation state machine as the game sees it: named boolean parameters and a named current state. What the
/// states look like is up to whoever draws them (an animation component of the scene, the renderer).
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, bool> _bools = new();

    /// <summary>The state last played, or null.</summary>
    public string? State { get; private set; }

    /// <summary>Clock time at which <see cref="State"/> began.</summary>
    public double StateStartedAt { get; private set; }

    /// <summary>How often <see cref="Play"/> has been called.</summary>
    public int PlayCount { get; private set; }

    public IReadOnlyDictionary<string, bool> Parameters => _bools;

    public void SetBool(string name, bool value) => _bools[name] = value;

    public bool GetBool(string name) => _bools.TryGetValue(name, out var v) && v;

    public void Play(string state)
    {
        State = state;
        StateStartedAt = Clock.TimeExact;
        PlayCount++;
    }

    /// <summary>Seconds since the current state began.</summary>
    public double StateTime => Clock.TimeExact - StateStartedAt;
}
