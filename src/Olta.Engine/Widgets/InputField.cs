using Olta.Engine.Input;
using Olta.Engine.Scenes;

namespace Olta.Engine.Widgets;

/// <summary>
/// A one-line text entry. A click gives it the keyboard; typed text is appended, Backspace deletes, Enter ends
/// the edit. In digits-only mode nothing but 0 to 9 is taken.
/// </summary>
public sealed class InputField : Component, IPointerClickHandler
{
    public string text = "";

    public bool DigitsOnly { get; set; }

    public int CharacterLimit { get; set; } = 9;

    public string Placeholder { get; set; } = "";

    public bool IsFocused => Engine.Pointer.Focused == SceneObject;

    /// <summary>Raised when Enter ends the edit, with the text.</summary>
    public event Action<string>? Submitted;

    public void Focus() => Engine.Pointer.Focused = SceneObject;

    public void OnPointerClick(PointerEventData e)
    {
        if (e.Button == PointerButton.Left)
        {
            Focus();
        }
    }

    public override void Update()
    {
        if (!IsFocused)
        {
            return;
        }
        foreach (char c in Input.TypedText)
        {
            Type(c);
        }
        if (Input.GetKeyDown(Key.Backspace) && text.Length > 0)
        {
            text = text[..^1];
        }
        if (Input.GetKeyDown(Key.Enter))
        {
            Submitted?.Invoke(text);
        }
    }

    /// <summary>Types one character as the keyboard would.</summary>
    public void Type(char c)
    {
        if (char.IsControl(c) || (DigitsOnly && c is < '0' or > '9') || text.Length >= CharacterLimit)
        {
            return;
        }
        text += c;
    }
}
