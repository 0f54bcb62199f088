using BenchmarkDotNet.Attributes;
using Olta.Desktop.Art;
using Olta.Desktop.Sound.Synthesis;

namespace Olta.Bench.Art;

/// <summary>Start-up cost of drawing every sprite and synthesising every clip (target: under a second together).</summary>
[MemoryDiagnoser]
public class ArtAndSoundBench
{
    [Benchmark]
    public int ArtAndSound() => ArtLibrary.BuildAll().Count + SoundLibrary.BuildAll().Count;

    [Benchmark]
    public int ArtOnly() => ArtLibrary.BuildAll().Count;

    [Benchmark]
    public int SoundOnly() => SoundLibrary.BuildAll().Count;
}
