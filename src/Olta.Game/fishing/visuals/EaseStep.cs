namespace Olta.Game.Fishing;

/// <summary>
/// The share <c>1 - e^x</c> by which an eased value closes on its target in one frame, kept for the last exponent
/// asked: frames of one length ask the same exponent frame after frame, and the exponential is worked out again only
/// when it changes.
/// </summary>
public struct EaseStep
{
    private float _exponent;
    private float _share;
    private bool _known;

    /// <summary><c>1 - e^exponent</c>, exactly as worked out afresh.</summary>
    public float Share(float exponent)
    {
        if (!_known || !exponent.Equals(_exponent))
        {
            _exponent = exponent;
            _share = 1 - MathF.Exp(exponent);
            _known = true;
        }
        return _share;
    }
}
