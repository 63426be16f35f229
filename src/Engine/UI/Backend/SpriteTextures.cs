using Engine.Rendering.Backend;
using Engine.UI.Sprites;
using Raylib_cs;

namespace Engine.UI.Backend;

/// <summary>Every generated sprite uploaded once, mipmapped so small UI stays smooth.</summary>
internal sealed unsafe class SpriteTextures : IDisposable
{
    private Texture2D[] textures;
    private SpriteBitmap[] bitmaps;

    /// <param name="painted">One bitmap per sprite, by id, as <see cref="Paint"/> makes them.</param>
    public SpriteTextures(SpriteBitmap[] painted)
    {
        bitmaps = painted;
        textures = new Texture2D[painted.Length];
        for (var i = 0; i < painted.Length; i++)
        {
            textures[i] = Upload(painted[i]);
        }
    }

    /// <summary>Every sprite's bitmap, by id. Pure CPU work that needs no window: spread over the cores.</summary>
    public static SpriteBitmap[] Paint()
    {
        var painted = new SpriteBitmap[SpriteKind.Count];
        Parallel.For(0, painted.Length, id => painted[id] = SpriteKind.At(id).Paint());
        return painted;
    }

    public Texture2D Texture(SpriteKind kind) => textures[Known(kind)];

    public SpriteBitmap Bitmap(SpriteKind kind) => bitmaps[Known(kind)];

    // A sprite registered after the window opened is painted on first use.
    private int Known(SpriteKind kind)
    {
        if (kind.Id >= bitmaps.Length)
        {
            var count = SpriteKind.Count;
            Array.Resize(ref bitmaps, count);
            Array.Resize(ref textures, count);
            for (var id = bitmaps.Length - 1; id >= 0 && bitmaps[id] is null; id--)
            {
                bitmaps[id] = SpriteKind.At(id).Paint();
                textures[id] = Upload(bitmaps[id]);
            }
        }
        return kind.Id;
    }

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
