using System.Numerics;
using Olta.Game.Records;

namespace Olta.Game.Scenes;

/// <summary>
/// The fishing screen's part of the angler's log: the log itself among the systems.
/// </summary>
internal static class CollectionLayout
{
    public static void Build(FishingSceneContext ctx)
    {
        var holder = ctx.Systems.AddChild("Collection");
        holder.Tag = Collection.Tag;
        holder.AddComponent(new Collection());
    }
}
