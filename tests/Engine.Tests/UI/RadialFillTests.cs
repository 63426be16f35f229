/*
 * Checks the polygon that RadialFill.Polygon writes into a caller-supplied buffer: its area, its
 * starting point and direction, and the empty case.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class RadialFillTests
{
    /// <summary>
    /// For the 300×80 shape only quarter steps are used: each quarter turn sweeps one 150×40
    /// quadrant, 6000 of 24000, whatever the proportions.
    /// </summary>
    [Theory]
    [InlineData(100f, 100f, 0.25f)]
    [InlineData(100f, 100f, 0.5f)]
    [InlineData(100f, 100f, 0.125f)]
    [InlineData(100f, 100f, 1f)]
    [InlineData(300f, 80f, 0.25f)]
    [InlineData(300f, 80f, 0.75f)]
    public void A_radial_fill_covers_its_share_of_the_rectangle(float width, float height, float amount)
    {
        var rect = new UiRect(20f, 30f, width, height);
        Span<Vector2> points = stackalloc Vector2[RadialFill.MaxPoints];

        var count = RadialFill.Polygon(rect, amount, points);

        // Only the first count entries belong to the polygon; the rest of the buffer must not be
        // read.
        Assert.Equal(amount * width * height, RadialFill.Area(points[..count]), 2);
    }

    [Fact]
    public void A_quarter_starts_at_the_top_and_turns_clockwise_into_the_top_right()
    {
        var rect = new UiRect(0f, 0f, 100f, 100f);
        Span<Vector2> points = stackalloc Vector2[RadialFill.MaxPoints];

        var count = RadialFill.Polygon(rect, 0.25f, points);

        Assert.Equal(new Vector2(50f, 0f), points[1]);
        // Y grows downwards, so the top right is x ≥ 50 and y ≤ 50, with a small tolerance for
        // rounding.
        Assert.All(points[..count].ToArray(), p => Assert.True(p.X >= 50f - 1e-3f && p.Y <= 50f + 1e-3f, $"{p} is outside the top right"));
    }

    [Fact]
    public void Nothing_shows_at_zero()
    {
        Span<Vector2> points = stackalloc Vector2[RadialFill.MaxPoints];
        Assert.Equal(0, RadialFill.Polygon(new UiRect(0f, 0f, 10f, 10f), 0f, points));
    }
}
