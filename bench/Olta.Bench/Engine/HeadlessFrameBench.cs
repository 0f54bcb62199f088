using BenchmarkDotNet.Attributes;
using Olta.Engine.Hosting;
using Olta.Game.Scenes;

namespace Olta.Bench.Engine;

/// <summary>The cost of one headless frame of the fishing screen, the loop every test and simulation runs.</summary>
[MemoryDiagnoser]
public class HeadlessFrameBench
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(7, e => OltaGame.InstallHeadless(e));
        _host.Load(FishingScene.Name);
        _host.Frames(120);
    }

    [Benchmark]
    public void OneFrame() => _host.Frame();

    [Benchmark]
    public void OneSecondOfFrames() => _host.Frames(60);
}
