using Olta.Engine.Audio;

namespace Olta.Desktop.Sound.Synthesis;

/// <summary>
/// The entrance music: a light seaside tune of 16 bars at 120 beats a minute (32 s) with a soft pad, a marimba
/// melody, a round bass and a shaker. Notes that ring past the end wrap round to the start, so it loops seamlessly.
/// </summary>
internal static class MusicClip
{
    private const float Beat = 0.5f;
    private static readonly (float, float)[] Marimba = [(1, 1), (4, 0.25f), (10, 0.05f)];
    private static readonly (float, float)[] Pad = [(1, 1), (2, 0.3f), (3, 0.12f)];

    // Chords of the progression F - Dm - Bb - C, then F - Am - Bb - C (root and the notes of the chord).
    private static readonly int[][] Chords =
    [
        [53, 57, 60, 65], [50, 57, 62, 65], [46, 58, 62, 65], [48, 55, 60, 64],
        [53, 57, 60, 65], [45, 57, 60, 64], [46, 58, 62, 65], [48, 55, 60, 64],
    ];

    // Melody, one list per bar: (beat within the bar, midi note, length in beats).
    private static readonly (float, int, float)[][] Melody =
    [
        [(0, 72, 1), (1, 74, 0.5f), (1.5f, 72, 0.5f), (2, 69, 1.5f)],
        [(0, 69, 0.5f), (0.5f, 72, 0.5f), (1, 74, 1), (2, 77, 2)],
        [(0, 77, 0.5f), (0.5f, 74, 0.5f), (1, 72, 1), (2, 70, 1), (3, 69, 1)],
        [(0, 67, 1.5f), (2, 72, 0.5f), (2.5f, 70, 0.5f), (3, 67, 1)],
        [(0, 69, 1), (1, 72, 1), (2, 77, 1), (3, 76, 0.5f), (3.5f, 74, 0.5f)],
        [(0, 72, 1.5f), (2, 69, 0.5f), (2.5f, 72, 0.5f), (3, 76, 1)],
        [(0, 74, 0.5f), (0.5f, 72, 0.5f), (1, 70, 1), (2, 74, 1), (3, 72, 1)],
        [(0, 67, 1), (1, 70, 0.5f), (1.5f, 72, 0.5f), (2, 65, 2)],
    ];

    public static SoundClip Music()
    {
        const int bars = 16;
        const float tail = 1.5f;
        var s = new Synth(bars * 4 * Beat, 41) { Wrap = true };
        // Each bar is played into its own buffer (with room for its ringing tail), in parallel, then mixed in.
        var played = new Synth[bars];
        Parallel.For(0, bars, bar => played[bar] = Bar(bar, tail));
        for (int bar = 0; bar < bars; bar++)
        {
            s.Mix(played[bar], (int)(bar * 4 * Beat * Synth.Rate));
        }
        return SoundClip.Panned(s.Buffer, 0, loops: true, SoundKind.Music);
    }

    /// <summary>One bar of pad, bass, melody and shaker, with room after it for the notes to ring out.</summary>
    private static Synth Bar(int bar, float tail)
    {
        var s = new Synth(4 * Beat + tail, 41 + bar);
        var chord = Chords[bar % Chords.Length];
        for (int k = 1; k < chord.Length; k++)
        {
            s.Tone(0, 4 * Beat + 0.3f, Synth.NoteHz(chord[k]), 0.05f, 0.6f, attack: 0.25f, partials: Pad, vibrato: 0.002f);
        }
        foreach (var (beat, root) in new[] { (0f, chord[0]), (1.5f, chord[0]), (2f, chord[0] + 7), (3f, chord[0]) })
        {
            s.Tone(beat * Beat, 0.45f, Synth.NoteHz(root - 12), 0.22f, 5, attack: 0.008f, partials: [(1, 1), (2, 0.15f)]);
        }
        // The second half of the tune repeats the melody an octave up for the first four bars, for lift.
        int lift = bar >= 8 && bar < 12 ? 12 : 0;
        foreach (var (beat, note, len) in Melody[bar % Melody.Length])
        {
            s.Tone(beat * Beat, len * Beat + 0.4f, Synth.NoteHz(note + lift), lift > 0 ? 0.1f : 0.14f, 4.5f, attack: 0.003f, partials: Marimba);
        }
        for (int e = 0; e < 8; e++)
        {
            s.NoiseBurst(e * Beat / 2, 0.06f, 7000, 7000, e % 2 == 1 ? 0.05f : 0.025f, t => MathF.Exp(-t * 6), 2);
        }
        return s;
    }
}
