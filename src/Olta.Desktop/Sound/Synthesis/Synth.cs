namespace Olta.Desktop.Sound.Synthesis;

/// <summary>The building blocks of every clip: a sample buffer with oscillators, noise, envelopes and simple filters.</summary>
internal sealed class Synth
{
    public const int Rate = 44100;
    private uint noiseState;

    public Synth(float seconds, int seed = 1)
    {
        Buffer = new float[Math.Max(1, (int)(seconds * Rate))];
        noiseState = (uint)seed * 2654435761u | 1;
    }

    public float[] Buffer { get; }

    public int Length => Buffer.Length;

    /// <summary>When set, sound written past the end wraps to the start, so the clip loops without a seam.</summary>
    public bool Wrap { get; init; }

    private const int TableSize = 4096;
    private static readonly float[] SineTable = BuildSineTable();

    /// <summary>Sine of a phase in turns, from a table (plenty for 16-bit output and much faster than MathF.Sin).</summary>
    public static float Sine(double phase)
    {
        double p = (phase - Math.Floor(phase)) * TableSize;
        int i = (int)p;
        float f = (float)(p - i);
        return SineTable[i] + (SineTable[i + 1] - SineTable[i]) * f;
    }

    private static float[] BuildSineTable()
    {
        var t = new float[TableSize + 1];
        for (int i = 0; i <= TableSize; i++)
        {
            t[i] = MathF.Sin(i * MathF.Tau / TableSize);
        }
        return t;
    }

    public static float NoteHz(int midi) => 440f * MathF.Pow(2, (midi - 69) / 12f);

    /// <summary>White noise from -1 to 1 (deterministic per clip).</summary>
    public float Noise()
    {
        noiseState ^= noiseState << 13;
        noiseState ^= noiseState >> 17;
        noiseState ^= noiseState << 5;
        return (noiseState & 0xFFFFFF) / (float)0x800000 - 1;
    }

    /// <summary>Mixes another synth's buffer in, starting at the given sample (wrapping when this is a loop).</summary>
    public void Mix(Synth other, int at)
    {
        for (int i = 0; i < other.Length; i++)
        {
            Add(at + i, other.Buffer[i]);
        }
    }

    /// <summary>Adds a sample at index i (wrapping when this is a loop).</summary>
    public void Add(int i, float v)
    {
        if (Wrap)
        {
            Buffer[((i % Length) + Length) % Length] += v;
        }
        else if (i >= 0 && i < Length)
        {
            Buffer[i] += v;
        }
    }

    /// <summary>
    /// A plucked or struck tone: partials (multiple of the frequency, weight) under a short attack, an exponential
    /// decay and a release at the end.
    /// </summary>
    /// <param name="release">Seconds over which the end of the tone fades to silence.</param>
    public void Tone(float start, float duration, float hz, float gain, float decay, float attack = 0.004f,
        (float Multiple, float Weight)[]? partials = null, float vibrato = 0, float glideTo = 0, float release = 0.01f)
    {
        partials ??= [(1, 1)];
        int s0 = (int)(start * Rate), n = (int)(duration * Rate);
        double phase = 0;
        // The envelope and the glide are exponential, so each steps by a constant factor per sample.
        float decayStep = MathF.Exp(-decay / Rate), env = 1;
        double glideStep = glideTo > 0 ? Math.Pow(glideTo / hz, 1.0 / n) : 1, f = hz;
        int attackSamples = Math.Max(1, (int)(attack * Rate)), releaseSamples = Math.Max(1, (int)(release * Rate));
        for (int k = 0; k < n; k++)
        {
            double fk = vibrato > 0 ? f * (1 + vibrato * Sine(k * 5.5 / Rate)) : f;
            phase += fk / Rate;
            f *= glideStep;
            float shape = env * MathF.Min(1, k / (float)attackSamples) * Fade((n - k) / (float)releaseSamples);
            env *= decayStep;
            float v = 0;
            foreach (var (m, w) in partials)
            {
                v += w * Sine(phase * m);
            }
            Add(s0 + k, v * shape * gain);
        }
    }

