namespace Olta.Game.Data;

/// <summary>
/// The item catalogue of the fishing screen: every item the game knows, built once when the screen is created.
/// Rows are never given out; every item the player receives is a copy made by id.
/// </summary>
public sealed class DataItem : GameComponent
{
    public List<Item> items = new();

    public override void Awake() => items = ItemCatalogue.Build(Text, Resources.HasImage);

    /// <summary>The first row with this id, or null.</summary>
    public Item? Find(int id)
    {
        foreach (var row in items)
        {
            if (row.itemid == id)
            {
                return row;
            }
        }
        return null;
    }

    /// <summary>A fresh record built from the first row with this id, with the given count; null when there is none.</summary>
    public Item? Copy(int id, int miktar = 0) => Find(id)?.CopyWithCount(miktar);
}
