using Olta.Engine.Geometry;
using Olta.Engine.Scenes;
using Olta.Game.Fishing;
using static Olta.Game.Scenes.FishingLayout;

namespace Olta.Game.Scenes;

/// <summary>The scenery of the fishing screen: sky, sun, drifting clouds, the sea with its waves, the pier.</summary>
internal static class FishingWorld
{
    /// <summary>The height of the horizon on the canvas.</summary>
    public const float Horizon = 340;

    /// <summary>Builds the scenery under the world layer and returns the group the catch and the rod go into.</summary>
    public static SceneObject Build(FishingSceneContext ctx)
    {
        var world = ctx.World;
        var sky = Ui.Layer(world, "Sky");
        PictureAt(sky, "SkyPicture", SpriteNames.Sky, 640, 360, 1280, 720);
        PictureAt(sky, "Sun", SpriteNames.Sun, 1010, 600, 130, 130);
        var clouds = PictureAt(sky, "Clouds", SpriteNames.Clouds, 640, 600, 1280, 240);
        // One cloud texture spans the screen, so a slow drift reads as wind.
        clouds.SceneObject.AddComponent(new Bulutlar { speed = 0.008f });

        var sea = Ui.Layer(world, "Sea");
        PictureAt(sea, "SeaPicture", SpriteNames.Sea, 640, Horizon / 2, 1280, Horizon);
        Waves(sea, "FarWaves", Horizon - 18, 44, 0.012f, 2, 4.1f, 200);
        Waves(sea, "MidWaves", 215, 70, -0.018f, 3, 3.3f, 170);

        // The hooked fish and the bobber swim between the far waves and the surf.
        var water = Ui.Layer(world, "Water");
        var surf = Ui.Layer(world, "Surf");
        Waves(surf, "NearWaves", 70, 120, 0.03f, 5, 2.7f, 150);
        PictureAt(world, "Pier", SpriteNames.Pier, 150, 100, 320, 200);
        return water;
    }

    private static void Waves(SceneObject parent, string name, float y, float height, float drift, float heave,
        float period, byte alpha)
    {
        var waves = PictureAt(parent, name, SpriteNames.SeaWaves, 640, y, 1280, height);
        waves.Tint = Rgba.White.WithAlpha(alpha);
        var motion = waves.SceneObject.AddComponent(new WaveMotion());
        motion.waves = waves;
        motion.drift = drift;
        motion.heave = heave;
        motion.period = period;
    }
}
