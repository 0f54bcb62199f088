namespace Olta.Desktop.Sound.Playback;

/// <summary>
/// Lets each clip start at most once a frame, however many sources ask for it: two buttons answering one press,
/// or a coin counted twice in a step, are heard as one sound instead of a louder, phased double.
/// </summary>
public sealed class OneShotGate
{
    private readonly HashSet<string> _thisFrame = new(StringComparer.Ordinal);

    /// <summary>True the first time the clip is asked for in this frame.</summary>
    public bool Admit(string clip) => _thisFrame.Add(clip);

    public void NextFrame() => _thisFrame.Clear();
}
