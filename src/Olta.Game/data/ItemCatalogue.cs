using static Olta.Game.Data.Item;

namespace Olta.Game.Data;

/// <summary>The rows of the item catalogue, in their fixed order.</summary>
public static class ItemCatalogue
{
    /// <param name="text">Looks a language key up.</param>
    /// <param name="hasImage">Whether an image of a name exists; rows whose icon is missing get no icon.</param>
    public static List<Item> Build(Func<string, string> text, Func<string, bool> hasImage)
    {
        var rows = new List<Item>
        {
            new("", "", 0, 0, 0, BalikType.Bos, 0, ItemType.Bos, OltaItemType.Bos,
                Item.Sihirler.Bos, 0, Item.Sihirler.Bos, 0, Item.Sihirler.Bos, 0, 0, 0, 0, 0, 0),
        };
        foreach (var row in rows)
        {
            if (row.itemicon != null && !hasImage(row.itemicon))
            {
                row.itemicon = null;
            }
        }
        return rows;
    }
}
