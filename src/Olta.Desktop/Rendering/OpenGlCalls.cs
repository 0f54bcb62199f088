using System.Runtime.InteropServices;

namespace Olta.Desktop.Rendering;

/// <summary>
/// The few OpenGL calls the graphics library does not offer, taken from the system's OpenGL library: null where that
/// cannot be had, and whoever needs one then does without.
/// </summary>
public static unsafe class OpenGlCalls
{
    public const int Texture2D = 0x0DE1, Rgba = 0x1908, UnsignedByte = 0x1401, TextureMaxLevel = 0x813D;

    private static readonly IntPtr Library = Load();

    /// <summary>glTexParameteri(target, name, value) on the bound texture.</summary>
    public static readonly delegate* unmanaged<int, int, int, void> TexParameteri =
        (delegate* unmanaged<int, int, int, void>)Find("glTexParameteri");

    /// <summary>glTexSubImage2D(target, level, x, y, width, height, format, type, pixels) on the bound texture.</summary>
    public static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> TexSubImage2D =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)Find("glTexSubImage2D");

    /// <summary>glCopyTexSubImage2D(target, level, x, y, fromX, fromY, width, height): the read framebuffer into the bound texture.</summary>
    public static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void> CopyTexSubImage2D =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, void>)Find("glCopyTexSubImage2D");

    private static IntPtr Load()
    {
        string[] names = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so", "libOpenGL.so.0"];
        foreach (var name in names)
        {
            if (NativeLibrary.TryLoad(name, out var library))
            {
                return library;
            }
        }
        return IntPtr.Zero;
    }

    private static IntPtr Find(string name) =>
        Library != IntPtr.Zero && NativeLibrary.TryGetExport(Library, name, out var entry) ? entry : IntPtr.Zero;
}
