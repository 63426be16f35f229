/*
 * Checks font glyphs and sprite pictures made without a window, and the atlas they are packed
 * into. The glyphs are compared with those raylib loads from the same file, sprites painted
 * together with sprites painted singly, and the packed atlas with a second, unpacked bake. Images
 * are read through raw pointers, so fonts and atlas must stay undisposed while pixels are
 * compared. The class belongs to an xUnit collection and so does not run in parallel with others
 * in it.
 */
using Engine.Rendering;
using Engine.Rendering.Backend;
using Engine.UI;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace Engine.Tests.Rendering;

/// <summary>Fonts and sprites made on worker threads before the window opens are what the window-side loaders made.</summary>
[Collection(SpriteRegistryCollection.Name)]
public sealed unsafe class BakedFontTests
{
    private const int Size = 16;

    private static readonly string TestFont = Path.Combine(AppContext.BaseDirectory, "Fixtures", "Fonts", "TestFont.ttf");

    [Fact]
    public void A_baked_font_has_raylibs_own_glyph_metrics_and_pixels_for_every_character()
    {
        var data = File.ReadAllBytes(TestFont);
        // The loop below pairs glyphs by index, so the bake has to produce the characters in the
        // order of this list.
        var codepoints = FontCharacterMap.ReadCodepoints(data);
        // Without a window raylib's loader makes no texture and keeps each glyph's pixels, cut from its atlas.
        var reference = Raylib.LoadFontFromMemory(".ttf", data, Size, codepoints, codepoints.Length);
        using var baked = BakedFont.Bake(TestFont, Size);
        try
        {
            // Looked at first, so that a failed bake shows its own message and not a wrong glyph
            // count.
            Assert.Null(baked.Problem);
            Assert.Equal(reference.GlyphCount, baked.Glyphs.Length);
            for (var i = 0; i < reference.GlyphCount; i++)
            {
                var expected = reference.Glyphs[i];
                var actual = baked.Glyphs[i];
                Assert.Equal((expected.Value, expected.OffsetX, expected.OffsetY, expected.AdvanceX), (actual.Value, actual.OffsetX, actual.OffsetY, actual.AdvanceX));
                Assert.Equal((reference.Recs[i].Width, reference.Recs[i].Height), ((float)actual.Image.Width, (float)actual.Image.Height));
                // Raylib's glyph picture has two bytes per pixel with alpha second, and the
                // default rectangle starts the comparison at its top left.
                Assert.True(SameAlpha(actual.Image, expected.Image, 2, default), $"glyph U+{expected.Value:X4} differs from raylib's");
            }
        }
        finally
        {
            // The reference font is native memory that the garbage collector does not free, so it
            // is released even when an assertion fails.
            Raylib.UnloadFont(reference);
        }
    }

    [Fact]
    public void Sprites_painted_together_come_out_by_id_as_each_is_painted_alone()
    {
        var painted = PackedAtlas.PaintSprites();

        Assert.Equal(SpriteKind.Count, painted.Length);
        // The position in the array is the sprite's id; a painter that returned them in order of
        // completion would fail here.
        for (var id = 0; id < painted.Length; id++)
        {
            var alone = SpriteKind.At(id).Paint();
            Assert.Equal((alone.Width, alone.Height), (painted[id].Width, painted[id].Height));
            Assert.True(alone.Pixels.AsSpan().SequenceEqual(painted[id].Pixels), $"{SpriteKind.At(id)} differs");
        }
    }

