using System.Numerics;
using Olta.Engine.Geometry;
using Olta.Engine.Widgets;
using Olta.Game.Scenes;

namespace Olta.Game.Guidance;

/// <summary>The bright ring around a highlighted area; it follows its target and blinks as the tutorial says.</summary>
public sealed class HighlightRing : GameComponent
{
    /// <summary>How far the ring stands out around the target, in canvas units.</summary>
    public float padding = 14;

    private Func<RectF?> _target = () => null;

    /// <summary>Puts a ring object around <paramref name="target"/>.</summary>
    public static HighlightRing Around(Olta.Engine.Scenes.SceneObject parent, string name, Func<RectF?> target,
        float padding = 14)
    {
        var o = parent.AddChild(name);
        o.PointerTarget = false;
        o.AddComponent(new Image(SpriteNames.Highlight) { RaycastTarget = false });
        var ring = o.AddComponent(new HighlightRing { padding = padding, _target = target });
        ring.Follow();
        return ring;
    }

    public override void Update() => Follow();

    /// <summary>Places the ring around where its target is now (out of sight when the target is not there).</summary>
    public void Follow()
    {
        var o = SceneObject;
        o.Anchor = Vector2.Zero;
        o.Pivot = Vector2.Zero;
        if (_target() is not { } r)
        {
            o.Position = new Vector2(-4000, -4000);
            return;
        }
        var parent = o.Parent?.WorldRect.Min ?? Vector2.Zero;
        o.Position = new Vector2(r.X - padding, r.Y - padding) - parent;
        o.Size = new Vector2(r.Width + 2 * padding, r.Height + 2 * padding);
    }
}
