using Olta.Engine.Hosting;
using Olta.Engine.Input;
using Olta.Game.Data;
using Olta.Game.Fishing;
using Olta.Game.Guidance;
using Olta.Game.Inventory;
using Olta.Game.Scenes;
using Olta.Game.Simulation;

namespace Olta.Bench.Fishing;

/// <summary>
/// A player that fishes without a pause on the headless fishing screen: a strong rod and plenty of bait are put on
/// directly; it casts as soon as the rod is in, strokes against the fish's pull (holding each stroke to the rod's
/// full bend), and casts again after each landing or loss. It keeps count of what the allocations of the frames of a
/// fight cost when no log line is written in them.
/// </summary>
public sealed class FishingBot
{
    // A tier-3 rod at its top level and rare-fish bait: fights of a few strokes against fish of 12000 to 29000.
    private static readonly int[] Rod = [405, 387, 396, 378];
    private const int Bait = 604;
    // A full stack, topped up whenever it runs low, as a player buys or brews more.
    private const int BaitCount = 100;
    private const double StrokeHold = 0.2;
    private const double StrokeGap = 0.05;

    private readonly HeadlessHost _host;
    private readonly Oltakod _oko;
    private readonly YanPanel _panel;
    private readonly baliklar _baliklar;
    private readonly StrokeHand _strokes;

    public FishingBot(int seed = 5)
    {
        _host = new HeadlessHost(seed, e => OltaGame.InstallHeadless(e));
        _strokes = new StrokeHand(_host);
        _host.Load(FishingScene.Name);
        _host.Frames(3);
        _oko = _host.Get<Oltakod>("Oltakod");
        _baliklar = _host.Get<baliklar>("baliklar");
        // A player who has been through the tutorial.
        _host.Get<AnimationsYardim>("Hosgeldin").tanitimtamam = 1;
        var panel = _panel = _host.Get<YanPanel>("YanPanel");
        var catalogue = _host.Get<DataItem>("DataItem");
        for (int slot = 0; slot < Rod.Length; slot++)
        {
            panel.OltaItem[slot] = catalogue.Copy(Rod[slot], 1)!;
        }
        panel.OltaItem[YanPanel.BaitSlot] = catalogue.Copy(Bait, BaitCount)!;
        panel.sihirlerayni = false;
        _host.Frames(3);
    }

    public HeadlessHost Host => _host;

    public double SimulatedSeconds => _host.Engine.Clock.TimeExact;

    public int Casts { get; private set; }

    public int Catches { get; private set; }

    /// <summary>Frames of a fight in which no log line was written.</summary>
    public long QuietFightFrames { get; private set; }

    /// <summary>Bytes allocated over all quiet fight frames.</summary>
    public long QuietFightBytes { get; private set; }

    /// <summary>How many quiet fight frames allocated anything.</summary>
    public long QuietFightFramesThatAllocated { get; private set; }

    public long LargestQuietFightFrame { get; private set; }

    /// <summary>Bytes allocated by the frames in which a fish was landed (their log line included).</summary>
    public long LandingBytes { get; private set; }

    // Only the frames that allocated are looked up by size: the bot's own bookkeeping stays out of the frames it times.
    private readonly Dictionary<long, int> _allocatingFrameSizes = new();

    /// <summary>How many quiet fight frames allocated each number of bytes, smallest first.</summary>
    public IReadOnlyList<(long Bytes, int Frames)> QuietFrameSizes
    {
        get
        {
            var sizes = _allocatingFrameSizes.OrderBy(s => s.Key).Select(s => (s.Key, s.Value)).ToList();
            long none = QuietFightFrames - QuietFightFramesThatAllocated;
            if (none > 0)
            {
                sizes.Insert(0, (0, (int)none));
            }
            return sizes;
        }
    }

    /// <summary>Plays for <paramref name="seconds"/> of game time.</summary>
    public void Play(double seconds)
    {
        double end = SimulatedSeconds + seconds;
        while (SimulatedSeconds < end)
        {
            Decide();
            bool fighting = _oko.oltabekle;
            int log = _oko.Messages.Version;
            long before = GC.GetAllocatedBytesForCurrentThread();
            _host.Frame();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (fighting && _oko.oltabekle && log == _oko.Messages.Version)
            {
                QuietFightFrames++;
                if (bytes > 0)
                {
                    QuietFightBytes += bytes;
                    _allocatingFrameSizes[bytes] = _allocatingFrameSizes.GetValueOrDefault(bytes) + 1;
                    QuietFightFramesThatAllocated++;
                    LargestQuietFightFrame = Math.Max(LargestQuietFightFrame, bytes);
                }
            }
            else if (!fighting && _oko.oltabekle)
            {
                Casts++;
            }
            if (fighting && !_oko.oltabekle && _baliklar.balik1)
            {
                Catches++;
                LandingBytes += bytes;
            }
        }
        Release();
    }

    /// <summary>The keys for the next frame.</summary>
    private void Decide()
    {
        double now = SimulatedSeconds;
        _host.SetKey(Key.Space, false);
        if (!_oko.oltabekle)
        {
            Release();
            var bait = _panel.OltaItem[YanPanel.BaitSlot];
            if (bait.itemmiktar < BaitCount / 2)
            {
                bait.itemmiktar = BaitCount;
            }
            if (!_oko.oltaat && (_oko.zamansayac2 > 0 || _oko.oltasayac == 0))
            {
                _host.SetKey(Key.Space, true);
            }
            return;
        }
        // Against the pull: the fish pulling right is fought with the left stroke.
        Key against = _oko.balikvurmayonuint == 1 ? Key.A : Key.D;
        if (_strokes.Ready(now, against, StrokeHold, StrokeGap, releaseOnTurn: true))
        {
            _strokes.Press(against, now);
        }
    }

    private void Release() => _strokes.Release(SimulatedSeconds);
}
