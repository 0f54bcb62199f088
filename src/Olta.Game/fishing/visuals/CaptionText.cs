using Olta.Engine.Widgets;

namespace Olta.Game.Fishing;

/// <summary>A fixed caption in the player's language: its label takes the text of a language key at creation.</summary>
public sealed class CaptionText : GameComponent
{
    public string key = "";

    public override void Awake()
    {
        var label = GetComponent<Label>();
        if (label != null)
        {
            label.text = Text(key);
        }
    }
}
