/*
 * Opens the framework's popup templates on the rig's root and works their buttons by tapping
 * screen points. Tests pump 0.4 s after opening so that the window is in place before a button's
 * centre is read, and again after a closing tap so that the popup is gone before IsAlive is
 * checked.
 */
using Engine.Core;
using Engine.Diagnostics;
using TekoSDK.UI;

namespace Game.Tests.Popups;

public sealed class PopupTemplateTests : IDisposable
{
    private readonly PopupRig rig = new();

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(nameof(MessagePopup))]
    [InlineData(UIHelper.SmallMessagePopup)]
    [InlineData(nameof(ExitPopUp))]
    [InlineData(nameof(ForceUpdate))]
    public void Each_framework_template_opens_on_the_popup_root_and_runs_cleanly(string name)
    {
        var popup = UIHelper.ShowPopUp(name);
        // A full second covers the show animation too, so a warning logged during it also fails
        // the case.
        rig.Seconds(1f);

        Assert.Equal(name, popup!.Name);
        Assert.Same(rig.Root.Transform, popup.Transform.Parent);
        Assert.DoesNotContain(rig.Log.Lines, l => l.Level >= LogLevel.Warning);
    }

    [Fact]
    public void The_update_popup_opens_the_store_page_and_can_be_put_off()
    {
        UIHelper.ShowPopUp(nameof(ForceUpdate));
        var popup = ForceUpdate.instance!;
        rig.Seconds(0.4f);

        Assert.True(popup.closePopUpBtn!.GameObject.ActiveInHierarchy);
        rig.Tap(popup.updateNowBtn!.Rect.ScreenCentre);
        rig.Seconds(0.1f);
        // The request to open the page is observed through its Info log line, which must appear
        // exactly once.
        Assert.Equal(1, rig.Log.Count(LogLevel.Info, "open address " + TekoSDK.Utility.AppHelper.GetAppUrl()));

        rig.Tap(popup.closePopUpBtn.Rect.ScreenCentre);
        rig.Seconds(0.4f);
        Assert.False(popup.IsAlive());
    }

    [Fact]
    public void The_exit_popup_quits_on_yes_and_just_closes_on_no()
    {
        UIHelper.ShowPopUp(nameof(ExitPopUp));
        var popup = ExitPopUp.instance!;
        rig.Seconds(0.4f);

        rig.Tap(popup.noButton!.Rect.ScreenCentre);
        rig.Seconds(0.4f);
        Assert.Equal((false, false), (popup.IsAlive(), rig.Runtime.App.QuitRequested));

        UIHelper.ShowPopUp(nameof(ExitPopUp));
        rig.Seconds(0.4f);
        // The instance is read afresh because the No button destroyed the popup held in the local
        // variable.
        rig.Tap(ExitPopUp.instance!.yesButton!.Rect.ScreenCentre);
        Assert.True(rig.Runtime.App.QuitRequested);
    }
}
