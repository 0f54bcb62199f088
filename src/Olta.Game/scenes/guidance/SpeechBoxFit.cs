using System.Numerics;
using Olta.Engine.Widgets;

namespace Olta.Game.Scenes;

/// <summary>
/// Sizes the speech box to its text: it keeps its top edge and width and grows downwards when a step has more to
/// say than fits, leaving a strip at the bottom for the buttons. The label shrinks its font for anything beyond.
/// </summary>
public sealed class SpeechBoxFit : GameComponent
{
    public const float FontSize = 19;
    public const float MinHeight = 230;
    public const float MaxHeight = 430;
    public const float Padding = 18;
    public const float ButtonStrip = 64;

    public Label label = null!;

    private int _version = -1;

    public override void Update() => Fit();

    public void Fit()
    {
        if (label.Version == _version)
        {
            return;
        }
        _version = label.Version;
        var box = SceneObject;
        float width = box.Size.X - 2 * Padding;
        float height = Math.Clamp(Padding + EstimatedLines(label.text, width) * FontSize * 1.32f + ButtonStrip,
            MinHeight, MaxHeight);
        box.Size = new Vector2(box.Size.X, height);
        var text = label.SceneObject;
        text.Anchor = new Vector2(0.5f, 1);
        text.Pivot = new Vector2(0.5f, 1);
        text.Position = new Vector2(0, -Padding);
        text.Size = new Vector2(width, height - Padding - ButtonStrip);
    }

    /// <summary>How many lines the text takes at the label's width, counting an average glyph as half the font size.</summary>
    public static int EstimatedLines(string text, float width)
    {
        int perLine = Math.Max(1, (int)(width / (FontSize * 0.5f)));
        return text.Split('\n').Sum(p => Math.Max(1, (p.Length + perLine - 1) / perLine));
    }
}
