using System.Runtime.InteropServices;

namespace Olta.Desktop.Hosting;

/// <summary>
/// The C library's heap, where the graphics driver keeps its textures under a software renderer and where the
/// one-off buffers of the start (font atlases, pictures on their way to the graphics card) come and go. The GNU C
/// library raises its bar for blocks of their own pages each time such a block is freed, after which large blocks
/// are cut from the heap and their room stays with the process when they go. The bar is fixed at its first value, so
/// large blocks keep their own pages and give them back when freed. Elsewhere nothing changes.
/// </summary>
public static unsafe class NativeHeap
{
    /// <summary>From this size on a block has pages of its own (the GNU C library's own first value).</summary>
    public const int LargeBlock = 128 * 1024;

    // mallopt's parameter for that size.
    private const int MmapThreshold = -3;

    public static void KeepLargeBlocksApart()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out var libc)
            && NativeLibrary.TryGetExport(libc, "mallopt", out var mallopt))
        {
            ((delegate* unmanaged<int, int, int>)mallopt)(MmapThreshold, LargeBlock);
        }
    }
}
