/*
 * Plays the game without a screen to gather figures on its balance. The constructor starts a
 * headless host, loads the fishing scene and looks up the game objects that the other methods then
 * read and change directly. Play is the main loop: it takes a sample when one is due, does a round
 * of chores when the line is in, lets Decide set the keys and then advances the engine by one
 * frame. The chores move stacks between inventory, bench and rod by hand, so each one clears the
 * slots it borrowed before the next starts. Results collect in Trace, which Finish completes with
 * the totals of the game's own log.
 */
using Olta.Engine.Hosting;
using Olta.Engine.Input;
using Olta.Engine.Services;
using Olta.Game.Data;
using Olta.Game.Fishing;
using Olta.Game.Guidance;
using Olta.Game.Inventory;
using Olta.Game.Records;
using Olta.Game.Rewards;
using Olta.Game.Scenes;
using Olta.Game.Workbench;

namespace Olta.Game.Simulation;

/// <summary>
/// One simulated player on the headless fishing screen of a new game: it fishes with the keys, and between fights
/// does its chores through the game's own operations (opening its catches at the workbench, upgrading the rod parts,
/// brewing bait, buying bait and selling at the shop, putting on better parts). The screen runs at 20 frames a second
/// in a fight and at 4 while nothing is on the line.
/// </summary>
public sealed class BalanceBot
{
    public const double SampleSeconds = 60;
    /// <summary>
    /// Counted from the end of one round of chores, because opening catches runs frames and so
    /// takes game time itself.
    /// </summary>
    private const double ChoreSeconds = 30;
    private const float FightFrame = 1f / 20;
    private const float IdleFrame = 0.25f;
    /// <summary>
    /// Slots 0 to 3 of the rod hold the parts; the bait slot is handled apart, in PutOnBait.
    /// </summary>
    private const int RodParts = 4;
    private const int StarterBait = 600;
    private const int BaitPurchase = 100;
    private const int FreeSlotsKept = 12;
    /// <summary>
    /// An upgrade must leave this much over: at a cost of 1500 it is tried only from 7500 Pulcoins
    /// up.
    /// </summary>
    private const double UpgradeReserve = 6000;

    private readonly HeadlessHost _host;
    private readonly BalanceStrategy _strategy;
    private readonly IRandomSource _hand;
    private readonly Oltakod _oko;
    private readonly YanPanel _rod;
    private readonly Envanter _env;
    private readonly Sandik _bench;
    private readonly BaliktanCikacakItems _opener;
    private readonly YemUret _brewer;
    private readonly DataItem _catalogue;
    private readonly Collection _log;
    private readonly StrokeHand _strokes;
    private double _nextChores;
    private double _nextSample;

    public BalanceBot(int seed, BalanceStrategy strategy)
    {
        _strategy = strategy;
        // The bot's own choices draw from a separate source, whose seed follows from the player's
        // seed but differs from the one the host gets.
        _hand = new SeededRandom(seed ^ 0x5bd1e995);
        _host = new HeadlessHost(seed, e => OltaGame.InstallHeadless(e));
        _strokes = new StrokeHand(_host);
        _host.Load(FishingScene.Name);
        _host.Frames(3);
        // A player who has been through both tutorials.
        var guide = _host.Get<AnimationsYardim>("Hosgeldin");
        guide.tanitimtamam = 1;
        guide.sandikyardim = 1;
        // Lets the scene run with both tutorial flags set before the remaining objects are looked
        // up.
        _host.Frames(3);
        _oko = _host.Get<Oltakod>("Oltakod");
        _rod = _host.Get<YanPanel>("YanPanel");
        _env = _host.Get<Envanter>("Envanter");
        _bench = _host.Get<Sandik>("Sandik");
        _opener = _host.Component<BaliktanCikacakItems>();
        _brewer = _host.Component<YemUret>();
        _catalogue = _host.Get<DataItem>("DataItem");
        _log = _host.Get<Collection>(Collection.Tag);
        Trace = new PlayerTrace { Seed = seed };
    }

    public PlayerTrace Trace { get; }

    public double Seconds => _host.Engine.Clock.TimeExact;

