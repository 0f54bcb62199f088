/*
 * Checks how player data passes between screens through the engine's process-wide store. A
 * holder's kaydet publishes its data there and verial on the next screen's holder takes it up, so
 * kaydet must come before the scene change. Reflection over the public fields makes the round trip
 * cover fields added later.
 */
using System.Reflection;
using Olta.Engine.Hosting;
using Olta.Game.Persistence;
using Olta.Game.Scenes;

namespace Olta.Game.Tests.Persistence;

/// <summary>The player data travels from the entrance screen's holder to the fishing screen's whole.</summary>
public class PlayerDataTests
{
    private static readonly FieldInfo[] Fields = typeof(PlayerDataStore).GetFields(BindingFlags.Public | BindingFlags.Instance);

    /// <summary>Player data in which every field holds a value of its own, none of them the default.</summary>
    private static PlayerDataStore Distinct()
    {
        var d = new PlayerDataStore();
        for (int k = 0; k < Fields.Length; k++)
        {
            var f = Fields[k];
            // Values follow the field's position: at k = 3 an int gets 4, a double 3.25 and a list
            // 4 and -3, so two swapped numbers would show. A field of a new type throws until a
            // value is chosen for it here.
            object value = f.FieldType == typeof(List<int>) ? new List<int> { k + 1, -k }
                : f.FieldType == typeof(int) ? k + 1
                : f.FieldType == typeof(double) ? k + 0.25
                : f.FieldType == typeof(bool) ? true
                : throw new InvalidOperationException($"No distinct value for {f.Name} of {f.FieldType.Name}.");
            f.SetValue(d, value);
        }
        return d;
    }

    [Fact]
    public void Every_field_survives_the_trip_from_one_screens_holder_to_the_next()
    {
        var host = new HeadlessHost(3, e => OltaGame.InstallHeadless(e));
        host.Load(MainMenuScene.Name);
        var sent = Distinct();
        var entrance = host.Get<StaticKuladi>("DontDestroy");
        entrance.Fill(sent);
        entrance.kaydet();
        host.Load(FishingScene.Name);
        var fishing = host.Get<StaticKuladi>("DontDestroy");
        // Emptied first, so that whatever is found afterwards can only have come from verial.
        fishing.data = new PlayerDataStore();

        fishing.verial();

        Assert.NotEmpty(Fields);
        Assert.All(Fields, f => Assert.Equal(f.GetValue(sent), f.GetValue(fishing.data)));
    }

    [Fact]
    public void A_holder_keeps_its_changes_to_itself_until_it_hands_them_on()
    {
        var host = new HeadlessHost(3, e => OltaGame.InstallHeadless(e));
        host.Load(MainMenuScene.Name);
        var holder = host.Get<StaticKuladi>("DontDestroy");
        holder.Fill(Distinct());
        holder.kaydet();

        holder.data.pulcoin = 99;
        // The change to the holder's data must not show in the process store until kaydet runs
        // again, so the two can't be sharing one object.
        Assert.NotEqual(99, host.Engine.Process.TryGet<PlayerDataStore>()!.pulcoin);
        holder.kaydet();
        Assert.Equal(99, host.Engine.Process.TryGet<PlayerDataStore>()!.pulcoin);
    }
}
