using System.Numerics;
using Olta.Engine.Input;
using Olta.Engine.Panels;
using Olta.Engine.Routines;
using Olta.Engine.Scenes;

namespace Olta.Game.Setup;

/// <summary>
/// The focus frame for playing without the mouse: Tab and Shift+Tab, the arrows, the d-pad and the stick move it over
/// every button and slot that a click could reach, Enter or the pad's A presses it as a click does, X holds the press
/// long enough to open a stack's count entry, B hides it. While it is shown the pointer stands on it, so a carried
/// record follows it.
/// </summary>
public sealed class FocusFrame : GameComponent
{
    private const float RowTolerance = 12;
    private const float LongPress = 1.2f;
    private const string LongPressRoutine = "FocusLongPress";

    /// <summary>The frame's picture, laid over the focused object.</summary>
    public SceneObject? frame;

    /// <summary>The path of the focused object, or "" while the frame is hidden.</summary>
    public string focused = "";

    private SceneObject? _target;
    private Vector2 _lastCentre = new(Scene.CanvasWidth / 2f, Scene.CanvasHeight / 2f);
    private readonly List<SceneObject> _candidates = new();
    private bool _pressing;
    private PanelStack? _panels;
    private string _topmost = "";

    public override void Start() => _panels = Scene.FindWithTag(PanelStack.Tag)?.GetComponent<PanelStack>();

    public bool Shown => _target != null;

    public override void Update()
    {
        if (Input.PointerMovedByHost && Shown && !_pressing)
        {
            Hide();
        }
        bool shift = Input.GetKey(Key.Shift);
        if (Input.GetKeyDown(Key.Tab))
        {
            Step(shift ? -1 : 1);
        }
        else if (Direction() is { } direction)
        {
            Move(direction);
        }
        if (_panels != null && _panels.topmost != _topmost)
        {
            _topmost = _panels.topmost;
            EnterTopmost();
        }
        if (Shown && !Reachable(_target!))
        {
            Retarget();
        }
        if (Shown)
        {
            Press();
            if (Input.GetPadDown(PadButton.B) || Input.GetKeyDown(PlayerSettings.Bindings[ControlAction.Cast])
                || Input.GetPadDown(PadButton.LB) || Input.GetPadDown(PadButton.RB))
            {
                Hide();
            }
        }
        Controls.FocusShown = Shown;
        Follow();
    }

    // The arrows and the d-pad move a shown frame; the stick, d-pad up and d-pad down also bring it up.
    private Vector2? Direction()
    {
        bool shown = Shown;
        if (Input.GetPadDown(PadButton.StickUp) || Input.GetPadDown(PadButton.Up) || (shown && Input.GetKeyDown(Key.Up)))
        {
            return new Vector2(0, 1);
        }
        if (Input.GetPadDown(PadButton.StickDown) || Input.GetPadDown(PadButton.Down) || (shown && Input.GetKeyDown(Key.Down)))
        {
            return new Vector2(0, -1);
        }
        if (Input.GetPadDown(PadButton.StickLeft) || (shown && (Input.GetPadDown(PadButton.Left) || Input.GetKeyDown(Key.Left))))
        {
            return new Vector2(-1, 0);
        }
        if (Input.GetPadDown(PadButton.StickRight) || (shown && (Input.GetPadDown(PadButton.Right) || Input.GetKeyDown(Key.Right))))
        {
            return new Vector2(1, 0);
        }
        return null;
    }

    private void Press()
    {
        bool typing = Engine.Pointer.Focused != null;
        if (Input.GetPadDown(PadButton.X))
        {
            StartRoutine(LongPressRoutine, HoldPress());
            return;
        }
        if (Input.GetPadDown(PadButton.A) || (!typing && Input.GetKeyDown(Key.Enter)))
        {
            _pressing = true;
            Input.SetVirtualButton(true);
        }
        else if (_pressing && !Input.GetPad(PadButton.A) && !Input.GetKey(Key.Enter) && !Input.GetPad(PadButton.X))
        {
            _pressing = false;
            Input.SetVirtualButton(false);
        }
    }

    private IEnumerator<Wait> HoldPress()
    {
        _pressing = true;
        Input.SetVirtualButton(true);
        yield return Wait.For(LongPress);
        _pressing = false;
        Input.SetVirtualButton(false);
    }

    private void Hide()
    {
        _target = null;
        focused = "";
        frame?.SetActive(false);
    }

    private void Show(SceneObject target)
    {
        _target = target;
        focused = target.Path;
        _lastCentre = target.WorldRect.Center;
        frame?.SetActive(true);
        Follow();
    }

