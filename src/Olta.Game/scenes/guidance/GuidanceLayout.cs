namespace Olta.Game.Scenes;

/// <summary>The fishing screen's part of this subsystem: the in-game menu, its help panel and the tutorial's overlays.</summary>
public static class GuidanceLayout
{
    public static void Build(FishingSceneContext ctx)
    {
        _ = ctx;
    }
}
