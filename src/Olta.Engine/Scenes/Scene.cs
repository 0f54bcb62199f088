using Olta.Engine.Geometry;

namespace Olta.Engine.Scenes;

/// <summary>
/// One screen of the game: a tree of objects under the root "Canvas", which covers the design canvas.
/// Scenes are built by name by the builders registered with the engine.
/// </summary>
public sealed class Scene
{
    /// <summary>Width and height of the design canvas in canvas units.</summary>
    public const float CanvasWidth = 1280;
    public const float CanvasHeight = 720;

    private readonly List<Component> _components = new();
    private readonly List<Component> _updateBuffer = new();
    private bool _live;

    internal Scene(GameEngine engine, string name)
    {
        Engine = engine;
        Name = name;
        Root = new SceneObject(this, "Canvas") { Size = new(CanvasWidth, CanvasHeight) };
    }

    public GameEngine Engine { get; }

    public string Name { get; }

    /// <summary>The root object "Canvas"; every object of the scene is below it.</summary>
    public SceneObject Root { get; }

    public RectF CanvasRect => new(0, 0, CanvasWidth, CanvasHeight);

    /// <summary>Every component of the scene in the order it was added.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>Creates an object under <paramref name="parent"/> (the root when null).</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null) => (parent ?? Root).AddChild(name);

    public SceneObject? Find(string path)
    {
        var parts = path.Split('/', 2);
        if (parts[0] != Root.Name)
        {
            return null;
        }
        return parts.Length == 1 ? Root : Root.Find(parts[1]);
    }

    public SceneObject? FindWithTag(string tag) => Root.SelfAndDescendants().FirstOrDefault(o => o.Tag == tag);

    public T? FindComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.SceneObject.Destroyed)
            {
                return t;
            }
        }
        return null;
    }

    public IEnumerable<T> FindComponents<T>() where T : class =>
        _components.Where(c => !c.SceneObject.Destroyed).OfType<T>();

    internal void OnComponentAdded(Component component)
    {
        _components.Add(component);
        if (_live)
        {
            component.Awoken = true;
            component.Awake();
        }
    }

    /// <summary>Awakes every component once the builder has finished, in scene order.</summary>
    internal void AwakeAll()
    {
        _live = true;
        for (int i = 0; i < _components.Count; i++)
        {
            var c = _components[i];
            if (!c.Awoken)
            {
                c.Awoken = true;
                c.Awake();
            }
        }
    }

    /// <summary>Starts every component that is active and has not started yet, including ones added meanwhile.</summary>
    internal void StartPending()
    {
        for (int i = 0; i < _components.Count; i++)
        {
            var c = _components[i];
            if (!c.Started && IsLive(c))
            {
                c.Started = true;
                c.Start();
            }
        }
    }

    internal void FixedUpdateAll() => ForEachLive(c => c.FixedUpdate());

    /// <summary>Tells every started component that the application ends.</summary>
    internal void QuitAll()
    {
        _updateBuffer.Clear();
        _updateBuffer.AddRange(_components);
        foreach (var c in _updateBuffer)
        {
            if (c.Started && !c.SceneObject.Destroyed)
            {
                c.OnApplicationQuit();
            }
        }
    }

    internal void UpdateAll() => ForEachLive(c => c.Update());

    private void ForEachLive(Action<Component> call)
    {
        _updateBuffer.Clear();
        _updateBuffer.AddRange(_components);
        foreach (var c in _updateBuffer)
        {
            if (IsLive(c))
            {
                if (!c.Started)
                {
                    c.Started = true;
                    c.Start();
                }
                call(c);
            }
        }
    }

    internal void PruneDestroyed() => _components.RemoveAll(c => c.SceneObject.Destroyed);

    private static bool IsLive(Component c) => c.Enabled && !c.SceneObject.Destroyed && c.SceneObject.ActiveInHierarchy;
}
