using System.Numerics;
using Olta.Engine.Scenes;
using Olta.Engine.Widgets;

namespace Olta.Game.Guidance;

/// <summary>
/// The welcome banner and its exit: once the tutorial object's animation parameter "cikis" is set, the banner
/// rises and fades out, then hides.
/// </summary>
public sealed class WelcomeBanner : GameComponent
{
    private FadeGroup? _fade;

    /// <summary>The tutorial object's (welcome) animation state machine.</summary>
    public Animator anim = null!;

    private const double ExitSeconds = 0.8;
    private const double Linger = 0.9;
    private double _exitAt = -1;
    private Vector2 _home;

    public override void Start() => _home = SceneObject.Position;

    public override void Update()
    {
        if (_exitAt < 0)
        {
            if (anim.GetBool("cikis"))
            {
                _exitAt = Clock.TimeExact + Linger;
            }
            return;
        }
        double t = (Clock.TimeExact - _exitAt) / ExitSeconds;
        if (t >= 1)
        {
            SceneObject.SetActive(false);
            return;
        }
        float k = (float)Math.Clamp(t, 0, 1);
        SceneObject.Position = _home + new Vector2(0, 140 * k * k);
        byte alpha = (byte)(255 * (1 - k));
        _fade ??= new FadeGroup(SceneObject);
        _fade.SetAlpha(alpha);
    }
}
