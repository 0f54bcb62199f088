using Olta.Engine.Widgets;

namespace Olta.Game.Fishing;

/// <summary>
/// The value a pop-up's label shows, kept as a value: its text is made when the label is read (drawn or dumped),
/// not when the value is shown, and the text of a value seen before is not made again. Empty until a value is shown.
/// </summary>
public sealed class ShownValue<T>(Func<T, string> format) : ITextSource where T : struct, IEquatable<T>
{
    private readonly ValueTexts<T> _texts = new(format);
    private T? _value;

    public int Version { get; private set; }

    public string Text => _value is { } value ? _texts.Of(value) : "";

    public void Show(T value)
    {
        if (_value is not { } shown || !shown.Equals(value))
        {
            _value = value;
            Version++;
        }
    }
}
