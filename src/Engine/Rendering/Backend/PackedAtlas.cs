using Engine.UI.Sprites;
using Raylib_cs;

namespace Engine.Rendering.Backend;

/// <summary>
/// The font's glyphs and every sprite laid out in one RGBA image with its mipmaps, so the whole
/// 2D pass samples a single texture. Made without a window (on a worker thread).
/// </summary>
internal sealed unsafe class PackedAtlas : IDisposable
{
    // Each sprite's edge pixels are repeated this far out, so filtering and the smaller mipmap
    // levels see the sprite's own edge, as a clamped texture of its own would.
    private const int Gutter = 8;

    // Cells start on multiples of this: mipmap levels up to 1/16 then never mix two sprites.
    private const int Align = 16;

    private const int MinWidth = 1024;

    private Image image;

    private PackedAtlas(Image image, BakedFont font, AtlasSprite[] sprites)
    {
        this.image = image;
        Font = font;
        Sprites = sprites;
    }

    /// <summary>The atlas with its mipmaps, until it is uploaded.</summary>
    public Image Image => image;

    /// <summary>The glyphs, whose rectangles are those of the font's block at the atlas's top left.</summary>
    public BakedFont Font { get; }

    /// <summary>Each sprite's place inside the atlas, by sprite id.</summary>
    public AtlasSprite[] Sprites { get; }

    /// <summary>Packs the font's glyph block (when it baked) and the sprites (by id) below it.</summary>
    public static PackedAtlas Pack(BakedFont font, SpriteBitmap[] sprites)
    {
        var glyphs = font.Problem is null ? font.Atlas : default;
        var width = Math.Max(MinWidth, AlignUp(glyphs.Width));
        var places = Place(sprites, width, AlignUp(glyphs.Height), out var height);
        var placed = new AtlasSprite[sprites.Length];
        var image = Raylib.GenImageColor(width, height, new Raylib_cs.Color(255, 255, 255, 0));
        var pixels = (byte*)image.Data;
        if (glyphs.Data is not null)
        {
            CopyGlyphs(glyphs, pixels, width);
        }
        for (var i = 0; i < sprites.Length; i++)
        {
            CopyExtruded(sprites[i], pixels, width, (int)places[i].X, (int)places[i].Y);
            placed[i] = new AtlasSprite(places[i], sprites[i].Border);
        }
        // The glyphs live on in the atlas; their own grey image would only sit in memory.
        font.FreePixels();
        Raylib.ImageMipmaps(&image);
        return new PackedAtlas(image, font, placed);
    }

    /// <summary>Takes the image over for an upload; it is freed with the atlas no more.</summary>
    public Image Release()
    {
        var released = image;
        image = default;
        return released;
    }

    public void Dispose()
    {
        Raylib.UnloadImage(image);
        image = default;
        Font.Dispose();
    }

    private static int AlignUp(int value) => (value + Align - 1) / Align * Align;

    // Shelves of sprites, tallest first, each in a cell with its gutter.
    private static Rectangle[] Place(SpriteBitmap[] sprites, int width, int top, out int height)
    {
        var order = new int[sprites.Length];
        for (var i = 0; i < order.Length; i++)
        {
            order[i] = i;
        }
        Array.Sort(order, (a, b) => sprites[b].Height.CompareTo(sprites[a].Height));
        var places = new Rectangle[sprites.Length];
        int x = 0, y = top, row = 0;
        foreach (var i in order)
        {
            var cellWidth = AlignUp(sprites[i].Width + (2 * Gutter));
            var cellHeight = AlignUp(sprites[i].Height + (2 * Gutter));
            if (x + cellWidth > width)
            {
                (x, y, row) = (0, y + row, 0);
            }
            places[i] = new Rectangle(x + Gutter, y + Gutter, sprites[i].Width, sprites[i].Height);
            x += cellWidth;
            row = Math.Max(row, cellHeight);
        }
        height = AlignUp(Math.Max(y + row, 1));
        return places;
    }

    // raylib's glyph atlas is grey and alpha; the grey goes into all three colours.
    private static void CopyGlyphs(Image glyphs, byte* pixels, int width)
    {
        var source = (byte*)glyphs.Data;
        for (var y = 0; y < glyphs.Height; y++)
        {
            for (var x = 0; x < glyphs.Width; x++)
            {
                var from = source + (((y * glyphs.Width) + x) * 2);
                var to = pixels + (((y * width) + x) * 4);
                to[0] = to[1] = to[2] = from[0];
                to[3] = from[1];
            }
        }
    }

    private static void CopyExtruded(SpriteBitmap sprite, byte* pixels, int width, int left, int top)
    {
        fixed (byte* source = sprite.Pixels)
        {
            for (var y = -Gutter; y < sprite.Height + Gutter; y++)
            {
                var sy = Math.Clamp(y, 0, sprite.Height - 1);
                for (var x = -Gutter; x < sprite.Width + Gutter; x++)
                {
                    var sx = Math.Clamp(x, 0, sprite.Width - 1);
                    *(uint*)(pixels + ((((top + y) * width) + left + x) * 4)) = *(uint*)(source + (((sy * sprite.Width) + sx) * 4));
                }
            }
        }
    }
}
