using System.Runtime.InteropServices;

namespace Engine.Hosts.Window;

/// <summary>
/// Checks for a display before raylib tries one: raylib carries on after a failed platform start
/// and crashes in its first OpenGL call, so a missing display must be caught beforehand. Also
/// tells whether OpenGL will run on a GPU, which must be known before the window opens.
/// </summary>
internal static partial class DisplayProbe
{
    private const string X11 = "libX11.so.6";

    /// <summary>Why no window can be opened, or null when a display answers (or the OS needs no check).</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }
        // raylib's desktop build talks X11 only; Wayland desktops provide it through XWayland.
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            return "no display to open a window on (DISPLAY is not set)";
        }
        try
        {
            var display = XOpenDisplay(0);
            if (display == 0)
            {
                return $"cannot connect to the display {name}";
            }
            _ = XCloseDisplay(display);
            return null;
        }
        catch (DllNotFoundException)
        {
            return $"cannot open a window without the X11 client library ({X11})";
        }
    }

    /// <summary>
    /// False where Mesa will rasterise on the CPU: an X server without direct rendering (a virtual
    /// one such as Xvfb) or software rendering asked for. Other systems are taken to have a GPU.
    /// </summary>
    public static bool RendersOnGpu()
    {
        if (!OperatingSystem.IsLinux())
        {
            return true;
        }
        if (Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE") is { Length: > 0 } software && software != "0")
        {
            return false;
        }
        try
        {
            var display = XOpenDisplay(0);
            if (display == 0)
            {
                return false;
            }
            var direct = HasExtension(display, "DRI3") || HasExtension(display, "DRI2");
            _ = XCloseDisplay(display);
            return direct;
        }
        catch (DllNotFoundException)
        {
            return false;
        }
    }

    private static bool HasExtension(nint display, string name) => XQueryExtension(display, name, out _, out _, out _) != 0;

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(nint display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);
}
