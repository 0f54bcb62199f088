namespace Olta.Desktop.Audio;

/// <summary>A synthesised clip as the audio player takes it: mono samples from -1 to 1, and whether it loops.</summary>
public sealed record ClipData(int SampleRate, float[] Samples, bool Loops);
