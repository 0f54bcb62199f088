using System.Numerics;

namespace Olta.Engine.Input;

/// <summary>A pointer event: which button, and where in canvas units.</summary>
public sealed record PointerEventData(PointerButton Button, Vector2 Position);

/// <summary>Marks a component that makes its object take pointer input.</summary>
public interface IPointerTarget
{
}

public interface IPointerDownHandler : IPointerTarget
{
    void OnPointerDown(PointerEventData e);
}

public interface IPointerUpHandler : IPointerTarget
{
    void OnPointerUp(PointerEventData e);
}

public interface IPointerEnterHandler : IPointerTarget
{
    void OnPointerEnter(PointerEventData e);
}

public interface IPointerExitHandler : IPointerTarget
{
    void OnPointerExit(PointerEventData e);
}

public interface IPointerClickHandler : IPointerTarget
{
    void OnPointerClick(PointerEventData e);
}

/// <summary>Receives the wheel while the pointer is over its object.</summary>
public interface IScrollHandler : IPointerTarget
{
    void OnScroll(float amount);
}
