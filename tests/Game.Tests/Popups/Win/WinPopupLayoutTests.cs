/*
 * Measures the win popup's elements in screen pixels after it has settled, for several window
 * sizes with the chest open or shut and the network on or off. One test keeps what is shown inside
 * the window, the other keeps the three choices apart.
 */
using System.Numerics;
using Engine.UI;

namespace Game.Tests.Popups.Win;

public sealed class WinPopupLayoutTests : IDisposable
{
    private readonly WinPopupRig rig = new();

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(540, 960, true, false)]
    [InlineData(1080, 1920, true, false)]
    [InlineData(1920, 1080, true, false)]
    [InlineData(1280, 720, true, true)]
    [InlineData(540, 960, true, true)]
    [InlineData(1280, 720, false, false)]
    public void Everything_the_popup_shows_stays_on_screen(int width, int height, bool online, bool chestOpen)
    {
        rig.User.UnlockReward = chestOpen ? 90 : 0;
        // The size is set before the win, so the popup is built for it.
        rig.ScreenSize = new Vector2(width, height);
        var popup = rig.WinAndWait(online);
        // Waits out the no-thanks delay and two reveal steps, so that buttons which appear late
        // are measured too.
        rig.Seconds(rig.Remote.noThanksDelay + (2f * GameWinPopup.ChestRevealStep));

        var shown = new List<UiElement>();
        popup.GameObject.GetComponentsInChildren(shown);

        // These two checks prove that the list holds the late buttons; otherwise the bounds check
        // could pass on a list that lacks them.
        Assert.Contains(shown, e => e == popup.btnNoThank);
        Assert.Equal(chestOpen, shown.Contains(popup.btnCloseChest!));
        Assert.All(shown, e => Assert.True(Inside(e.Rect.ScreenRect, width, height),
            $"{e.Name} at {e.Rect.ScreenRect} leaves the {width}×{height} screen"));
    }

    [Fact]
    public void The_choices_do_not_cover_one_another()
    {
        var popup = rig.WinAndWait();
        rig.Seconds(rig.Remote.noThanksDelay);

        UiElement[] choices = [popup.btnUnlockReward!, popup.btnClaimBonusByVideo!, popup.btnNoThank!];
        for (var i = 0; i < choices.Length; i++)
        {
            for (var j = i + 1; j < choices.Length; j++)
            {
                var overlap = choices[i].Rect.ScreenRect.Intersect(choices[j].Rect.ScreenRect);
                // Rectangles overlap only if the intersection has both width and height, so
                // touching edges are allowed.
                Assert.True(overlap.Width <= 0f || overlap.Height <= 0f, $"{choices[i].Name} covers {choices[j].Name}");
            }
        }
    }

    // Half a pixel of rounding is no fault.
    private static bool Inside(UiRect rect, int width, int height, float slack = 0.5f) =>
        rect.X >= -slack && rect.Y >= -slack && rect.Right <= width + slack && rect.Bottom <= height + slack;
}