    /// <summary>A burst of noise through a band-pass whose centre moves from hz0 to hz1, under an envelope.</summary>
    public void NoiseBurst(float start, float duration, float hz0, float hz1, float gain, Func<float, float> envelope, float q = 1.2f)
    {
        int s0 = (int)(start * Rate), n = (int)(duration * Rate);
        float low = 0, band = 0;
        float f = 0;
        for (int k = 0; k < n; k++)
        {
            float t = k / (float)n;
            if ((k & 31) == 0)
            {
                float hz = hz0 * MathF.Pow(hz1 / hz0, t);
                f = 2 * MathF.Sin(MathF.PI * MathF.Min(hz, Rate / 6f) / Rate);
            }
            float x = Noise();
            low += f * band;
            float high = x - low - band / q;
            band += f * high;
            Add(s0 + k, band * envelope(t) * gain);
        }
    }

    /// <summary>
    /// A short click of a ratchet or a tool: a few milliseconds of noise and a ping, band-passed to 2-6 kHz so it
    /// is crisp without hiss.
    /// </summary>
    public void Click(float start, float gain, float hz = 2400)
    {
        int s0 = (int)(start * Rate);
        var click = new float[(int)(0.025f * Rate)];
        for (int k = 0; k < click.Length; k++)
        {
            float t = k / (float)Rate;
            click[k] = Noise() * MathF.Exp(-t * 900) + Sine(t * hz) * MathF.Exp(-t * 220) * 0.6f;
        }
        foreach (var filter in ClickBand())
        {
            filter.Process(click);
        }
        for (int k = 0; k < click.Length; k++)
        {
            Add(s0 + k, click[k] * gain);
        }
    }

    private static Biquad[] ClickBand() =>
        [Biquad.HighPass(2000, Rate), Biquad.LowPass(6000, Rate), Biquad.LowPass(6000, Rate), Biquad.LowPass(6000, Rate)];

    /// <summary>Takes the air off the whole clip: a steep low-pass (fourth order) at the given frequency.</summary>
    public Synth Soften(float hz)
    {
        foreach (var filter in new[] { Biquad.LowPass(hz, Rate), Biquad.LowPass(hz, Rate) })
        {
            filter.Process(Buffer);
        }
        return this;
    }

    /// <summary>
    /// The release curve from its start (1) to the last sample (0): an exponential fall of 60 dB, bent to reach
    /// zero, so a long release fades out to silence instead of stopping.
    /// </summary>
    private static float Fade(float left)
    {
        if (left >= 1)
        {
            return 1;
        }
        const float floor = 0.001f;
        return MathF.Pow(floor, 1 - left) - floor * (1 - left);
    }

    /// <summary>One-pole low-pass over the whole buffer.</summary>
    public void LowPass(float hz)
    {
        float a = 1 - MathF.Exp(-MathF.Tau * hz / Rate);
        float y = Wrap ? Buffer[^1] : 0;
        for (int pass = 0; pass < (Wrap ? 2 : 1); pass++)
        {
            for (int i = 0; i < Length; i++)
            {
                y += a * (Buffer[i] - y);
                if (pass == (Wrap ? 1 : 0))
                {
                    Buffer[i] = y;
                }
            }
        }
    }

    /// <summary>The buffer as a centred one-shot clip (levelled later, with the others).</summary>
    public SoundClip OneShot() => SoundClip.Panned(Buffer, 0);

    /// <summary>Fades the first and last milliseconds so one-shot clips start and stop without a pop.</summary>
    public Synth Edges(float seconds = 0.004f)
    {
        int n = Math.Min(Length / 2, (int)(seconds * Rate));
        for (int i = 0; i < n; i++)
        {
            float g = i / (float)n;
            Buffer[i] *= g;
            Buffer[Length - 1 - i] *= g;
        }
        return this;
    }
}
