/*
 * Encodes small clips as WAV files and reads the bytes back at fixed offsets: a 44-byte header,
 * then little-endian 16-bit samples. One test covers mono and the conversion of samples, the other
 * the header fields and sample order that depend on two channels.
 */
using System.Buffers.Binary;
using System.Text;
using Olta.Desktop.Sound.Playback;
using Olta.Desktop.Sound.Synthesis;

namespace Olta.Desktop.Tests.Sound.Playback;

public class WaveFileTests
{
    [Fact]
    public void A_clip_becomes_16_bit_mono_pcm_with_its_rate_and_clamped_samples()
    {
        // The samples take in both limits, one value beyond them and one that is no number.
        var clip = new SoundClip(22050, [0f, 1f, -1f, 2f, float.NaN, 0.5f], loops: false);
        byte[] wav = WaveFile.Encode(clip);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(wav, 0, 4));
        Assert.Equal("WAVE", Encoding.ASCII.GetString(wav, 8, 4));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(34)));
        Assert.Equal(12, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
        Assert.Equal(44 + 12, wav.Length);
        var samples = Enumerable.Range(0, 6).Select(i => BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + 2 * i))).ToArray();
        // Full scale is 32767 both ways, so -1 gives -32767; 2 is clamped, NaN becomes 0, and 0.5
        // gives 16383.5, rounded to 16384.
        Assert.Equal(new short[] { 0, 32767, -32767, 32767, 0, 16384 }, samples);
    }

    [Fact]
    public void A_stereo_clip_keeps_its_two_channels_interleaved()
    {
        var clip = new SoundClip(44100, [0.5f, -0.5f, 0.25f, -0.25f], loops: false, channels: 2);
        byte[] wav = WaveFile.Encode(clip);
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)));
        // Bytes a second: 44100 frames of 2 channels at 2 bytes each.
        Assert.Equal(44100 * 4, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(28)));
        Assert.Equal(4, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(32)));
        Assert.Equal(8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
        // Offset 46 is the second sample, the right channel of the first frame.
        Assert.Equal(-16384, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(46)));
    }
}
