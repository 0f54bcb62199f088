using System.Numerics;
using Olta.Engine.Geometry;
using Olta.Engine.Input;

namespace Olta.Engine.Scenes;

/// <summary>
/// A node of the scene tree: a name, a tag, ordered children, an anchored rectangle and a list of components.
/// Positions are in canvas units, x to the right and y up: <see cref="Position"/> is the offset of this object's
/// pivot from its anchor point in the parent's rectangle.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> _children = new();
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private Vector2 _anchor = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _position;
    private Vector2 _size;
    private float _scale = 1;
    private bool _clipChildren;
    private bool? _pointerTarget;

    // The rectangle on the canvas, kept until this object or an ancestor moves, resizes or changes parent; only that
    // subtree forgets it, so a move costs in proportion to what it moves. Below an object whose rectangle is not known
    // none is known: a rectangle is worked out from its parent's.
    private RectF _worldRect;
    private Vector2 _worldPosition;
    private bool _worldRectKnown;

    // The activity in the hierarchy, kept until the scene's version says something changed.
    private bool _activeInHierarchy;
    private int _activeVersion = -1;
    private bool _affectsPointer;
    private int _affectsPointerVersion = -1;

    internal SceneObject(Scene scene, string name)
    {
        Scene = scene;
        Name = name;
    }

    public Scene Scene { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => _children;

    public int ChildCount => _children.Count;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>Anchor point in the parent's rectangle, (0,0) bottom-left to (1,1) top-right.</summary>
    public Vector2 Anchor
    {
        get => _anchor;
        set => SetLayout(ref _anchor, value);
    }

    /// <summary>The point of this object's own rectangle that sits at the anchored position.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => SetLayout(ref _pivot, value);
    }

    /// <summary>Anchored position: offset of the pivot from the anchor point.</summary>
    public Vector2 Position
    {
        get => _position;
        set => SetLayout(ref _position, value);
    }

    public Vector2 Size
    {
        get => _size;
        set => SetLayout(ref _size, value);
    }

    /// <summary>Uniform scale of this object's own rectangle (not inherited by children).</summary>
    public float Scale
    {
        get => _scale;
        set
        {
            if (value != _scale)
            {
                _scale = value;
                OnLayoutChanged();
            }
        }
    }

    /// <summary>When true, children are drawn and hit only inside this object's rectangle.</summary>
    public bool ClipChildren
    {
        get => _clipChildren;
        set
        {
            if (value != _clipChildren)
            {
                _clipChildren = value;
                Scene.OnPointerTargetsChanged();
            }
        }
    }

    /// <summary>Overrides whether this object takes pointer input; by default it does when a component asks for it.</summary>
    public bool? PointerTarget
    {
        get => _pointerTarget;
        set
        {
            if (value != _pointerTarget)
            {
                _pointerTarget = value;
                Scene.OnPointerTargetsChanged();
            }
        }
    }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            int version = Scene.HierarchyVersion;
            if (_activeVersion != version)
            {
                _activeInHierarchy = _activeSelf && (Parent?.ActiveInHierarchy ?? true);
                _activeVersion = version;
            }
            return _activeInHierarchy;
        }
    }

    public bool Destroyed { get; private set; }

    public void SetActive(bool active)
    {
        // The game sets most objects to what they already are, many times a frame: that costs only the comparison.
        if (active != _activeSelf)
        {
            ChangeActive(active);
        }
    }

    private void ChangeActive(bool active)
    {
        _activeSelf = active;
        Scene.OnActivityChanged(active && HasUnstartedInTree(), HasCallerInTree());
        if (AffectsPointer)
        {
            Scene.OnHitChanged();
        }
    }

    // Only an enabled component that has not started yet can be woken by showing its object, and only where the
    // objects below it are shown too: the engine looks for one only when the shown subtree holds one, so showing a
    // pop-up costs in proportion to the pop-up.
    private bool HasUnstartedInTree()
    {
        foreach (var c in _components)
        {
            if (!c.Started && c.Enabled)
            {
                return true;
            }
        }
        foreach (var child in _children)
        {
            if (child._activeSelf && child.HasUnstartedInTree())
            {
                return true;
            }
        }
        return false;
    }

    // Only an enabled component with a per-frame call, below shown objects, is among the frame's live callers:
    // showing or hiding a subtree without one (a picture, a pop-up's texts) leaves the frame's lists of them as they are.
    private bool HasCallerInTree()
    {
        foreach (var c in _components)
        {
            if (c.Calls != LifecycleCalls.None && c.Enabled)
            {
                return true;
            }
        }
        foreach (var child in _children)
        {
            if (child._activeSelf && child.HasCallerInTree())
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Tells the engine that a component of this object started or stopped wanting pointer input
    /// (<see cref="IOptionalPointerTarget.WantsPointer"/>).
    /// </summary>
    public void PointerTargetChanged() => Scene.OnPointerTargetsChanged();

    private void SetLayout(ref Vector2 field, Vector2 value)
    {
        if (value != field)
        {
            field = value;
            OnLayoutChanged();
        }
    }

    private void OnLayoutChanged()
    {
        ForgetWorldRect();
        if (AffectsPointer)
        {
            Scene.OnPointerObjectMoved(this);
        }
    }

    /// <summary>Whether this object or a descendant takes pointer input or clips, so that moving it can change a hit.</summary>
    internal bool AffectsPointer
    {
        get
        {
            int version = Scene.StructureVersion;
            if (_affectsPointerVersion != version)
            {
                _affectsPointer = ComputeAffectsPointer();
                _affectsPointerVersion = version;
            }
            return _affectsPointer;
        }
    }

    private bool ComputeAffectsPointer()
    {
        if (_clipChildren || TakesPointer)
        {
            return true;
        }
        for (int i = 0; i < _children.Count; i++)
        {
            if (_children[i].AffectsPointer)
            {
                return true;
            }
        }
        return false;
    }

    public SceneObject GetChild(int index) => _children[index];

    public int SiblingIndex => Parent?._children.IndexOf(this) ?? 0;

    /// <summary>The path from the root, names joined by '/', e.g. "Canvas/SidePanel/Slot1".</summary>
    public string Path => Parent == null ? Name : Parent.Path + "/" + Name;

    public bool TakesPointer => PointerTarget ?? HasLivePointerTarget();

    // A plain loop: this runs for every object in every frame's hit test, and must not allocate.
    private bool HasLivePointerTarget()
    {
        foreach (var c in _components)
        {
            if (c.IsPointerTarget && (c.OptionalPointerTarget is not { } o || o.WantsPointer))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>This object's rectangle on the canvas.</summary>
    public RectF WorldRect => _worldRectKnown ? _worldRect : KeepWorldRect();

    private RectF KeepWorldRect()
    {
        var r = _worldRect = ComputeWorldRect();
        _worldPosition = r.Min + _pivot * new Vector2(r.Width, r.Height);
        _worldRectKnown = true;
        return r;
    }

    private void ForgetWorldRect()
    {
        if (!_worldRectKnown)
        {
            return;
        }
        _worldRectKnown = false;
        foreach (var child in _children)
        {
            child.ForgetWorldRect();
        }
    }

    private RectF ComputeWorldRect()
    {
        RectF parent = Parent?.WorldRect ?? Scene.CanvasRect;
        Vector2 anchorPoint = parent.Min + _anchor * new Vector2(parent.Width, parent.Height);
        Vector2 pivotPoint = anchorPoint + _position;
        Vector2 size = _size * _scale;
        Vector2 min = pivotPoint - _pivot * size;
        return new RectF(min.X, min.Y, size.X, size.Y);
    }

    /// <summary>The pivot's position on the canvas; setting it moves the object there.</summary>
    public Vector2 WorldPosition
    {
        // Kept with the rectangle: a pivot that changes makes the object forget both.
        get
        {
            if (!_worldRectKnown)
            {
                KeepWorldRect();
            }
            return _worldPosition;
        }
        set => Position += value - WorldPosition;
    }

    public SceneObject AddChild(string name)
    {
        var child = new SceneObject(Scene, name);
        child.SetParent(this);
        return child;
    }

    /// <summary>Moves this object under <paramref name="parent"/>, as its last child (or at <paramref name="index"/>).</summary>
    public void SetParent(SceneObject parent, int index = -1)
    {
        Parent?._children.Remove(this);
        Parent = parent;
        ForgetWorldRect();
        Scene.OnStructureChanged();
        if (index < 0 || index > parent._children.Count)
        {
            parent._children.Add(this);
        }
        else
        {
            parent._children.Insert(index, this);
        }
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        component.Attach(this);
        _components.Add(component);
        Scene.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t)
            {
                return t;
            }
        }
        return null;
    }

    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }
        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren<T>();
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Finds a descendant by a relative path of names, e.g. "Panel/Slot1".</summary>
    public SceneObject? Find(string relativePath)
    {
        SceneObject? current = this;
        foreach (var part in relativePath.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            current = current._children.FirstOrDefault(c => c.Name == part);
            if (current == null)
            {
                return null;
            }
        }
        return current;
    }

    /// <summary>Removes this object and its subtree from the scene.</summary>
    public void Destroy()
    {
        Parent?._children.Remove(this);
        Parent = null;
        ForgetWorldRect();
        MarkDestroyed();
        Scene.OnStructureChanged();
        Scene.OnObjectDestroyed();
    }

    private void MarkDestroyed()
    {
        Destroyed = true;
        foreach (var child in _children)
        {
            child.MarkDestroyed();
        }
    }

    /// <summary>This object and its descendants, parents before children, children in order.</summary>
    /// <summary>The first object in tree order, this one included, with the tag; found without allocating.</summary>
    public SceneObject? FindTaggedInTree(string tag)
    {
        if (Tag == tag)
        {
            return this;
        }
        foreach (var child in _children)
        {
            if (child.FindTaggedInTree(tag) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        yield return this;
        foreach (var child in _children)
        {
            foreach (var d in child.SelfAndDescendants())
            {
                yield return d;
            }
        }
    }

    public override string ToString() => Path;
}

/// <summary>A pointer target that can decline pointer input, such as an image that is only decoration.</summary>
/// <remarks>A change of <see cref="WantsPointer"/> is announced with <see cref="SceneObject.PointerTargetChanged"/>.</remarks>
public interface IOptionalPointerTarget : IPointerTarget
{
    bool WantsPointer { get; }
}
