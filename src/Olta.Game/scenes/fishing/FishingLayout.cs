namespace Olta.Game.Scenes;

/// <summary>The fishing screen's part of this subsystem: the sky, the sea, the rod, the fight's indicators, the cast and stroke buttons and the message log.</summary>
public static class FishingLayout
{
    public static void Build(FishingSceneContext ctx)
    {
        _ = ctx;
    }
}
