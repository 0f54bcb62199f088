/*
 * Drives the fishing screen with seeded random input to find failures that depend on the order of
 * actions. One test requires that the game survives, one compares the player's goods before a
 * shutdown with those a second host loads from the same preferences, and one leaves both play and
 * rule checks to RandomPlay. In the first two the seed feeds the host as well as the test's own
 * Random, so the input of a failing seed can be replayed.
 */
using System.Numerics;
using Olta.Engine.Hosting;
using Olta.Engine.Input;
using Olta.Game.Inventory;
using Olta.Game.Scenes;

namespace Olta.Game.Tests.Scenes;

/// <summary>
/// A restless player: random presses, releases and keys all over the fishing screen, and every so often a click on
/// any control that is showing. The game must never fail, whatever the order.
/// </summary>
public class RandomPlayTests
{
    private static readonly Key[] Keys = [Key.Space, Key.A, Key.D, Key.Left, Key.Right, Key.Escape, Key.D4, Key.Enter];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Random_input_and_controls_in_any_order_never_break_the_game(int seed)
    {
        var host = new HeadlessHost(seed, e => OltaGame.InstallHeadless(e));
        host.Load(FishingScene.Name);
        host.Frames(3);
        var random = new Random(seed);
        for (int step = 0; step < 3000; step++)
        {
            var input = host.Engine.Input;
            input.SetPointer(new Vector2(random.Next(0, 1280), random.Next(0, 720)));
            var button = random.Next(10) == 0 ? PointerButton.Right : PointerButton.Left;
            // Half the draws press and half release, and a press lasts until a later draw releases
            // that same button, so presses held over several frames occur too.
            input.SetButton(button, random.Next(2) == 0);
            var key = Keys[random.Next(Keys.Length)];
            // One draw in three holds the key down; other keys keep the state an earlier step gave
            // them, so several can be down together.
            input.SetKey(key, random.Next(3) == 0);
            host.Frame();
            if (step % 7 == 0)
            {
                var buttons = host.Scene.FindComponents<Olta.Engine.Widgets.Button>()
                    .Where(b => b.SceneObject.ActiveInHierarchy).ToList();
                // Invoke acts on the button directly, wherever the pointer is. The list must not
                // be empty: Next(0) returns 0 and the index would then throw.
                buttons[random.Next(buttons.Count)].Invoke();
            }
            if (host.Scene.Name != FishingScene.Name)
            {
                // Logged out to the entrance screen: play on from there.
                host.Frames(30);
                host.Engine.LoadScene(FishingScene.Name);
                host.Frames(3);
            }
        }
        Assert.Equal(FishingScene.Name, host.Scene.Name);
        Assert.Equal(Envanter.SlotCount, host.Get<Envanter>("Envanter").items.Count);
    }

    [Theory]
    [InlineData(21)]
    [InlineData(22)]
    public void After_random_play_closing_and_starting_again_brings_back_every_item_and_pulcoin(int seed)
    {
        // This one store is given to both hosts and carries the save from the first to the second.
        var prefs = new Olta.Game.Platform.InMemoryPreferences();
        var host = new HeadlessHost(seed, e => OltaGame.InstallHeadless(e, s => s.Set<Olta.Game.Platform.IPreferences>(prefs)));
        host.Load(FishingScene.Name);
        host.Frames(3);
        var random = new Random(seed);
        // The play stops early when the screen changes or the game asks to quit, since the goods
        // are read from the fishing screen's objects.
        for (int step = 0; step < 2000 && host.Scene.Name == FishingScene.Name && !host.Engine.QuitRequested; step++)
        {
            var input = host.Engine.Input;
            input.SetPointer(new Vector2(random.Next(0, 1280), random.Next(0, 720)));
            input.SetButton(PointerButton.Left, random.Next(2) == 0);
            input.SetKey(Keys[random.Next(Keys.Length)], random.Next(3) == 0);
            host.Frame();
        }
        Assume(host.Scene.Name == FishingScene.Name);
        var before = Owned(host);
        double pulcoins = host.Get<Envanter>("Envanter").Pulcoin;

        host.Engine.Shutdown();
        var again = new HeadlessHost(seed, e => OltaGame.InstallHeadless(e, s => s.Set<Olta.Game.Platform.IPreferences>(prefs)));
        again.Load(FishingScene.Name);
        again.Frames(5);

        Assert.Equal(before, Owned(again));
        Assert.Equal(pulcoins, again.Get<Envanter>("Envanter").Pulcoin);
    }

    [Theory]
    [InlineData(41)]
    [InlineData(42)]
    public void Seeded_random_play_breaks_no_rule_of_counts_places_prices_or_new_starts(int seed)
    {
        var play = new Olta.Game.Diagnostics.RandomPlay(seed);

        string? broken = play.Play(3000);

        // Play returns null when no rule was broken; otherwise its text becomes the failure
        // message.
        Assert.True(broken == null, broken);
        // The run went through what it checks: trades and new starts.
        Assert.True(play.Purchases + play.Sales > 0, play.Describe());
        Assert.True(play.Restarts > 3, play.Describe());
    }

    /// <summary>
    /// Fails the test instead of skipping it when the random player has left the fishing screen.
    /// </summary>
    private static void Assume(bool stillFishing) => Assert.True(stillFishing, "the random player left the screen");

    /// <summary>Everything the player owns, as total counts by id: inventory, rod, workbench, hand and a pending sale.</summary>
    private static SortedDictionary<int, int> Owned(HeadlessHost host)
    {
        var inventory = host.Get<Envanter>("Envanter");
        var records = new List<Olta.Game.Data.Item>(inventory.items);
        records.AddRange(host.Get<YanPanel>("YanPanel").OltaItem);
        var bench = host.Get<Olta.Game.Workbench.Sandik>("Sandik");
        records.AddRange([bench.SandikItem[0], bench.ArttirmaItem[0], bench.YemItem[0]]);
        // An item in hand is added only if the list does not hold it yet; otherwise its count
        // would enter twice.
        if (host.Get<TasimaSlotu>("TasimaSlotu").TasimaItemi2 is { HasName: true } carried && !records.Contains(carried))
        {
            records.Add(carried);
        }
        // SatAlItem counts as owned only while markettenalınıyor is false, that is, as the pending
        // sale.
        if (inventory.SatAlItem is { HasName: true } sold && !inventory.markettenalınıyor)
        {
            records.Add(sold);
        }
        var totals = new SortedDictionary<int, int>();
        foreach (var r in records.Where(r => r.HasName))
        {
            // Stacks are summed by id, so two stacks of one item with 2 and 3 pieces give 5
            // wherever they lie, and a mere move between places makes no difference.
            totals[r.itemid] = totals.GetValueOrDefault(r.itemid) + r.itemmiktar;
        }
        return totals;
    }
}
