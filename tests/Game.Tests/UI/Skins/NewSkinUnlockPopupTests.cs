/*
 * Opens the unlock popup and taps its close button before and after its wait ends, which falls
 * between 1.0 and 1.6 seconds.
 */
using TekoSDK.UI;

namespace Game.Tests.UI.Skins;

public sealed class NewSkinUnlockPopupTests
{
    [Theory]
    [InlineData(1.0, false)]
    [InlineData(1.6, true)]
    public void The_popup_ignores_taps_until_its_wait_is_over(double openFor, bool closes)
    {
        using var rig = new SkinCardsRig();
        UIHelper.ShowPopUp(POPUP_NAME.NewSkinUnlockPopup);
        var popup = NewSkinUnlockPopup.instance!;
        Assert.False(popup.tapToContinue!.ActiveSelf);

        rig.Seconds(openFor);
        Assert.Equal(closes, popup.tapToContinue.ActiveSelf);
        rig.Tap(popup.btnClose);
        // The closing animation has to finish before the static instance can be expected to be
        // null.
        rig.Seconds(popup.animateTime + 0.1);

        Assert.Equal(closes, NewSkinUnlockPopup.instance is null);
    }
}
