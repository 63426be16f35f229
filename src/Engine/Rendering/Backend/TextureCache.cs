/*
 * Keeps one GPU texture per generated texture Id. For answers from the dictionary and calls Upload
 * only on a miss, so pixels changed later under a known Id do not reach the GPU. Dispose unloads
 * what Upload made.
 */
using Engine.Rendering.Textures;
using Raylib_cs;

namespace Engine.Rendering.Backend;

/// <summary>GPU copies of generated textures, uploaded on first use and kept for the run.</summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private readonly Dictionary<int, Texture2D> uploaded = [];
    private readonly Texture2D white;

    public TextureCache(Texture2D white)
    {
        this.white = white;
    }

    public Texture2D For(GeneratedTexture? texture)
    {
        if (texture is null)
        {
            return white;
        }
        if (!uploaded.TryGetValue(texture.Id, out var gpu))
        {
            gpu = Upload(texture);
            uploaded[texture.Id] = gpu;
        }
        return gpu;
    }

    public void Dispose()
    {
        // The white fallback never enters the dictionary, so it is left to whoever passed it in.
        // Clearing afterwards keeps a second Dispose from unloading the same textures again.
        foreach (var texture in uploaded.Values)
        {
            Raylib.UnloadTexture(texture);
        }
        uploaded.Clear();
    }

    private static Texture2D Upload(GeneratedTexture texture)
    {
        Texture2D gpu;
        // Engine colours are four bytes, R G B A, exactly raylib's 32-bit pixel format.
        fixed (Mathematics.Color* pixels = texture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.Size,
                Height = texture.Size,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            // The pixel pointer is valid only while pinned, so the upload has to happen inside
            // this block.
            gpu = MipmappedTexture.Upload(image);
        }
        Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(gpu, TextureWrap.Repeat);
        return gpu;
    }
}
