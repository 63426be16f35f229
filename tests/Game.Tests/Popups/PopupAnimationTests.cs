/*
 * Checks how a popup's window enters and leaves for different PopUpAnimate kinds. PopupRig opens a
 * ProbePopup of the wanted kind, and the tests sample its window, its fade image and its hook
 * counters at set moments. The Arrivals and Departures tables feed the kinds that move or scale,
 * while fading and unanimated kinds have tests of their own. Samples at about 0.15 seconds fall
 * inside an animation and those at 0.35 after its end, so a change of the animation time can break
 * them.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using TekoSDK.UI;

namespace Game.Tests.Popups;

public sealed class PopupAnimationTests : IDisposable
{
    private readonly PopupRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>Kind, the window's position and scale when the show starts.</summary>
    public static TheoryData<PopUpAnimate, Vector3, Vector3> Arrivals => new()
    {
        { PopUpAnimate.SLIDEDOWN, new Vector3(0f, 2500f, 0f), Vector3.One },
        { PopUpAnimate.SLIDERIGHT, new Vector3(-1500f, 0f, 0f), Vector3.One },
        { PopUpAnimate.SLIDELEFT, new Vector3(1500f, 0f, 0f), Vector3.One },
        { PopUpAnimate.SCALEUP, Vector3.Zero, Vector3.Zero },
        { PopUpAnimate.SCALEDOWN, Vector3.Zero, new Vector3(10f, 10f, 1f) },
    };

    /// <summary>Kind, the window's position and scale once it has gone.</summary>
    public static TheoryData<PopUpAnimate, Vector3, Vector3> Departures => new()
    {
        { PopUpAnimate.SLIDEDOWN, new Vector3(0f, 2500f, 0f), Vector3.One },
        { PopUpAnimate.SLIDERIGHT, new Vector3(-1500f, 0f, 0f), Vector3.One },
        { PopUpAnimate.SLIDELEFT, new Vector3(1500f, 0f, 0f), Vector3.One },
        { PopUpAnimate.SCALEUP, Vector3.Zero, Vector3.Zero },
        { PopUpAnimate.SCALEDOWN, Vector3.Zero, new Vector3(10f) },
    };

    [Theory]
    [MemberData(nameof(Arrivals))]
    public void Slides_and_scales_arrive_in_animate_time_while_the_game_is_paused_then_call_DidShowContent(
        PopUpAnimate kind, Vector3 startPosition, Vector3 startScale)
    {
        // Stopped before the popup opens, so the show can finish only if its tween ignores the
        // time scale.
        rig.TimeScale = 0f;
        var popup = rig.ShowProbe(kind);
        var window = popup.window!.Transform;

        // No frame has been run by the test yet: the window must already stand at its start, and
        // WillShowContent must have been called.
        Assert.Equal((startPosition, startScale, 1), (window.LocalPosition, window.LocalScale, popup.WillShow));
        rig.Seconds(0.15f);
        // Halfway, the window may be neither at its start nor at rest, which rules out both a
        // stuck tween and an instant jump.
        Assert.NotEqual((startPosition, startScale), (window.LocalPosition, window.LocalScale));
        Assert.NotEqual((Vector3.Zero, Vector3.One), (window.LocalPosition, window.LocalScale));
        Assert.Equal(0, popup.DidShow);

        rig.Seconds(0.2f);
        // 0.35 seconds in total. The comparison is exact, so the tween has to land on its target
        // and not merely near it.
        Assert.Equal((Vector3.Zero, Vector3.One, 1), (window.LocalPosition, window.LocalScale, popup.DidShow));
    }

    [Theory]
    [MemberData(nameof(Departures))]
    public void Close_tweens_the_window_out_and_the_close_callback_runs_there_before_the_popup_goes(
        PopUpAnimate kind, Vector3 endPosition, Vector3 endScale)
    {
        (Vector3, Vector3, bool)? seen = null;
        var popup = rig.ShowProbe(kind, onClose: () =>
        {
            // Goes through the static instance because the local popup is not yet assigned where
            // this lambda is written; it also shows that the instance is still set when the
            // callback runs.
            var window = ProbePopup.instance!.window!.Transform;
            seen = (window.LocalPosition, window.LocalScale, ProbePopup.instance.IsAlive());
        });
        // Lets the show finish at normal speed first, so that the close is tested from rest and
        // with time stopped.
        rig.Seconds(0.4f);
        rig.TimeScale = 0f;

        popup.Close();
        rig.Seconds(0.15f);
        Assert.Null(seen);
        Assert.True(popup.IsAlive());

        rig.Seconds(0.2f);
        // The callback saw the window at its end point with the popup still alive. SCALEDOWN ends
        // at 10 on all three axes although it arrives from (10, 10, 1), which is why departures
        // have their own table.
        Assert.Equal((endPosition, endScale, true), seen);
        Assert.False(popup.IsAlive());
        Assert.Null(ProbePopup.instance);
        Assert.Equal(1, rig.ButtonSounds);
    }

    [Fact]
    public void Fade_in_goes_from_opaque_black_to_clear_and_back_without_ever_calling_DidShowContent()
    {
        rig.TimeScale = 0f;
        var popup = rig.ShowProbe(PopUpAnimate.FADEIN);
        // Held in a local so that its last alpha can still be read once the popup is gone.
        var fade = popup.fadeGround!;

        Assert.Equal(Color.Black, fade.Color);
        rig.Seconds(0.35f);
        Assert.Equal(0f, fade.Alpha);
        // A further second gives a late DidShowContent the chance to show up before the count is
        // checked.
        rig.Seconds(1f);
        Assert.Equal((1, 0), (popup.WillShow, popup.DidShow));

        popup.Close();
        rig.Seconds(0.35f);
        Assert.Equal(1f, fade.Alpha);
        Assert.False(popup.IsAlive());
    }

    [Theory]
    [InlineData(PopUpAnimate.NONE)]
    [InlineData(PopUpAnimate.SCALEROTATE)]
    [InlineData(PopUpAnimate.FADE_SLIDE)]
    public void Kinds_without_animation_show_at_once_never_call_DidShowContent_and_close_at_once(PopUpAnimate kind)
    {
        var closed = false;
        var popup = rig.ShowProbe(kind, onClose: () => closed = true);
        rig.Seconds(1f);

        Assert.True(popup.window!.GameObject.ActiveInHierarchy);
        Assert.Equal((1, 0), (popup.WillShow, popup.DidShow));
        popup.Close();
        // No time runs between Close and this check, so the callback has to come within the call
        // itself.
        Assert.True(closed);
    }

    [Fact]
    public void Close_during_the_show_takes_over_and_DidShowContent_never_comes()
    {
        var popup = rig.ShowProbe(PopUpAnimate.SLIDEDOWN);
        // Short enough to catch the window still sliding in; the half second after Close would
        // cover the rest of the show as well, so a surviving show tween would be noticed.
        rig.Seconds(0.1f);

        popup.Close();
        rig.Seconds(0.5f);

        Assert.Equal(0, popup.DidShow);
        Assert.False(popup.IsAlive());
    }
}
