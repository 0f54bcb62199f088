using System.Numerics;
using Olta.Engine.Widgets;

namespace Olta.Game.Guidance;

/// <summary>
/// Sizes the speech box to its text, keeping the middle of its top edge where the tutorial puts it: a short text
/// gets the narrow box of a fixed size, which fits between the areas the steps explain and keeps the continue
/// button at its lower right; the long workbench help gets the wide box, which grows downwards as far as the text
/// needs. A strip at the bottom stays free for the buttons; the label shrinks its font for anything beyond.
/// </summary>
public sealed class SpeechBoxFit : GameComponent
{
    public const float FontSize = 18;
    public const float NarrowWidth = 290;
    public const float WideWidth = 440;
    public const int LongText = 300;
    public const float NarrowHeight = 290;
    public const float MaxHeight = 430;
    public const float Padding = 16;
    public const float ButtonStrip = 62;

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
        bool wide = label.text.Length > LongText;
        float boxWidth = wide ? WideWidth : NarrowWidth;
        float width = boxWidth - 2 * Padding;
        float height = wide
            ? Math.Clamp(Padding + EstimatedLines(label.text, width) * FontSize * 1.32f + ButtonStrip, NarrowHeight,
                MaxHeight)
            : NarrowHeight;
        box.Size = new Vector2(boxWidth, height);
        var text = label.SceneObject;
        text.Anchor = new Vector2(0.5f, 1);
        text.Pivot = new Vector2(0.5f, 1);
        text.Position = new Vector2(0, -Padding);
        text.Size = new Vector2(width, height - Padding - ButtonStrip);
    }

    /// <summary>How many lines the text takes at the label's width, counting an average glyph as 0.47 of the font size.</summary>
    public static int EstimatedLines(string text, float width)
    {
        int perLine = Math.Max(1, (int)(width / (FontSize * 0.47f)));
        return text.Split('\n').Sum(p => Math.Max(1, (p.Length + perLine - 1) / perLine));
    }
}
