using Olta.Engine.Scenes;
using Olta.Engine.Widgets;

namespace Olta.Game.Scenes;

/// <summary>The inventory's objects that later builders (workbench, tutorial) place things by.</summary>
public sealed partial class FishingSceneContext
{
    /// <summary>The side panel's holder with the five rod slots, at the left.</summary>
    public SceneObject SidePanel { get; set; } = null!;

    /// <summary>The side panel's title label above it (the workbench writes its text too).</summary>
    public Label SidePanelTitle { get; set; } = null!;

    /// <summary>The holder of the three inventory pages, at the right.</summary>
    public SceneObject InventoryPages { get; set; } = null!;

    /// <summary>The shop panel (off the screen until its toggle shows it).</summary>
    public SceneObject ShopPanel { get; set; } = null!;

    /// <summary>The shop button on the top bar.</summary>
    public SceneObject ShopButton { get; set; } = null!;

    /// <summary>The Pulcoin panel at the top left.</summary>
    public SceneObject PulcoinPanel { get; set; } = null!;

    /// <summary>The information panel (Popups layer) that describes the record under the pressed pointer.</summary>
    public SceneObject InfoPanel { get; set; } = null!;
}
