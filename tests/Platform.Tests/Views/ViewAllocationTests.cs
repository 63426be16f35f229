/*
 * Guards against per-frame garbage by putting a rewarded ad, a banner and a toast on screen
 * together and measuring the bytes allocated over 60 frames.
 */
using Platform.Ads;
using Platform.Ads.View;
using Platform.Notifications.View;
using Platform.Tests.Fixtures;

namespace Platform.Tests.Views;

public sealed class ViewAllocationTests
{
    [Fact]
    public void Frames_with_the_ad_banner_and_toast_on_screen_allocate_nothing()
    {
        using var host = new PlatformHost();
        var services = host.Services;
        services.ShowInWindow();
        services.Ads.Initialize();
        host.Seconds(AdNetwork.InitializeDelay);
        services.Ads.CreateBanner(AdUnitCatalog.BannerUnit);
        services.Ads.ShowBanner(AdUnitCatalog.BannerUnit);
        services.Ads.LoadRewarded(AdUnitCatalog.RewardedUnit);
        host.Seconds(services.Ads.Behaviour.Latency);
        services.Ads.ShowRewarded(AdUnitCatalog.RewardedUnit);
        services.Notifications.Initialize([new("main_channel", "Main", "Generic")]);
        var toast = services.Notifications.CreateNotification()!;
        toast.Title = "宝箱已就绪";
        toast.DeliveryTime = host.Runtime.Clock.Now.AddSeconds(-1);
        services.Notifications.Schedule(toast);
        // Lets the views appear and do their first-time work before measuring, yet is short enough
        // that the ad and toast are still up 60 frames later.
        host.Seconds(1.5);

        // The counter covers the current thread only, so work done on other threads would go
        // unnoticed.
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Frames(60);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // These lookups come after the second reading so they can't add to the count. They prove
        // the views were still showing, since hidden ones would make a zero meaningless.
        Assert.True(host.Runtime.FindObjectOfType<AdOverlayView>()!.IsShown);
        Assert.True(host.Runtime.FindObjectOfType<BannerView>()!.IsShown);
        Assert.True(host.Runtime.FindObjectOfType<ToastView>()!.IsShown);
        Assert.Equal(0, allocated);
    }
}
