namespace Olta.Game.Scenes;

/// <summary>The fishing screen's part of this subsystem: the notice panel shown while leaving the screen.</summary>
public static class PersistenceLayout
{
    public static void Build(FishingSceneContext ctx)
    {
        _ = ctx;
    }
}
