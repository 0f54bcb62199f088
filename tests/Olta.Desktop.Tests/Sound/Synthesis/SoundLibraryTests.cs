using Olta.Desktop.Sound.Synthesis;
using Olta.Game.Scenes;

namespace Olta.Desktop.Tests.Sound.Synthesis;

public sealed class SoundFixture
{
    public IReadOnlyDictionary<string, SoundClip> Clips { get; } = SoundLibrary.BuildAll();
}

public sealed class SoundLibraryTests(SoundFixture sound) : IClassFixture<SoundFixture>
{
    public static TheoryData<string> Names => [.. SoundNames.All];

    public static TheoryData<string> OneShots => [.. SoundNames.All.Except([SoundNames.SeaAmbience, SoundNames.EntranceMusic])];

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_clip_is_audible_and_never_clips(string name)
    {
        var clip = sound.Clips[name];
        Assert.Equal(44100, clip.SampleRate);
        Assert.True(Rms(clip.Samples) > 0.02, $"{name} is too quiet");
        Assert.True(clip.Samples.Max(MathF.Abs) <= 0.9f, $"{name} is too loud");
        Assert.DoesNotContain(clip.Samples, float.IsNaN);
    }

    [Theory]
    [InlineData(SoundNames.SeaAmbience)]
    [InlineData(SoundNames.EntranceMusic)]
    public void Loops_run_on_from_their_end_into_their_start(string name)
    {
        var clip = sound.Clips[name];
        var s = clip.Samples;
        Assert.True(clip.Loops);
        // The step across the seam is no bigger than the steps the clip takes anyway.
        float seam = MathF.Abs(s[0] - s[^1]);
        var steps = Enumerable.Range(1, s.Length - 1).Select(i => MathF.Abs(s[i] - s[i - 1])).OrderBy(v => v).ToArray();
        Assert.True(seam <= steps[(int)(steps.Length * 0.99)], $"seam step {seam}");
        // And the level at the end matches the level at the start.
        int half = clip.SampleRate / 2;
        double head = Rms(s[..half]), tail = Rms(s[^half..]);
        Assert.InRange(head / tail, 0.5, 2.0);
    }

    [Theory]
    [MemberData(nameof(OneShots))]
    public void One_shots_start_and_end_in_silence(string name)
    {
        var clip = sound.Clips[name];
        Assert.False(clip.Loops);
        Assert.True(MathF.Abs(clip.Samples[0]) < 0.01f && MathF.Abs(clip.Samples[^1]) < 0.01f, name);
        Assert.InRange(clip.Samples.Length / (double)clip.SampleRate, 0.03, 3.0);
    }

    [Fact]
    public void The_two_strokes_sound_different()
    {
        Assert.NotEqual(sound.Clips[SoundNames.StrokeLeft].Samples, sound.Clips[SoundNames.StrokeRight].Samples);
    }

    private static double Rms(float[] s) => Math.Sqrt(s.Average(v => (double)v * v));
}
