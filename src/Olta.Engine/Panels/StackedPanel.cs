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
        Close = close;
        Objects = objects;
        Group = group;
    }

    public string Name { get; }

    public PanelKind Kind { get; }

    public Func<bool> IsOpen { get; }

    /// <summary>The object whose own activity tells whether the panel is open, when that is the panel's rule.</summary>
    internal SceneObject? OpenWhileShown { get; }

    /// <summary>Whether the panel is open now.</summary>
    internal bool IsOpenNow => OpenWhileShown is { } shown ? shown.ActiveSelf : IsOpen();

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
