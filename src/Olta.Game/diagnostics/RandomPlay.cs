using System.Globalization;
using System.Numerics;
using System.Text;
using Olta.Engine.Hosting;
using Olta.Engine.Input;
using Olta.Engine.Widgets;
using Olta.Game.Inventory;
using Olta.Game.Persistence;
using Olta.Game.Platform;
using Olta.Game.Scenes;

namespace Olta.Game.Diagnostics;

/// <summary>
/// A restless player on a headless game, seeded so that a run replays: random presses, releases and keys all over
/// the fishing screen, clicks on any control that is showing, and now and then quitting and starting again. After
/// every action the rules of conservation are checked: no count at 0, below 0 or over its limit, no record in two
/// places, Pulcoins never below 0, a purchase costs exactly twice the value and a sale gives exactly half, and across a
/// quit and a new start every item and Pulcoin is back. The first broken rule ends the run with a replay.
/// </summary>
public sealed class RandomPlay
{
    private const int RecentActions = 30;
    private static readonly Key[] Keys = [Key.Space, Key.A, Key.D, Key.Left, Key.Right, Key.Escape, Key.D4, Key.Enter];

    private readonly int _seed;
    private readonly Random _random;
    private readonly IPreferences _prefs = new InMemoryPreferences();
    private readonly Queue<string> _recent = new();
    private HeadlessHost _host = null!;
    private int _nextRestart;

    public RandomPlay(int seed)
    {
        _seed = seed;
        _random = new Random(seed);
    }

    /// <summary>Actions played so far.</summary>
    public int Actions { get; private set; }

    /// <summary>Quits with a new start, whoever asked for them (the player through the menu, or the run).</summary>
    public int Restarts { get; private set; }

    public int Purchases { get; private set; }

    public int Sales { get; private set; }

    /// <summary>Plays <paramref name="actions"/> actions; the report of the first broken rule, or null when none broke.</summary>
    public string? Play(int actions)
    {
        if (Actions == 0)
        {
            Start();
        }
        for (int end = Actions + actions; Actions < end; Actions++)
        {
            string? broken;
            try
            {
                broken = Act();
            }
            catch (Exception e)
            {
                broken = "the game failed: " + e;
            }
            if (broken != null)
            {
                return Report(broken);
            }
        }
        return null;
    }

    public string Describe() => string.Create(CultureInfo.InvariantCulture,
        $"seed {_seed}: {Actions} actions, {Restarts} new starts, {Purchases} purchases, {Sales} sales, no rule broken");

    private string? Act()
    {
        if (Actions >= _nextRestart)
        {
            _nextRestart = Actions + _random.Next(150, 400);
            return Restart();
        }
        if (Actions % 97 == 0)
        {
            Crowd();
        }
        var input = _host.Engine.Input;
        var at = new Vector2(_random.Next(0, 1280), _random.Next(0, 720));
        var button = _random.Next(10) == 0 ? PointerButton.Right : PointerButton.Left;
        bool down = _random.Next(2) == 0;
        var key = Keys[_random.Next(Keys.Length)];
        bool held = _random.Next(3) == 0;
        Remember(string.Create(CultureInfo.InvariantCulture,
            $"pointer {at.X:0},{at.Y:0} {button} {(down ? "down" : "up")}, {key} {(held ? "held" : "up")}"));
        input.SetPointer(at);
        input.SetButton(button, down);
        input.SetKey(key, held);
        _host.Frame();
        if (Left())
        {
            return StartAgain(before: null);
        }
        if (Actions % 7 == 0 && ClickSomeControl() is { } trade)
        {
            return trade;
        }
        if (Actions % 5 == 0 && !Left())
        {
            ClickSomeSlot();
        }
        return Left() ? StartAgain(before: null) : Holdings.Of(_host).Broken();
    }

    /// <summary>The player quit or logged out through the menu: the game wrote its save on the way.</summary>
    private bool Left() => _host.Engine.QuitRequested || _host.Scene.Name != FishingScene.Name;

    /// <summary>
    /// Fills the inventory up to none, one or two free slots with stacks of random items, as a long run of catches
    /// does: the states where a record in hand finds no place are the ones that lose things.
    /// </summary>
    private void Crowd()
    {
        var inventory = _host.Get<Envanter>("Envanter");
        var catalogue = _host.Get<Olta.Game.Data.DataItem>("DataItem").items.Where(i => i.itemid != 0).ToList();
        int leave = _random.Next(0, 3);
        Remember(string.Create(CultureInfo.InvariantCulture, $"crowd the inventory up to {leave} free slots"));
        while (inventory.FreeSlotCount() > leave)
        {
            var row = catalogue[_random.Next(catalogue.Count)];
            inventory.itemekle(row.itemid, _random.Next(1, row.itemdepomiktar + 1));
        }
        inventory.SaveFirst();
    }

