using System.Runtime.InteropServices;

namespace Olta.Desktop.Window;

/// <summary>
/// Tells, before the graphics library tries, whether a window can be opened at all: on Linux the library does not
/// survive a missing X display, so the display is opened here first. The connection stays open while the game
/// runs: an X server without clients resets itself, and a window opened during that reset would fail.
/// </summary>
public sealed partial class DisplayProbe : IDisposable
{
    private IntPtr _display;

    private DisplayProbe(IntPtr display) => _display = display;

    /// <summary>A connection to the display, or null with the reason why no window can be opened.</summary>
    public static DisplayProbe? Connect(out string? reason)
    {
        reason = null;
        if (!OperatingSystem.IsLinux())
        {
            return new DisplayProbe(IntPtr.Zero);
        }
        string? name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            reason = "no display (DISPLAY is not set); run under a desktop session or xvfb-run";
            return null;
        }
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                reason = $"cannot open the display '{name}'; run under a desktop session or xvfb-run";
                return null;
            }
            return new DisplayProbe(display);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            reason = "the X11 client library (libX11.so.6) is missing";
            return null;
        }
    }

    public void Dispose()
    {
        if (_display != IntPtr.Zero)
        {
            XCloseDisplay(_display);
            _display = IntPtr.Zero;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
