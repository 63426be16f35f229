/*
 * Covers the two arrows that scroll the skin list, on the full list from SkinCardsRig. The scroll
 * position runs from 0 at the left end to 1 at the right, and an arrow is usable only if there is
 * room on its side.
 */
namespace Game.Tests.UI.Skins;

public sealed class ScrollArrowsTests
{
    [Theory]
    [InlineData(0f, false, true)]
    [InlineData(0.5f, true, true)]
    [InlineData(1f, true, false)]
    public void An_arrow_is_usable_only_while_there_is_room_its_way(float position, bool left, bool right)
    {
        using var rig = new SkinCardsRig();

        rig.Scroll.scrollRect!.NormalizedPosition = position;
        rig.Frames(1);

        Assert.Equal(left, rig.Scroll.leftButton!.Usable);
        Assert.Equal(right, rig.Scroll.rightButton!.Usable);
    }

    [Fact]
    public void Holding_the_right_arrow_scrolls_right_until_let_go()
    {
        using var rig = new SkinCardsRig();
        var arrow = rig.Scroll.rightButton!;

        rig.Hold(arrow.area!, down: true);
        rig.Frames(10);
        var held = rig.Scroll.scrollRect!.NormalizedPosition;
        rig.Hold(arrow.area!, down: false);
        rig.Frames(10);

        // Hold runs one frame and ten more follow, so 11 frames at about 0.01 each give roughly
        // 0.11.
        Assert.InRange(held, 0.09f, 0.12f);
        // The tolerance leaves room for about one more step on the frame of release.
        Assert.Equal(held, rig.Scroll.scrollRect.NormalizedPosition, 0.011f);
        Assert.False(arrow.isDown);
    }

    [Fact]
    public void Holding_an_arrow_that_is_not_usable_does_nothing()
    {
        using var rig = new SkinCardsRig();
        var arrow = rig.Scroll.leftButton!;

        rig.Hold(arrow.area!, down: true);
        rig.Frames(5);

        Assert.False(arrow.isDown);
        // The list starts at its left end, so the left arrow must ignore the press.
        Assert.Equal(0f, rig.Scroll.scrollRect!.NormalizedPosition);
    }
}
