using Olta.Engine.Widgets;

namespace Olta.Game;

/// <summary>
/// An animation boolean that one component alone writes, at every frame: it goes to the animator only when it differs
/// from what this component last wrote there, which is what the animator still holds.
/// </summary>
public struct RelayedBool
{
    private Animator? _into;
    private bool _written;

    /// <summary>Sets <paramref name="name"/> on <paramref name="into"/> to <paramref name="value"/>.</summary>
    public void Write(Animator into, string name, bool value)
    {
        if (ReferenceEquals(into, _into) && value == _written)
        {
            return;
        }
        into.SetBool(name, value);
        _into = into;
        _written = value;
    }
}
