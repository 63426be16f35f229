using System.Runtime.CompilerServices;
using Engine.Core;
using Platform.Ads;
using Platform.Ads.View;
using Platform.Analytics;
using Platform.Haptics;
using Platform.Notifications;
using Platform.Notifications.View;
using Platform.RemoteConfig;
using Platform.Shared;
using Platform.Social;

namespace Platform.Core;

/// <summary>
/// Every stand-in service of one runtime, created together and pumped by its frame loop. Install
/// once the data folder and the save store are set; reach them again with <see cref="Of"/>.
/// </summary>
public sealed class PlatformServices : IDisposable
{
    private static readonly ConditionalWeakTable<GameRuntime, PlatformServices> Installed = new();

    private PlatformServices(GameRuntime runtime, PlatformOptions options)
    {
        Queue = new MainThreadQueue(runtime.Time, runtime.Log);
        Ads = new AdNetwork(runtime, Queue, options.Ads, options.AdSeed);
        Events = EventStore.Open(
            options.EventStorePath ?? Path.Combine(runtime.App.PersistentDataPath, EventStore.FileName),
            AnalyticsService.NewId(InstallationSeed(runtime)),
            runtime.Log);
        Analytics = new AnalyticsService(runtime, Queue, Events) { CheckOutcome = options.AnalyticsDependency };
        Attribution = new AttributionService(runtime, Events);
        RemoteConfig = new RemoteConfigService(runtime, Queue, options.RemoteConfig);
        Social = new SocialService(Queue, runtime.Log);
        Notifications = new NotificationService(runtime);
        Haptics = new HapticsService(runtime.Time, runtime.Log);
    }

    // Deliberately outside the engine clock: two runs started in the same tick of a test-set clock
    // must still get different analytics ids.
#pragma warning disable RS0030
    private static long InstallationSeed(GameRuntime runtime) =>
        runtime.Clock.UtcNow.Ticks ^ Environment.TickCount64 ^ ((long)Environment.ProcessId << 32);
#pragma warning restore RS0030

    public MainThreadQueue Queue { get; }

    public AdNetwork Ads { get; }

    public EventStore Events { get; }

    public AnalyticsService Analytics { get; }

    public AttributionService Attribution { get; }

    public RemoteConfigService RemoteConfig { get; }

    public SocialService Social { get; }

    public NotificationService Notifications { get; }

    public HapticsService Haptics { get; }

    public static PlatformServices Install(GameRuntime runtime, PlatformOptions? options = null)
    {
        var services = new PlatformServices(runtime, options ?? new PlatformOptions());
        runtime.AddSystem(FrameStage.Tweens, services.Queue);
        runtime.AddSystem(FrameStage.Tweens, services.Ads);
        runtime.AddSystem(FrameStage.Tweens, services.Notifications);
        Installed.AddOrUpdate(runtime, services);
        return services;
    }

    /// <summary>
    /// The window draws the ads, the banner and the toasts, and there the player closes an ad
    /// (headless runs have no one to press the button, so their ads close by themselves).
    /// </summary>
    public void ShowInWindow()
    {
        Ads.ClosesByItself = false;
        AdOverlayView.Create(Ads);
        BannerView.Create(Ads);
        ToastView.Create(Notifications);
    }

    /// <summary>The services installed on a runtime, or null.</summary>
    public static PlatformServices? Of(GameRuntime runtime) => Installed.TryGetValue(runtime, out var services) ? services : null;

    public void Dispose()
    {
        RemoteConfig.Dispose();
        Events.Dispose();
    }
}
