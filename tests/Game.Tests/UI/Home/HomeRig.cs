using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;
using Game.Tests.Services;
using Platform.Ads;
using Platform.Analytics;

namespace Game.Tests.UI.Home;

/// <summary>
/// A run started through the real start-up scene that hands over to the real home scene, with
/// the stand-in ad network ready; the "Game" scene is the real match too.
/// </summary>
internal sealed class HomeRig : IDisposable
{
    public const int Level = 5;

    private readonly InstallFolder folder = new();

    /// <summary>Stores the given values, then starts up and waits until home is on screen and ads are ready.</summary>
    public HomeRig(int coins = 0, int playerLevel = 1, int skin = 0)
    {
        Run = new ServicesRun(folder.Path);
        GameBootstrap.Install(Run.Runtime);
        var store = Run.Store;
        store.SetInt(USER_DATA.CurrentLevel, Level);
        store.SetInt(USER_DATA.Currency, coins);
        store.SetInt(USER_DATA.PlayerLevel, playerLevel);
        store.SetInt(CharacterSkin.KeyPrefix + skin, 1);
        store.SetInt(USER_DATA.CurrentSkin, skin);
        Run.StartUp();
        Run.PumpUntil(() => Run.ActiveScene == SCENE_NAME.Home && Run.Lines(LogLevel.Error, "Active Scene") > 0);
        Seconds((float)(AdNetwork.InitializeDelay + (2 * AdLoadOutcome.DefaultLatency)));
    }

    public ServicesRun Run { get; }

    public InGameUpgradeSystem Screen => InGameUpgradeSystem.instance!;

    public UserData User => DataManager.Instance.userData;

    public TopUI Bar => TopUI.Instance;

    public string Balance => Bar.textCurrency!.Value;

    public List<PlayerLevel> Steps => GlobalConfig.Instance.playerLevel;

    public AdNetwork Network => Run.Services.Ads;

    public void Seconds(float seconds) => Run.Seconds(seconds);

    public void Until(Func<bool> condition) => Run.PumpUntil(condition);

    public void Tap(UiElement? element)
    {
        Assert.NotNull(element);
        Assert.True(element.GameObject.ActiveInHierarchy, element.Name + " is not on screen");
        Run.Host.Input.Click(element.Rect.ScreenCentre);
        // The click lands on the second frame; the third lays out what it showed.
        Run.Frames(3);
    }

    /// <summary>Selects the upgrade tab and lets its snap settle.</summary>
    public InGameUpgradeSystem UpgradeTab()
    {
        Tap(Screen.btnTabUpgrade);
        return Screen;
    }

    /// <summary>Waits until the level-up popup takes taps, taps it and waits until it has gone.</summary>
    public void CloseLevelUp()
    {
        Seconds(LevelUpPopup.ReadyDelay + 0.1f);
        Assert.True(LevelUpPopup.instance!.tapToContinue!.ActiveSelf);
        Tap(LevelUpPopup.instance.btnClose);
        Until(() => LevelUpPopup.instance is null);
    }

    /// <summary>Runs until the match scene is on screen with its bots placed.</summary>
    public OnGameManager UntilMatch()
    {
        // Looked up, not through Instance, which would make a hub in the home scene.
        Until(() => Run.ActiveScene == SCENE_NAME.Game && GameObject.FindObjectOfType<OnGameManager>() is { isLoaded: true, Bots.Count: > 0 });
        return GameObject.FindObjectOfType<OnGameManager>()!;
    }

    public List<StoredEvent> Sent(string name) => Run.Sent().FindAll(e => e.Name == name);

    public void Dispose()
    {
        Run.Dispose();
        folder.Dispose();
    }
}
