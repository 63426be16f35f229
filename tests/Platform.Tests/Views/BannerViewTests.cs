/*
 * Checks that the banner view follows the state of the ad network. The constructor brings each
 * test to the same point, with the network initialized and a banner created but not shown; tests
 * then change it through Ads and run frames so the view can catch up.
 */
using Engine.Mathematics;
using Platform.Ads;
using Platform.Ads.View;
using Platform.Tests.Fixtures;

namespace Platform.Tests.Views;

public sealed class BannerViewTests : IDisposable
{
    private readonly PlatformHost host = new();
    private readonly BannerView view;

    public BannerViewTests()
    {
        host.Services.ShowInWindow();
        // The lookup comes after ShowInWindow and expects the view to exist by then.
        view = host.Runtime.FindObjectOfType<BannerView>()!;
        Ads.Initialize();
        host.Seconds(AdNetwork.InitializeDelay);
        Ads.CreateBanner(AdUnitCatalog.BannerUnit);
    }

    private AdNetwork Ads => host.Services.Ads;

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_banner_draws_only_while_shown_and_loaded()
    {
        Ads.ShowBanner(AdUnitCatalog.BannerUnit);
        host.Frames(1);
        // Showing is not enough: the ad is still loading until Latency has passed.
        Assert.False(view.IsShown);

        host.Seconds(Ads.Behaviour.Latency);
        Assert.True(view.IsShown);

        Ads.HideBanner(AdUnitCatalog.BannerUnit);
        host.Frames(1);
        Assert.False(view.IsShown);
    }

    [Theory]
    [InlineData(20, 90, 160, 255, 20, 90, 160)]
    [InlineData(255, 255, 255, 255, 255, 255, 255)]
    // Clear means the game has not picked one: the strip must still be seen.
    [InlineData(0, 0, 0, 0, 250, 248, 240)]
    public void The_strip_takes_the_banner_background(byte r, byte g, byte b, byte a, byte drawnR, byte drawnG, byte drawnB)
    {
        // An all-zero colour, alpha included, makes the strip fall back to (250, 248, 240); the
        // other two rows are drawn as given.
        Ads.SetBannerBackgroundColor(AdUnitCatalog.BannerUnit, new Color(r, g, b, a));
        Ads.ShowBanner(AdUnitCatalog.BannerUnit);

        host.Seconds(Ads.Behaviour.Latency);

        Assert.Equal(new Color(drawnR, drawnG, drawnB), view.Strip.Color);
    }
}
