using Olta.Engine.Scenes;

namespace Olta.Engine.Panels;

/// <summary>
/// One panel known to a <see cref="PanelStack"/>: how to tell that it is open, how to close it (for a confirmation:
/// how to answer no), and the objects that draw it, back to front, all children of one layer.
/// </summary>
public sealed class StackedPanel
{
    internal StackedPanel(string name, PanelKind kind, Func<bool> isOpen, Action close, SceneObject[] objects, string? group,
        SceneObject? openWhileShown = null)
    {
        Name = name;
        Kind = kind;
        IsOpen = isOpen;
        OpenWhileShown = openWhileShown;
        _scene = openWhileShown?.Scene;
        Close = close;
        Objects = objects;
        Group = group;
    }

    public string Name { get; }

    public PanelKind Kind { get; }

    public Func<bool> IsOpen { get; }

    /// <summary>The object whose own activity tells whether the panel is open, when that is the panel's rule.</summary>
    internal SceneObject? OpenWhileShown { get; }

    // What the object's activity was at the scene's hierarchy version _seenAt. No object is shown or hidden without
    // that version rising, so at the same version the object need not be looked at again.
    private readonly Scene? _scene;
    private int _seenAt = -1;
    private bool _seenOpen;

    /// <summary>Whether the panel is open now; the stack asks this several times a frame.</summary>
    internal bool IsOpenNow
    {
        get
        {
            if (_scene == null)
            {
                return IsOpen();
            }
            int version = _scene.HierarchyVersion;
            if (version != _seenAt)
            {
                _seenOpen = OpenWhileShown!.ActiveSelf;
                _seenAt = version;
            }
            return _seenOpen;
        }
    }

    public Action Close { get; }

    /// <summary>The objects raised together when the panel opens (a backdrop first, then the panel itself).</summary>
    public IReadOnlyList<SceneObject> Objects { get; }

    /// <summary>Panels of one group never show together: opening one closes the others.</summary>
    public string? Group { get; }

    /// <summary>The layer the panel is drawn in.</summary>
    public SceneObject? Layer => Objects.Count > 0 ? Objects[0].Parent : null;

    /// <summary>When it was seen opening (a count of openings), 0 while closed.</summary>
    internal long OpenedAt { get; set; }
}
