/*
 * Checks how a popup opens, closes, is kept or is refused, using the counting ProbePopup on a
 * headless PopupRig. xUnit creates a new instance of the class for each test case, so a case
 * starts with its own rig and Dispose tears it down. Popup time moves only when a test pumps it: a
 * test opens the popup, advances with Seconds or Frames, then reads the hook counters, the log and
 * the button sounds.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;
using TekoSDK.UI;

namespace Game.Tests.Popups;

public sealed class PopupLifecycleTests : IDisposable
{
    private readonly PopupRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void ShowPopUp_runs_its_callback_before_returning_after_WillShowContent_and_before_the_show_ends()
    {
        rig.Probe(PopUpAnimate.SLIDEDOWN);
        (int, int)? seen = null;

        // No frame is pumped after this call, so a callback put off to a later frame would leave
        // seen null. The callback also reads ProbePopup.instance, which must therefore be set
        // before it runs.
        UIHelper.ShowPopUp(nameof(ProbePopup), null, () => seen = (ProbePopup.instance!.WillShow, ProbePopup.instance.DidShow));

        Assert.Equal((1, 0), seen);
    }

    [Fact]
    public void Auto_close_waits_game_time_then_goes_at_once_without_a_button_sound()
    {
        var closed = 0;
        var popup = rig.ShowProbe(PopUpAnimate.AUTO_CLOSE, onClose: () => closed++);
        // Ten pumped seconds at scale zero must not use up the closing delay.
        rig.TimeScale = 0f;
        rig.Seconds(10f);
        Assert.True(popup.IsAlive());

        rig.TimeScale = 1f;
        // 4.9 s is still too early and 0.2 s more makes 5.1 s, which brackets a delay of about
        // five seconds.
        rig.Seconds(4.9f);
        Assert.Equal(0, closed);
        rig.Seconds(0.2f);

        Assert.Equal((1, 0), (closed, rig.ButtonSounds));
        Assert.False(popup.IsAlive());
    }

    [Fact]
    public void A_popup_kept_on_close_is_hidden_and_replays_its_show_when_activated_again()
    {
        var popup = rig.ShowProbe(PopUpAnimate.SLIDEDOWN, destroyOnClose: false);
        var window = popup.window!.Transform;
        rig.Seconds(0.4f);
        popup.Close();
        rig.Seconds(0.4f);

        Assert.False(popup.GameObject.ActiveSelf);
        // The kept popup is only deactivated, so the static instance still points at it.
        Assert.Same(popup, ProbePopup.instance);

        popup.GameObject.SetActive(true);
        // Activation alone counts a second WillShowContent and puts the window back at its 2500
        // start height, before any frame is pumped.
        Assert.Equal((2, 2500f), (popup.WillShow, window.LocalPosition.Y));
        rig.Seconds(0.4f);
        Assert.Equal((2, 0f), (popup.DidShow, window.LocalPosition.Y));
    }

    [Fact]
    public void A_second_popup_of_a_class_warns_and_leaves_nothing_behind()
    {
        var first = rig.ShowProbe(PopUpAnimate.SLIDEDOWN);

        var second = UIHelper.ShowPopUp(nameof(ProbePopup));
        // Lets a frame pass before counting, so that a removal finished during the frame is not
        // mistaken for a leftover.
        rig.Frames(1);

        Assert.Null(second);
        Assert.Equal(1, rig.Log.Count(LogLevel.Warning, "Singleton ProbePopup is already exists."));
        Assert.Same(first.Transform, Assert.Single(rig.Root.Transform.Children));
        Assert.Single(UiSystem.Of(rig.Runtime).Elements, e => e.Name == "BackGround");
        Assert.Same(first, ProbePopup.instance);
        Assert.Equal(1, first.WillShow);
    }

    [Theory]
    [InlineData("NoSuchPopup", true)]
    [InlineData(nameof(MessagePopup), false)]
    public void Without_template_or_root_nothing_opens_the_callback_stays_and_one_warning_says_why(string name, bool withRoot)
    {
        if (!withRoot)
        {
            // With the root gone, the registered MessagePopup template has nowhere to open.
            GameObject.DestroyImmediate(rig.Root.GameObject);
        }
        // Drops earlier lines, so the two warnings counted below are one for each call.
        rig.Log.Clear();
        var called = false;

        Assert.Null(UIHelper.ShowPopUp(name, null, () => called = true));
        Assert.Null(UIHelper.ShowPopUpWithCloseCallback<MessagePopup>(name, null, () => called = true));

        Assert.False(called);
        Assert.Equal(2, rig.Log.Lines.Count(l => l.Level == LogLevel.Warning));
        Assert.Null(MessagePopup.instance);
    }

    [Fact]
    public void Closing_again_while_closing_sounds_and_calls_back_once()
    {
        var closed = 0;
        var popup = rig.ShowProbe(PopUpAnimate.SCALEUP, onClose: () => closed++);
        rig.Seconds(0.4f);

        popup.Close();
        // No time passes between the two calls, so this one arrives while the first close is still
        // animating.
        popup.Close();
        rig.Seconds(0.4f);

        Assert.Equal((1, 1), (closed, rig.ButtonSounds));
    }

    [Fact]
    public void Close_on_an_inactive_popup_is_ignored_without_a_sound()
    {
        var closed = 0;
        var popup = rig.ShowProbe(PopUpAnimate.NONE, destroyOnClose: false, onClose: () => closed++);
        // Kind NONE hides the popup within this call, so the next Close meets an inactive object;
        // the one sound and one callback belong to this first call.
        popup.Close();

        popup.Close();

        Assert.Equal((1, 1), (closed, rig.ButtonSounds));
        Assert.False(popup.GameObject.ActiveSelf);
    }
}
