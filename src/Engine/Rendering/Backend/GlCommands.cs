using System.Runtime.InteropServices;

namespace Engine.Rendering.Backend;

/// <summary>
/// The one OpenGL call raylib does not wrap: a flush, which hands what has been drawn so far to
/// the driver. A software renderer starts rasterising it at once, while the game thread goes on
/// submitting the rest of the frame. Where the GL library cannot be found the flush does nothing.
/// </summary>
internal static unsafe class GlCommands
{
    private const uint DepthBufferBit = 0x100;

    private static readonly delegate* unmanaged<void> FlushEntry = Find("glFlush");
    private static readonly delegate* unmanaged<uint, void> ClearEntry = (delegate* unmanaged<uint, void>)Find("glClear");

    public static void Flush()
    {
        if (FlushEntry != null)
        {
            FlushEntry();
        }
    }

    /// <summary>Forgets the depth of what is drawn so far, so the next 3D pass lies over it.</summary>
    public static void ClearDepth()
    {
        if (ClearEntry != null)
        {
            ClearEntry(DepthBufferBit);
        }
    }

    private static delegate* unmanaged<void> Find(string name)
    {
        var library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        return NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, name, out var entry)
            ? (delegate* unmanaged<void>)entry
            : null;
    }
}
