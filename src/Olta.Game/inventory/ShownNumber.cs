using System.Globalization;
using Olta.Engine.Widgets;

namespace Olta.Game.Inventory;

/// <summary>
/// A whole number a label shows, kept with the text written for it: the number is formatted again only when it
/// changes or something else has written the label meanwhile, so frames in which nothing changes format nothing.
/// </summary>
internal struct ShownNumber
{
    private string? _text;
    private long _value;

    public void Show(Label label, long value)
    {
        if (_text != null && value == _value && ReferenceEquals(label.text, _text))
        {
            return;
        }
        // Small whole numbers come from the runtime's own cache of their texts when formatted as int.
        label.text = value is >= int.MinValue and <= int.MaxValue
            ? ((int)value).ToString(CultureInfo.InvariantCulture)
            : value.ToString(CultureInfo.InvariantCulture);
        // The label keeps its old string when the text is equal: remember the one it holds.
        _text = label.text;
        _value = value;
    }
}
