namespace Olta.Game.Scenes;

/// <summary>The fishing screen's part of this subsystem: the workbench panel, its slots and buttons, the potion indicators and the experience display.</summary>
public static class WorkbenchLayout
{
    public static void Build(FishingSceneContext ctx)
    {
        _ = ctx;
    }
}
