namespace Olta.Game.Scenes;

/// <summary>The fishing screen's part of this subsystem: the gift button, the gift offer and the no-connection panel.</summary>
public static class AdsLayout
{
    public static void Build(FishingSceneContext ctx)
    {
        _ = ctx;
    }
}
