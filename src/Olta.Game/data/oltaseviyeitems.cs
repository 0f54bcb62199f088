namespace Olta.Game.Data;

/// <summary>
/// The upgrade ladders of the 20 rod-part families: per family, entry 0 holds the base id, entry L (1 to 5) the
/// count and material id(s) of the step from level L to L+1.
/// </summary>
public sealed class oltaseviyeitems : GameComponent
{
    /// <summary>All 20 ladders in the order of the catalogue's family table.</summary>
    public List<List<List<int>>> hepsi = new();
}
