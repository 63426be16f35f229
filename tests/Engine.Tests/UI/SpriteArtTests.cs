/*
 * Paints each registered sprite and checks its pixel buffer, its slice border and how much of it
 * can be seen, then checks that registering a name twice keeps the first entry. The class joins a
 * shared xUnit collection because tests in one collection do not run in parallel, and the registry
 * is static.
 */
using Engine.UI;
using Engine.UI.Sprites;

namespace Engine.Tests.UI;

[Collection(SpriteRegistryCollection.Name)]
public sealed class SpriteArtTests
{
    public static TheoryData<string> Names => [.. Enumerable.Range(0, SpriteKind.Count).Select(id => SpriteKind.At(id).Name)];

    // The window host packs every registered sprite at start-up; one without art would only fail there.
    [Theory]
    [MemberData(nameof(Names))]
    public void Every_sprite_has_art_with_its_slices_inside_and_something_to_see(string name)
    {
        var sprite = SpriteKind.Find(name)!.Value.Paint();

        Assert.Equal(sprite.Width * sprite.Height * 4, sprite.Pixels.Length);
        // The border is cut from both sides and must leave at least two pixels between them: a 64
        // pixel sprite allows up to 31.
        Assert.InRange(sprite.Border * 2, 0, Math.Min(sprite.Width, sprite.Height) - 2);
        Assert.True(OpaqueShare(sprite) > 0.1f, $"{name} is mostly see-through");
    }

    private static float OpaqueShare(SpriteBitmap sprite)
    {
        var opaque = 0;
        // Alpha is the fourth byte of each pixel; only full alpha counts, so soft edges do not.
        for (var i = 3; i < sprite.Pixels.Length; i += 4)
        {
            opaque += sprite.Pixels[i] == 255 ? 1 : 0;
        }
        return opaque / (float)(sprite.Width * sprite.Height);
    }

    [Fact]
    public void A_game_sprite_is_registered_once_by_name_and_found_again()
    {
        var first = SpriteKind.Register("TestBadge", SpriteArt.Circle);
        var again = SpriteKind.Register("TestBadge", SpriteArt.Ring, keepsShape: false);

        Assert.Equal(first, again);
        Assert.True(again.KeepsShape);
        Assert.Equal(first, SpriteKind.Find("TestBadge"));
        Assert.Equal(first, SpriteKind.At(first.Id));
        Assert.Null(SpriteKind.Find("NoSuchSprite"));
        Assert.False(SpriteKind.Panel.KeepsShape);
    }
}
