/*
 * Keeps an on/off state that a left click flips through Set, which notifies ValueChanged
 * listeners.
 */
using Olta.Engine.Input;
using Olta.Engine.Scenes;

namespace Olta.Engine.Widgets;

/// <summary>An on/off switch; a click flips it.</summary>
public sealed class Toggle : Component, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>
    /// Writing this field directly changes the state without raising ValueChanged.
    /// </summary>
    public bool isOn;

    public bool IsHovered { get; private set; }

    public event Action<bool>? ValueChanged;

    public void OnPointerClick(PointerEventData e)
    {
        if (e.Button == PointerButton.Left)
        {
            Set(!isOn);
        }
    }

    public void Set(bool on)
    {
        if (isOn != on)
        {
            // Stored before the event, so a listener calling Set with the same value stops at the
            // check above.
            isOn = on;
            ValueChanged?.Invoke(on);
        }
    }

    public void OnPointerEnter(PointerEventData e) => IsHovered = true;

    public void OnPointerExit(PointerEventData e) => IsHovered = false;
}
