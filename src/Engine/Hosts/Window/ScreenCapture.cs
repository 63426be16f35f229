using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Hosts.Window;

/// <summary>Saves what has been drawn so far this frame as a PNG.</summary>
internal static partial class ScreenCapture
{
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const uint BothFramebuffers = 0x8D40;
    private const int ColorBufferBit = 0x4000;

    /// <summary>Call before EndDrawing: after the buffer swap the back buffer is undefined.</summary>
    public static bool Save(string path)
    {
        var folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }
        // Text and shapes still sit in raylib's batch until flushed.
        Rlgl.DrawRenderBatchActive();
        var width = Raylib.GetRenderWidth();
        var height = Raylib.GetRenderHeight();
        var target = Raylib.LoadRenderTexture(width, height);
        try
        {
            ResolveWindowInto(target.Id, width, height);
            var image = Raylib.LoadImageFromTexture(target.Texture);
            try
            {
                // Textures are stored bottom row first; blended text leaves alpha below 255.
                Raylib.ImageFlipVertical(ref image);
                Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
                return Raylib.ExportImage(image, path);
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }

    // Reading a multisampled window directly is not resolved by every driver (llvmpipe returns
    // one sample, so edges come out jagged); a blit into a plain framebuffer always resolves.
    private static void ResolveWindowInto(uint framebuffer, int width, int height)
    {
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
        Rlgl.BindFramebuffer(DrawFramebuffer, framebuffer);
        BlitFramebuffer(0, 0, width, height, 0, 0, width, height, ColorBufferBit);
        Rlgl.BindFramebuffer(BothFramebuffers, 0);
    }

    // The binding shipped with Raylib-cs 7.0.2 declares this without its parameters.
    [LibraryImport(Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);
}
