using System.Runtime.InteropServices;
using Olta.Engine.Geometry;
using Olta.Engine.Input;
using Olta.Engine.Scenes;

namespace Olta.Engine.Panels;

/// <summary>
/// One rule for the panels of a screen. Each panel keeps its own way of opening and closing; the stack watches which
/// are open, raises a panel above the others of its layer when it opens (a confirmation above every panel), closes
/// the other panels of its group, and answers Escape: a waiting confirmation gets no, else the topmost panel closes,
/// else <see cref="WhenNothingOpen"/> runs. The gamepad's B does the same, except that it opens nothing.
/// </summary>
public sealed class PanelStack : Component
{
    public const string Tag = "PanelStack";

    /// <summary>The open panels by name, bottom to top as drawn.</summary>
    public List<string> open = new();

    /// <summary>The name of the topmost open panel, empty when none is open.</summary>
    public string topmost = "";

    private readonly List<StackedPanel> _panels = new();
    private readonly List<StackedPanel> _opened = new();
    private readonly List<StackedPanel> _byDrawOrder = new();

    // The panels that are open while a function says so, in the order of registration.
    private readonly List<StackedPanel> _asked = new();

    // The scene's hierarchy version at which every panel of an object was last seen open exactly while its object
    // is shown (-1: not known). No object is shown or hidden without that version rising.
    private int _objectsSettledAt = -1;
    private long _openings;

    /// <summary>What Escape does while no panel is open (the in-game menu's toggle, for one).</summary>
    public Action? WhenNothingOpen { get; set; }

    /// <summary>A confirmation is open: it has the keyboard, and the game's own keys must not act.</summary>
    public bool KeyboardTaken
    {
        get
        {
            Refresh();
            return TopConfirmation() != null;
        }
    }

    /// <summary>
    /// Adds a panel. <paramref name="objects"/> draw it, back to front, all in one layer; <paramref name="close"/> is
    /// called only while it is open. Panels of the same <paramref name="group"/> never show together.
    /// </summary>
    public StackedPanel Register(string name, Func<bool> isOpen, Action close, PanelKind kind, string? group,
        params SceneObject[] objects) =>
        Add(new StackedPanel(name, kind, isOpen, close, Drawn(name, objects), group));

    /// <summary>Registers an ordinary panel.</summary>
    public StackedPanel Register(string name, Func<bool> isOpen, Action close, params SceneObject[] objects) =>
        Register(name, isOpen, close, PanelKind.Panel, null, objects);

    /// <summary>
    /// Adds a panel that is open while <paramref name="openWhileShown"/> is shown itself (whatever its parents), the
    /// rule of most panels: the stack reads the object instead of asking a function.
    /// </summary>
    public StackedPanel Register(string name, SceneObject openWhileShown, Action close, PanelKind kind, string? group,
        params SceneObject[] objects) =>
        Add(new StackedPanel(name, kind, () => openWhileShown.ActiveSelf, close, Drawn(name, objects), group,
            openWhileShown));

    /// <summary>Registers an ordinary panel that is open while <paramref name="openWhileShown"/> is shown itself.</summary>
    public StackedPanel Register(string name, SceneObject openWhileShown, Action close, params SceneObject[] objects) =>
        Register(name, openWhileShown, close, PanelKind.Panel, null, objects);

    private static SceneObject[] Drawn(string name, SceneObject[] objects) => objects.Length > 0
        ? objects
        : throw new ArgumentException($"The panel '{name}' needs at least one object to draw it.", nameof(objects));

    private StackedPanel Add(StackedPanel panel)
    {
        _panels.Add(panel);
        if (panel.OpenWhileShown == null)
        {
            _asked.Add(panel);
        }
        _objectsSettledAt = -1;
        return panel;
    }

    public override void Update()
    {
        Refresh();
        if (Input.GetKeyDown(Key.Escape) && !CloseTopmost())
        {
            WhenNothingOpen?.Invoke();
        }
        else if (Input.GetPadDown(PadButton.B))
        {
            // The pad's B only ever closes: it answers no, or closes the topmost panel.
            CloseTopmost();
        }
    }

    /// <summary>Answers the waiting confirmation with no, or closes the topmost panel; false when nothing is open.</summary>
    public bool CloseTopmost()
    {
        Refresh();
        var top = TopConfirmation() ?? (_byDrawOrder.Count > 0 ? _byDrawOrder[^1] : null);
        if (top == null)
        {
            return false;
        }
        top.Close();
        Refresh();
        return true;
    }

    /// <summary>The objects that draw the topmost open panel (a waiting question first), empty when none is open.</summary>
    public IReadOnlyList<SceneObject> TopmostObjects
    {
        get
        {
            Refresh();
            var top = TopConfirmation() ?? (_byDrawOrder.Count > 0 ? _byDrawOrder[^1] : null);
            return top?.Objects ?? [];
        }
    }

    /// <summary>Whether the panel of this name is open.</summary>
    public bool IsOpen(string name)
    {
        Refresh();
        return open.Contains(name);
    }

