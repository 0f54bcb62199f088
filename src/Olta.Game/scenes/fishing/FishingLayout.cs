using System.Numerics;
using Olta.Engine.Scenes;
using Olta.Engine.Widgets;

namespace Olta.Game.Scenes;

/// <summary>The fishing screen's part of this subsystem: the sky, the sea, the rod, the fight's indicators, the cast and stroke buttons and the message log.</summary>
public static class FishingLayout
{
    public static void Build(FishingSceneContext ctx)
    {
        var rodSound = ctx.Oltakod.SceneObject.AddComponent(new AudioSource());
        ctx.RodSound = rodSound;
        ctx.Oltakod.oltases = rodSound;
        // The catch display and the fight's event relay play on animations of their own objects.
        ctx.Baliklar.SceneObject.AddComponent(new Animator());
        ctx.BossKritik.SceneObject.AddComponent(new Animator());

        ToastsBuilder.Build(ctx);
        var guide = ctx.Systems.AddChild("FightGuide");
        guide.Tag = "FightGuide";
        ctx.FightGuide = guide.AddComponent(new Fishing.FightGuide());
        var world = FishingWorld.Build(ctx);
        var fish = FishingCatch.Build(ctx, world);
        var rod = RodPictureBuilder.Build(ctx, world, fish);
        FishingHud.Build(ctx, fish, rod);
        MessagePanelBuilder.Build(ctx);
    }

    /// <summary>An object placed by its centre in canvas coordinates (its parent covers the canvas).</summary>
    internal static SceneObject At(SceneObject parent, string name, float x, float y, float width, float height)
    {
        var o = Ui.Node(parent, name, new Vector2(x, y), new Vector2(width, height), Vector2.Zero);
        return o;
    }

    /// <summary>A picture placed by its centre in canvas coordinates, transparent to the pointer.</summary>
    internal static Image PictureAt(SceneObject parent, string name, string? sprite, float x, float y, float width,
        float height)
    {
        var image = At(parent, name, x, y, width, height).AddComponent(new Image(sprite));
        image.RaycastTarget = false;
        return image;
    }
}
