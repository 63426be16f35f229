/*
 * Checks the uniform scale and centring offset that fit the reference canvas into a window, and
 * that mapping a point to the screen and back returns it.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class UiScaleTests
{
    /// <summary>
    /// The smaller axis ratio wins. A 1920 x 1080 window gives 1080 / 1920 = 0.5625, the canvas
    /// becomes 607.5 wide, and half the remaining 1312.5 is 656.25. An empty window keeps scale 1.
    /// </summary>
    [Theory]
    [InlineData(1080f, 1920f, 1f, 0f, 0f)]
    [InlineData(540f, 960f, 0.5f, 0f, 0f)]
    [InlineData(1920f, 1080f, 0.5625f, 656.25f, 0f)]
    [InlineData(1080f, 2400f, 1f, 0f, 240f)]
    [InlineData(0f, 0f, 1f, 0f, 0f)]
    public void The_reference_canvas_fits_the_window_and_is_centred(float width, float height, float scale, float offsetX, float offsetY)
    {
        var ui = UiScale.Compute(new Vector2(width, height));

        Assert.Equal(scale, ui.Scale, 1e-5f);
        Assert.Equal(new Vector2(offsetX, offsetY), ui.Offset);
    }

    [Theory]
    [InlineData(540f, 960f)]
    [InlineData(1280f, 1024f)]
    [InlineData(333f, 2000f)]
    public void The_canvas_centre_lands_on_the_window_centre_and_pointer_positions_map_back(float width, float height)
    {
        var window = new Vector2(width, height);
        var ui = UiScale.Compute(window);
        var point = new Vector2(123f, 1700f);

        Assert.True(Vector2.Distance(window / 2f, ui.ToScreen(UiScale.ReferenceSize / 2f)) < 1e-3f);
        Assert.True(Vector2.Distance(point, ui.ToReference(ui.ToScreen(point))) < 1e-3f);
    }
}