    /// <summary>Whether an open panel (or one of its direct children, which may carry the picture) overlaps the area.</summary>
    public bool Covers(RectF area)
    {
        Refresh();
        foreach (var panel in _byDrawOrder)
        {
            foreach (var o in panel.Objects)
            {
                if (Overlaps(o, area))
                {
                    return true;
                }
                for (int i = 0; i < o.ChildCount; i++)
                {
                    if (Overlaps(o.GetChild(i), area))
                    {
                        return true;
                    }
                }
            }
        }
        return false;
    }

    private static bool Overlaps(SceneObject o, RectF area)
    {
        if (!o.ActiveInHierarchy)
        {
            return false;
        }
        var overlap = o.WorldRect.Intersect(area);
        return overlap.Width > 0 && overlap.Height > 0;
    }

    /// <summary>Looks at every panel: raises the ones that opened since the last look and closes their group's others.</summary>
    public void Refresh()
    {
        // Asked many times a frame, most often with nothing changed since the last look: the panels of an object need
        // no look while nothing was shown or hidden, and those with a function only their function's answer.
        if (Scene.HierarchyVersion == _objectsSettledAt && AskedAsSeen())
        {
            return;
        }
        _opened.Clear();
        bool changed = false;
        // While nothing was shown or hidden since a look that left every panel of an object as its object says, those
        // panels stay as they are: only the panels with a function of their own are asked.
        var panels = Scene.HierarchyVersion == _objectsSettledAt ? _asked : _panels;
        foreach (var panel in CollectionsMarshal.AsSpan(panels))
        {
            bool isOpen = panel.IsOpenNow;
            if (isOpen && panel.OpenedAt == 0)
            {
                panel.OpenedAt = ++_openings;
                _opened.Add(panel);
            }
            else if (!isOpen && panel.OpenedAt != 0)
            {
                panel.OpenedAt = 0;
                changed = true;
            }
        }
        foreach (var panel in _opened)
        {
            CloseGroupOf(panel);
            Raise(panel);
        }
        if (changed || _opened.Count > 0)
        {
            SortByDrawOrder();
        }
        if (panels == _panels || changed || _opened.Count > 0)
        {
            _objectsSettledAt = ObjectsSettled() ? Scene.HierarchyVersion : -1;
        }
    }

    /// <summary>Whether every panel with a function of its own is open exactly when the last look saw it open.</summary>
    private bool AskedAsSeen()
    {
        foreach (var panel in CollectionsMarshal.AsSpan(_asked))
        {
            if (panel.IsOpen() != (panel.OpenedAt != 0))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Whether every panel of an object is open exactly while its object is shown.</summary>
    private bool ObjectsSettled()
    {
        foreach (var panel in CollectionsMarshal.AsSpan(_panels))
        {
            if (panel.OpenWhileShown is { } shown && shown.ActiveSelf != (panel.OpenedAt != 0))
            {
                return false;
            }
        }
        return true;
    }

    private void CloseGroupOf(StackedPanel panel)
    {
        if (panel.Group == null)
        {
            return;
        }
        foreach (var other in _panels)
        {
            if (other != panel && other.Group == panel.Group && other.OpenedAt != 0 && other.OpenedAt < panel.OpenedAt
                && other.IsOpenNow)
            {
                other.Close();
                other.OpenedAt = 0;
            }
        }
    }

    private void Raise(StackedPanel panel)
    {
        RaiseObjects(panel);
        if (panel.Kind == PanelKind.Confirmation)
        {
            return;
        }
        // The questions of the layer stay above it, the latest one on top.
        foreach (var question in _panels.Where(p => p.Kind == PanelKind.Confirmation && p.Layer == panel.Layer)
                     .OrderBy(p => p.OpenedAt))
        {
            RaiseObjects(question);
        }
    }

    private static void RaiseObjects(StackedPanel panel)
    {
        foreach (var o in panel.Objects)
        {
            if (o.Parent is { } layer)
            {
                o.SetParent(layer);
            }
        }
    }

    private void SortByDrawOrder()
    {
        _byDrawOrder.Clear();
        _byDrawOrder.AddRange(_panels.Where(p => p.OpenedAt != 0));
        _byDrawOrder.Sort((a, b) => CompareDrawOrder(a.Objects[^1], b.Objects[^1]));
        open.Clear();
        open.AddRange(_byDrawOrder.Select(p => p.Name));
        topmost = open.Count > 0 ? open[^1] : "";
    }

    private StackedPanel? TopConfirmation()
    {
        for (int i = _byDrawOrder.Count - 1; i >= 0; i--)
        {
            if (_byDrawOrder[i].Kind == PanelKind.Confirmation)
            {
                return _byDrawOrder[i];
            }
        }
        return null;
    }

    /// <summary>Compares two objects by the order the tree draws them in (earlier is below).</summary>
    private static int CompareDrawOrder(SceneObject a, SceneObject b)
    {
        var pathA = IndexPath(a);
        var pathB = IndexPath(b);
        for (int i = 0; i < Math.Min(pathA.Count, pathB.Count); i++)
        {
            if (pathA[i] != pathB[i])
            {
                return pathA[i].CompareTo(pathB[i]);
            }
        }
        return pathA.Count.CompareTo(pathB.Count);
    }

    private static List<int> IndexPath(SceneObject o)
    {
        var path = new List<int>();
        for (var at = o; at.Parent != null; at = at.Parent)
        {
            path.Add(at.SiblingIndex);
        }
        path.Reverse();
        return path;
    }
}
