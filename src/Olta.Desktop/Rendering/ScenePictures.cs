using Olta.Engine.Scenes;
using Image = Olta.Engine.Widgets.Image;

namespace Olta.Desktop.Rendering;

/// <summary>The pictures a scene's shown objects draw: what its first frame needs, to be made ready beforehand.</summary>
public static class ScenePictures
{
    /// <summary>The sprite names of the enabled pictures of the active objects, each once, in drawing order.</summary>
    public static List<string> Of(Scene scene)
    {
        var names = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        Collect(scene.Root, names, seen);
        return names;
    }

    private static void Collect(SceneObject o, List<string> names, HashSet<string> seen)
    {
        if (!o.ActiveSelf || o.Destroyed)
        {
            return;
        }
        foreach (var c in o.Components)
        {
            if (c is Image { Enabled: true, sprite: { } sprite } && seen.Add(sprite))
            {
                names.Add(sprite);
            }
        }
        for (int i = 0; i < o.ChildCount; i++)
        {
            Collect(o.GetChild(i), names, seen);
        }
    }
}
