using Olta.Engine.Scenes;
using Olta.Engine.Widgets;
using Olta.Game.Fishing;

namespace Olta.Game.Scenes;

/// <summary>What the fishing screen's own builder shares with the builders after it.</summary>
public sealed partial class FishingSceneContext
{
    /// <summary>The rod picture: its children are the model pieces the equipped rod, hook and reel show.</summary>
    public SceneObject RodPicture { get; set; } = null!;

    /// <summary>The rod's sound source (cast and stroke sounds), for the sound switch of the menu.</summary>
    public AudioSource RodSound { get; set; } = null!;

    /// <summary>The message-log button at the top right; its child 0 is the badge label.</summary>
    public SceneObject MessageButton { get; set; } = null!;

    /// <summary>The message panel, moved on and off the screen by the menu's message operation.</summary>
    public SceneObject MessagePanel { get; set; } = null!;

    /// <summary>The toast queue on Canvas/Toasts: any part of the screen can show a short note through it.</summary>
    public Toasts Toasts { get; set; } = null!;

    /// <summary>What the fight means now (side to press, progress, landing mark, last stroke).</summary>
    public FightGuide FightGuide { get; set; } = null!;
}
