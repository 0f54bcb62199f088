using System.Runtime.InteropServices;
using Olta.Engine.Geometry;
using Olta.Engine.Input;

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
    private readonly List<Component> _quitBuffer = new();

    // The components whose class overrides each per-frame call, and those that have not started yet, each in scene
    // order. A part of the frame visits both, merged by scene order: a component starts in whichever part first
    // finds it live. Started and destroyed components leave the lists at the end of the frame.
    private readonly List<Component> _unstarted = new();
    private readonly List<Component> _fixedUpdaters = new();
    private readonly List<Component> _updaters = new();
    private bool _listsStale;
    private bool _live;

    // The callers of each part that were live at the last look, in scene order, kept while nothing that decides a
    // component's liveness has changed since: a quiet frame calls them without looking at their objects again.
    private readonly List<Component> _liveFixedUpdaters = new();
    private readonly List<Component> _liveUpdaters = new();
    private int _liveFixedUpdatersAt = -1;
    private int _liveUpdatersAt = -1;

    // Rises whenever a component may have become live or stopped being live: shown or hidden, re-parented, enabled or
    // disabled, added or destroyed.
    private int _callerVersion;
    private long _nextOrder;

    // Every component that has not started is known not to be live as long as LivenessVersion stays at this value.
    private int _unstartedSettledAt = -1;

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

    /// <summary>Raised by every button of the scene when it is clicked, before its operation runs.</summary>
    public event Action<Widgets.Button>? ButtonClicked;

    internal void OnButtonClicked(Widgets.Button button) => ButtonClicked?.Invoke(button);

    /// <summary>Rises whenever an object's activity in the hierarchy may have changed (shown, hidden, re-parented).</summary>
    internal int HierarchyVersion { get; private set; }

    /// <summary>Rises whenever the tree's shape changes or an object starts or stops taking pointer input or clipping.</summary>
    internal int StructureVersion { get; private set; }

    /// <summary>
    /// Rises whenever the object under a still pointer may have changed in a way that needs a new hit test: an object
    /// that takes pointer input (or clips, or has such a descendant) was shown or hidden, or the tree's shape changed.
    /// </summary>
    internal int HitVersion { get; private set; }

    /// <summary>
    /// Objects that take pointer input (or clip, or have such a descendant) and moved or resized since the pointer
    /// router last looked; it clears the list. Past a few, it asks for a new hit test instead.
    /// </summary>
    internal List<SceneObject> MovedPointerObjects { get; } = new();

    private const int MovedPointerObjectsKept = 16;

    /// <summary>Rises whenever a component may have become live: an object was shown or re-parented, a component added or enabled.</summary>
    internal int LivenessVersion { get; private set; }

    /// <param name="mayWake">An object was shown with a component below it that has not started yet.</param>
    /// <param name="mayChangeCallers">The object shown or hidden has a component with a per-frame call below it.</param>
    internal void OnActivityChanged(bool mayWake, bool mayChangeCallers)
    {
        HierarchyVersion++;
        if (mayChangeCallers || mayWake)
        {
            _callerVersion++;
        }
        // Hiding an object, or showing one with nothing below it waiting to start, makes no component live: the
        // components waiting to start need no new look.
        if (mayWake)
        {
            LivenessVersion++;
        }
    }

    internal void OnStructureChanged()
    {
        HierarchyVersion++;
        _callerVersion++;
        LivenessVersion++;
        StructureVersion++;
        HitVersion++;
    }

    internal void OnComponentEnabled()
    {
        LivenessVersion++;
        _callerVersion++;
    }

    internal void OnComponentDisabled() => _callerVersion++;

    internal void OnPointerTargetsChanged()
    {
        StructureVersion++;
        HitVersion++;
    }

    internal void OnHitChanged() => HitVersion++;

    internal void OnPointerObjectMoved(SceneObject o)
    {
        if (MovedPointerObjects.Contains(o))
        {
            return;
        }
        if (MovedPointerObjects.Count == MovedPointerObjectsKept)
        {
            MovedPointerObjects.Clear();
            HitVersion++;
            return;
        }
        MovedPointerObjects.Add(o);
    }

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

    public SceneObject? FindWithTag(string tag) => Root.FindTaggedInTree(tag);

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
        component.Order = _nextOrder++;
        _components.Add(component);
        if (component is IPointerTarget)
        {
            OnPointerTargetsChanged();
        }
        LivenessVersion++;
        _callerVersion++;
        _unstarted.Add(component);
        if ((component.Calls & LifecycleCalls.FixedUpdate) != 0)
        {
            _fixedUpdaters.Add(component);
        }
        if ((component.Calls & LifecycleCalls.Update) != 0)
        {
            _updaters.Add(component);
        }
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
        int version = LivenessVersion;
        if (version == _unstartedSettledAt)
        {
            return;
        }
        for (int i = 0; i < _unstarted.Count; i++)
        {
            var c = _unstarted[i];
            if (!c.Started && IsLive(c))
            {
                StartComponent(c);
            }
        }
        // A start that showed or added something has raised the version: the next part of the frame looks again.
        _unstartedSettledAt = version;
    }

    internal void FixedUpdateAll() => RunPart<FixedStepCall>(_fixedUpdaters, _liveFixedUpdaters, ref _liveFixedUpdatersAt);

    internal void UpdateAll() => RunPart<UpdateCall>(_updaters, _liveUpdaters, ref _liveUpdatersAt);

    /// <summary>
    /// One per-frame call: each part's loops are compiled for their own call, which they make directly rather than
    /// choosing it at every component.
    /// </summary>
    private interface IPartCall
    {
        static abstract LifecycleCalls Flag { get; }

        static abstract void Make(Component c);
    }

    private readonly struct UpdateCall : IPartCall
    {
        public static LifecycleCalls Flag => LifecycleCalls.Update;

        public static void Make(Component c) => c.Update();
    }

    private readonly struct FixedStepCall : IPartCall
    {
        public static LifecycleCalls Flag => LifecycleCalls.FixedUpdate;

        public static void Make(Component c) => c.FixedUpdate();
    }

    /// <summary>
    /// Makes the call <typeparamref name="TCall"/> on every live component of <paramref name="callers"/>, starting on the
    /// way, in scene order, every live component that has not started yet. Components added meanwhile wait for the next part.
    /// </summary>
    private void RunPart<TCall>(List<Component> callers, List<Component> live, ref int liveAt) where TCall : struct, IPartCall
    {
        int callerCount = callers.Count, unstartedCount = _unstarted.Count;
        if (LivenessVersion != _unstartedSettledAt)
        {
            RunMerged<TCall>(callers, 0, callerCount, 0, unstartedCount);
            return;
        }
        if (liveAt != _callerVersion)
        {
            live.Clear();
            foreach (var c in CollectionsMarshal.AsSpan(callers))
            {
                if (IsLive(c))
                {
                    live.Add(c);
                }
            }
            liveAt = _callerVersion;
        }
        // While no unstarted component can be live and no component's liveness has changed, the live callers are
        // called in a plain loop; a call that changes liveness sends the rest of the part back to looking at each.
        int version = _callerVersion;
        var span = CollectionsMarshal.AsSpan(live);
        for (int i = 0; i < span.Length; i++)
        {
            var c = span[i];
            if (!c.Started)
            {
                StartComponent(c);
            }
            TCall.Make(c);
            if (_callerVersion != version)
            {
                int next = FirstAfter(callers, c.Order, callerCount);
                if (LivenessVersion != _unstartedSettledAt)
                {
                    RunMerged<TCall>(callers, next, callerCount, FirstAfter(_unstarted, c.Order, unstartedCount), unstartedCount);
                }
                else
                {
                    RunChecked<TCall>(callers, next, callerCount, unstartedCount);
                }
                return;
            }
        }
    }

    /// <summary>
    /// The callers from <paramref name="nextCaller"/> on, each looked at before its call, while no unstarted component
    /// can be live; once one may be, the rest of the part is merged with the components waiting to start.
    /// </summary>
    private void RunChecked<TCall>(List<Component> callers, int nextCaller, int callerCount, int unstartedCount)
        where TCall : struct, IPartCall
    {
        for (int i = nextCaller; i < callerCount; i++)
        {
            var c = callers[i];
            if (IsLive(c))
            {
                if (!c.Started)
                {
                    StartComponent(c);
                }
                TCall.Make(c);
            }
            if (LivenessVersion != _unstartedSettledAt)
            {
                RunMerged<TCall>(callers, i + 1, callerCount, FirstAfter(_unstarted, c.Order, unstartedCount), unstartedCount);
                return;
            }
        }
    }

    /// <summary>
    /// The callers from <paramref name="nextCaller"/> on and the components waiting to start from
    /// <paramref name="nextUnstarted"/> on, merged by scene order: each live one starts if it has not, and hears the call
    /// if its class has it.
    /// </summary>
    private void RunMerged<TCall>(List<Component> callers, int nextCaller, int callerCount, int nextUnstarted,
        int unstartedCount) where TCall : struct, IPartCall
    {
        while (true)
        {
            Component c;
            var caller = nextCaller < callerCount ? callers[nextCaller] : null;
            var waiting = nextUnstarted < unstartedCount ? _unstarted[nextUnstarted] : null;
            if (caller == null && waiting == null)
            {
                return;
            }
            if (waiting == null || (caller != null && caller.Order <= waiting.Order))
            {
                c = caller!;
                nextCaller++;
                if (waiting == caller)
                {
                    nextUnstarted++;
                }
            }
            else
            {
                c = waiting;
                nextUnstarted++;
            }
            if (IsLive(c))
            {
                if (!c.Started)
                {
                    StartComponent(c);
                }
                if ((c.Calls & TCall.Flag) != 0)
                {
                    TCall.Make(c);
                }
            }
        }
    }

    /// <summary>The index of the first component in <paramref name="list"/>[0, count) that comes after <paramref name="order"/>.</summary>
    private static int FirstAfter(List<Component> list, long order, int count)
    {
        int lo = 0, hi = count;
        while (lo < hi)
        {
            int mid = (lo + hi) / 2;
            if (list[mid].Order <= order)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid;
            }
        }
        return lo;
    }

    /// <summary>Tells every started component that the application ends.</summary>
    internal void QuitAll()
    {
        _quitBuffer.Clear();
        _quitBuffer.AddRange(_components);
        foreach (var c in _quitBuffer)
        {
            if (c.Started && !c.SceneObject.Destroyed)
            {
                c.OnApplicationQuit();
            }
        }
    }

    private void StartComponent(Component c)
    {
        c.Started = true;
        _listsStale = true;
        c.Start();
    }

    /// <summary>An object was destroyed: its components leave the scene at the end of the frame.</summary>
    internal void OnObjectDestroyed() => _listsStale = true;

    /// <summary>End of the frame: drops destroyed components, and started ones from the components waiting to start.</summary>
    internal void PruneDestroyed()
    {
        if (!_listsStale)
        {
            return;
        }
        _listsStale = false;
        _components.RemoveAll(IsDestroyed);
        _unstarted.RemoveAll(HasStartedOrIsDestroyed);
        _fixedUpdaters.RemoveAll(IsDestroyed);
        _updaters.RemoveAll(IsDestroyed);
    }

    private static bool IsDestroyed(Component c) => c.SceneObject.Destroyed;

    private static bool HasStartedOrIsDestroyed(Component c) => c.Started || c.SceneObject.Destroyed;

    private static bool IsLive(Component c) => c.Enabled && !c.SceneObject.Destroyed && c.SceneObject.ActiveInHierarchy;
}
