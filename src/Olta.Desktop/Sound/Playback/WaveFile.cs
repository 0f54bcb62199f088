/*
 * Builds the whole file in one array: a 44-byte header whose size and rate fields are derived from
 * the clip, then the samples in the order the clip holds them, all little-endian.
 */
using System.Buffers.Binary;
using Olta.Desktop.Sound.Synthesis;

namespace Olta.Desktop.Sound.Playback;

/// <summary>Writes a clip as a 16-bit PCM WAV file in memory, mono or stereo as the clip is.</summary>
public static class WaveFile
{
    public static byte[] Encode(SoundClip clip)
    {
        int dataBytes = clip.Samples.Length * 2;
        var bytes = new byte[44 + dataBytes];
        var s = bytes.AsSpan();
        "RIFF"u8.CopyTo(s);
        // RIFF counts only what follows this field, so the first 8 of the 44 header bytes are left
        // out.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + dataBytes);
        "WAVEfmt "u8.CopyTo(s[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], clip.SampleRate);
        // Bytes per second: 44100 Hz in stereo gives 176400.
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], clip.SampleRate * 2 * clip.Channels);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], (short)(2 * clip.Channels));
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], dataBytes);
        for (int i = 0; i < clip.Samples.Length; i++)
        {
            // NaN passes through Clamp, so non-finite samples become silence first; the clamp then
            // keeps the scaled value within ±32767.
            float v = float.IsFinite(clip.Samples[i]) ? Math.Clamp(clip.Samples[i], -1f, 1f) : 0;
            BinaryPrimitives.WriteInt16LittleEndian(s[(44 + i * 2)..], (short)MathF.Round(v * short.MaxValue));
        }
        return bytes;
    }
}
