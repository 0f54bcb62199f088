using System.Numerics;
using Olta.Engine.Input;
using Olta.Engine.Scenes;
using Olta.Engine.Widgets;

namespace Olta.Engine.Hosting;

/// <summary>
/// Drives the engine without a window, at a fixed 1/60 s per frame, with input set by code. Tests and
/// simulations use it to run exactly the frame loop the player runs.
/// </summary>
public sealed class HeadlessHost
{
    public const float FrameTime = 1f / 60f;

    /// <param name="seed">Seed of every random source the engine hands out.</param>
    /// <param name="install">Registers scenes and services (for the game: its installer).</param>
    public HeadlessHost(int seed = 1, Action<GameEngine>? install = null)
    {
        Engine = new GameEngine(seed);
        install?.Invoke(Engine);
    }

    public GameEngine Engine { get; }

    public Scene Scene => Engine.ActiveScene ?? throw new InvalidOperationException("No scene is loaded.");

    /// <summary>Loads a scene at once (built and awoken; its components start in the next frame).</summary>
    public HeadlessHost Load(string scene)
    {
        Engine.LoadScene(scene);
        return this;
    }

    public void Frame() => Engine.Frame(FrameTime);

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Frame();
        }
    }

    /// <summary>Runs as many frames as fit in <paramref name="seconds"/> (rounded to whole frames).</summary>
    public void Step(double seconds) => Frames((int)Math.Round(seconds / FrameTime));

    /// <summary>Runs frames until <paramref name="condition"/> holds, at most <paramref name="maxSeconds"/>.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds = 10)
    {
        int limit = (int)Math.Round(maxSeconds / FrameTime);
        for (int i = 0; i < limit; i++)
        {
            if (condition())
            {
                return true;
            }
            Frame();
        }
        return condition();
    }

    /// <summary>Presses a key for one frame and releases it in the next.</summary>
    public void PressKey(Key key)
    {
        Engine.Input.SetKey(key, true);
        Frame();
        Engine.Input.SetKey(key, false);
        Frame();
    }

    public void HoldKey(Key key, double seconds)
    {
        Engine.Input.SetKey(key, true);
        Step(seconds);
        Engine.Input.SetKey(key, false);
        Frame();
    }

    public void SetKey(Key key, bool held) => Engine.Input.SetKey(key, held);

    public void MovePointer(Vector2 canvasPosition)
    {
        Engine.Input.SetPointer(canvasPosition);
        Frame();
    }

    /// <summary>Moves the pointer to the centre of the object at <paramref name="path"/> and presses there.</summary>
    public void PointerDown(string path, PointerButton button = PointerButton.Left)
    {
        Engine.Input.SetPointer(Object(path).WorldRect.Center);
        Engine.Input.SetButton(button, true);
        Frame();
    }

    /// <summary>Moves the pointer to the centre of the object at <paramref name="path"/> and releases there.</summary>
    public void PointerUp(string path, PointerButton button = PointerButton.Left)
    {
        Engine.Input.SetPointer(Object(path).WorldRect.Center);
        Engine.Input.SetButton(button, false);
        Frame();
    }

    /// <summary>Releases the button at a canvas position (for example over empty space).</summary>
    public void PointerUpAt(Vector2 canvasPosition, PointerButton button = PointerButton.Left)
    {
        Engine.Input.SetPointer(canvasPosition);
        Engine.Input.SetButton(button, false);
        Frame();
    }

    /// <summary>Press and release at the centre of the object, one frame apart.</summary>
    public void Click(string path, PointerButton button = PointerButton.Left)
    {
        PointerDown(path, button);
        PointerUp(path, button);
    }

    public SceneObject Object(string path) =>
        Scene.Find(path) ?? throw new ArgumentException($"No object at '{path}' in scene '{Scene.Name}'.");

    public T Get<T>(string tag) where T : class =>
        Scene.FindWithTag(tag)?.GetComponent<T>() ?? throw new ArgumentException($"No {typeof(T).Name} tagged '{tag}'.");

    public T Component<T>() where T : class =>
        Scene.FindComponent<T>() ?? throw new ArgumentException($"No {typeof(T).Name} in scene '{Scene.Name}'.");

    public Label Label(string path) =>
        Object(path).GetComponent<Label>() ?? throw new ArgumentException($"No label at '{path}'.");
}
