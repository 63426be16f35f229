/*
 * Checks in one portrait shape at two sizes and in landscape that the skin list and its arrows
 * stay on screen and that each card holds its own button and price. Setting the rig's ScreenSize
 * runs a frame, so the rectangles read afterwards belong to the new size.
 */
using System.Numerics;
using Engine.UI;

namespace Game.Tests.UI.Skins;

public sealed class SkinCardsLayoutTests
{
    [Theory]
    [InlineData(540f, 960f)]
    [InlineData(1080f, 1920f)]
    [InlineData(1920f, 1080f)]
    public void The_list_stays_on_screen_and_each_card_keeps_its_parts_inside_it(float width, float height)
    {
        using var rig = new SkinCardsRig();
        rig.ScreenSize = new Vector2(width, height);
        var screen = new UiRect(Vector2.Zero, new Vector2(width, height));

        var view = rig.Scroll.scrollRect!.Rect.ScreenRect;
        Assert.True(Inside(view, screen), $"list {view} off the screen {screen}");
        Assert.True(Inside(rig.Scroll.leftButton!.area!.Rect.ScreenRect, screen));
        Assert.True(Inside(rig.Scroll.rightButton!.area!.Rect.ScreenRect, screen));
        foreach (var card in rig.Cards)
        {
            var frame = card.btnClick!.Rect.ScreenRect;
            // Only the height is compared with the list, because cards further along lie beyond
            // its sides.
            Assert.InRange(frame.Height, 0f, view.Height);
            Assert.True(Inside(card.btnBuy!.Rect.ScreenRect, frame), $"button of card {card._skin!.id} outside it");
            // A hidden price, as on an owned skin, is not measured.
            if (card.txtPrice!.GameObject.ActiveSelf)
            {
                Assert.True(Inside(card.txtPrice.Rect.ScreenRect, card.btnBuy.Rect.ScreenRect), $"price of card {card._skin!.id} outside its button");
            }
        }
    }

    /// <summary>
    /// Allows half a pixel of rounding on each side: an inner X of -0.4 against an outer 0 passes,
    /// and -0.6 does not.
    /// </summary>
    private static bool Inside(UiRect inner, UiRect outer) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.Right <= outer.Right + 0.5f && inner.Bottom <= outer.Bottom + 0.5f;
}
