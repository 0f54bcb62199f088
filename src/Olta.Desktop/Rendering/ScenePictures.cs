using Olta.Engine.Scenes;
using Image = Olta.Engine.Widgets.Image;

namespace Olta.Desktop.Rendering;

/// <summary>The pictures a scene's shown objects draw: what its first frame needs, to be made ready beforehand.</summary>
public static class ScenePictures
{
    /// <summary>
    /// The sprite names of the enabled pictures of the active objects, each once, in drawing order; with a
    /// <paramref name="cover"/> (see <see cref="CanvasCover"/>), from it on.
    /// </summary>
    public static List<string> Of(Scene scene, SceneObject? cover = null)
    {
        var names = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        bool underCover = cover != null;
        Collect(scene.Root, cover, ref underCover, names, seen);
        return names;
    }

    private static void Collect(SceneObject o, SceneObject? cover, ref bool underCover, List<string> names, HashSet<string> seen)
    {
        if (!o.ActiveSelf || o.Destroyed)
        {
            return;
        }
        underCover &= !ReferenceEquals(o, cover);
        foreach (var c in underCover ? [] : o.Components)
        {
            if (c is Image { Enabled: true, sprite: { } sprite } && seen.Add(sprite))
            {
                names.Add(sprite);
            }
        }
        for (int i = 0; i < o.ChildCount; i++)
        {
            Collect(o.GetChild(i), cover, ref underCover, names, seen);
        }
    }
}
