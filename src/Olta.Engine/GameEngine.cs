using Olta.Engine.Input;
using Olta.Engine.Routines;
using Olta.Engine.Scenes;
using Olta.Engine.Services;
using Olta.Engine.Time;

namespace Olta.Engine;

/// <summary>
/// The frame loop every host drives. One frame: run work posted from other threads, start new components,
/// route pointer events, run the fixed steps that are due (0.02 s each, from an accumulator), update every
/// component, resume due routines, and finally switch scenes if a load was requested.
/// </summary>
public sealed class GameEngine
{
    private readonly Dictionary<string, Action<Scene>> _builders = new();
    private readonly int _seed;
    private int _randomCount;
    private double _fixedAccumulator;
    private string? _pendingScene;

    public GameEngine(int seed = 1)
    {
        _seed = seed;
        Routines = new RoutineRunner(() => Clock.TimeExact);
    }

    public Clock Clock { get; } = new();

    public InputState Input { get; } = new();

    public PointerRouter Pointer { get; } = new();

    public ServiceRegistry Services { get; } = new();

    public ProcessState Process { get; } = new();

    public MainThreadQueue MainThread { get; } = new();

    public RoutineRunner Routines { get; }

    public Scene? ActiveScene { get; private set; }

    public bool QuitRequested { get; private set; }

    /// <summary>Raised after a scene has been built and awoken.</summary>
    public event Action<Scene>? SceneLoaded;

    public IEnumerable<string> SceneNames => _builders.Keys;

    public void RegisterScene(string name, Action<Scene> build) => _builders[name] = build;

    /// <summary>Requests a scene; the switch happens at the end of the current frame (at once when none runs).</summary>
    public void LoadScene(string name)
    {
        if (!_builders.ContainsKey(name))
        {
            throw new ArgumentException($"Unknown scene '{name}'.", nameof(name));
        }
        if (ActiveScene == null)
        {
            SwitchTo(name);
        }
        else
        {
            _pendingScene = name;
        }
    }

    public void Quit() => QuitRequested = true;

    /// <summary>
    /// Ends the engine's life: every started component of the running scene hears that the application ends, once.
    /// Hosts call it when their loop is over, however it ended.
    /// </summary>
    public void Shutdown()
    {
        if (_shutDown)
        {
            return;
        }
        _shutDown = true;
        QuitRequested = true;
        ActiveScene?.QuitAll();
    }

    private bool _shutDown;

    /// <summary>A uniform integer source of its own, derived from the engine's seed and the order of requests.</summary>
    public IRandomSource NewRandom() => new SeededRandom(MixSeed(_seed, ++_randomCount));

    // A fixed mix (not HashCode, which is salted anew in every process), so a seed replays across runs.
    internal static int MixSeed(int seed, int index)
    {
        ulong x = ((ulong)(uint)seed << 32) | (uint)index;
        x ^= x >> 33;
        x *= 0xff51afd7ed558ccdUL;
        x ^= x >> 33;
        x *= 0xc4ceb9fe1a85ec53UL;
        x ^= x >> 33;
        return (int)x;
    }

    public void Frame(float deltaTime)
    {
        Clock.Advance(deltaTime);
        Input.BeginFrame();
        MainThread.RunPending();
        var scene = ActiveScene;
        if (scene != null)
        {
            scene.StartPending();
            Pointer.Dispatch(scene, Input);
            _fixedAccumulator += deltaTime;
            while (_fixedAccumulator + 1e-7 >= Clock.FixedDeltaTime)
            {
                _fixedAccumulator -= Clock.FixedDeltaTime;
                Clock.FixedStepCount++;
                scene.FixedUpdateAll();
            }
            scene.UpdateAll();
            Routines.ResumeDue();
            scene.PruneDestroyed();
        }
        Input.EndFrame();
        if (_pendingScene != null)
        {
            var next = _pendingScene;
            _pendingScene = null;
            SwitchTo(next);
        }
    }

    private void SwitchTo(string name)
    {
        Routines.StopAll();
        Pointer.Reset();
        Input.KeysSuspended = false;
        var scene = new Scene(this, name);
        ActiveScene = scene;
        _builders[name](scene);
        scene.AwakeAll();
        SceneLoaded?.Invoke(scene);
    }
}
