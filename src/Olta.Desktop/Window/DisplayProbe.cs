using System.Runtime.InteropServices;

namespace Olta.Desktop.Window;

/// <summary>
/// Tells, before the graphics library tries, whether a window can be opened at all: on Linux the library does not
/// survive a missing X display, so the display is opened and closed once here first.
/// </summary>
public static partial class DisplayProbe
{
    /// <summary>Why no window can be opened, or null when one can.</summary>
    public static string? WhyNoDisplay()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }
        string? name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            return "no display (DISPLAY is not set); run under a desktop session or xvfb-run";
        }
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                return $"cannot open the display '{name}'; run under a desktop session or xvfb-run";
            }
            XCloseDisplay(display);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "the X11 client library (libX11.so.6) is missing";
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
