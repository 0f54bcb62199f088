namespace Olta.Desktop.Sound.Synthesis;

/// <summary>The short cues that tell what the fight and the screen just did, made like the other effects.</summary>
internal static class CueClips
{
    private static readonly (float, float)[] Bell = [(1, 1), (2, 0.35f), (3.01f, 0.12f)];

    /// <summary>The fish turns: a quick swish and two taps rising, so the new side is heard before it is seen.</summary>
    public static SoundClip Turn()
    {
        var s = new Synth(0.3f, 21);
        s.NoiseBurst(0, 0.16f, 700, 2600, 0.5f, t => MathF.Sin(MathF.PI * t), 2);
        s.Tone(0.02f, 0.1f, Synth.NoteHz(76), 0.3f, 25, attack: 0.002f, partials: Bell);
        s.Tone(0.09f, 0.18f, Synth.NoteHz(81), 0.3f, 18, attack: 0.002f, partials: Bell);
        return s.Soften(7000).Edges().OneShot();
    }

    /// <summary>A stroke with the pull: a dull thud and a falling buzz, the line slipping.</summary>
    public static SoundClip WrongStroke()
    {
        var s = new Synth(0.42f, 22);
        s.Tone(0, 0.14f, 140, 0.6f, 22, attack: 0.002f, glideTo: 90);
        (float, float)[] buzz = [(1, 1), (2, 0.5f), (3, 0.35f), (5, 0.2f)];
        s.Tone(0.05f, 0.34f, 230, 0.3f, 6, attack: 0.01f, partials: buzz, glideTo: 150);
        s.NoiseBurst(0, 0.2f, 900, 400, 0.25f, t => MathF.Exp(-t * 6));
        s.LowPass(2600);
        return s.Edges().OneShot();
    }

    /// <summary>A critical stroke: a bright strike with a shimmer on top.</summary>
    public static SoundClip Critical()
    {
        var s = new Synth(0.7f, 23);
        s.NoiseBurst(0, 0.12f, 3000, 1200, 0.6f, t => MathF.Exp(-t * 10), 1.5f);
        s.Tone(0, 0.5f, Synth.NoteHz(84), 0.35f, 7, attack: 0.001f, partials: Bell);
        s.Tone(0.04f, 0.55f, Synth.NoteHz(91), 0.25f, 6, attack: 0.001f, partials: Bell);
        for (int k = 0; k < 5; k++)
        {
            s.Tone(0.08f + k * 0.05f, 0.15f, Synth.NoteHz(96 + k * 2), 0.08f, 18);
        }
        return s.Soften(8000).Edges().OneShot();
    }

    /// <summary>The strokes reach the decision: a short rising run of three notes.</summary>
    public static SoundClip MeterFull()
    {
        var s = new Synth(0.55f, 24);
        int[] notes = [79, 83, 86];
        for (int k = 0; k < notes.Length; k++)
        {
            s.Tone(k * 0.07f, 0.35f, Synth.NoteHz(notes[k]), 0.3f, 9, attack: 0.002f, partials: Bell);
        }
        return s.Edges().OneShot();
    }

    /// <summary>A note appears: one soft pop.</summary>
    public static SoundClip Toast()
    {
        var s = new Synth(0.22f, 25);
        s.Tone(0, 0.2f, Synth.NoteHz(74), 0.3f, 22, attack: 0.003f, partials: [(1, 1), (2, 0.2f)], glideTo: Synth.NoteHz(79));
        return s.Edges().OneShot();
    }
}
