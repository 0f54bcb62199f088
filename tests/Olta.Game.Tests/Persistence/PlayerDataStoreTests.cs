/*
 * Checks PlayerDataStore's Copy and SameAs against each other, once for each public instance field
 * found by reflection, so a newly added field is tested without touching this code.
 */
using System.Reflection;
using Olta.Game.Persistence;

namespace Olta.Game.Tests.Persistence;

public class PlayerDataStoreTests
{
    public static TheoryData<string> Fields() =>
        new(typeof(PlayerDataStore).GetFields(BindingFlags.Public | BindingFlags.Instance).Select(f => f.Name));

    [Theory]
    [MemberData(nameof(Fields))]
    public void A_copy_is_the_same_until_any_field_changes(string name)
    {
        var stored = new PlayerDataStore { pulcoin = 12, oyunsuresi = 30 };
        var copy = stored.Copy();
        Assert.True(stored.SameAs(copy));

        var field = typeof(PlayerDataStore).GetField(name)!;
        // Picks a different value by type: an empty list, the opposite bool, or the number plus
        // one. Any other type reaches the int cast and throws.
        object changed = field.FieldType == typeof(List<int>) ? new List<int>()
            : field.FieldType == typeof(bool) ? !(bool)field.GetValue(copy)!
            : field.FieldType == typeof(double) ? (double)field.GetValue(copy)! + 1
            : (object)((int)field.GetValue(copy)! + 1);
        field.SetValue(copy, changed);

        Assert.False(stored.SameAs(copy));
    }
}
