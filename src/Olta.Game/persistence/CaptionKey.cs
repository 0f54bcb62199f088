using Olta.Engine.Widgets;

namespace Olta.Game.Persistence;

/// <summary>Sets the label of its object to the text of a language key when the screen is created.</summary>
public sealed class CaptionKey(string key) : GameComponent
{
    public string Key { get; } = key;

    public override void Awake()
    {
        if (GetComponent<Label>() is { } label)
        {
            label.text = Text(Key);
        }
    }
}
