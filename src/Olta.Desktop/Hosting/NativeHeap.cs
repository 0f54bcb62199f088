using System.Runtime.InteropServices;

namespace Olta.Desktop.Hosting;

/// <summary>
/// The C library's heap, where the graphics driver keeps its textures under a software renderer and where the
/// one-off buffers of the start (font atlases, pictures on their way to the graphics card) come and go. Two settings
/// of the GNU C library's; elsewhere nothing changes.
/// <para>
/// Large blocks keep pages of their own: the library raises its bar for such blocks each time one is freed, after
/// which large blocks are cut from the heap and their room stays with the process when they go. The bar is fixed at
/// its first value, so large blocks give their pages back when freed.
/// </para>
/// <para>
/// Few heaps: the library gives a thread that finds the heaps busy a heap of its own, up to eight for each core, and
/// the free room in each stays with that heap. The start-up's jobs, the renderer's threads and the thread pool touch
/// dozens of them once; two heaps shared by all threads hold the same blocks in less room.
/// </para>
/// <para>
/// The library gives back only the free room at the very end of a heap; <see cref="GiveBackFreeRoom"/> gives back
/// the free pages anywhere in every heap, once a job that made and dropped many blocks is over.
/// </para>
/// </summary>
public static unsafe class NativeHeap
{
    /// <summary>From this size on a block has pages of its own (the GNU C library's own first value).</summary>
    public const int LargeBlock = 128 * 1024;

    /// <summary>How many heaps the threads share.</summary>
    public const int Heaps = 2;

    // mallopt's parameters for those.
    private const int MmapThreshold = -3, ArenaMax = -8;

    /// <summary>Sets both; to be called first thing, before the threads that come later take heaps of their own.</summary>
    public static void Configure()
    {
        if (Export("mallopt") is { } mallopt)
        {
            var set = (delegate* unmanaged<int, int, int>)mallopt;
            set(MmapThreshold, LargeBlock);
            set(ArenaMax, Heaps);
        }
    }

    public static void GiveBackFreeRoom()
    {
        if (Export("malloc_trim") is { } trim)
        {
            ((delegate* unmanaged<nuint, int>)trim)(0);
        }
    }

    // The GNU C library's function of that name, on Linux only.
    private static nint? Export(string name) =>
        OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out var libc)
            && NativeLibrary.TryGetExport(libc, name, out var address) ? address : null;
}
