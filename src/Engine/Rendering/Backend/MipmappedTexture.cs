using Raylib_cs;

namespace Engine.Rendering.Backend;

/// <summary>
/// Uploads an image with its mipmaps built on the CPU. A software OpenGL driver takes a long
/// first pass to generate mipmaps itself, and that pass sat right before the first frame.
/// </summary>
internal static class MipmappedTexture
{
    /// <summary>A trilinear texture of <paramref name="image"/>; the image itself is left as it is.</summary>
    public static Texture2D Upload(Image image)
    {
        var levels = Raylib.ImageCopy(image);
        Raylib.ImageMipmaps(ref levels);
        var texture = Raylib.LoadTextureFromImage(levels);
        Raylib.UnloadImage(levels);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }
}
