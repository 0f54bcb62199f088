using System.Numerics;
using Olta.Desktop.Rendering.Text;
using Olta.Desktop.Window;
using Olta.Engine.Geometry;
using Olta.Engine.Scenes;
using Olta.Engine.Widgets;
using Olta.Game.Scenes;
using Raylib_cs;
using Image = Olta.Engine.Widgets.Image;

namespace Olta.Desktop.Rendering;

/// <summary>
/// Draws a scene's tree: every active object in child order (later on top), each object's widgets in the order
/// of its components, children clipped to objects that clip them, scroll views moving their content.
/// </summary>
public sealed class SceneRenderer(TextureStore textures, TextDrawer text)
{
    private static readonly Color Backdrop = new(14, 40, 66, 255);
    private static readonly IReadOnlyList<Component> NoComponents = [];
    private readonly Stack<RectF> _scissors = new();
    private readonly WidgetDrawer _widgets = new(textures, text);
    private readonly StillLayers _still = new();
    private readonly ComposedBackdrop _backdrop = new();
    private Viewport _viewport;
    // The object hiding the whole canvas this frame, and whether the walk is still before it.
    private SceneObject? _cover;
    private bool _underCover;

    // While drawing inside a scroll view: how far down its content reaches below the view's top, and whether the
    // content had text the renderer laid out (only then does the renderer know, and report, the content's height).
    private float _contentExtent;
    private bool _contentHasText;

