using Engine.Rendering.Backend;
using Engine.UI.Sprites;
using Raylib_cs;

namespace Engine.UI.Backend;

/// <summary>Every generated sprite uploaded once, mipmapped so small UI stays smooth.</summary>
internal sealed unsafe class SpriteTextures : IDisposable
{
    private readonly Texture2D[] textures;
    private readonly SpriteBitmap[] bitmaps;

    public SpriteTextures()
    {
        var kinds = Enum.GetValues<SpriteKind>();
        textures = new Texture2D[kinds.Length];
        bitmaps = new SpriteBitmap[kinds.Length];
        // Painting is pure CPU work and the window waits for it: spread it over the cores.
        var drawn = bitmaps;
        Parallel.ForEach(kinds, kind => drawn[(int)kind] = SpriteArt.Draw(kind));
        foreach (var kind in kinds)
        {
            textures[(int)kind] = Upload(bitmaps[(int)kind]);
        }
    }

    public Texture2D Texture(SpriteKind kind) => textures[(int)kind];

    public SpriteBitmap Bitmap(SpriteKind kind) => bitmaps[(int)kind];

    public void Dispose()
    {
        foreach (var texture in textures)
        {
            Raylib.UnloadTexture(texture);
        }
    }

    private static Texture2D Upload(SpriteBitmap bitmap)
    {
        fixed (byte* pixels = bitmap.Pixels)
        {
            var image = new Raylib_cs.Image
            {
                Data = pixels,
                Width = bitmap.Width,
                Height = bitmap.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var texture = MipmappedTexture.Upload(image);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            return texture;
        }
    }
}
