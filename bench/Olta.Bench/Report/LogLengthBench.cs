using System.Diagnostics;
using Olta.Engine.Hosting;
using Olta.Game.Fishing;
using Olta.Game.Scenes;

namespace Olta.Bench.Report;

/// <summary>
/// What the length of the message log costs on the headless fishing screen: the frame with the message panel closed
/// and open, and one added line with its frame, at a long log against a short one.
/// </summary>
public sealed class LogLengthBench
{
    private const int Frames = 3000;
    private const int Lines = 200;

    private readonly HeadlessHost _host;
    private readonly Oltakod _oko;

    public LogLengthBench(int lines)
    {
        _host = new HeadlessHost(11, e => OltaGame.InstallHeadless(e));
        _host.Load(FishingScene.Name);
        _host.Frames(3);
        _oko = _host.Get<Oltakod>("Oltakod");
        for (int i = 0; i < lines; i++)
        {
            _oko.Log(MessageStamp.Plain, "line " + i);
        }
        _host.Frames(60);
    }

    /// <summary>Seconds per frame with nothing happening.</summary>
    public double FrameSeconds()
    {
        _host.Frames(200);
        var watch = Stopwatch.StartNew();
        _host.Frames(Frames);
        return watch.Elapsed.TotalSeconds / Frames;
    }

    public void OpenPanel()
    {
        _host.Click("Canvas/Hud/MessageButton");
        _host.Frames(60);
    }

    /// <summary>Seconds and bytes of adding one line and running its frame, averaged over many lines.</summary>
    public (double Seconds, double Bytes) AddedLine()
    {
        string[] bodies = Enumerable.Range(0, Lines).Select(i => "added " + i).ToArray();
        long bytes = 0;
        var watch = new Stopwatch();
        for (int i = 0; i < Lines; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            watch.Start();
            _oko.Log(MessageStamp.Plain, bodies[i]);
            _host.Frame();
            watch.Stop();
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            _host.Frames(2);
        }
        return (watch.Elapsed.TotalSeconds / Lines, (double)bytes / Lines);
    }
}
