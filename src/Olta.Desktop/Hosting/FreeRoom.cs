namespace Olta.Desktop.Hosting;

/// <summary>
/// Gives the room a finished job left behind back to the system: the collected heap compacted and its free room
/// given back, then the C heap's free pages. A few milliseconds, for moments when a frame may take them: a new
/// screen's first frame is up, the background drawing of the pictures is done.
/// </summary>
public static class FreeRoom
{
    public static void GiveBack()
    {
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.GiveBackFreeRoom();
    }
}
