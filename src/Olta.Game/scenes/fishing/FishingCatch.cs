/*
 * Builds the hooked fish, its crown and its splash under one group in the water, and returns the
 * FishMotion that holds them all, which the rod and hud builders take in turn.
 */
using System.Numerics;
using Olta.Engine.Geometry;
using Olta.Engine.Scenes;
using Olta.Engine.Widgets;
using Olta.Game.Fishing;
using static Olta.Game.Scenes.FishingLayout;

namespace Olta.Game.Scenes;

/// <summary>The hooked fish in the water, with its crown when it is a boss and the splashes it makes.</summary>
internal static class FishingCatch
{
    public static FishMotion Build(FishingSceneContext ctx, SceneObject water)
    {
        var group = Ui.Layer(water, "Catch");
        var fishPicture = PictureAt(group, "baliklarg", null, 600, 190, 120, 78);
        // A child of the fish picture, so it is hidden along with it; its centre lies 44 above the
        // fish's, 5 beyond the picture's top edge at 39.
        var crown = Ui.Picture(fishPicture.SceneObject, "Crown", SpriteNames.Crown, new Vector2(0, 44), new Vector2(46, 34));
        fishPicture.SceneObject.SetActive(false);
        ctx.Baliklar.baliklarg = fishPicture.SceneObject;

        var splash = At(group, "Splash", 600, 190, 120, 80).AddComponent(new ParticleEffect
        {
            Style = "splash",
            Duration = 0.7f,
            Color = new Rgba(225, 245, 255),
        });
        // Sits on the group, not on the fish picture, which starts hidden.
        return group.AddComponent(new FishMotion
        {
            oko = ctx.Oltakod,
            balik = ctx.Baliklar,
            anim = ctx.Oltakod.SceneObject.GetComponent<Animator>()!,
            body = fishPicture.SceneObject,
            picture = fishPicture,
            crown = crown.SceneObject,
            splash = splash,
            cues = ctx.Cues,
        });
    }
}
