using System.Numerics;
using Olta.Engine.Scenes;
using Olta.Engine.Widgets;

namespace Olta.Game.Guidance;

/// <summary>
/// Sizes the speech box to its text, keeping the middle of its top edge where the tutorial puts it: a short text gets
/// the narrow box, which fits between the areas the steps explain, the long workbench help the wide one; either is
/// as tall as its text needs, measured with the font that draws it, plus a strip at the bottom for the buttons. The
/// steps' continue button stays in that strip. The label shrinks its font only beyond the tallest box.
/// </summary>
public sealed class SpeechBoxFit : GameComponent
{
    public const float FontSize = 18;
    public const float NarrowWidth = 290;
    public const float WideWidth = 440;
    public const int LongText = 300;
    public const float NarrowHeight = 290;
    public const float MinHeight = 120;
    public const float MaxHeight = 440;
    public const float Padding = 16;
    public const float ButtonStrip = 62;

    /// <summary>Line height of the estimate used where no font measures the text (as the renderer lays it out).</summary>
    private const float LineSpacing = 1.2f;

    public Label label = null!;

    /// <summary>The steps' continue button, kept in the box's button strip as the box grows or shrinks.</summary>
    public SceneObject? button;

    private int _version = -1;
    private bool _measured;

    public override void Update() => Fit();

    public void Fit()
    {
        var measure = Services.TryGet<ITextMeasure>();
        if (label.Version == _version && _measured == (measure != null))
        {
            return;
        }
        _version = label.Version;
        _measured = measure != null;
        var box = SceneObject;
        bool wide = label.text.Length > LongText;
        float boxWidth = wide ? WideWidth : NarrowWidth;
        float width = boxWidth - 2 * Padding;
        float textHeight = measure?.Measure(label, width).Y
            ?? EstimatedLines(label.text, width) * label.FontSize * LineSpacing;
        float height = Math.Clamp(Padding + textHeight + 6 + ButtonStrip, MinHeight, MaxHeight);
        float top = box.WorldRect.Max.Y;
        box.Size = new Vector2(boxWidth, height);
        var text = label.SceneObject;
        text.Anchor = new Vector2(0.5f, 1);
        text.Pivot = new Vector2(0.5f, 1);
        text.Position = new Vector2(0, -Padding);
        text.Size = new Vector2(width, height - Padding - ButtonStrip + 6);
        if (button != null)
        {
            button.Position = new Vector2(button.Position.X, button.Position.Y + (top - height + 32 - button.WorldRect.Center.Y));
        }
    }

    /// <summary>How many lines the text takes at the label's width, counting an average glyph as 0.47 of the font size.</summary>
    public static int EstimatedLines(string text, float width)
    {
        int perLine = Math.Max(1, (int)(width / (FontSize * 0.47f)));
        return text.Split('\n').Sum(p => Math.Max(1, (p.Length + perLine - 1) / perLine));
    }
}
