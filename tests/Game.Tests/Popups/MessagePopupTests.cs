/*
 * Tests the message popup's ways of closing: a tap beside the panel, its close button, and the
 * timer of the small variant. Each test opens a message through UIHelper, keeps the object found
 * in MessagePopup.instance, and asks that same object later whether it is still alive.
 */
using System.Numerics;
using Engine.Core;
using TekoSDK.UI;

namespace Game.Tests.Popups;

public sealed class MessagePopupTests : IDisposable
{
    /// <summary>A window point on the backdrop, well away from the panel.</summary>
    private static readonly Vector2 Corner = new(20f, 20f);

    private readonly PopupRig rig = new();

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_tap_beside_the_panel_closes_the_message_only_when_its_close_button_is_hidden(bool showCloseButton, bool closes)
    {
        UIHelper.ShowMessage("金币不足", showCloseButton);
        var popup = MessagePopup.instance!;
        rig.Seconds(0.4f);

        Assert.Equal(("金币不足", showCloseButton), (popup.message!.Value, popup._closeBtn!.GameObject.ActiveSelf));
        rig.Tap(Corner);
        rig.Seconds(0.4f);

        // The two flags are opposites: a visible close button is the only way out by tap, and
        // without it the backdrop takes that role.
        Assert.Equal(closes, !popup.IsAlive());
    }

    [Fact]
    public void The_shown_close_button_closes_the_message()
    {
        UIHelper.ShowMessage("金币不足", true);
        var popup = MessagePopup.instance!;
        rig.Seconds(0.4f);

        rig.Tap(popup._closeBtn!.Rect.ScreenCentre);
        rig.Seconds(0.4f);

        Assert.False(popup.IsAlive());
    }

    [Fact]
    public void UpdateMsg_on_a_small_message_starts_its_self_close_time_again()
    {
        UIHelper.ShowSmallMessage("第一条");
        var popup = MessagePopup.instance!;
        Assert.Equal(("第一条", true), (popup.message!.Value, popup._closeBtn!.GameObject.ActiveSelf));
        rig.Seconds(4f);

        popup.UpdateMsg("第二条");
        // By now 8 seconds have passed since opening but only 4 since the update, so surviving
        // shows the timer was restarted. The next 1.2 seconds take it past its end.
        rig.Seconds(4f);
        Assert.Equal("第二条", popup.message.Value);
        Assert.True(popup.IsAlive());

        rig.Seconds(1.2f);
        Assert.False(popup.IsAlive());
    }
}
