using System.Runtime.InteropServices;

namespace Varne.Desktop;

/// <summary>
/// Checks on Linux that a window can be opened before Raylib tries: the X display opens, it offers GLX, and the
/// GL library that the window layer loads is there and speaks to it. Raylib's window start does not stop when
/// its window cannot be made and crashes the process, where the program should say what is wrong and stop.
/// </summary>
static partial class DisplayProbe
{
    // The names the window layer tries, in its order.
    static readonly string[] GlLibraries = { "libGLX.so.0", "libGL.so.1", "libGL.so" };

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate int GlxQueryVersion(IntPtr display, out int major, out int minor);

    /// <summary>Null when a window can be tried on the display of DISPLAY, else what stands in the way.</summary>
    public static string? Problem() =>
        OperatingSystem.IsLinux() ? Problem(Environment.GetEnvironmentVariable("DISPLAY")) : null;

    /// <summary>Null when a window can be tried on the named X display, else one line on what stands in the way.</summary>
    internal static string? Problem(string? name)
    {
        if (string.IsNullOrEmpty(name)) return "There is no display to open the window on (DISPLAY is not set).";
        IntPtr display;
        try { display = XOpenDisplay(name); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return $"The X11 library is missing, so no window can be opened ({e.Message}).";
        }
        if (display == IntPtr.Zero) return $"The display {name} cannot be opened.";
        try { return GlProblem(display, name); }
        finally { XCloseDisplay(display); }
    }

    static string? GlProblem(IntPtr display, string name)
    {
        if (XQueryExtension(display, "GLX", out _, out _, out _) == 0)
            return $"The display {name} offers no OpenGL (GLX), so no window can be opened.";
        IntPtr library = IntPtr.Zero;
        foreach (var candidate in GlLibraries)
            if (NativeLibrary.TryLoad(candidate, out library)) break;
        if (library == IntPtr.Zero) return "The OpenGL library (libGLX or libGL) is missing, so no window can be opened.";
        if (!NativeLibrary.TryGetExport(library, "glXQueryVersion", out var query))
            return "The OpenGL library has no GLX entry points, so no window can be opened.";
        var queryVersion = Marshal.GetDelegateForFunctionPointer<GlxQueryVersion>(query);
        // The window layer needs GLX 1.3 or later.
        if (queryVersion(display, out int major, out int minor) == 0 || major < 1 || (major == 1 && minor < 3))
            return $"The display {name} offers no usable OpenGL (GLX 1.3 or later), so no window can be opened.";
        return null;
    }
}
