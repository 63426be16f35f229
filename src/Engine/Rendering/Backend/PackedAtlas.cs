using Engine.UI;
using Engine.UI.Sprites;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace Engine.Rendering.Backend;

/// <summary>
/// Every sprite and the font's glyphs laid out in one RGBA image with its mipmaps, so the whole
/// 2D pass samples a single texture. Made without a window (on a worker thread).
/// </summary>
internal sealed unsafe class PackedAtlas : IDisposable
{
    // Each sprite's edge pixels are repeated this far out, so filtering and the smaller mipmap
    // levels see the sprite's own edge, as a clamped texture of its own would.
    private const int Gutter = 8;

    // Sprite cells start on multiples of this: mipmap levels down to 1/16 never mix two sprites.
    private const int Align = 16;

    private const int NarrowWidth = 1024;

    private Image image;

    private PackedAtlas(Image image, BakedFont font, AtlasSprite[] sprites)
    {
        this.image = image;
        Font = font;
        Sprites = sprites;
    }

    /// <summary>The atlas with its mipmaps, until it is uploaded.</summary>
    public Image Image => image;

    /// <summary>The glyphs, their rectangles set to where they lie in the atlas.</summary>
    public BakedFont Font { get; }

    /// <summary>Each sprite's place inside the atlas, by sprite id.</summary>
    public AtlasSprite[] Sprites { get; }

    /// <summary>Packs the sprites (by id) and, when the font baked, its glyphs, tallest first on shelves.</summary>
    public static PackedAtlas Pack(BakedFont font, SpriteBitmap[] sprites)
    {
        var glyphs = font.Problem is null ? font.Glyphs : [];
        var width = WidthFor(sprites, glyphs);
        var shelves = new Shelves(width);
        var spritePlaces = new Rectangle[sprites.Length];
        var spriteHeights = new int[sprites.Length];
        for (var i = 0; i < sprites.Length; i++)
        {
            spriteHeights[i] = sprites[i].Height;
        }
        foreach (var i in TallestFirst(spriteHeights))
        {
            spritePlaces[i] = shelves.Place(sprites[i].Width, sprites[i].Height, Gutter, Align);
        }
        shelves.Close(Align);
        var glyphPlaces = font.Rectangles;
        var glyphHeights = new int[glyphs.Length];
        for (var i = 0; i < glyphs.Length; i++)
        {
            glyphHeights[i] = glyphs[i].Image.Height;
        }
        foreach (var i in TallestFirst(glyphHeights))
        {
            glyphPlaces[i] = shelves.Place(glyphs[i].Image.Width, glyphs[i].Image.Height, BakedFont.Padding, 1);
        }
        var image = Raylib.GenImageColor(width, shelves.Close(Align), new Raylib_cs.Color(255, 255, 255, 0));
        var placed = new AtlasSprite[sprites.Length];
        for (var i = 0; i < sprites.Length; i++)
        {
            CopyExtruded(sprites[i], image, spritePlaces[i]);
            placed[i] = new AtlasSprite(spritePlaces[i], sprites[i].Border);
        }
        for (var i = 0; i < glyphs.Length; i++)
        {
            CopyGlyph(glyphs[i].Image, image, glyphPlaces[i]);
        }
        // The glyphs live on in the atlas; their own images would only sit in memory.
        font.FreePixels();
        Raylib.ImageMipmaps(&image);
        return new PackedAtlas(image, font, placed);
    }

    /// <summary>Every registered sprite's bitmap, by id. Pure CPU work: spread over the cores.</summary>
    public static SpriteBitmap[] PaintSprites()
    {
        var painted = new SpriteBitmap[SpriteKind.Count];
        Parallel.For(0, painted.Length, id => painted[id] = SpriteKind.At(id).Paint());
        return painted;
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

    // Twice as wide when the cells would not fit a square of the narrow width.
    private static int WidthFor(SpriteBitmap[] sprites, ReadOnlySpan<GlyphInfo> glyphs)
    {
        long area = 0;
        foreach (var sprite in sprites)
        {
            area += (long)(sprite.Width + (2 * Gutter) + Align) * (sprite.Height + (2 * Gutter) + Align);
        }
        foreach (var glyph in glyphs)
        {
            area += (long)(glyph.Image.Width + (2 * BakedFont.Padding)) * (glyph.Image.Height + (2 * BakedFont.Padding));
        }
        return area * 5 / 4 <= (long)NarrowWidth * NarrowWidth ? NarrowWidth : 2 * NarrowWidth;
    }

    // Indices ordered by height, tallest first; the heights are used up.
    private static int[] TallestFirst(int[] heights)
    {
        var order = new int[heights.Length];
        for (var i = 0; i < heights.Length; i++)
        {
            order[i] = i;
            heights[i] = -heights[i];
        }
        Array.Sort(heights, order);
        return order;
    }

    private static void CopyGlyph(Image glyph, Image atlas, Rectangle place)
    {
        var source = (byte*)glyph.Data;
        var pixels = (byte*)atlas.Data;
        for (var y = 0; y < glyph.Height; y++)
        {
            for (var x = 0; x < glyph.Width; x++)
            {
                // White, with the glyph's coverage as its alpha (a tint colours it).
                pixels[((((int)place.Y + y) * atlas.Width) + (int)place.X + x) * 4 + 3] = source[(y * glyph.Width) + x];
            }
        }
    }

    private static void CopyExtruded(SpriteBitmap sprite, Image atlas, Rectangle place)
    {
        var pixels = (byte*)atlas.Data;
        var (left, top) = ((int)place.X, (int)place.Y);
        fixed (byte* source = sprite.Pixels)
        {
            for (var y = -Gutter; y < sprite.Height + Gutter; y++)
            {
                var sy = Math.Clamp(y, 0, sprite.Height - 1);
                for (var x = -Gutter; x < sprite.Width + Gutter; x++)
                {
                    var sx = Math.Clamp(x, 0, sprite.Width - 1);
                    *(uint*)(pixels + ((((top + y) * atlas.Width) + left + x) * 4)) = *(uint*)(source + (((sy * sprite.Width) + sx) * 4));
                }
            }
        }
    }

    /// <summary>Rows of cells left to right, a new row when one is full.</summary>
    private sealed class Shelves(int width)
    {
        private int x;
        private int y;
        private int row;

        /// <summary>A cell for a <paramref name="w"/>×<paramref name="h"/> item with <paramref name="margin"/> round it; returns the item's place.</summary>
        public Rectangle Place(int w, int h, int margin, int align)
        {
            var cellWidth = AlignUp(w + (2 * margin), align);
            if (x + cellWidth > width)
            {
                (x, y, row) = (0, y + row, 0);
            }
            var place = new Rectangle(x + margin, y + margin, w, h);
            x += cellWidth;
            row = Math.Max(row, AlignUp(h + (2 * margin), align));
            return place;
        }

        /// <summary>Ends the current row; returns the height used so far, aligned.</summary>
        public int Close(int align)
        {
            (x, y, row) = (0, AlignUp(y + row, align), 0);
            return Math.Max(y, align);
        }

        private static int AlignUp(int value, int align) => (value + align - 1) / align * align;
    }
}
