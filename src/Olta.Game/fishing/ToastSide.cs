namespace Olta.Game.Fishing;

/// <summary>On which side of an open panel its toasts appear.</summary>
public enum ToastSide
{
    Below,
    Above,
    Left,
}
