using Engine.UI;
using Engine.UI.Backend;
using Raylib_cs;

namespace Engine.Tests.UI;

public sealed class ClippedQuadsTests
{
    // A 40×20 texel sprite at (100, 50) in the atlas, drawn over 200×100 pixels at (10, 10).
    private static readonly Rectangle Source = new(100f, 50f, 40f, 20f);
    private static readonly UiRect Target = new(10f, 10f, 200f, 100f);

    public static TheoryData<UiRect, UiRect, Rectangle> Cuts => new()
    {
        // A bar filled to 30 %: the left 30 % of the pixels shows the left 30 % of the texels.
        { new UiRect(10f, 10f, 60f, 100f), new UiRect(10f, 10f, 60f, 100f), new Rectangle(100f, 50f, 12f, 20f) },
        // A scroll view's edge cutting the top right corner off.
        { new UiRect(0f, 60f, 160f, 200f), new UiRect(10f, 60f, 150f, 50f), new Rectangle(100f, 60f, 30f, 10f) },
        // A clip that holds it all changes nothing.
        { new UiRect(0f, 0f, 1000f, 1000f), Target, Source },
    };

    [Theory]
    [MemberData(nameof(Cuts))]
    public void A_clip_cuts_the_quad_and_its_texels_alike(UiRect clip, UiRect expectedTarget, Rectangle expectedSource)
    {
        Assert.True(ClippedQuads.TryCut(Source, Target, clip, out var source, out var target));

        Assert.Equal(expectedTarget, target);
        Assert.Equal(expectedSource, source);
    }

    [Theory]
    [InlineData(300f, 10f, 50f, 50f)]
    [InlineData(210f, 10f, 50f, 50f)]
    [InlineData(10f, -60f, 200f, 70f)]
    public void A_quad_wholly_outside_the_clip_or_only_touching_it_is_not_drawn(float x, float y, float width, float height)
    {
        Assert.False(ClippedQuads.TryCut(Source, Target, new UiRect(x, y, width, height), out _, out _));
        Assert.False(ClippedQuads.TryCut(Source, Target with { Width = 0f }, new UiRect(0f, 0f, 1000f, 1000f), out _, out _));
    }

    [Fact]
    public void A_clip_snaps_outwards_to_whole_pixels_as_a_scissor_does()
    {
        Assert.Equal(new UiRect(10f, 20f, 31f, 6f), ClippedQuads.Snap(new UiRect(10.4f, 20.9f, 30.2f, 4.5f)));
    }
}