    private void Follow()
    {
        if (_target == null || frame == null)
        {
            return;
        }
        var r = _target.WorldRect;
        frame.WorldPosition = r.Center;
        frame.Size = new Vector2(r.Width + 14, r.Height + 14);
        _lastCentre = r.Center;
        Input.PointAt(r.Center);
    }

    /// <summary>Tab: the next control in reading order (top to bottom, left to right), or the previous one.</summary>
    private void Step(int by)
    {
        Gather();
        if (_candidates.Count == 0)
        {
            Hide();
            return;
        }
        _candidates.Sort(ReadingOrder);
        int at = _target == null ? -1 : _candidates.IndexOf(_target);
        int next = at < 0 ? (by > 0 ? 0 : _candidates.Count - 1) : (at + by + _candidates.Count) % _candidates.Count;
        Show(_candidates[next]);
    }

    /// <summary>An arrow: the nearest control that way; the first press only shows the frame on the nearest control.</summary>
    private void Move(Vector2 direction)
    {
        Gather();
        if (_candidates.Count == 0)
        {
            Hide();
            return;
        }
        if (_target == null)
        {
            Show(Nearest(_lastCentre, null)!);
            return;
        }
        if (Nearest(_target.WorldRect.Center, direction) is { } next)
        {
            Show(next);
        }
    }

    // A panel that opens while the frame is in use, or by the gamepad, takes the frame to its first control.
    private void EnterTopmost()
    {
        if (_topmost.Length == 0 || (!Shown && Input.LastDevice != InputDevice.Gamepad))
        {
            return;
        }
        var panel = _panels!.TopmostObjects;
        Gather();
        _candidates.Sort(ReadingOrder);
        foreach (var c in _candidates)
        {
            if (panel.Any(o => IsWithin(c, o)))
            {
                Show(c);
                return;
            }
        }
    }

    private static bool IsWithin(SceneObject o, SceneObject ancestor)
    {
        for (var a = o; a != null; a = a.Parent)
        {
            if (a == ancestor)
            {
                return true;
            }
        }
        return false;
    }

    // The focused control went away or is covered: the frame goes to the nearest one still there.
    private void Retarget()
    {
        Gather();
        if (Nearest(_lastCentre, null) is { } nearest)
        {
            Show(nearest);
        }
        else
        {
            Hide();
        }
    }

    private SceneObject? Nearest(Vector2 from, Vector2? direction)
    {
        SceneObject? best = null;
        float bestScore = float.MaxValue;
        foreach (var c in _candidates)
        {
            if (c == _target && direction != null)
            {
                continue;
            }
            var v = c.WorldRect.Center - from;
            float score;
            if (direction is { } d)
            {
                float along = Vector2.Dot(v, d);
                if (along <= 1)
                {
                    continue;
                }
                float across = MathF.Abs(v.X * d.Y - v.Y * d.X);
                score = along + 2.5f * across;
            }
            else
            {
                score = v.Length();
            }
            if (score < bestScore)
            {
                bestScore = score;
                best = c;
            }
        }
        return best;
    }

    private static int ReadingOrder(SceneObject a, SceneObject b)
    {
        var pa = a.WorldRect.Center;
        var pb = b.WorldRect.Center;
        if (MathF.Abs(pa.Y - pb.Y) > RowTolerance)
        {
            return pb.Y.CompareTo(pa.Y);
        }
        return pa.X.CompareTo(pb.X);
    }

    /// <summary>Every object that takes a click or a press and that a click at its centre would reach.</summary>
    private void Gather()
    {
        _candidates.Clear();
        foreach (var o in Scene.Root.SelfAndDescendants())
        {
            if (o != frame && TakesPresses(o) && Reachable(o))
            {
                _candidates.Add(o);
            }
        }
    }

    private static bool TakesPresses(SceneObject o) =>
        o.Components.Any(c => c is (IPointerClickHandler or IPointerDownHandler) and not VolumeSlider);

    private bool Reachable(SceneObject o)
    {
        if (!o.ActiveInHierarchy || o.Destroyed)
        {
            return false;
        }
        var centre = o.WorldRect.Center;
        if (!Scene.CanvasRect.Contains(centre))
        {
            return false;
        }
        for (var hit = PointerRouter.HitTest(Scene.Root, centre, null); hit != null; hit = hit.Parent)
        {
            if (TakesPresses(hit))
            {
                return hit == o;
            }
        }
        return false;
    }
}
