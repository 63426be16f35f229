/*
 * Paints the game's icons and its frost frame and inspects the resulting pixels. Icons are looked
 * up by name in the engine's registry after GameIcons.Register, while the frost frame is taken
 * directly from GameIcons.
 */
using Engine.UI;

namespace Game.Tests.UI;

public sealed class GameIconsTests
{
    [Theory]
    [InlineData(nameof(GameIcons.Coin))]
    [InlineData(nameof(GameIcons.Heart))]
    [InlineData(nameof(GameIcons.Lock))]
    [InlineData(nameof(GameIcons.VideoBadge))]
    [InlineData(nameof(GameIcons.Hand))]
    [InlineData(nameof(GameIcons.Snowflake))]
    [InlineData(nameof(GameIcons.Kart))]
    public void The_game_registers_its_icons_with_the_engine_by_name_and_each_keeps_its_shape(string name)
    {
        GameIcons.Register();

        var icon = Assert.IsType<SpriteKind>(SpriteKind.Find(name));
        var painted = icon.Paint();

        Assert.True(icon.KeepsShape);
        Assert.Equal((128, 128, 0), (painted.Width, painted.Height, painted.Border));
        // Pixels take four bytes with alpha last, so every index with remainder 3 is an alpha; one
        // fully opaque pixel proves something was drawn.
        Assert.Contains(painted.Pixels.Where((_, i) => i % 4 == 3), alpha => alpha == 255);
    }

    [Fact]
    public void The_frost_frame_is_clear_in_the_middle_and_frosted_along_the_edge()
    {
        var frost = GameIcons.FrostEdge.Paint();

        Assert.False(GameIcons.FrostEdge.KeepsShape);
        // Alpha of the centre pixel: (row * width + column) * 4 + 3, which in a 128 by 128 image
        // is byte 33027. Index 3 below is the alpha of the first corner pixel.
        Assert.Equal(0, frost.Pixels[(((frost.Height / 2 * frost.Width) + (frost.Width / 2)) * 4) + 3]);
        Assert.True(frost.Pixels[3] > 0, "the frost frame has no edge");
    }
}
