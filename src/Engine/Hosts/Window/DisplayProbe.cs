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
        return Ask<string?>(
            static _ => null,
            noDisplay: $"cannot connect to the display {name}",
            noLibrary: $"cannot open a window without the X11 client library ({X11})");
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
        return Ask(static display => HasExtension(display, "DRI3") || HasExtension(display, "DRI2"), noDisplay: false, noLibrary: false);
    }

    /// <summary>The answer of <paramref name="question"/> about the default display, opened for it and closed again.</summary>
    private static T Ask<T>(Func<nint, T> question, T noDisplay, T noLibrary)
    {
        try
        {
            var display = XOpenDisplay(0);
            if (display == 0)
            {
                return noDisplay;
            }
            try
            {
                return question(display);
            }
            finally
            {
                _ = XCloseDisplay(display);
            }
        }
        catch (DllNotFoundException)
        {
            return noLibrary;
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
