using Olta.Engine;

namespace Olta.Desktop.Window;

/// <summary>
/// Runs the engine's frame and says whether the screen it leaves is ready to be drawn. A screen the frame switched
/// to has been built and awoken but its objects have not started, and many hide themselves as they start (closed
/// panels, effects, the tutorial's pictures): drawn at once it would flash them for a frame, and their pictures would
/// be uploaded for that frame alone. It is drawn from the next frame on.
/// </summary>
public static class StartedScreen
{
    public static bool Frame(GameEngine engine, float deltaTime)
    {
        var before = engine.ActiveScene;
        engine.Frame(deltaTime);
        return ReferenceEquals(before, engine.ActiveScene);
    }
}
