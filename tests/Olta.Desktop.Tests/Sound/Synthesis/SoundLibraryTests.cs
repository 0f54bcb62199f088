/*
 * Builds the game's sound clips once and measures them: level, peak, loop seam, stereo balance and
 * spectrum. SoundFixture holds the clips that the tests share, and the theories draw their cases
 * from SoundNames, so a name added there is tested without a change here. The measuring is done by
 * SoundSignals, Spectrum and LoudnessMeter. Most limits are relative, comparing a clip with
 * itself, with another clip or with the target of its kind.
 */
using Olta.Desktop.Sound.Mixing;
using Olta.Desktop.Sound.Synthesis;
using Olta.Engine.Audio;
using Olta.Game.Scenes;

namespace Olta.Desktop.Tests.Sound.Synthesis;

/// <summary>
/// As a class fixture it is built once for a test class and handed to each of its tests, so a test
/// must not write into the sample arrays.
/// </summary>
public sealed class SoundFixture
{
    public IReadOnlyDictionary<string, SoundClip> Clips { get; } = SoundLibrary.BuildAll();
}

public sealed class SoundLibraryTests(SoundFixture sound) : IClassFixture<SoundFixture>
{
    public static TheoryData<string> Names => [.. SoundNames.All];

    /// <summary>
    /// Everything but the two looping clips; a new loop has to be excluded here too, or it fails
    /// the one-shot test.
    /// </summary>
    public static TheoryData<string> OneShots => [.. SoundNames.All.Except([SoundNames.SeaAmbience, SoundNames.EntranceMusic])];

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_clip_is_audible_and_never_clips(string name)
    {
        var clip = sound.Clips[name];
        Assert.Equal(44100, clip.SampleRate);
        // An RMS of 0.005 is about -46 dBFS.
        Assert.True(SoundSignals.Rms(clip.Samples) > 0.005, $"{name} is too quiet");
        Assert.DoesNotContain(clip.Samples, float.IsNaN);
    }

    [Theory]
    [InlineData(SoundNames.SeaAmbience)]
    [InlineData(SoundNames.EntranceMusic)]
    public void Loops_run_on_from_their_end_into_their_start(string name)
    {
        var clip = sound.Clips[name];
        Assert.True(clip.Loops);
        // Channels are taken apart first, because neighbours in the interleaved array belong to
        // different sides.
        for (int c = 0; c < clip.Channels; c++)
        {
            var s = SoundSignals.Channel(clip, c);
            // The step across the seam is no bigger than the steps the clip takes anyway.
            float seam = MathF.Abs(s[0] - s[^1]);
            var steps = Enumerable.Range(1, s.Length - 1).Select(i => MathF.Abs(s[i] - s[i - 1])).OrderBy(v => v).ToArray();
            // The sorted steps give the 99th percentile: of 1000 steps, the one at index 990. A
            // click at the seam would stand out above it.
            Assert.True(seam <= steps[(int)(steps.Length * 0.99)], $"seam step {seam}");
            // And the level at the end matches the level at the start.
            int half = clip.SampleRate / 2;
            double head = SoundSignals.Rms(s[..half]), tail = SoundSignals.Rms(s[^half..]);
            // Half to double is 6 dB either way between the first and the last half second.
            Assert.InRange(head / tail, 0.5, 2.0);
        }
    }

