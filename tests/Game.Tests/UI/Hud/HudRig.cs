using System.Numerics;
using Game.Tests.Match;
using Game.Tests.Monetization;
using Platform.Analytics;

namespace Game.Tests.UI.Hud;

/// <summary>
/// A prepared match with the real HUD layout on its canvas, the stand-in ad network started,
/// analytics ready and a popup root; the stick is pushed through the scripted gamepad.
/// </summary>
internal sealed class HudRig : IDisposable
{
    private readonly AdsTestHost host = new();

    public HudRig(int level, bool online = true, int playTimes = 1, int stock = 3)
    {
        host.Game.Runtime.App.ForceOffline = !online;
        host.StartAds();
        host.WaitForAnalytics();
        var user = DataManager.Instance.userData;
        user.PlayTimes = playTimes;
        user.FreezeAllBot = stock;
        user.GoKart = stock;
        Scene = MatchScene.Build(level);
        PopupTemplates.AddRoot();
        Panel = GamePanelLayout.Build(Scene.Canvas, Scene.Manager);
        host.Game.Frames(3);
    }

    public MatchScene Scene { get; }

    public OnGameManager Manager => Scene.Manager;

    public GamePanel Panel { get; }

    public AdsTestHost Host => host;

    public float TimeScale => host.Game.Runtime.Time.TimeScale;

    public void Push(float horizontal, float vertical) => host.Game.Host.Input.GamepadStick = new Vector2(horizontal, vertical);

    public void Release() => Push(0f, 0f);

    public void Seconds(double seconds) => host.Seconds(seconds);

    public void Frames(int count) => host.Game.Frames(count);

    /// <summary>A short full push; the HUD reads the stick a frame after the stick reads the pad.</summary>
    public void Flick(float horizontal, float vertical)
    {
        Push(horizontal, vertical);
        Frames(2);
        Release();
    }

    /// <summary>Starts the match with a flick and lets the 0.5 s start step run.</summary>
    public void StartMatch()
    {
        Flick(1f, 0f);
        Seconds(GamePanel.StartDelay + 0.1);
    }

    /// <summary>Analytics events sent since the rig was built, by name, with their parameters as JSON.</summary>
    public List<(string Name, string Parameters)> Events(string prefix) =>
        [.. host.StoredEvents(AnalyticsService.ServiceName).Where(e => e.Name.StartsWith(prefix, StringComparison.Ordinal)).Select(e => (e.Name, e.Parameters))];

    public void Dispose() => host.Dispose();
}
