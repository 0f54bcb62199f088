using Olta.Engine.Geometry;
using Olta.Engine.Scenes;
using Olta.Engine.Widgets;
using Image = Olta.Engine.Widgets.Image;

namespace Olta.Desktop.Rendering;

/// <summary>
/// The object whose picture hides the whole canvas (an advertisement's backdrop, a screen's own background): the last
/// one in drawing order whose picture is opaque to the edge, drawn straight and untinted in alpha over a rectangle
/// holding the canvas. Nothing drawn before it shows, so nothing before it is drawn, and its pictures need not stay on
/// the graphics card while it is up.
/// </summary>
/// <param name="opaque">Whether a sprite's every texel is fully opaque.</param>
public sealed class CanvasCover(Func<string, bool> opaque)
{
    // Kept from frame to frame: the window asks every frame.
    private readonly List<SceneObject> _candidates = new();

    public SceneObject? Of(Scene scene)
    {
        var candidates = _candidates;
        candidates.Clear();
        Collect(scene.Root, scene.CanvasRect, candidates);
        for (int i = candidates.Count - 1; i >= 0; i--)
        {
            if (opaque(candidates[i].GetComponent<Image>()!.sprite!))
            {
                return candidates[i];
            }
        }
        return null;
    }

    private static void Collect(SceneObject o, RectF canvas, List<SceneObject> candidates)
    {
        if (!o.ActiveSelf || o.Destroyed)
        {
            return;
        }
        if (o.GetComponent<Image>() is { Enabled: true, sprite: not null, Rotation: 0, Tint.A: 255, PreserveAspect: false } image
            && image.TextureOffset == default && o.GetComponent<Button>() is not { Enabled: true } && Holds(o.WorldRect, canvas))
        {
            candidates.Add(o);
        }
        // What a clipping object or a scroll view holds shows only inside it.
        if (o.ClipChildren || o.GetComponent<ScrollView>() != null)
        {
            return;
        }
        for (int i = 0; i < o.ChildCount; i++)
        {
            Collect(o.GetChild(i), canvas, candidates);
        }
    }

    private static bool Holds(RectF outer, RectF inner) =>
        outer.X <= inner.X && outer.Y <= inner.Y && outer.X + outer.Width >= inner.X + inner.Width
        && outer.Y + outer.Height >= inner.Y + inner.Height;
}
