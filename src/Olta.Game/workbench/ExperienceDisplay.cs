using System.Numerics;
using Olta.Engine.Scenes;
using Olta.Engine.Widgets;

namespace Olta.Game.Workbench;

/// <summary>
/// Shows the experience badge for a moment after a part has learnt from a catch: it pops up when its animation
/// state "exp" begins, rises a little and fades out.
/// </summary>
public sealed class ExperienceDisplay : GameComponent
{
    public const string State = "exp";
    public const double Duration = 1.6;

    /// <summary>The badge (the spell component's <c>EXP</c>) and its animation state machine.</summary>
    public SceneObject? Badge;
    public Animator? BadgeAnimator;

    /// <summary>How far the badge rises while it shows.</summary>
    public Vector2 Rise = new(0, 40);

    private Vector2 _home;
    private FadeGroup? _fade;

    public override void Start()
    {
        if (Badge != null)
        {
            _home = Badge.Position;
            // The badge's pictures and texts, gathered once rather than walked at every frame it shows.
            _fade = new FadeGroup(Badge);
            Badge.SetActive(false);
        }
    }

    public override void Update()
    {
        if (Badge == null || BadgeAnimator == null)
        {
            return;
        }
        bool showing = BadgeAnimator.State == State && BadgeAnimator.StateTime < Duration;
        Badge.SetActive(showing);
        if (!showing)
        {
            return;
        }
        float t = (float)(BadgeAnimator.StateTime / Duration);
        Badge.Position = _home + Rise * t;
        Badge.Scale = t < 0.15f ? 0.6f + t / 0.15f * 0.4f : 1f;
        byte alpha = (byte)(255 * Math.Clamp((1 - t) / 0.35f, 0, 1));
        _fade!.SetAlpha(alpha);
    }
}