    /// <param name="cover">The object that hides the whole canvas (see <see cref="CanvasCover"/>): what comes before it is not drawn.</param>
    public void Draw(Scene scene, Viewport viewport, SceneObject? cover = null)
    {
        _viewport = viewport;
        var canvas = viewport.CanvasOnScreen;
        _still.Begin(scene, canvas);
        (_cover, _underCover) = (cover, cover != null);
        OfferStill(scene.Root, scene.CanvasRect);
        if (_still.End())
        {
            _backdrop.Compose(_still.Members, textures, Backdrop, viewport.Scale, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        }
        else if (cover != null && _still.Members.Count == 0)
        {
            // A backdrop the cover hides is not kept for the while it is up: it is composed again when it shows.
            _backdrop.Dispose();
        }
        _underCover = cover != null;
        _scissors.Clear();
        PushScissor(canvas);
        if (_still.Members.Count > 0)
        {
            _backdrop.Draw();
        }
        else
        {
            // A clear inside the canvas's clip rather than a quad: the scene's own layers cover it at once, and a
            // clear costs the software renderer a fraction of a blended quad.
            DrawList.Clear(Backdrop);
        }
        DrawObject(scene.Root, Vector2.Zero, scene.CanvasRect, null);
        PopScissor();
        DrawList.Play(leaveOutHidden: true);
    }

    public void Dispose()
    {
        _backdrop.Dispose();
        DrawList.Dispose();
        GroundBlend.Unload();
    }

    // Walks the tree in drawing order as far as it draws plain pictures, offering each to the composed backdrop;
    // false once something else (text, a control, a turned picture, a clip) would be drawn.
    private bool OfferStill(SceneObject o, RectF visible)
    {
        if (!o.ActiveSelf || o.Destroyed)
        {
            return true;
        }
        var rect = o.WorldRect;
        bool onScreen = Overlaps(rect, visible);
        _underCover &= !ReferenceEquals(o, _cover);
        var components = _underCover ? NoComponents : o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Enabled)
            {
                continue;
            }
            switch (c)
            {
                case Image image:
                    if (image.Rotation != 0 || o.GetComponent<Button>() is { Enabled: true })
                    {
                        return false;
                    }
                    if (onScreen && image.sprite != null)
                    {
                        _still.Offer(new StillLayer(image, image.sprite, Screen(rect), image.Tint, o.Pivot,
                            image.FlipX, image.TextureOffset, image.PreserveAspect));
                    }
                    break;
                case Label or Slider or Toggle or InputField or LineRenderer or ParticleEffect:
                    return false;
            }
        }
        if (o.ChildCount > 0 && (o.ClipChildren || o.GetComponent<ScrollView>() != null))
        {
            return false;
        }
        for (int i = 0; i < o.ChildCount; i++)
        {
            if (!OfferStill(o.GetChild(i), visible))
            {
                return false;
            }
        }
        return true;
    }

    private void DrawObject(SceneObject o, Vector2 offset, RectF visible, ScrollView? scroll)
    {
        if (!o.ActiveSelf || o.Destroyed)
        {
            return;
        }
        var r = o.WorldRect;
        var rect = new RectF(r.X + offset.X, r.Y + offset.Y, r.Width, r.Height);
        if (scroll != null)
        {
            float top = scroll.SceneObject.WorldRect.Max.Y;
            _contentExtent = MathF.Max(_contentExtent, top - (rect.Y - offset.Y));
        }
        bool onScreen = Overlaps(rect, visible);
        _underCover &= !ReferenceEquals(o, _cover);
        // By index: the list behind the interface would otherwise hand out a new enumerator for each object, each frame.
        var components = _underCover ? NoComponents : o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Enabled)
            {
                continue;
            }
            switch (c)
            {
                case Image image when onScreen || image.Rotation != 0:
                    DrawImage(o, image, rect);
                    break;
                case Label label when onScreen || scroll != null:
                    float height = text.Draw(label, rect, _viewport, visible, scroll != null);
                    if (scroll != null)
                    {
                        float top = scroll.SceneObject.WorldRect.Max.Y;
                        _contentExtent = MathF.Max(_contentExtent, top - (rect.Max.Y - offset.Y) + height);
                        _contentHasText = true;
                    }
                    break;
                case Slider slider when onScreen:
                    _widgets.DrawSlider(slider, Screen(rect), _viewport.Scale);
                    break;
                case Toggle toggle when onScreen && o.GetComponent<Image>() == null:
                    _widgets.DrawToggle(toggle, Screen(rect), _viewport.Scale);
                    break;
                case InputField field when onScreen:
                    _widgets.DrawInputField(field, o.GetComponent<Image>() == null, rect, _viewport, visible);
                    break;
                case LineRenderer line:
                    WidgetDrawer.DrawLine(line, _viewport);
                    break;
                case ParticleEffect particles:
                    ParticleDrawer.Draw(particles, rect, _viewport);
                    break;
            }
        }
        if (o.ChildCount == 0)
        {
            return;
        }
        var childVisible = visible;
        bool clips = o.ClipChildren;
        if (clips)
        {
            childVisible = visible.Intersect(rect);
            if (childVisible.Width <= 0 || childVisible.Height <= 0)
            {
                return;
            }
            PushScissor(Screen(childVisible));
        }
        var view = o.GetComponent<ScrollView>();
        if (view != null && view.Enabled)
        {
            // The view's first child is its content, moved up by the scroll. When the content is text laid out here,
            // the view learns how tall it is; a view whose owner lays its rows out itself keeps its own height.
            (float savedExtent, bool savedText) = (_contentExtent, _contentHasText);
            (_contentExtent, _contentHasText) = (0, false);
            DrawObject(o.GetChild(0), offset + new Vector2(0, view.Scroll), childVisible, view);
            if (_contentHasText)
            {
                view.ContentHeight = _contentExtent;
            }
            (_contentExtent, _contentHasText) = (savedExtent, savedText);
            for (int i = 1; i < o.ChildCount; i++)
            {
                DrawObject(o.GetChild(i), offset, childVisible, scroll);
            }
        }
        else
        {
            for (int i = 0; i < o.ChildCount; i++)
            {
                DrawObject(o.GetChild(i), offset, childVisible, scroll);
            }
        }
        if (clips)
        {
            PopScissor();
        }
    }

    private void DrawImage(SceneObject o, Image image, RectF rect)
    {
        if (image.sprite == null || _still.IsComposed(image))
        {
            return;
        }
        string sprite = image.sprite;
        var tint = image.Tint.ToColor();
        var button = o.GetComponent<Button>();
        bool hover = false;
        if (button != null && button.Enabled)
        {
            (sprite, tint, hover) = ButtonLook(button, sprite, tint);
        }
        var style = new SpriteStyle(tint, image.Rotation, o.Pivot, image.FlipX, image.TextureOffset, image.PreserveAspect);
        var texture = textures.Get(sprite);
        var screen = Screen(rect);
        SpriteDrawer.Draw(texture, screen, style, _viewport.Scale);
        if (hover)
        {
            // A soft light over the hovered control, whatever its picture.
            DrawList.Additive = true;
            SpriteDrawer.Draw(texture, screen, style with { Tint = new Color(60, 60, 60, 255) }, _viewport.Scale);
            DrawList.Additive = false;
        }
    }

    /// <summary>The picture and tint of a button's image in its state: hovered, pressed or not interactable.</summary>
    private static (string Sprite, Color Tint, bool Hover) ButtonLook(Button button, string sprite, Color tint)
    {
        if (!button.Interactable)
        {
            return (sprite, tint.Scaled(0.6f), false);
        }
        if (sprite == SpriteNames.Button)
        {
            return button.IsPressed ? (SpriteNames.ButtonPressed, tint, false)
                : button.IsHovered ? (SpriteNames.ButtonHover, tint, false)
                : (sprite, tint, false);
        }
        return button.IsPressed ? (sprite, tint.Scaled(0.78f), false) : (sprite, tint, button.IsHovered);
    }

    private RectF Screen(RectF canvas) => _viewport.ToScreen(canvas);

    private static bool Overlaps(RectF a, RectF b) =>
        a.X <= b.X + b.Width && a.X + a.Width >= b.X && a.Y <= b.Y + b.Height && a.Y + a.Height >= b.Y;

    private void PushScissor(RectF screen)
    {
        var clip = _scissors.Count > 0 ? _scissors.Peek().Intersect(screen) : screen;
        _scissors.Push(clip);
        DrawList.Clip = clip;
    }

    private void PopScissor()
    {
        _scissors.Pop();
        DrawList.Clip = _scissors.Count > 0 ? _scissors.Peek() : null;
    }
}
