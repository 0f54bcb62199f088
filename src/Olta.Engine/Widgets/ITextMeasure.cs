using System.Numerics;

namespace Olta.Engine.Widgets;

/// <summary>
/// How much room a label's text takes when laid out with the font that draws it, so a box can be sized to its text.
/// A host that draws text provides it; without one a game estimates.
/// </summary>
public interface ITextMeasure
{
    /// <summary>The width of the widest line and the height of all lines of the label's text wrapped at <paramref name="width"/>.</summary>
    Vector2 Measure(Label label, float width);
}
