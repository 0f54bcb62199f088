using System.Numerics;
using Olta.Engine.Geometry;
using Olta.Engine.Widgets;
using Olta.Game.Scenes;

namespace Olta.Game.Guidance;

/// <summary>
/// The speech box's tail: it stands on the edge of the box that faces what the step explains and points at it,
/// level with the target's middle as far as the box's rounded corners allow. No target, no tail.
/// </summary>
public sealed class SpeechTail : GameComponent
{
    /// <summary>How far the tail reaches out of the box, and how wide its base is, in canvas units.</summary>
    public const float Length = 28;
    public const float Base = 34;

    /// <summary>Where the tail stands: "left", "right", "up", "down", or "none".</summary>
    public string side = "none";

    private const float Overlap = 14;
    private const float Corner = 30;

    private Func<RectF?> _target = () => null;
    private Image _image = null!;

    /// <summary>Puts a tail on <paramref name="box"/> that points at <paramref name="target"/>.</summary>
    public static SpeechTail On(Olta.Engine.Scenes.SceneObject box, Func<RectF?> target)
    {
        var o = box.AddChild("Tail");
        o.PointerTarget = false;
        o.Anchor = Vector2.Zero;
        var image = o.AddComponent(new Image(SpriteNames.SpeechTailLeft) { RaycastTarget = false });
        var tail = o.AddComponent(new SpeechTail { _target = target, _image = image });
        tail.Follow();
        return tail;
    }

    public override void Update() => Follow();

    public void Follow()
    {
        var o = SceneObject;
        var box = o.Parent!.WorldRect;
        if (_target() is not { } t)
        {
            side = "none";
            o.Position = new Vector2(-4000, -4000);
            return;
        }
        var c = t.Center;
        Vector2 at;
        if (t.Max.X <= box.X || t.X >= box.Max.X)
        {
            bool left = t.Max.X <= box.X;
            side = left ? "left" : "right";
            _image.sprite = SpriteNames.SpeechTailLeft;
            _image.FlipX = !left;
            o.Size = new Vector2(Length + Overlap, Base);
            float y = Math.Clamp(c.Y, box.Y + Corner, box.Max.Y - Corner);
            at = new Vector2(left ? box.X - Length / 2 + Overlap / 2 : box.Max.X + Length / 2 - Overlap / 2, y);
        }
        else
        {
            bool up = t.Y >= box.Max.Y || c.Y > box.Center.Y;
            side = up ? "up" : "down";
            _image.sprite = SpriteNames.SpeechTailUp;
            _image.FlipX = false;
            _image.Rotation = up ? 0 : 180;
            o.Size = new Vector2(Base, Length + Overlap);
            float x = Math.Clamp(c.X, box.X + Corner, box.Max.X - Corner);
            at = new Vector2(x, up ? box.Max.Y + Length / 2 - Overlap / 2 : box.Y - Length / 2 + Overlap / 2);
        }
        if (side is "left" or "right")
        {
            _image.Rotation = 0;
        }
        o.Position = at - box.Min;
    }
}
