using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Tests.Match;
using Game.Tests.Services;
using Platform.Ads;
using Platform.Analytics;
using TekoSDK.UI;

namespace Game.Tests.Popups.Win;

/// <summary>
/// A run started through the start-up scene (services ready, the hand-over done), with the ad
/// manager, sound and the popup templates, then a won match on screen with the win popup opened.
/// Leaving the popup loads the stand-in "Home" scene.
/// </summary>
internal sealed class WinPopupRig : IDisposable
{
    public const int Level = 5;
    public const int StartCoins = 1000;

    private readonly InstallFolder folder = new();

    public WinPopupRig()
    {
        Run = new ServicesRun(folder.Path);
        Run.Store.SetInt(USER_DATA.CurrentLevel, Level);
        Run.StartUp();
        PopupTemplates.Register(Run.Runtime);
        var holder = new GameObject("Init holders");
        holder.AddComponent<DontDestroyOnload>();
        holder.AddComponent<SoundManager>().FillFrom(GameSounds.Shared);
        Ads = holder.AddComponent<AdsManager>();
        Run.Seconds((float)(AdNetwork.InitializeDelay + (2 * AdLoadOutcome.DefaultLatency)));
        User.Currency = StartCoins;
    }

    public ServicesRun Run { get; }

    public AdsManager Ads { get; }

    public AdNetwork Network => Run.Services.Ads;

    public UserData User => DataManager.Instance.userData;

    public RemoteConfig Remote => RemoteConfig.Instance;

    public GameWinPopup Popup => GameWinPopup.instance!;

    public OnGameManager Match => OnGameManager.Instance;

    public string ActiveScene => Run.ActiveScene;

    /// <summary>Prepares a match at <see cref="Level"/> of a list this long, wins it and opens the popup (not yet slid in).</summary>
    public GameWinPopup Win(bool online = true, int levelCount = 30)
    {
        MatchScene.Build(Level);
        GlobalConfig.Instance.level = [.. Enumerable.Range(0, levelCount).Select(_ => new _LevelManager())];
        PopupTemplates.AddRoot();
        Run.Frames(3);
        Match.GameStart();
        Match.GameCompleted();
        GlobalConfig.Instance.connection = online;
        UIHelper.ShowPopUp(POPUP_NAME.GameWin);
        return Popup;
    }

    /// <summary>Opens the popup and waits until it has slid in and accepts taps.</summary>
    public GameWinPopup WinAndWait(bool online = true, int levelCount = 30)
    {
        var popup = Win(online, levelCount);
        Seconds(GameWinPopup.ReadyDelay + popup.animateTime + 0.1f);
        return popup;
    }

    public void Seconds(float seconds) => Run.Seconds(seconds);

    /// <summary>Long enough for a whole video, its answer and a coin flight.</summary>
    public void WatchVideo() => Seconds((float)AdBehaviour.Default.Duration + 3f);

    public void Until(Func<bool> condition) => Run.PumpUntil(condition);

    /// <summary>Runs until the switch to home has finished.</summary>
    public void UntilHome() => Run.PumpUntil(() => ActiveScene == SCENE_NAME.Home && GameWinPopup.instance is null);

    public void Tap(UiElement? element)
    {
        Assert.NotNull(element);
        Assert.True(element.GameObject.ActiveInHierarchy, element.Name + " is not on screen");
        Run.Host.Input.Click(element.Rect.ScreenCentre);
        Run.Frames(2);
    }

    /// <summary>Analytics events sent since start-up, by name.</summary>
    public List<StoredEvent> Sent(string name) => Run.Sent().FindAll(e => e.Name == name);

    public List<StoredEvent> Attribution() => Run.Sent(AttributionService.ServiceName);

    public Vector2 ScreenSize
    {
        set => UiSystem.Of(Run.Runtime).ScreenSize = value;
    }

    public void Dispose()
    {
        Run.Dispose();
        folder.Dispose();
    }
}
