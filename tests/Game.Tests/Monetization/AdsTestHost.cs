using Engine.Core;
using Game.Tests.Fixtures;
using Platform.Ads;
using Platform.Analytics;
using Platform.Core;
using Teko.Framework.SDKs;
using TekoMediation;

namespace Game.Tests.Monetization;

/// <summary>A headless game with the platform services and the shipped mediation configuration.</summary>
public sealed class AdsTestHost : IDisposable
{
    public AdsTestHost(AdBehaviour? ads = null)
    {
        Services = PlatformServices.Install(Game.Runtime, new PlatformOptions { Ads = ads ?? AdBehaviour.Default });
    }

    public GameTestHost Game { get; } = new();

    public PlatformServices Services { get; }

    public AdNetwork Ads => Services.Ads;

    public TekoMediation_AdapterMAX Adapter => Assert.IsType<TekoMediation_AdapterMAX>(TekoMediation_AdaptSwitcher.adapter);

    public IEnumerable<string> LogMessages => Game.LogLines.Lines.Select(line => line.Message);

    /// <summary>The manager as the start-up scene holds it: on a holder kept across scene loads.</summary>
    public AdsManager PlaceAdsManager()
    {
        var holder = new GameObject(nameof(AdsManager));
        holder.AddComponent<DontDestroyOnload>();
        return holder.AddComponent<AdsManager>();
    }

    /// <summary>Places the manager, ends remote loading and waits until what the network fills is loaded.</summary>
    public AdsManager StartAds()
    {
        var manager = PlaceAdsManager();
        RemoteConfig.Instance.EndLoad(false);
        Seconds(AdNetwork.InitializeDelay + (2 * AdLoadOutcome.DefaultLatency));
        return manager;
    }

    /// <summary>Waits for the dependency check, which answers off the main thread; until it does, events would only queue.</summary>
    public void WaitForAnalytics()
    {
        var check = new GameObject(nameof(ServiceInitialize)).AddComponent<ServiceInitialize>();
        Game.Host.PumpUntil(() => check.isReady, "analytics never became ready");
    }

    public void Seconds(double seconds) => Game.Frames((int)Math.Ceiling(seconds * 60) + 1);

    public int CountLog(string message) => LogMessages.Count(line => line == message);

    public List<StoredEvent> StoredEvents(string service) =>
        [.. EventReport.Read(Services.Events.FilePath).Where(e => e.Service == service)];

    public void Dispose()
    {
        Services.Dispose();
        Game.Dispose();
    }
}
