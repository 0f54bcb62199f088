using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Olta.Desktop.Sound.Mixing;
using Raylib_cs;

namespace Olta.Desktop.Sound.Playback;

/// <summary>
/// The limiter on the sum of everything playing, in the sound device's mixing thread: several loud sounds at
/// once are held under full scale instead of clipping.
/// </summary>
internal static unsafe class MixLimiter
{
    /// <summary>The device mixes two channels of 32-bit float.</summary>
    private const int Channels = 2;

    /// <summary>Just under full scale, so what the device converts to its format never clips.</summary>
    public const float CeilingDb = -0.3f;

    // The native callback carries no context of its own, so the one limiter of the process is held here.
    private static readonly PeakLimiter Limiter = new(Channels, 48000, CeilingDb);

    public static void Attach() => Raylib.AttachAudioMixedProcessor(&Process);

    public static void Detach() => Raylib.DetachAudioMixedProcessor(&Process);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Process(void* buffer, uint frames) =>
        Limiter.Process(new Span<float>(buffer, (int)frames * Channels));
}