    /// <summary>Plays for <paramref name="seconds"/> of game time, telling <paramref name="progress"/> the share done now and then.</summary>
    public PlayerTrace Play(double seconds, Action<double>? progress = null)
    {
        double start = Seconds;
        double end = start + seconds;
        double nextReport = start;
        while (Seconds < end)
        {
            if (Seconds >= _nextSample)
            {
                TakeSample();
                // Steps from the planned time and not from the current one, so late frames do not
                // make the samples drift apart.
                _nextSample += SampleSeconds;
                // Progress is looked at only when a sample is taken. For a run of 36000 seconds
                // the step is 180 seconds, so roughly every third sample reports.
                if (progress != null && Seconds >= nextReport)
                {
                    progress((Seconds - start) / seconds);
                    nextReport += seconds / 200;
                }
            }
            // Chores wait until both flags are off, so parts and bait are not swapped while the
            // line is out.
            bool idle = !_oko.oltabekle && !_oko.oltaat;
            if (idle && Seconds >= _nextChores)
            {
                // The chores run frames of their own, and a stroke key still down would be held
                // through them.
                Release();
                DoChores();
                _nextChores = Seconds + ChoreSeconds;
            }
            Decide();
            // The flag is read after Decide has set the keys, so the frame about to run gets the
            // length that suits it.
            _host.Engine.Frame(_oko.oltabekle ? FightFrame : IdleFrame);
        }
        Release();
        // A closing sample, whatever the schedule says, since the report takes each player's final
        // Pulcoins and rod power from the last one.
        TakeSample();
        Finish();
        progress?.Invoke(1);
        return Trace;
    }

    /// <summary>The keys for the next frame: cast when the line is in, strokes while a fish fights.</summary>
    private void Decide()
    {
        double now = Seconds;
        // Lifted on each pass before anything else, so Space is down only for a frame in which the
        // conditions for a cast hold.
        _host.SetKey(Key.Space, false);
        if (!_oko.oltabekle)
        {
            Release();
            // With no bait on the rod nothing is cast, and the bot idles until the next chores put
            // some on.
            if (!_oko.oltaat && _rod.hepsidolumubool && (_oko.zamansayac2 > 0 || _oko.oltasayac == 0)
                && _rod.OltaItem[YanPanel.BaitSlot].itemmiktar > 0)
            {
                _host.SetKey(Key.Space, true);
            }
            return;
        }
        // The fish pulling right is fought with the left stroke.
        Key against = _oko.balikvurmayonuint == 1 ? Key.A : Key.D;
        bool careful = _strategy == BalanceStrategy.Careful;
        // A casual player's hold and gap are drawn anew each frame, so the limit moves while a key
        // is down. With frames of 0.05 seconds, a limit of 0.17 is first met at 0.20.
        double hold = careful ? 0.1 : 0.15 + _hand.Next(0, 10) * 0.01;
        double gap = careful ? 0.05 : 0.2 + _hand.Next(0, 15) * 0.01;
        // Ready also lets go of a stroke that is over, so it has to be called on each frame of a
        // fight. It answers false on the frame of the release, and the next press comes on a later
        // one.
        if (_strokes.Ready(now, against, hold, gap, releaseOnTurn: careful))
        {
            // A casual player strokes with the pull now and then.
            _strokes.Press(!careful && _hand.Next(0, 100) < 20 ? (against == Key.A ? Key.D : Key.A) : against, now);
        }
    }

    private void Release() => _strokes.Release(Seconds);

    /// <summary>
    /// The order matters: better parts go on before upgrades are paid for, catches are opened
    /// before brewing so that their contents can be used, and bait is chosen last, from what
    /// brewing and selling have left. Parts found in a catch wait for the next round.
    /// </summary>
    private void DoChores()
    {
        PutOnBetterParts();
        OpenCatches();
        Upgrade();
        Brew();
        SellSurplus();
        PutOnBait();
        _rod.sihirlerayni = false;
        _host.Frame();
    }

    /// <summary>
    /// Yields slot numbers lazily, testing each slot only when it is reached. Callers that change
    /// the inventory inside their loop take a list first.
    /// </summary>
    private IEnumerable<int> Stacks(Func<Item, bool> which)
    {
        for (int k = 0; k < _env.items.Count; k++)
        {
            if (_env.items[k].HasName && _env.items[k].itemmiktar > 0 && which(_env.items[k]))
            {
                yield return k;
            }
        }
    }

    private void PutOnBetterParts()
    {
        // The number of the part's type serves as its rod slot, so only types 0 to 3 pass.
        foreach (int k in Stacks(i => i.itemtype == Item.ItemType.OltaItems && (int)i.oltaitemtype < RodParts).ToList())
        {
            var part = _env.items[k];
            int slot = (int)part.oltaitemtype;
            // The part taken off goes into the same inventory slot. With power 10 on the rod and
            // 12 and 15 in the inventory, 12 replaces 10 and then 15 replaces 12; equal power
            // changes nothing.
            if (part.itemgucu > _rod.OltaItem[slot].itemgucu)
            {
                _env.items[k] = _rod.OltaItem[slot];
                _rod.OltaItem[slot] = part;
                _rod.ItemDolumu[slot] = true;
            }
        }
    }

