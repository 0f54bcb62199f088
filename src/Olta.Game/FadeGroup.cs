using Olta.Engine.Scenes;
using Olta.Engine.Widgets;

namespace Olta.Game;

/// <summary>The pictures and labels of an object and its children, faded together (gathered once, not every frame).</summary>
public sealed class FadeGroup
{
    private readonly Image[] _images;
    private readonly Label[] _labels;

    public FadeGroup(SceneObject root)
    {
        var objects = root.SelfAndDescendants().ToList();
        _images = objects.SelectMany(o => o.Components.OfType<Image>()).ToArray();
        _labels = objects.SelectMany(o => o.Components.OfType<Label>()).ToArray();
    }

    public void SetAlpha(byte alpha)
    {
        foreach (var image in _images)
        {
            image.Tint = image.Tint.WithAlpha(alpha);
        }
        foreach (var label in _labels)
        {
            label.Color = label.Color.WithAlpha(alpha);
        }
    }
}
