using Olta.Engine.Scenes;

namespace Olta.Game.Scenes;

/// <summary>The workbench's objects that later builders wire to.</summary>
public sealed partial class FishingSceneContext
{
    /// <summary>The bench button on the top bar.</summary>
    public SceneObject? BenchButton { get; set; }

    /// <summary>The bench panel (on screen while the bench is open).</summary>
    public SceneObject? BenchPanel { get; set; }

    /// <summary>The congratulation sound source of a successful upgrade (the menu's congratulation sound).</summary>
    public SceneObject? CongratsSound { get; set; }

    /// <summary>The bench's failure sound source (the menu's failure sound).</summary>
    public SceneObject? FailureSound { get; set; }
}
