/*
 * Checks the glyph size the UI atlas is baked at and when a window or a new sprite makes it
 * outdated.
 */
using Engine.Rendering.Backend;
using Engine.UI;

namespace Engine.Tests.Rendering;

[Collection(SpriteRegistryCollection.Name)]
public sealed class UiAtlasTests
{
    /// <summary>
    /// The rows fit 96 * min(width / 1080, height / 1920) held within 24 to 96: 1280 by 720 gives
    /// 36. A window without size gets 96.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 48)]
    [InlineData(1280, 720, 36)]
    [InlineData(1080, 1920, 96)]
    [InlineData(2160, 3840, 96)]
    [InlineData(100, 100, 24)]
    [InlineData(0, 0, 96)]
    public void Glyphs_are_baked_at_the_size_the_window_draws_the_biggest_text(int width, int height, int expected)
    {
        Assert.Equal(expected, UiAtlas.BakedSizeFor(width, height));
    }

    [Theory]
    [InlineData(48, 540, 960, false)]
    [InlineData(48, 600, 1066, false)]
    [InlineData(36, 1920, 1080, true)]
    [InlineData(48, 1080, 1920, true)]
    [InlineData(96, 400, 700, false)]
    public void A_window_grown_well_past_the_baked_glyphs_outgrows_the_atlas_and_a_smaller_one_keeps_it(int baked, int width, int height, bool outgrown)
    {
        Assert.Equal(outgrown, UiAtlas.Outgrown(SpriteKind.Count, baked, width, height));
    }

    [Fact]
    public void A_sprite_registered_after_packing_outgrows_the_atlas()
    {
        // The baked size is ample for this window, so only the sprite count can decide.
        Assert.True(UiAtlas.Outgrown(SpriteKind.Count - 1, 96, 540, 960));
    }
}