    private void OpenCatches()
    {
        foreach (int k in Stacks(i => i.itemtype == Item.ItemType.Balik).ToList())
        {
            var stack = _env.items[k];
            // One draw decides for the whole stack, not for each fish.
            if (_strategy == BalanceStrategy.Casual && stack.baliktype == Item.BalikType.Normal && _hand.Next(0, 100) < 30)
            {
                Sell(k);
                continue;
            }
            // The stack leaves the inventory before it goes on the bench, so it lies in one place
            // only and its slot is free for what comes out.
            _env.items[k] = new Item();
            _bench.SandikItem[0] = stack;
            while (stack.itemmiktar > 0 && _env.FreeSlotCount() > 2)
            {
                int before = stack.itemmiktar;
                _opener.baliksec();
                _host.Frame();
                // An opening that used up no fish would repeat forever, so the loop ends there and
                // the rest of the stack goes back.
                if (stack.itemmiktar == before)
                {
                    break;
                }
            }
            _bench.SandikItem[0] = new Item();
            if (stack.itemmiktar > 0)
            {
                Return(stack);
            }
        }
    }

    /// <summary>Tries each rod part once while the Pulcoins leave enough for bait.</summary>
    private void Upgrade()
    {
        for (int slot = 0; slot < RodParts; slot++)
        {
            var part = _rod.OltaItem[slot];
            // Checked again for each slot, because the attempt before it may have spent Pulcoins.
            if (!part.HasName || part.itemseviye >= 5 || _env.Pulcoin < _bench.UpgradeCost(part.itemseviye) + UpgradeReserve)
            {
                continue;
            }
            // The bench has to be filled and itembul called before the button is pressed, as a
            // player would have done by placing the part.
            _bench.SandikItem[0] = part;
            _bench.SlottakiItem = part;
            _bench.itembul(part);
            _bench.ButtonYukselt();
            // Takes back whatever lies on the bench after the attempt, or the part that was put in
            // if the slot has come out empty.
            _rod.OltaItem[slot] = _bench.SandikItem[0].HasName ? _bench.SandikItem[0] : part;
            _bench.SandikItem[0] = new Item();
            _bench.SlottakiItem = null;
            _rod.ItemDolumu[slot] = true;
        }
    }

    /// <summary>Brews the best bait it has with ingredients of its level, a few at a time.</summary>
    private void Brew()
    {
        for (int level = 5; level >= 1; level--)
        {
            int lv = level;
            // Slot 0 is a valid find, so -1 has to stand for none.
            int bait = Stacks(i => i.itemtype == Item.ItemType.Yem && i.itemseviye == lv).FirstOrDefault(-1);
            int ingredient = Stacks(i => i.itemtype == Item.ItemType.YemYapma && i.itemseviye == lv).FirstOrDefault(-1);
            if (bait < 0 || ingredient < 0 || _env.FreeSlotCount() < 3)
            {
                continue;
            }
            var b = _env.items[bait];
            var g = _env.items[ingredient];
            _env.items[bait] = new Item();
            _env.items[ingredient] = new Item();
            _bench.YemItem[0] = b;
            _bench.SandikItem[0] = g;
            // At most ten brews per level in one round, fewer when bait or ingredient runs out.
            for (int n = 0; n < 10 && b.itemmiktar > 0 && g.itemmiktar > 0; n++)
            {
                _brewer.UretimSec();
            }
            _bench.YemItem[0] = new Item();
            _bench.SandikItem[0] = new Item();
            Return(b);
            Return(g);
        }
    }

    /// <summary>Keeps room in the inventory: sells the cheapest stacks that are no bait, ingredient or material.</summary>
    private void SellSurplus()
    {
        while (_env.FreeSlotCount() < FreeSlotsKept)
        {
            // Compares whole stacks: three items at 50 are worth 150, so a single one at 120 goes
            // first. The -1 appears only when no stack of these kinds exists.
            int cheapest = Stacks(i => i.itemtype is not (Item.ItemType.Yem or Item.ItemType.BossYemi or Item.ItemType.YemYapma
                    or Item.ItemType.Malzeme))
                .DefaultIfEmpty(-1)
                .MinBy(k => k < 0 ? 0 : (double)_env.items[k].itemfiyatı * _env.items[k].itemmiktar);
            if (cheapest < 0)
            {
                // Only protected kinds are left, so the cheapest stack of any kind has to go.
                cheapest = Stacks(_ => true).MinBy(k => (double)_env.items[k].itemfiyatı * _env.items[k].itemmiktar);
            }
            Sell(cheapest);
        }
    }

