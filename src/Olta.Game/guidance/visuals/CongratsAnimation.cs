using Olta.Engine.Scenes;
using Olta.Engine.Widgets;

namespace Olta.Game.Guidance;

/// <summary>
/// The congratulation: whenever its animation parameter "tebrikler" is set, the state "tebrikler" plays: the
/// picture pops up, pulses and fades away after a moment.
/// </summary>
public sealed class CongratsAnimation : GameComponent
{
    private FadeGroup? _fade;

    public const string State = "tebrikler";

    /// <summary>The picture that is shown while the state plays.</summary>
    public SceneObject picture = null!;

    /// <summary>Seconds the congratulation stays.</summary>
    public double seconds = 2.2;

    private Animator _anim = null!;

    public override void Start()
    {
        _anim = GetComponent<Animator>()!;
        picture.SetActive(false);
    }

    public override void Update()
    {
        if (_anim.GetBool(State))
        {
            _anim.Play(State);
        }
        bool playing = _anim.State == State && _anim.StateTime < seconds;
        picture.SetActive(playing);
        if (!playing)
        {
            return;
        }
        double t = _anim.StateTime;
        float pop = t < 0.3 ? (float)(0.4 + 2 * t) : (float)(1 + 0.05 * Math.Sin((t - 0.3) * 9));
        picture.Scale = pop;
        byte alpha = (byte)(255 * Math.Clamp((seconds - t) / 0.4, 0, 1));
        _fade ??= new FadeGroup(picture);
        _fade.SetAlpha(alpha);
    }
}
