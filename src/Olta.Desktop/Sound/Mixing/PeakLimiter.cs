namespace Olta.Desktop.Sound.Mixing;

/// <summary>
/// A look-ahead peak limiter over interleaved frames, both channels under one gain. The gain a frame needs is
/// known a short look-ahead before the frame is let out, so the gain glides down in time and no sample passes the
/// ceiling; afterwards it comes back up slowly. The delay is the look-ahead, under 1.5 ms.
/// </summary>
public sealed class PeakLimiter
{
    private readonly int _channels;
    private readonly int _look;
    private readonly float _ceiling;
    private readonly float _release;
    private readonly float[] _delay;
    private readonly float[] _needed;
    private readonly float[] _held;
    private double _heldSum;
    private float _gain = 1;
    private int _at;

    /// <param name="ceilingDb">The highest level let through, in dB of full scale.</param>
    public PeakLimiter(int channels, int sampleRate, float ceilingDb, float releaseSeconds = 0.12f, int lookAhead = 64)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(lookAhead, 1);
        _channels = channels;
        _look = lookAhead;
        _ceiling = MathF.Pow(10, ceilingDb / 20);
        _release = 1 - MathF.Exp(-1 / (releaseSeconds * sampleRate));
        _delay = new float[lookAhead * channels];
        _needed = new float[lookAhead];
        _held = new float[lookAhead];
        Array.Fill(_needed, 1f);
        Array.Fill(_held, 1f);
        _heldSum = lookAhead;
    }

    /// <summary>The frames a sample spends inside the limiter.</summary>
    public int Latency => _look - 1;

    public float Ceiling => _ceiling;

    /// <summary>Limits the interleaved frames in place (what comes out is what went in, <see cref="Latency"/> frames later).</summary>
    public void Process(Span<float> frames)
    {
        for (int f = 0; f + _channels <= frames.Length; f += _channels)
        {
            float peak = 0;
            for (int c = 0; c < _channels; c++)
            {
                float v = frames[f + c];
                peak = MathF.Max(peak, float.IsFinite(v) ? MathF.Abs(v) : 0);
            }
            _needed[_at] = peak > _ceiling ? _ceiling / peak : 1;
            // The least gain any frame of the look-ahead needs; the gain falls to it at once and rises back slowly.
            float least = 1;
            foreach (float g in _needed)
            {
                least = MathF.Min(least, g);
            }
            _gain = least < _gain ? least : _gain + (least - _gain) * _release;
            // Averaged over the look-ahead, the fall becomes a ramp that is complete when the loud frame comes out.
            _heldSum += _gain - _held[_at];
            _held[_at] = _gain;
            float gain = (float)Math.Min(_heldSum / _look, 1);
            int next = (_at + 1) % _look;
            for (int c = 0; c < _channels; c++)
            {
                float v = frames[f + c];
                _delay[_at * _channels + c] = float.IsFinite(v) ? v : 0;
                frames[f + c] = _delay[next * _channels + c] * gain;
            }
            _at = next;
        }
    }
}