    /// <summary>
    /// Sells the whole stack through the shop's confirmation: the slot is emptied first, then the
    /// dialog is opened with the goods and answered with yes.
    /// </summary>
    private void Sell(int k)
    {
        var goods = _env.items[k];
        _env.items[k] = new Item();
        _env.OpenConfirmation(goods, purchase: false, "");
        _env.SatinAlSatEvet();
    }

    /// <summary>Boss bait first, else the best ordinary bait; buys the starter bait when none is left.</summary>
    private void PutOnBait()
    {
        var on = _rod.OltaItem[YanPanel.BaitSlot];
        if (on.HasName && on.itemmiktar > 0 && on.itemtype == Item.ItemType.BossYemi)
        {
            return;
        }
        int best = Stacks(i => i.itemtype == Item.ItemType.BossYemi).DefaultIfEmpty(-1).First();
        if (best < 0)
        {
            // Only a level above that of the bait in use counts. With level 2 on the rod and 2, 3
            // and 5 in stock, 5 is taken; with none on the rod, any level from 1 up will do.
            best = Stacks(i => i.itemtype == Item.ItemType.Yem && i.itemseviye > (on.HasName && on.itemmiktar > 0 ? on.itemseviye : 0))
                .DefaultIfEmpty(-1).MaxBy(k => k < 0 ? 0 : _env.items[k].itemseviye);
        }
        if (best < 0 && !(on.HasName && on.itemmiktar > 0))
        {
            best = BuyStarterBait();
        }
        if (best < 0)
        {
            return;
        }
        var bait = _env.items[best];
        // Bait still left on the rod moves into the slot the new bait came from.
        _env.items[best] = on.HasName && on.itemmiktar > 0 ? on : new Item();
        _rod.OltaItem[YanPanel.BaitSlot] = bait;
        _rod.ItemDolumu[YanPanel.BaitSlot] = true;
    }

    private int BuyStarterBait()
    {
        var goods = _catalogue.Copy(StarterBait, BaitPurchase)!;
        _env.OpenConfirmation(goods, purchase: true, "");
        _env.SatinAlSatEvet();
        // Finds the purchase by its id, and gives -1 if no such stack is in the inventory
        // afterwards.
        return Stacks(i => i.itemid == StarterBait).DefaultIfEmpty(-1).First();
    }

    /// <summary>Puts a record taken out for the bench back into the inventory (joining a stack of its kind).</summary>
    private void Return(Item record)
    {
        if (!record.HasName || record.itemmiktar <= 0)
        {
            return;
        }
        // The record takes the first free slot as a stack of its own.
        int free = _env.FirstFreeSlot();
        if (free >= 0)
        {
            _env.items[free] = record;
        }
    }

    private void TakeSample()
    {
        var st = _log.Log.Stats;
        // Builds a new array, so later catches do not alter this sample; bosses come last, as in
        // BalanceReport.Grades.
        long[] byGrade = [.. st.ByGrade, st.Bosses];
        int power = 0;
        int level = int.MaxValue;
        for (int slot = 0; slot < RodParts; slot++)
        {
            power += _rod.OltaItem[slot].itemgucu;
            level = Math.Min(level, _rod.OltaItem[slot].itemseviye);
        }
        Trace.Samples.Add(new PlayerTrace.Sample(Math.Round(Seconds), Math.Round(_env.Pulcoin), power, byGrade, st.Casts, st.BaitBrewed));
        if (st.Bosses > 0)
        {
            Trace.FirstBossSeconds ??= Math.Round(Seconds);
        }
        // The weakest part decides: levels 3, 2, 4 and 2 reach the marks for 1 and 2. An
        // assignment with ??= keeps the first time seen, which is only as exact as the sampling
        // interval.
        for (int l = 1; l <= level && l <= Trace.PartLevelSeconds.Length; l++)
        {
            Trace.PartLevelSeconds[l - 1] ??= Math.Round(Seconds);
        }
    }

    private void Finish()
    {
        var st = _log.Log.Stats;
        Trace.UpgradesTried = [.. st.UpgradesTried];
        Trace.UpgradesWon = [.. st.UpgradesWon];
        Trace.Casts = st.Casts;
        Trace.Landed = st.Landed;
        Trace.Lost = st.Lost;
        Trace.BaitBrewed = st.BaitBrewed;
        Trace.Openings = st.Openings;
        Trace.PulcoinsEarned = Math.Round(st.PulcoinsEarned);
        Trace.PulcoinsSpent = Math.Round(st.PulcoinsSpent);
    }
}
