using System.Numerics;
using Olta.Game.Records;

namespace Olta.Game.Scenes;

/// <summary>
/// The fishing screen's part of the angler's log: the log itself among the systems, and its announcement of a new
/// species above the catch display.
/// </summary>
internal static class CollectionLayout
{
    public static void Build(FishingSceneContext ctx)
    {
        var holder = ctx.Systems.AddChild("Collection");
        holder.Tag = Collection.Tag;
        var collection = holder.AddComponent(new Collection());

        var news = Ui.Text(ctx.Hud, "CollectionNews", "", new Vector2(0, 200), new Vector2(520, 60), 24, color: Ui.Accent);
        news.Outline = true;
        news.Bold = true;
        news.SceneObject.PointerTarget = false;
        collection.news = news;
    }
}
