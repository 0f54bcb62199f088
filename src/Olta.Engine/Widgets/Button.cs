using Olta.Engine.Input;
using Olta.Engine.Scenes;

namespace Olta.Engine.Widgets;

/// <summary>
/// A clickable control. A click (left press and release on the button) invokes <see cref="onClick"/>, which is
/// bound to one named operation of the game, so every control can be found by what it does.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler,
    IPointerExitHandler, IPointerClickHandler
{
    private Action? _action;

    /// <summary>The name of the operation the click invokes (for example "MarketGizleAc").</summary>
    public string onClick = "";

    public bool Interactable { get; set; } = true;

    public bool IsHovered { get; private set; }

    public bool IsPressed { get; private set; }

    /// <summary>How often the button has been clicked.</summary>
    public int ClickCount { get; private set; }

    /// <summary>Binds the click to the operation <paramref name="operation"/>, named <paramref name="name"/>.</summary>
    public Button OnClick(string name, Action operation)
    {
        onClick = name;
        _action = operation;
        return this;
    }

    /// <summary>Clicks the button as the player would (used by scripts and tests).</summary>
    public void Invoke()
    {
        if (Interactable && SceneObject.ActiveInHierarchy)
        {
            ClickCount++;
            Scene.OnButtonClicked(this);
            _action?.Invoke();
        }
    }

    public void OnPointerDown(PointerEventData e)
    {
        if (e.Button == PointerButton.Left)
        {
            IsPressed = true;
        }
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (e.Button == PointerButton.Left)
        {
            IsPressed = false;
        }
    }

    public void OnPointerEnter(PointerEventData e) => IsHovered = true;

    public void OnPointerExit(PointerEventData e)
    {
        IsHovered = false;
        IsPressed = false;
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (e.Button == PointerButton.Left)
        {
            Invoke();
        }
    }
}
