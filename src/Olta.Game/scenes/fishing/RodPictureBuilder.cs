using System.Numerics;
using Olta.Engine.Geometry;
using Olta.Engine.Scenes;
using Olta.Engine.Widgets;
using Olta.Game.Fishing;
using static Olta.Game.Scenes.FishingLayout;

namespace Olta.Game.Scenes;

/// <summary>
/// The rod on the pier at the lower left: the rod picture whose children are the model pieces of the equipped rod,
/// hook and reel (by the side panel's model table), the line and the bobber, and the animation that moves them.
/// </summary>
internal static class RodPictureBuilder
{
    private enum Kind
    {
        Body,
        Reel,
        Hook,
        Handle,
        Guides,
        Line,
    }

    // Child order of the rod picture: the side panel shows and hides children by these indices (rod models at
    // 0, 9, 12, 4, 7, hooks at 6, 13, 10, 17, 16, reels at 5, 1, 3, 11, 15 for tiers 1 to 5).
    private static readonly (Kind Kind, int Tier)[] Children =
    [
        (Kind.Body, 1), (Kind.Reel, 2), (Kind.Handle, 0), (Kind.Reel, 3), (Kind.Body, 4), (Kind.Reel, 1),
        (Kind.Hook, 1), (Kind.Body, 5), (Kind.Guides, 0), (Kind.Body, 2), (Kind.Hook, 3), (Kind.Reel, 4),
        (Kind.Body, 3), (Kind.Hook, 2), (Kind.Line, 0), (Kind.Reel, 5), (Kind.Hook, 5), (Kind.Hook, 4),
    ];

    /// <summary>Where the rod's butt rests on the pier.</summary>
    private static readonly Vector2 Butt = new(124, 150);

    /// <summary>Every piece is drawn over the same square, so the pieces layer into one rod.</summary>
    private const float PieceSize = RodMotion.PieceSize;

    public static RodMotion Build(FishingSceneContext ctx, SceneObject water, FishMotion fish)
    {
        var world = ctx.World;
        var bobber = PictureAt(water, "Bobber", SpriteNames.Bobber, 600, 232, 40, 40);
        var bobberSplash = At(water, "BobberSplash", 600, 232, 90, 60).AddComponent(new ParticleEffect
        {
            Style = "splash",
            Duration = 0.6f,
            Color = new Rgba(225, 245, 255),
        });
        var line = At(world, "Line", 0, 0, 0, 0).AddComponent(new LineRenderer { Width = 2 });

        var rod = At(world, "Rod", Butt.X, Butt.Y, 0, 0);
        ctx.RodPicture = rod;
        ctx.YanPanel.skinolta = rod;
        var pieces = new List<RodPiece>(Children.Length);
        foreach (var (kind, tier) in Children)
        {
            pieces.Add(Piece(rod, kind, tier));
        }
        return rod.AddComponent(new RodMotion
        {
            oko = ctx.Oltakod,
            anim = ctx.Oltakod.SceneObject.GetComponent<Animator>()!,
            fish = fish,
            rod = rod,
            pieces = pieces,
            line = line,
            bobber = bobber.SceneObject,
            splash = bobberSplash,
            cues = ctx.Cues,
            equipment = ctx.YanPanel,
        });
    }

    private static RodPiece Piece(SceneObject rod, Kind kind, int tier)
    {
        var (name, sprite) = kind switch
        {
            Kind.Body => ("RodModel" + tier, SpriteNames.RodModel(tier)),
            Kind.Reel => ("ReelModel" + tier, SpriteNames.ReelModel(tier)),
            Kind.Hook => ("HookModel" + tier, SpriteNames.HookModel(tier)),
            Kind.Handle => ("Handle", SpriteNames.RodHandle),
            Kind.Guides => ("Guides", SpriteNames.RodGuides),
            _ => ("LineOnRod", SpriteNames.RodLine),
        };
        var o = Ui.Node(rod, name, Vector2.Zero, new Vector2(PieceSize, PieceSize));
        o.Pivot = RodMotion.ButtInPicture;
        var image = o.AddComponent(new Image(sprite) { RaycastTarget = false });
        // An empty rod shows no models; the side panel shows the equipped ones.
        o.SetActive(kind is Kind.Handle or Kind.Guides or Kind.Line);
        var role = kind switch
        {
            Kind.Body => RodPieceRole.Body,
            Kind.Hook => RodPieceRole.Hook,
            Kind.Line => RodPieceRole.Line,
            Kind.Handle or Kind.Guides => RodPieceRole.Blank,
            _ => RodPieceRole.Fixed,
        };
        return new RodPiece(o, image, role);
    }
}