    [Theory]
    [MemberData(nameof(OneShots))]
    public void One_shots_start_and_end_in_silence(string name)
    {
        var clip = sound.Clips[name];
        Assert.False(clip.Loops);
        // In a stereo clip these two are the left channel's first sample and the right channel's
        // last.
        Assert.True(MathF.Abs(clip.Samples[0]) < 0.01f && MathF.Abs(clip.Samples[^1]) < 0.01f, name);
        Assert.InRange(clip.Seconds, 0.03, 3.0);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_clip_is_levelled_to_the_loudness_of_its_kind_under_the_ceiling(string name)
    {
        var clip = sound.Clips[name];
        // The kind is worked out from the name, not read from the clip, so a clip filed under the
        // wrong kind fails. Any name not listed counts as an effect.
        var expected = name switch
        {
            SoundNames.SeaAmbience => SoundKind.Ambience,
            SoundNames.EntranceMusic => SoundKind.Music,
            _ => SoundKind.Effect,
        };
        Assert.Equal(expected, clip.Kind);
        Assert.InRange(LoudnessMeter.LoudestMomentary(clip), Levelling.TargetOf(expected) - 0.75, Levelling.TargetOf(expected) + 0.75);
        // Loudness and peak are separate limits: a short, sharp sound can meet its loudness target
        // and still peak too high.
        Assert.True(SoundSignals.Db(clip.Peak()) <= Levelling.CeilingDb, $"{name} peaks at {SoundSignals.Db(clip.Peak()):0.00} dBFS");
    }

    [Theory]
    [InlineData(SoundNames.EntranceMusic, -4)]
    [InlineData(SoundNames.SeaAmbience, -8)]
    public void The_loops_sit_under_the_effects(string loop, double below)
    {
        var effects = SoundNames.All.Select(n => sound.Clips[n]).Where(c => c.Kind == SoundKind.Effect).ToList();
        double louder = effects.Max(LoudnessMeter.LoudestMomentary), quieter = effects.Min(LoudnessMeter.LoudestMomentary);
        // The average below stands for the effects only if they lie close together, so their
        // spread is checked first.
        Assert.True(louder - quieter <= 3, $"the effects spread over {louder - quieter:0.0} LU");
        double effect = effects.Average(LoudnessMeter.LoudestMomentary);
        // The difference is negative when the loop is quieter: for -4 it must lie between -5 and
        // -3.
        Assert.InRange(LoudnessMeter.LoudestMomentary(sound.Clips[loop]) - effect, below - 1, below + 1);
    }

    [Fact]
    public void The_strokes_are_equally_loud_each_from_its_own_side_gently()
    {
        var left = sound.Clips[SoundNames.StrokeLeft];
        var right = sound.Clips[SoundNames.StrokeRight];
        Assert.InRange(LoudnessMeter.LoudestMomentary(left) - LoudnessMeter.LoudestMomentary(right), -0.3, 0.3);
        double leftSide = Side(left), rightSide = Side(right);
        // Side is left level minus right level in dB, so the left stroke is positive and the right
        // one negative. At least 2 dB makes the side audible, and at most 9 keeps the other ear
        // from going empty.
        Assert.InRange(leftSide, 2, 9);
        Assert.InRange(rightSide, -9, -2);
        Assert.NotEqual(left.Samples, right.Samples);

        static double Side(SoundClip c) =>
            SoundSignals.Db(SoundSignals.Rms(SoundSignals.Channel(c, 0))) - SoundSignals.Db(SoundSignals.Rms(SoundSignals.Channel(c, 1)));
    }

    [Fact]
    public void The_sea_is_wide_its_two_sides_mostly_unalike()
    {
        var sea = sound.Clips[SoundNames.SeaAmbience];
        var l = SoundSignals.Channel(sea, 0);
        var r = SoundSignals.Channel(sea, 1);
        double lr = 0, ll = 0, rr = 0;
        for (int i = 0; i < l.Length; i++)
        {
            lr += l[i] * (double)r[i];
            ll += l[i] * (double)l[i];
            rr += r[i] * (double)r[i];
        }
        // This is the correlation of the two sides: 1 for identical, 0 for unrelated, negative
        // where they would partly cancel when summed to mono.
        Assert.InRange(lr / Math.Sqrt(ll * rr), -0.1, 0.6);
    }

    [Fact]
    public void The_failure_fades_out_to_silence()
    {
        // Compares the last 10 ms with the loudest 10 ms of the same clip, so the clip's overall
        // level does not matter.
        Assert.True(SoundSignals.EndBelowLoudestDb(sound.Clips[SoundNames.Failure]) < -60);
    }

    [Theory]
    [InlineData(SoundNames.Click)]
    [InlineData(SoundNames.Cast)]
    [InlineData(SoundNames.StrokeLeft)]
    [InlineData(SoundNames.StrokeRight)]
    [InlineData(SoundNames.Reel)]
    [InlineData(SoundNames.Splash)]
    [InlineData(SoundNames.Turn)]
    [InlineData(SoundNames.Critical)]
    public void Clicks_and_noises_keep_nothing_harsh_above_12_kHz(string name)
    {
        // At 44100 Hz the spectrum ends at 22050, so the upper bound of 30000 simply takes in
        // everything above 12 kHz.
        Assert.True(new Spectrum(sound.Clips[name]).BandDb(12000, 30000) < -25);
    }

    [Fact]
    public void The_sparkle_of_the_congratulation_rings_in_its_chord()
    {
        // E7 rings in the chord (the second partial of E6); D sharp 7, a semitone under it, must not sound.
        var spectrum = new Spectrum(sound.Clips[SoundNames.Congrats]);
        // The bands are about 20 Hz to either side of E7 at 2637 Hz and D sharp 7 at 2489 Hz,
        // narrow enough not to overlap.
        double e7 = spectrum.BandDb(2617, 2657), dSharp7 = spectrum.BandDb(2470, 2508);
        Assert.True(dSharp7 < e7 - 20, $"D#7 {dSharp7:0.0} dB against E7 {e7:0.0} dB");
    }
}