    [Fact]
    public void The_atlas_holds_every_glyph_where_the_font_says_and_every_sprite_apart_with_its_edges_repeated()
    {
        using var baked = BakedFont.Bake(TestFont, Size);
        // Packing releases the glyph images of the font it is given, so a second bake of the same
        // file keeps the pixels to compare with.
        using var alone = BakedFont.Bake(TestFont, Size);
        var sprites = PackedAtlas.PaintSprites();

        using var packed = PackedAtlas.Pack(baked, sprites);

        var atlas = packed.Image;
        Assert.Equal(PixelFormat.UncompressedR8G8B8A8, atlas.Format);
        // A full chain of mipmaps down to a single pixel: a longer side of 512 gives 1 + 9 = 10
        // levels.
        Assert.Equal(1 + (int)Math.Log2(Math.Max(atlas.Width, atlas.Height)), atlas.Mipmaps);
        var places = new List<(string What, Rectangle Cell)>();
        for (var i = 0; i < baked.Glyphs.Length; i++)
        {
            Assert.True(baked.Glyphs[i].Image.Data is null, "a glyph image outlived the packing");
            var rect = baked.Rectangles[i];
            Assert.True(SameAlpha(alone.Glyphs[i].Image, atlas, 4, rect), $"glyph U+{alone.Glyphs[i].Value:X4} differs in the atlas");
            places.Add(($"glyph U+{alone.Glyphs[i].Value:X4}", Grown(rect, BakedFont.Padding)));
        }
        for (var i = 0; i < sprites.Length; i++)
        {
            var place = packed.Sprites[i];
            Assert.Equal((sprites[i].Width, sprites[i].Height, sprites[i].Border), ((int)place.Source.Width, (int)place.Source.Height, place.Border));
            var (x, y) = ((int)place.Source.X, (int)place.Source.Y);
            // Compares the sprite's middle pixel. The offset is row times width plus column, times
            // four bytes, so the sprite's own width is used on one side and the atlas's on the
            // other.
            Assert.True(Pixel(atlas, x + (sprites[i].Width / 2), y + (sprites[i].Height / 2)).SequenceEqual(sprites[i].Pixels.AsSpan(((sprites[i].Height / 2 * sprites[i].Width) + (sprites[i].Width / 2)) * 4, 4)));
            // The pixel diagonally outside the top left corner must equal the sprite's first
            // pixel, so that sampling at the edge blends with the sprite's own colour and not a
            // neighbour's.
            Assert.True(Pixel(atlas, x - 1, y - 1).SequenceEqual(sprites[i].Pixels.AsSpan(0, 4)), $"{SpriteKind.At(i)}'s corner is not repeated outside it");
            // The cell includes the one-pixel repeated edge, so the overlap check below also keeps
            // another item from covering it.
            places.Add((SpriteKind.At(i).Name, Grown(place.Source, 1)));
        }
        for (var i = 0; i < places.Count; i++)
        {
            var (what, a) = places[i];
            Assert.True(a.X >= 0 && a.Y >= 0 && a.X + a.Width <= atlas.Width && a.Y + a.Height <= atlas.Height, $"{what} lies outside the atlas");
            for (var j = 0; j < i; j++)
            {
                var b = places[j].Cell;
                // The comparisons are strict, so cells that only share a border pass: one from 0
                // to 10 and one from 10 to 20 do not overlap. Taking j below i tests each pair
                // once.
                Assert.False(a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height, $"{what} overlaps {places[j].What}");
            }
        }
    }

    private static Rectangle Grown(Rectangle rect, float by) => new(rect.X - by, rect.Y - by, rect.Width + (2f * by), rect.Height + (2f * by));

    /// <summary>
    /// The span points straight into the image's memory and nothing checks x and y, so the caller
    /// has to stay inside an image that is still loaded.
    /// </summary>
    private static ReadOnlySpan<byte> Pixel(Image image, int x, int y) => new((byte*)image.Data + (((y * image.Width) + x) * 4), 4);

    // The greyscale glyph's coverage against the alpha of the image's pixels at the rectangle (channels: its bytes per pixel).
    private static bool SameAlpha(Image glyph, Image image, int channels, Rectangle at)
    {
        var expected = (byte*)glyph.Data;
        var pixels = (byte*)image.Data;
        for (var y = 0; y < glyph.Height; y++)
        {
            for (var x = 0; x < glyph.Width; x++)
            {
                // Finds the last byte of the pixel, which is its alpha. For a width of 100, a
                // rectangle at (10, 2) and glyph pixel (3, 1) with four channels, that is (3 x 100
                // + 13) x 4 + 3 = byte 1255.
                var pixel = pixels + (((((int)at.Y + y) * image.Width) + (int)at.X + x) * channels) + channels - 1;
                if (*pixel != expected[(y * glyph.Width) + x])
                {
                    return false;
                }
            }
        }
        return true;
    }
}
