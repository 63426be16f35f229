using Engine.UI;
using Engine.UI.Sprites;

namespace Engine.Tests.UI;

public sealed class SpriteArtTests
{
    public static TheoryData<SpriteKind> Kinds => [.. Enum.GetValues<SpriteKind>()];

    // The window host uploads every kind at start-up; a kind without art would only fail there.
    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_sprite_has_art_with_its_slices_inside_and_something_to_see(SpriteKind kind)
    {
        var sprite = SpriteArt.Draw(kind);

        Assert.Equal(sprite.Width * sprite.Height * 4, sprite.Pixels.Length);
        Assert.InRange(sprite.Border * 2, 0, Math.Min(sprite.Width, sprite.Height) - 2);
        if (kind == SpriteKind.FrostEdge)
        {
            // A frame laid over the match: clear in the middle, frosted along the edge.
            Assert.Equal(0, sprite.Pixels[(((sprite.Height / 2 * sprite.Width) + (sprite.Width / 2)) * 4) + 3]);
            Assert.True(sprite.Pixels[3] > 0, "the frost frame has no edge");
            return;
        }
        var opaque = 0;
        for (var i = 3; i < sprite.Pixels.Length; i += 4)
        {
            opaque += sprite.Pixels[i] == 255 ? 1 : 0;
        }
        Assert.True(opaque > sprite.Width * sprite.Height / 10, $"{kind} is mostly see-through");
    }
}
