/*
 * Checks that running frames allocates no managed memory on the calling thread while an
 * interstitial is on screen and a notification is pending.
 */
using Platform.Ads;
using Platform.Tests.Fixtures;

namespace Platform.Tests.Core;

public sealed class PumpAllocationTests
{
    [Fact]
    public void Pumping_the_services_while_an_ad_shows_allocates_nothing()
    {
        using var host = new PlatformHost();
        var services = host.Services;
        // Keeps the ad open through the measured frames; otherwise the test would measure an idle
        // ad service.
        services.Ads.ClosesByItself = false;
        services.Ads.Initialize();
        host.Seconds(AdNetwork.InitializeDelay);
        services.Ads.LoadInterstitial(AdUnitCatalog.InterstitialUnit);
        host.Seconds(1);
        services.Ads.ShowInterstitial(AdUnitCatalog.InterstitialUnit);
        services.Notifications.Initialize([new("main_channel", "Main", "Generic")]);
        var reminder = services.Notifications.CreateNotification()!;
        reminder.DeliveryTime = host.Runtime.Clock.Now.AddDays(1);
        services.Notifications.Schedule(reminder);
        // Lets start-up work and first-call allocations finish before the first reading.
        host.Seconds(6);

        // The counter covers the current thread alone, so allocations on other threads do not
        // disturb the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Frames(60);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(services.Ads.IsShowing);
        Assert.Equal(0, allocated);
    }
}
