using System.Numerics;
using Olta.Engine.Widgets;

namespace Olta.Desktop.Rendering.Text;

/// <summary>Measures a label's text with the fonts that draw it, by the same layout the renderer uses.</summary>
public sealed class FontTextMeasure(IGlyphMetrics metrics) : ITextMeasure
{
    public Vector2 Measure(Label label, float width)
    {
        var request = new LayoutRequest(label.FontSize, width, float.MaxValue, label.Align, true, label.Bold, false);
        var block = TextLayout.Layout(label.Spans, request, metrics);
        return new Vector2(block.Width, block.Height);
    }
}
