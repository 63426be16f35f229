/*
 * Checks that ShowOverlay picks either a loading line or a notice over the same black cover, and
 * that the button hides them all. What is visible is captured before the tap, so both states can
 * be asserted at the end.
 */
using Engine.UI;
using static Game.Tests.UI.Meta.MetaRig;

namespace Game.Tests.UI.Meta;

public sealed class OverlayTests
{
    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, false, true)]
    public void The_overlay_shows_the_loading_line_or_the_notice_over_the_black_and_its_button_clears_all(
        bool isNotify, bool loading, bool notice)
    {
        using var rig = new MetaRig();
        var overlay = OverlayLayout.Build(UiFactory.Canvas("Overlay", 90).Transform);
        rig.Frames(1);
        // A notice left from before must not show through a loading cover.
        overlay.ShowOverlay("旧的提示", true);

        overlay.ShowOverlay("网络连接失败", isNotify);
        rig.Frames(1);
        var shown = (Shown(overlay.imgBlack), Shown(overlay.textLoading), Shown(overlay.objNotify));
        // Cover and notice are forced on, so the button has to clear the notice in the loading
        // case too.
        overlay.imgBlack!.GameObject.SetActive(true);
        overlay.objNotify!.SetActive(true);
        rig.Tap(overlay.btnClose);

        Assert.Equal((true, loading, notice), shown);
        // Loading does not write the text passed in, so the earlier notice text remains.
        Assert.Equal(isNotify ? "网络连接失败" : "旧的提示", overlay.textNotify!.Value);
        Assert.Equal((false, false, false), (Shown(overlay.imgBlack), Shown(overlay.textLoading), Shown(overlay.objNotify)));
    }
}
