using System.Runtime.InteropServices;

namespace Engine.Hosts.Window;

/// <summary>
/// Checks for a display before raylib tries one: raylib carries on after a failed platform start
/// and crashes in its first OpenGL call, so a missing display must be caught beforehand.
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

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);
}
