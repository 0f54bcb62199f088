/*
 * Install registers OnLog as the native library's log callback; OnLog has the C library expand the
 * printf-style message, adds a prefix for the level and writes the line.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Olta.Desktop.Window;

/// <summary>
/// Sends the graphics library's log to standard error (standard output carries only what the game prints), and
/// below warnings only with --verbose.
/// </summary>
public static unsafe partial class RaylibLog
{
    public static void Install(bool verbose)
    {
        Raylib.SetTraceLogLevel(verbose ? TraceLogLevel.All : TraceLogLevel.Warning);
        // A pointer to a static method needs no delegate kept alive for the native side.
        Raylib.SetTraceLogCallback(&OnLog);
    }

    /// <summary>
    /// Called from native code, which a managed exception must not reach, so a missing C library or
    /// entry point is caught and the unexpanded format is printed instead.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLog(int level, sbyte* format, sbyte* args)
    {
        string message;
        try
        {
            message = Format(format, args);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            message = Marshal.PtrToStringUTF8((IntPtr)format) ?? "";
        }
        string prefix = level switch
        {
            (int)TraceLogLevel.Warning => "warning: ",
            (int)TraceLogLevel.Error => "error: ",
            (int)TraceLogLevel.Fatal => "fatal: ",
            _ => "",
        };
        Console.Error.WriteLine("raylib: " + prefix + message);
    }

    private static string Format(sbyte* format, sbyte* args)
    {
        // Room for 2047 bytes and the closing zero; libc cuts a longer message there.
        const int size = 2048;
        byte* buffer = stackalloc byte[size];
        int written = OperatingSystem.IsWindows() ? WindowsFormat(buffer, size, format, args) : UnixFormat(buffer, size, format, args);
        // A negative result means formatting failed, so the buffer is left unread and the raw
        // format text is returned.
        return written < 0 ? Marshal.PtrToStringUTF8((IntPtr)format) ?? "" : Marshal.PtrToStringUTF8((IntPtr)buffer) ?? "";
    }

    [LibraryImport("libc", EntryPoint = "vsnprintf")]
    private static partial int UnixFormat(byte* buffer, nuint size, sbyte* format, sbyte* args);

    [LibraryImport("msvcrt", EntryPoint = "vsnprintf")]
    private static partial int WindowsFormat(byte* buffer, nuint size, sbyte* format, sbyte* args);
}
