using System.Runtime.InteropServices;

namespace Engine.Hosts.Window;

/// <summary>
/// Checks for a display before raylib tries one: raylib carries on after a failed platform start
/// and crashes in its first OpenGL call, so a missing display must be caught beforehand. Also
/// tells whether OpenGL will run on a GPU, which must be known before the window opens. The
/// probe's connection stays open until the window is up: an X server that resets when its last
/// client leaves (Xvfb does by default) would otherwise reset just as raylib connects.
/// </summary>
internal sealed partial class DisplayProbe : IDisposable
{
    private const string X11 = "libX11.so.6";

    private nint display;

    private DisplayProbe(nint display, string? problem)
    {
        this.display = display;
        Problem = problem;
    }

    /// <summary>Why no window can be opened, or null when a display answers (or the OS needs no check).</summary>
    public string? Problem { get; }

    public static DisplayProbe Open()
    {
        if (!OperatingSystem.IsLinux())
        {
            return new DisplayProbe(0, null);
        }
        // raylib's desktop build talks X11 only; Wayland desktops provide it through XWayland.
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            return new DisplayProbe(0, "no display to open a window on (DISPLAY is not set)");
        }
        try
        {
            var opened = XOpenDisplay(0);
            return new DisplayProbe(opened, opened == 0 ? $"cannot connect to the display {name}" : null);
        }
        catch (DllNotFoundException)
        {
            return new DisplayProbe(0, $"cannot open a window without the X11 client library ({X11})");
        }
    }

    /// <summary>
    /// False where Mesa will rasterise on the CPU: an X server without direct rendering (a virtual
    /// one such as Xvfb) or software rendering asked for. Other systems are taken to have a GPU.
    /// </summary>
    public bool RendersOnGpu()
    {
        if (!OperatingSystem.IsLinux())
        {
            return true;
        }
        if (Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE") is { Length: > 0 } software && software != "0")
        {
            return false;
        }
        return display != 0 && (HasExtension("DRI3") || HasExtension("DRI2"));
    }

    public void Dispose()
    {
        if (display != 0)
        {
            _ = XCloseDisplay(display);
            display = 0;
        }
    }

    private bool HasExtension(string name) => XQueryExtension(display, name, out _, out _, out _) != 0;

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(nint display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);
}
