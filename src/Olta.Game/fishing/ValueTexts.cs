namespace Olta.Game.Fishing;

/// <summary>
/// The texts of values a fight shows over and over (a rod strikes the same few values): each is made once and the
/// first few hundred are kept, so showing a value seen before makes no new text.
/// </summary>
internal sealed class ValueTexts<T>(Func<T, string> format) where T : notnull
{
    private const int Limit = 512;
    // Room for the values of a few fights from the start, so that the first of them do not grow the table.
    private const int Room = 128;
    private readonly Dictionary<T, string> _texts = new(Room);

    public string Of(T value)
    {
        if (!_texts.TryGetValue(value, out var text))
        {
            text = format(value);
            if (_texts.Count < Limit)
            {
                _texts[value] = text;
            }
        }
        return text;
    }
}
