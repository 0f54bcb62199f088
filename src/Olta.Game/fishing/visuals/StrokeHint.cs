using System.Numerics;
using Olta.Engine.Geometry;
using Olta.Engine.Scenes;
using Olta.Engine.Widgets;

namespace Olta.Game.Fishing;

/// <summary>One side's stroke control as the hint sees it: the button, its icon and caption, its glow and key letter.</summary>
public sealed record StrokeSide(SceneObject Button, Image Icon, Label Caption, Label Key, Image Glow, Image BarFlash);

/// <summary>
/// Shows which stroke control to press during a fight: its button and key letter glow and pulse, the other side is
/// dimmed. When the fish turns, the newly pulled bar flashes and a short cue sounds. It only reads the fight.
/// </summary>
public sealed class StrokeHint : GameComponent
{
    private const float FlashLife = 0.6f;
    private static readonly Rgba KeyColour = new(235, 240, 250, 210);
    private static readonly Rgba LitKeyColour = new(255, 214, 90);

    public FightGuide guide = null!;
    public StrokeSide left = null!;
    public StrokeSide right = null!;
    public AudioSource? sound;

    private int _pull;
    private float _flash = float.MaxValue;
    private float _baseKeySize;
    private bool _plainShown;

    public override void Start() => _baseKeySize = left.Key.FontSize;

    public override void Update()
    {
        int pull = guide.PullSide;
        if (pull != 0 && _pull != 0 && pull != _pull)
        {
            _flash = 0;
            sound?.PlayOneShot(Scenes.SoundNames.Turn);
        }
        _pull = pull;
        _flash += Clock.DeltaTime;
        bool hint = pull != 0 && guide.sideHint;
        // With no side lit or dimmed and no bar flashing, both sides look plain whatever the time: only this hint
        // writes them, so once they have been drawn plain they stay so until the fight asks for more.
        bool plain = !hint && !(pull != 0 && _flash < FlashLife);
        if (plain && _plainShown)
        {
            return;
        }
        _plainShown = plain;
        float pulse = 0.5f + 0.5f * MathF.Sin(Clock.Time * 9);
        // Against the pull: a fish pulling right is met with the left stroke.
        Show(left, hint ? pull == 1 : null, pulse);
        Show(right, hint ? pull == -1 : null, pulse);
        Flash(left.BarFlash, pull == -1);
        Flash(right.BarFlash, pull == 1);
    }

    /// <summary>Lights a side (true), dims it (false) or leaves it plain (null).</summary>
    private void Show(StrokeSide side, bool? lit, float pulse)
    {
        bool on = lit == true;
        side.Glow.SceneObject.SetActive(on);
        if (on)
        {
            float s = 1.32f + 0.12f * pulse;
            side.Glow.SceneObject.Size = side.Button.Size * s;
            side.Glow.Tint = Rgba.White.WithAlpha((byte)(150 + 105 * pulse));
        }
        byte alpha = lit == false ? (byte)95 : (byte)255;
        side.Icon.Tint = Rgba.White.WithAlpha(alpha);
        side.Caption.Color = side.Caption.Color.WithAlpha(alpha);
        side.Key.Color = on ? LitKeyColour : KeyColour.WithAlpha(lit == false ? (byte)80 : KeyColour.A);
        side.Key.FontSize = on ? _baseKeySize * (1.35f + 0.15f * pulse) : _baseKeySize;
        side.Key.Bold = on;
    }

    private void Flash(Image flash, bool pulled)
    {
        bool on = pulled && _flash < FlashLife;
        flash.SceneObject.SetActive(on);
        if (on)
        {
            float k = _flash / FlashLife;
            // Three quick blinks that fade out.
            float blink = 0.5f + 0.5f * MathF.Cos(k * 3 * MathF.Tau);
            flash.Tint = Rgba.White.WithAlpha((byte)(255 * (1 - k) * blink));
        }
    }
}
