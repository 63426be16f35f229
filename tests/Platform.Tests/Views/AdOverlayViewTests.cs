/*
 * Drives the ad overlay through a fake host whose clock moves only when a test asks for seconds or
 * frames. The constructor opens the window, initializes the ad network and waits out both the
 * start-up delay and the load latency, so each test begins with an interstitial and a rewarded ad
 * ready to show. Tests then show one, advance time and compare the view with the network's own
 * state.
 */
using System.Globalization;
using System.Numerics;
using Engine.UI;
using Platform.Ads;
using Platform.Ads.View;
using Platform.Tests.Fixtures;

namespace Platform.Tests.Views;

public sealed class AdOverlayViewTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test and each data row, so no ad, click or time scale
    /// carries over between cases.
    /// </summary>
    private readonly PlatformHost host = new();
    private readonly AdOverlayView view;

    public AdOverlayViewTests()
    {
        host.Services.ShowInWindow();
        view = host.Runtime.FindObjectOfType<AdOverlayView>()!;
        Ads.Initialize();
        // Order matters: loads are requested only after the initialize delay has run, and the
        // latency wait below must follow them or Show would find nothing loaded.
        host.Seconds(AdNetwork.InitializeDelay);
        Ads.LoadInterstitial(AdUnitCatalog.InterstitialUnit);
        Ads.LoadRewarded(AdUnitCatalog.RewardedUnit);
        host.Seconds(Ads.Behaviour.Latency);
    }

    private AdNetwork Ads => host.Services.Ads;

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(AdFormat.Interstitial)]
    [InlineData(AdFormat.Rewarded)]
    public void The_overlay_shows_while_the_ad_does_and_leaves_with_it(AdFormat format)
    {
        Assert.False(view.IsShown);

        Show(format);
        host.Frames(1);
        Assert.True(view.IsShown);

        // A rewarded ad ends by itself once its duration has passed, while an interstitial needs
        // CloseClicked, hence the branch.
        host.Seconds(Ads.Behaviour.Duration);
        if (format == AdFormat.Interstitial)
        {
            // In the window an interstitial waits for the player.
            Assert.True(view.IsShown);
            Assert.True(Ads.CloseClicked());
            host.Frames(1);
        }

        Assert.False(Ads.IsShowing);
        Assert.False(view.IsShown);
    }

    [Theory]
    [InlineData(AdFormat.Interstitial, 0.5, false)]
    [InlineData(AdFormat.Interstitial, 3.5, true)]
    [InlineData(AdFormat.Rewarded, 0.5, false)]
    [InlineData(AdFormat.Rewarded, 1.5, true)]
    public void The_close_button_shows_exactly_when_closing_is_allowed(AdFormat format, double after, bool expected)
    {
        Show(format);
        host.Seconds(after);

        Assert.Equal(expected, Ads.Overlay!.Value.CanClose);
        Assert.Equal(expected, view.CloseButton.GameObject.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(AdFormat.Interstitial, 0.2, "5")]
    [InlineData(AdFormat.Interstitial, 2.5, "3")]
    [InlineData(AdFormat.Rewarded, 0.2, "5")]
    [InlineData(AdFormat.Rewarded, 4.2, "1")]
    public void The_countdown_shows_the_whole_seconds_left(AdFormat format, double after, string expected)
    {
        Show(format);
        host.Seconds(after);

        // Checks the row against the network first, so a wrong expectation is told apart from a
        // wrong label. With 2.5 seconds left the ceiling gives "3", and with 0.8 left it gives
        // "1", so the label doesn't reach "0" while time remains.
        Assert.Equal(Math.Ceiling(Ads.Overlay!.Value.TimeLeft).ToString(CultureInfo.InvariantCulture), expected);
        Assert.Equal(expected, view.Seconds.Characters.ToString());
        Assert.True(view.Seconds.GameObject.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(540f, 960f, "close")]
    [InlineData(1280f, 1024f, "close")]
    [InlineData(1920f, 1080f, "close")]
    [InlineData(1280f, 1024f, "card")]
    public void What_is_drawn_is_what_the_gate_clicks(float width, float height, string target)
    {
        var clicks = 0;
        Ads.InterstitialEvents.Clicked += _ => clicks++;
        var ui = UiSystem.Of(host.Runtime);
        ui.ScreenSize = new Vector2(width, height);
        Show(AdFormat.Interstitial);
        // Closing is allowed by 3.5 seconds; at 0.5 the close click would be refused.
        host.Seconds(3.5);

        // Clicks where the widget is drawn at this screen size, so a layout that drifts from the
        // gate's hit areas fails. Close must end the ad without counting a click; the card must
        // count one and leave the ad up.
        host.Input.Click((target == "close" ? view.CloseButton : view.Card).ScreenCentre);
        host.Frames(2);

        Assert.Equal(target == "close", !Ads.IsShowing);
        Assert.Equal(target == "card" ? 1 : 0, clicks);
    }

    [Fact]
    public void The_widgets_leave_the_pointer_to_the_gate()
    {
        Show(AdFormat.Interstitial);
        host.Seconds(3.5);
        var ui = UiSystem.Of(host.Runtime);
        ui.Layout();

        // A null raycast means neither widget takes the pointer, even with the close button
        // showing.
        Assert.Null(ui.Raycast(view.CloseButton.ScreenCentre));
        Assert.Null(ui.Raycast(view.Card.ScreenCentre));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void The_game_time_scale_is_left_alone(float scale)
    {
        host.Runtime.Time.TimeScale = scale;

        Show(AdFormat.Rewarded);
        // Even at scale 0 the ad must run out, so its timing can't depend on game time. The extra
        // half second is margin past the end.
        host.Seconds(Ads.Behaviour.Duration + 0.5);

        Assert.False(view.IsShown);
        Assert.Equal(scale, host.Runtime.Time.TimeScale);
    }

    /// <summary>
    /// Every format other than Rewarded is shown as an interstitial.
    /// </summary>
    private void Show(AdFormat format)
    {
        if (format == AdFormat.Rewarded)
        {
            Ads.ShowRewarded(AdUnitCatalog.RewardedUnit);
        }
        else
        {
            Ads.ShowInterstitial(AdUnitCatalog.InterstitialUnit);
        }
    }
}
