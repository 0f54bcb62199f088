using Olta.Engine.Scenes;
using Olta.Engine.Widgets;
using Olta.Game.Fishing;

namespace Olta.Game.Ads;

/// <summary>
/// The gift's animation "hediyeplay": the gift button pops up with a bounce when it turns up and then keeps
/// breathing gently, so an offer is noticed without getting in the way.
/// </summary>
public sealed class GiftAnimation : GameComponent
{
    /// <summary>The gift's animation state machine (on the advertising object).</summary>
    public Animator anim = null!;

    /// <summary>The picture that moves (the button itself).</summary>
    public SceneObject target = null!;

    private const double PopSeconds = 0.9;

    public override void Update()
    {
        if (anim.State != Oltakod.HediyeAnimState)
        {
            target.Scale = 1;
            return;
        }
        double t = anim.StateTime;
        target.Scale = t < PopSeconds
            ? (float)(1 + 0.35 * Math.Sin(t / PopSeconds * Math.PI) * Math.Exp(-t))
            : (float)(1 + 0.06 * Math.Sin((t - PopSeconds) * Math.PI * 1.6));
    }
}
