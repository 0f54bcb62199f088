namespace Olta.Game.Fishing;

/// <summary>Where a toast appears: by the control or the picture that caused it.</summary>
public enum ToastPlace
{
    /// <summary>By the panel that is open (workbench, shop, count entry), else over the sea.</summary>
    Context,

    /// <summary>By the cast button (a refused cast).</summary>
    Cast,

    /// <summary>By the catch card (a landed fish).</summary>
    Catch,

    /// <summary>Over the sea (a fish that got away).</summary>
    Sea,
}
