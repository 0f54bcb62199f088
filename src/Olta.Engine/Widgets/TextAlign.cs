/*
 * Places a label's text in its rectangle; the zero value is TopLeft.
 */
namespace Olta.Engine.Widgets;

public enum TextAlign
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
