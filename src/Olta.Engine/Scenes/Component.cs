using Olta.Engine.Input;
using Olta.Engine.Routines;
using Olta.Engine.Services;
using Olta.Engine.Time;

namespace Olta.Engine.Scenes;

/// <summary>
/// Behaviour attached to a scene object. The engine calls <see cref="Awake"/> when the scene is created (every
/// component, in scene order), <see cref="Start"/> before the component's first update, <see cref="FixedUpdate"/>
/// once per fixed step of 0.02 s (before <see cref="Update"/>), and <see cref="Update"/> once per frame; the last two
/// only while the object is active in the hierarchy and the component is enabled.
/// </summary>
public abstract class Component
{
    private SceneObject? _object;

    // The engine of the object's scene, kept from the attachment on: components reach the clock and the input through
    // it many times a frame.
    private GameEngine? _engine;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject SceneObject => _object ?? NotAttached<SceneObject>();

    /// <summary>The object this component is attached to, or null before it is added to one.</summary>
    internal SceneObject? Owner => _object;

    public Scene Scene => SceneObject.Scene;

    public GameEngine Engine => _engine ?? NotAttached<GameEngine>();

    public Clock Clock => Engine.Clock;

    public InputState Input => Engine.Input;

    public ServiceRegistry Services => Engine.Services;

    // Apart from the getters, so that they stay small enough to be inlined into the game's per-frame code.
    private static T NotAttached<T>() => throw new InvalidOperationException("Component is not attached.");

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (value != _enabled)
            {
                _enabled = value;
                if (value)
                {
                    _object?.Scene.OnComponentEnabled();
                }
                else
                {
                    _object?.Scene.OnComponentDisabled();
                }
            }
        }
    }

    private bool _enabled = true;

    /// <summary>The component's place in its scene's order of addition.</summary>
    internal long Order { get; set; }

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    /// <summary>The per-frame methods this component's class overrides.</summary>
    internal LifecycleCalls Calls { get; private set; }

    /// <summary>This component takes pointer input (<see cref="IPointerTarget"/>).</summary>
    internal bool IsPointerTarget { get; private set; }

    /// <summary>This component can decline pointer input (<see cref="IOptionalPointerTarget"/>).</summary>
    internal IOptionalPointerTarget? OptionalPointerTarget { get; private set; }

    internal void Attach(SceneObject owner)
    {
        _object = owner;
        _engine = owner.Scene.Engine;
        Calls = LifecycleOverrides.Of(GetType());
        IsPointerTarget = this is IPointerTarget;
        OptionalPointerTarget = this as IOptionalPointerTarget;
    }

    public virtual void Awake()
    {
    }

    public virtual void Start()
    {
    }

    public virtual void Update()
    {
    }

    public virtual void FixedUpdate()
    {
    }

    /// <summary>The application is ending (the window closes, the game quits): the last chance to keep state.</summary>
    public virtual void OnApplicationQuit()
    {
    }

    /// <summary>Starts the routine <paramref name="name"/> of this component, replacing a running one of that name.</summary>
    public void StartRoutine(string name, IEnumerator<Wait> routine) => Engine.Routines.Start(this, name, routine);

    /// <summary>
    /// Runs <paramref name="step"/> every <paramref name="interval"/> seconds, the first time one interval from now,
    /// until it returns false; replaces a running routine of that name.
    /// </summary>
    public void StartRepeating(string name, double interval, Func<bool> step) =>
        Engine.Routines.StartRepeating(this, name, interval, step);

    public void StopRoutine(string name) => Engine.Routines.Stop(this, name);

    public bool IsRoutineRunning(string name) => Engine.Routines.IsRunning(this, name);

    /// <summary>A uniform integer source of this component's own, seeded from the engine's seed.</summary>
    public IRandomSource NewRandom() => Engine.NewRandom();

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    /// <summary>The first active-or-not object with this tag in the scene, or null.</summary>
    public SceneObject? FindWithTag(string tag) => Scene.FindWithTag(tag);

    /// <summary>The component <typeparamref name="T"/> on the object with this tag; throws when the scene lacks it.</summary>
    public T FindTagged<T>(string tag) where T : class =>
        Scene.FindWithTag(tag)?.GetComponent<T>()
        ?? throw new InvalidOperationException($"No {typeof(T).Name} on an object tagged '{tag}' in scene '{Scene.Name}'.");
}
