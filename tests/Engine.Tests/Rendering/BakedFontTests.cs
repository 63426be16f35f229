using Engine.Rendering;
using Engine.Rendering.Backend;
using Engine.UI;
using Engine.UI.Backend;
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
    public void A_baked_atlas_carries_its_mipmaps_and_no_per_glyph_copies()
    {
        using var baked = BakedFont.Bake(TestFont, Size);

        var atlas = baked.Atlas;
        Assert.Equal(PixelFormat.UncompressedGrayAlpha, atlas.Format);
        Assert.Equal(1 + (int)Math.Log2(Math.Max(atlas.Width, atlas.Height)), atlas.Mipmaps);
        foreach (var glyph in baked.Glyphs)
        {
            Assert.True(glyph.Image.Data is null);
        }
    }

    [Fact]
    public void Sprites_painted_together_come_out_by_kind_as_each_is_drawn_alone()
    {
        var painted = SpriteTextures.Paint();

        Assert.Equal(SpriteKind.Count, painted.Length);
        for (var id = 0; id < painted.Length; id++)
        {
            var alone = SpriteKind.At(id).Paint();
            Assert.Equal((alone.Width, alone.Height), (painted[id].Width, painted[id].Height));
            Assert.True(alone.Pixels.AsSpan().SequenceEqual(painted[id].Pixels), $"{SpriteKind.At(id)} differs");
        }
    }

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
