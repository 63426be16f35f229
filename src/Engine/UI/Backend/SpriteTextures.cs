using Engine.Rendering.Backend;
using Engine.UI.Sprites;
using Raylib_cs;

namespace Engine.UI.Backend;

/// <summary>Every generated sprite uploaded once, mipmapped so small UI stays smooth.</summary>
internal sealed unsafe class SpriteTextures : IDisposable
{
    private readonly Texture2D[] textures;
    private readonly SpriteBitmap[] bitmaps;

    /// <param name="painted">One bitmap per sprite kind, by kind, as <see cref="Paint"/> makes them.</param>
    public SpriteTextures(SpriteBitmap[] painted)
    {
        bitmaps = painted;
        textures = new Texture2D[painted.Length];
        for (var i = 0; i < painted.Length; i++)
        {
            textures[i] = Upload(painted[i]);
        }
    }

    /// <summary>Every sprite's bitmap, by kind. Pure CPU work that needs no window: spread over the cores.</summary>
    public static SpriteBitmap[] Paint()
    {
        var kinds = Enum.GetValues<SpriteKind>();
        var painted = new SpriteBitmap[kinds.Length];
        Parallel.ForEach(kinds, kind => painted[(int)kind] = SpriteArt.Draw(kind));
        return painted;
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
