using System.Numerics;
using Olta.Engine.Geometry;
using Olta.Engine.Scenes;

namespace Olta.Engine.Input;

/// <summary>
/// Turns the pointer state into events on scene objects. Events go to the topmost active object under the pointer
/// that takes pointer input, and bubble up to the nearest object (itself or an ancestor) with a handler. A release
/// goes to the object under the pointer at that moment, so a release over empty space reaches nobody. A click needs
/// the press and the release on the same clickable object. Enter and exit follow the hovered object and its
/// ancestors.
/// </summary>
public sealed class PointerRouter
{
    private static readonly PointerButton[] Buttons = [PointerButton.Left, PointerButton.Right, PointerButton.Middle];
    private readonly SceneObject?[] _clickCandidate = new SceneObject?[3];
    private readonly List<SceneObject> _hovered = new();
    private readonly List<SceneObject> _chain = new();

    // What the last routing saw; while none of it changes the same object is under the pointer and nothing is sent.
    private Scene? _routedScene;
    private Vector2 _routedPointer;
    private int _routedHitVersion;

    /// <summary>The object under the pointer in the last frame that takes pointer input, or null.</summary>
    public SceneObject? Hovered { get; private set; }

    /// <summary>The object whose widget has keyboard focus (an input field), or null.</summary>
    public SceneObject? Focused { get; set; }

    internal void Reset()
    {
        Array.Clear(_clickCandidate);
        _hovered.Clear();
        Hovered = null;
        Focused = null;
        _routedScene = null;
    }

    internal void Dispatch(Scene scene, InputState input)
    {
        Vector2 p = input.PointerPosition;
        int hitVersion = scene.HitVersion;
        bool still = scene == _routedScene && p == _routedPointer && hitVersion == _routedHitVersion && IsQuiet(input);
        bool unchanged = still && !MovesCanChangeHit(scene.MovedPointerObjects, p);
        // Cleared before the handlers run: what they move is seen in the next frame.
        scene.MovedPointerObjects.Clear();
        if (unchanged)
        {
            return;
        }
        _routedScene = scene;
        _routedPointer = p;
        // Taken before the handlers run: what they change is seen in the next frame.
        _routedHitVersion = hitVersion;
        SceneObject? hit = HitTest(scene.Root, p, null);
        UpdateHover(hit, p);
        foreach (var b in Buttons)
        {
            if (input.GetButtonDown(b))
            {
                var e = new PointerEventData(b, p);
                if (b == PointerButton.Left && Focused != null && !IsSelfOrAncestor(Focused, hit))
                {
                    Focused = null;
                }
                _clickCandidate[(int)b] = FindHandlerObject<IPointerClickHandler>(hit);
                Bubble<IPointerDownHandler>(hit, h => h.OnPointerDown(e));
            }
            if (input.GetButtonUp(b))
            {
                var e = new PointerEventData(b, p);
                Bubble<IPointerUpHandler>(hit, h => h.OnPointerUp(e));
                var clickTarget = FindHandlerObject<IPointerClickHandler>(hit);
                if (clickTarget != null && clickTarget == _clickCandidate[(int)b] && clickTarget.ActiveInHierarchy)
                {
                    foreach (var h in clickTarget.Components.OfType<IPointerClickHandler>().ToList())
                    {
                        h.OnPointerClick(e);
                    }
                }
                _clickCandidate[(int)b] = null;
            }
        }
        if (input.ScrollDelta != 0)
        {
            Scroll(hit, input.ScrollDelta);
        }
    }

    private static bool IsQuiet(InputState input) => input.ButtonsStill && input.ScrollDelta == 0;

    /// <summary>
    /// Whether the objects that moved since the last hit test can have changed what is under a still pointer: only if
    /// one of them holds the hovered object, or one of its objects that take pointer input now lies under the
    /// pointer. Everything else kept its rectangle, so the hovered object is still the topmost one hit.
    /// </summary>
    private bool MovesCanChangeHit(List<SceneObject> moved, Vector2 p)
    {
        foreach (var o in moved)
        {
            if (IsSelfOrAncestor(o, Hovered) || HasTargetUnder(o, p))
            {
                return true;
            }
        }
        return false;
    }

    private static bool HasTargetUnder(SceneObject o, Vector2 p)
    {
        if (!o.ActiveSelf || o.Destroyed || !o.AffectsPointer)
        {
            return false;
        }
        if (o.TakesPointer && o.WorldRect.Contains(p))
        {
            return true;
        }
        for (int i = 0; i < o.ChildCount; i++)
        {
            if (HasTargetUnder(o.GetChild(i), p))
            {
                return true;
            }
        }
        return false;
    }

    // Kept apart so that the closure over the amount is only made in frames that scroll.
    private static void Scroll(SceneObject? hit, float amount) => Bubble<IScrollHandler>(hit, h => h.OnScroll(amount));

    /// <summary>The topmost active object under <paramref name="p"/> that takes pointer input.</summary>
    public static SceneObject? HitTest(SceneObject o, Vector2 p, RectF? clip)
    {
        // A subtree where nothing takes pointer input or clips cannot be hit.
        if (!o.ActiveSelf || o.Destroyed || !o.AffectsPointer)
        {
            return null;
        }
        RectF rect = o.WorldRect;
        RectF? childClip = o.ClipChildren ? (clip?.Intersect(rect) ?? rect) : clip;
        if (childClip is { } cc && !cc.Contains(p))
        {
            return rect.Contains(p) && (clip == null || clip.Value.Contains(p)) && o.TakesPointer ? o : null;
        }
        for (int i = o.ChildCount - 1; i >= 0; i--)
        {
            var h = HitTest(o.GetChild(i), p, childClip);
            if (h != null)
            {
                return h;
            }
        }
        return rect.Contains(p) && (clip == null || clip.Value.Contains(p)) && o.TakesPointer ? o : null;
    }

    private void UpdateHover(SceneObject? hit, Vector2 p)
    {
        Hovered = hit;
        _chain.Clear();
        for (var o = hit; o != null; o = o.Parent)
        {
            _chain.Add(o);
        }
        if (_chain.SequenceEqual(_hovered))
        {
            return;
        }
        var e = new PointerEventData(PointerButton.Left, p);
        foreach (var left in _hovered.Where(o => !_chain.Contains(o)).ToList())
        {
            foreach (var h in left.Components.OfType<IPointerExitHandler>().ToList())
            {
                h.OnPointerExit(e);
            }
        }
        for (int i = _chain.Count - 1; i >= 0; i--)
        {
            var o = _chain[i];
            if (!_hovered.Contains(o))
            {
                foreach (var h in o.Components.OfType<IPointerEnterHandler>().ToList())
                {
                    h.OnPointerEnter(e);
                }
            }
        }
        _hovered.Clear();
        _hovered.AddRange(_chain);
    }

    private static SceneObject? FindHandlerObject<T>(SceneObject? from) where T : class
    {
        for (var o = from; o != null; o = o.Parent)
        {
            if (o.Components.Any(c => c is T))
            {
                return o;
            }
        }
        return null;
    }

    private static void Bubble<T>(SceneObject? from, Action<T> call) where T : class
    {
        var target = FindHandlerObject<T>(from);
        if (target == null)
        {
            return;
        }
        foreach (var h in target.Components.OfType<T>().ToList())
        {
            call(h);
        }
    }

    private static bool IsSelfOrAncestor(SceneObject candidate, SceneObject? of)
    {
        for (var o = of; o != null; o = o.Parent)
        {
            if (o == candidate)
            {
                return true;
            }
        }
        return false;
    }
}
