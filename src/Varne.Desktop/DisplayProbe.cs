using System.Runtime.InteropServices;

namespace Varne.Desktop;

/// <summary>
/// Checks on Linux that the X display can be opened before Raylib tries: Raylib goes on after its window layer
/// fails and crashes the process, where the program should say what is wrong and stop.
/// </summary>
static partial class DisplayProbe
{
    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    /// <summary>Null when a window can be tried, else what stands in the way.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name)) return "There is no display to open the window on (DISPLAY is not set).";
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return $"The display {name} cannot be opened.";
            XCloseDisplay(display);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return $"The X11 library is missing, so no window can be opened ({e.Message}).";
        }
    }
}
