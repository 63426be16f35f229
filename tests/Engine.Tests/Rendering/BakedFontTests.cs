using Engine.Hosts.Window;
using Engine.Rendering;
using Engine.Rendering.Backend;
using Engine.UI;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace Engine.Tests.Rendering;

/// <summary>Fonts and sprites made on worker threads before the window opens are what the window-side loaders made.</summary>
public sealed unsafe class BakedFontTests
{
    private const int Size = 16;

    private static readonly string TestFont = Path.Combine(AppContext.BaseDirectory, "Fixtures", "Fonts", "TestFont.ttf");

    [Fact]
    public void A_baked_font_has_raylibs_own_glyph_metrics_and_pixels_for_every_character()
    {
        var data = File.ReadAllBytes(TestFont);
        var codepoints = FontCharacterMap.ReadCodepoints(data);
        // Without a window raylib's loader makes no texture and keeps each glyph's pixels, cut from its atlas.
        var reference = Raylib.LoadFontFromMemory(".ttf", data, Size, codepoints, codepoints.Length);
        using var baked = BakedFont.Bake(TestFont, Size);
        try
        {
            Assert.Null(baked.Problem);
            Assert.Equal(reference.GlyphCount, baked.Glyphs.Length);
            for (var i = 0; i < reference.GlyphCount; i++)
            {
                var expected = reference.Glyphs[i];
                var actual = baked.Glyphs[i];
                Assert.Equal((expected.Value, expected.OffsetX, expected.OffsetY, expected.AdvanceX), (actual.Value, actual.OffsetX, actual.OffsetY, actual.AdvanceX));
                Assert.Equal(reference.Recs[i], baked.Rectangles[i]);
                Assert.True(SamePixels(expected.Image, baked.Atlas, baked.Rectangles[i]), $"glyph U+{expected.Value:X4} differs from raylib's");
            }
        }
        finally
        {
            Raylib.UnloadFont(reference);
        }
    }

    [Fact]
    public void A_baked_font_keeps_no_per_glyph_copies()
    {
        using var baked = BakedFont.Bake(TestFont, Size);

        Assert.Equal(PixelFormat.UncompressedGrayAlpha, baked.Atlas.Format);
        foreach (var glyph in baked.Glyphs)
        {
            Assert.True(glyph.Image.Data is null);
        }
    }

    [Fact]
    public void Sprites_painted_together_come_out_by_id_as_each_is_painted_alone()
    {
        var painted = DrawerAssets.PaintSprites();

        Assert.Equal(SpriteKind.Count, painted.Length);
        for (var id = 0; id < painted.Length; id++)
        {
            var alone = SpriteKind.At(id).Paint();
            Assert.Equal((alone.Width, alone.Height), (painted[id].Width, painted[id].Height));
            Assert.True(alone.Pixels.AsSpan().SequenceEqual(painted[id].Pixels), $"{SpriteKind.At(id)} differs");
        }
    }

    [Fact]
    public void The_atlas_holds_the_glyphs_where_the_font_says_and_every_sprite_apart_with_its_edges_repeated()
    {
        using var baked = BakedFont.Bake(TestFont, Size);
        var glyphs = baked.Atlas;
        var glyphPixel = ((byte*)glyphs.Data)[(((glyphs.Height / 2 * glyphs.Width) + (glyphs.Width / 2)) * 2) + 1];
        var sprites = DrawerAssets.PaintSprites();

        using var packed = PackedAtlas.Pack(baked, sprites);

        var atlas = packed.Image;
        Assert.Equal(PixelFormat.UncompressedR8G8B8A8, atlas.Format);
        Assert.Equal(1 + (int)Math.Log2(Math.Max(atlas.Width, atlas.Height)), atlas.Mipmaps);
        Assert.Equal(glyphPixel, Pixel(atlas, glyphs.Width / 2, glyphs.Height / 2)[3]);
        for (var i = 0; i < sprites.Length; i++)
        {
            var place = packed.Sprites[i];
            Assert.Equal((sprites[i].Width, sprites[i].Height, sprites[i].Border), ((int)place.Source.Width, (int)place.Source.Height, place.Border));
            Assert.True(place.Source.Y >= glyphs.Height, $"{SpriteKind.At(i)} lies over the glyphs");
            var (x, y) = ((int)place.Source.X, (int)place.Source.Y);
            Assert.True(Pixel(atlas, x + (sprites[i].Width / 2), y + (sprites[i].Height / 2)).SequenceEqual(sprites[i].Pixels.AsSpan(((sprites[i].Height / 2 * sprites[i].Width) + (sprites[i].Width / 2)) * 4, 4)));
            Assert.True(Pixel(atlas, x - 1, y - 1).SequenceEqual(sprites[i].Pixels.AsSpan(0, 4)), $"{SpriteKind.At(i)}'s corner is not repeated outside it");
            for (var j = 0; j < i; j++)
            {
                var other = packed.Sprites[j].Source;
                Assert.False(place.Source.X < other.X + other.Width && other.X < place.Source.X + place.Source.Width && place.Source.Y < other.Y + other.Height && other.Y < place.Source.Y + place.Source.Height, $"{SpriteKind.At(i)} overlaps {SpriteKind.At(j)}");
            }
        }
    }

    private static ReadOnlySpan<byte> Pixel(Image image, int x, int y) => new((byte*)image.Data + (((y * image.Width) + x) * 4), 4);

    // Level 0 of the atlas, inside the rectangle, against the glyph's own GRAY_ALPHA pixels.
    private static bool SamePixels(Image glyph, Image atlas, Rectangle rect)
    {
        const int Channels = 2;
        var expected = new ReadOnlySpan<byte>(glyph.Data, glyph.Width * glyph.Height * Channels);
        var pixels = (byte*)atlas.Data;
        for (var y = 0; y < glyph.Height; y++)
        {
            var row = new ReadOnlySpan<byte>(pixels + ((((int)rect.Y + y) * atlas.Width) + (int)rect.X) * Channels, glyph.Width * Channels);
            if (!row.SequenceEqual(expected.Slice(y * glyph.Width * Channels, glyph.Width * Channels)))
            {
                return false;
            }
        }
        return true;
    }
}
