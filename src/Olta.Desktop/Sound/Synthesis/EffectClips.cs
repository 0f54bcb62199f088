namespace Olta.Desktop.Sound.Synthesis;

/// <summary>The short one-shot clips of the game.</summary>
internal static class EffectClips
{
    private static readonly (float, float)[] Bell = [(1, 1), (2, 0.35f), (3.01f, 0.12f)];
    private static readonly (float, float)[] Wood = [(1, 1), (2.3f, 0.4f), (4.1f, 0.15f)];

    /// <summary>The whoosh of the cast, then the reel paying out line.</summary>
    public static SoundClip Cast()
    {
        var s = new Synth(1.0f, 11);
        s.NoiseBurst(0, 0.5f, 300, 2200, 1.2f, t => MathF.Sin(MathF.PI * t) * MathF.Sin(MathF.PI * t), 0.9f);
        s.NoiseBurst(0.05f, 0.4f, 900, 3500, 0.4f, t => MathF.Sin(MathF.PI * t), 2);
        float at = 0.38f;
        for (int k = 0; k < 18; k++)
        {
            s.Click(at, 0.25f * (1 - k / 24f), 2600);
            at += 0.012f + k * 0.0022f;
        }
        return s.Soften(7000).Edges().OneShot();
    }

    /// <summary>How far the strokes sit to their side, 1 being hard left or right.</summary>
    public const float StrokePan = 0.35f;

    /// <summary>A pull on the line: a quick run of reel clicks and a little water; the right stroke is pitched higher.</summary>
    public static SoundClip Stroke(bool right)
    {
        var s = new Synth(0.34f, right ? 13 : 12);
        float pitch = right ? 1.22f : 1f;
        s.NoiseBurst(0, 0.3f, 500 * pitch, 1400 * pitch, 0.9f, t => MathF.Exp(-t * 5) * MathF.Min(1, t * 30), 1.4f);
        for (int k = 0; k < 7; k++)
        {
            s.Click(0.01f + k * 0.026f, 0.3f, 2000 * pitch);
        }
        s.Tone(0, 0.18f, 180 * pitch, 0.25f, 18, glideTo: 120 * pitch);
        // Each stroke comes from its own side, gently: the other ear still hears it.
        return SoundClip.Panned(s.Soften(7000).Edges().Buffer, right ? StrokePan : -StrokePan);
    }

    /// <summary>A bright rising arpeggio that ends in a ringing chord.</summary>
    public static SoundClip Congrats()
    {
        var s = new Synth(1.5f, 14);
        int[] notes = [72, 76, 79, 84];
        for (int k = 0; k < notes.Length; k++)
        {
            s.Tone(k * 0.09f, 0.5f, Synth.NoteHz(notes[k]), 0.3f, 7, partials: Bell);
        }
        foreach (int n in new[] { 72, 76, 79, 84, 88 })
        {
            s.Tone(0.4f, 1.1f, Synth.NoteHz(n), 0.18f, 3, attack: 0.01f, partials: Bell, release: 0.3f);
        }
        // The sparkle over the chord is made of the chord's own notes two octaves up: C7, E7, G7.
        int[] sparkle = [96, 100, 103];
        for (int k = 0; k < 6; k++)
        {
            s.Tone(0.45f + k * 0.07f, 0.2f, Synth.NoteHz(sparkle[k % 3]), 0.05f, 20);
        }
        return s.Edges().OneShot();
    }

    /// <summary>A sad falling "wah wah wah".</summary>
    public static SoundClip Fail()
    {
        var s = new Synth(1.5f, 15);
        (float, float)[] horn = [(1, 1), (2, 0.5f), (3, 0.25f), (4, 0.12f)];
        int[] notes = [67, 66, 65];
        for (int k = 0; k < notes.Length; k++)
        {
            s.Tone(k * 0.3f, 0.32f, Synth.NoteHz(notes[k]), 0.35f, 2.5f, attack: 0.03f, partials: horn, vibrato: 0.01f);
        }
        // The last note sinks and fades out over 150 ms rather than stopping.
        s.Tone(0.9f, 0.6f, Synth.NoteHz(64), 0.35f, 2, attack: 0.03f, partials: horn, vibrato: 0.025f,
            glideTo: Synth.NoteHz(62), release: 0.15f);
        s.LowPass(2400);
        return s.Edges().OneShot();
    }

    /// <summary>The workbench: two knocks on wood and the clink of a tool.</summary>
    public static SoundClip Bench()
    {
        var s = new Synth(0.7f, 16);
        foreach (float at in new[] { 0f, 0.16f })
        {
            s.Tone(at, 0.2f, 190, 0.6f, 30, attack: 0.001f, partials: Wood);
            s.NoiseBurst(at, 0.05f, 1200, 600, 0.6f, t => MathF.Exp(-t * 8));
        }
        s.Tone(0.34f, 0.35f, 2400, 0.18f, 14, attack: 0.001f, partials: [(1, 1), (1.63f, 0.6f), (2.71f, 0.3f)]);
        return s.Edges().OneShot();
    }

    /// <summary>
    /// A soft interface click: a crisp tick on a short wooden body, so that, small as it is, it holds its own in
    /// the mix without a sharp peak.
    /// </summary>
    public static SoundClip Click()
    {
        var s = new Synth(0.12f, 17);
        s.Click(0, 0.6f, 1800);
        s.Tone(0, 0.11f, 1200, 0.45f, 30, attack: 0.002f, partials: Wood, release: 0.03f);
        return s.Edges(0.001f).OneShot();
    }

    /// <summary>The two-note ring of a Pulcoin.</summary>
    public static SoundClip Coin()
    {
        var s = new Synth(0.5f, 18);
        (float, float)[] ring = [(1, 1), (2, 0.3f), (3, 0.15f)];
        s.Tone(0, 0.08f, Synth.NoteHz(83), 0.35f, 6, attack: 0.002f, partials: ring);
        s.Tone(0.07f, 0.42f, Synth.NoteHz(88), 0.35f, 6, attack: 0.002f, partials: ring);
        return s.Edges().OneShot();
    }

    /// <summary>Something hitting the water: a thump of spray and a few bubbles.</summary>
    public static SoundClip Splash()
    {
        var s = new Synth(0.7f, 19);
        s.NoiseBurst(0, 0.6f, 2500, 500, 1, t => MathF.Min(1, t * 40) * MathF.Exp(-t * 5), 0.8f);
        s.Tone(0, 0.12f, 120, 0.5f, 25, glideTo: 70);
        for (int k = 0; k < 5; k++)
        {
            float f = 500 + k * 170;
            s.Tone(0.12f + k * 0.07f, 0.06f, f, 0.12f, 40, glideTo: f * 1.8f);
        }
        return s.Soften(6000).Edges().OneShot();
    }

    /// <summary>The reel wound in: an even run of ratchet clicks.</summary>
    public static SoundClip Reel()
    {
        var s = new Synth(0.8f, 20);
        for (int k = 0; k < 26; k++)
        {
            s.Click(0.01f + k * 0.03f, 0.3f, 2200 + (k % 2) * 300);
        }
        s.NoiseBurst(0, 0.8f, 300, 300, 0.08f, t => MathF.Sin(MathF.PI * t), 0.7f);
        return s.Soften(7000).Edges().OneShot();
    }
}