    /// <summary>A click (down and up) on an inventory, rod, workbench or shop slot that is showing.</summary>
    private void ClickSomeSlot()
    {
        var slots = _host.Scene.FindComponents<EnvanterSlot>().Select(s => s.SceneObject)
            .Concat(_host.Scene.FindComponents<MarketSlot>().Select(s => s.SceneObject))
            .Concat(_host.Scene.FindComponents<OltaItemSlots>().Select(s => s.SceneObject))
            .Where(o => o.ActiveInHierarchy).ToList();
        if (slots.Count == 0)
        {
            return;
        }
        var slot = slots[_random.Next(slots.Count)];
        Remember("click slot " + slot.Path);
        _host.Click(slot.Path);
    }

    /// <summary>Clicks a control that is showing; checks the Pulcoins of a purchase or a sale it answers.</summary>
    private string? ClickSomeControl()
    {
        var buttons = _host.Scene.FindComponents<Button>().Where(b => b.SceneObject.ActiveInHierarchy).ToList();
        var inventory = _host.Get<Envanter>("Envanter");
        if (inventory.ConfirmationPending && _random.Next(2) == 0)
        {
            // A question is open: answer it more often than a random control would.
            buttons.RemoveAll(b => b.onClick is not (nameof(Envanter.SatinAlSatEvet) or nameof(Envanter.SatinAlSatHayir)));
        }
        if (buttons.Count == 0)
        {
            return null;
        }
        var chosen = buttons[_random.Next(buttons.Count)];
        Remember("click " + chosen.SceneObject.Path + " (" + chosen.onClick + ")");
        var goods = inventory.SatAlItem;
        bool answersTrade = chosen.onClick == nameof(Envanter.SatinAlSatEvet) && goods is { HasName: true };
        bool purchase = inventory.markettenalınıyor;
        var before = Holdings.Of(_host);
        chosen.Invoke();
        if (!answersTrade || Left())
        {
            return null;
        }
        var after = Holdings.Of(_host);
        long change = after.Totals().GetValueOrDefault(goods!.itemid) - before.Totals().GetValueOrDefault(goods.itemid);
        if (purchase)
        {
            if (after.Pulcoin == before.Pulcoin && change == 0)
            {
                return null;
            }
            Purchases++;
            double paid = before.Pulcoin - Envanter.PurchasePrice(goods);
            return after.Pulcoin == paid && change == goods.itemmiktar ? null : string.Create(CultureInfo.InvariantCulture,
                $"buying {goods.itemmiktar} of item {goods.itemid} (value {goods.itemfiyatı}) took the Pulcoins from {before.Pulcoin} to {after.Pulcoin} and gave {change} ({before.Where(goods.itemid)} before, {after.Where(goods.itemid)} after)");
        }
        Sales++;
        double earned = before.Pulcoin + goods.itemfiyatı * 0.5 * goods.itemmiktar;
        return after.Pulcoin == earned && change == -goods.itemmiktar ? null : string.Create(CultureInfo.InvariantCulture,
            $"selling {goods.itemmiktar} of item {goods.itemid} (value {goods.itemfiyatı}) took the Pulcoins from {before.Pulcoin} to {after.Pulcoin} and took {-change} ({before.Where(goods.itemid)} before, {after.Where(goods.itemid)} after)");
    }

    /// <summary>Closes the game as the window's close does, starts it again on the same store and compares.</summary>
    private string? Restart()
    {
        Remember("close the game and start again");
        var before = Holdings.Of(_host);
        _host.Engine.Shutdown();
        return StartAgain(before);
    }

    private string? StartAgain(Holdings? before)
    {
        Restarts++;
        if (SaveReader.HasSave(_prefs) && SaveReader.Read(_prefs, CultureInfo.InvariantCulture).kayithasar)
        {
            return "the save the game wrote reads as damaged";
        }
        Start();
        return before == null ? null : Holdings.Of(_host).DiffersFrom(before) is { } lost ? "after a new start, " + lost : null;
    }

    /// <summary>A new game process on the same store: the entrance screen, then Play.</summary>
    private void Start()
    {
        _host = new HeadlessHost(_seed + Restarts, e => OltaGame.InstallHeadless(e, s => s.Set(_prefs)));
        _host.Load(MainMenuScene.Name);
        _host.Frame();
        _host.Click("Canvas/MainMenuPnl/Play");
        _host.Frames(3);
        if (_nextRestart == 0)
        {
            _nextRestart = _random.Next(150, 400);
        }
    }

    private void Remember(string action)
    {
        if (_recent.Count == RecentActions)
        {
            _recent.Dequeue();
        }
        _recent.Enqueue(string.Create(CultureInfo.InvariantCulture, $"{Actions}: {action}"));
    }

    private string Report(string broken)
    {
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"rule broken at action {Actions} of seed {_seed}: {broken}\n");
        text.Append(CultureInfo.InvariantCulture,
            $"replay: play seed {_seed} for {Actions + 1} actions; the last actions were:\n");
        foreach (var action in _recent)
        {
            text.Append("  ").Append(action).Append('\n');
        }
        return text.ToString();
    }
}
