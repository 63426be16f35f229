using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;
using Game.Tests.Match;
using Game.Tests.Monetization;
using Platform.Ads;
using TekoSDK.UI;

namespace Game.Tests.Popups;

/// <summary>
/// A match with the stand-in ad network, the popup root and templates, and the two scenes a
/// popup can leave for: what the lose and pause popups need around them.
/// </summary>
internal sealed class MatchPopupRig : IDisposable
{
    private readonly AdsTestHost host;

    private MatchScene? match;

    /// <summary>Starts up as the game does (the hand-over leaves for home, or on level 1 for the match), then enters the match.</summary>
    public MatchPopupRig(int level = 5, bool online = true, AdBehaviour? ads = null)
    {
        host = new AdsTestHost(ads);
        PopupTemplates.Register(Runtime);
        Runtime.Scenes.Register(SCENE_NAME.Home, _ => { });
        Runtime.Scenes.Register(SCENE_NAME.Game, _ => BuildMatch(level));
        User.CurrentLevel = level;
        _ = AnalyticHelper.Instance;
        host.StartAds();
        // Until the loading panel has finished that switch: it refuses another one before.
        Assert.True(host.Game.Host.RunUntil(() => Log.Count(LogLevel.Error, "Active Scene") == 1, 900));
        if (SceneName == SCENE_NAME.Home)
        {
            Runtime.Scenes.Load(SCENE_NAME.Game);
        }
        Frames(2);
        GlobalConfig.Instance.connection = online;
    }

    public GameRuntime Runtime => host.Game.Runtime;

    public Transform Root { get; private set; } = null!;

    public MatchScene Match => match!;

    public AdNetwork Ads => host.Ads;

    public UserData User => DataManager.Instance.userData;

    public GlobalData Settings => DataManager.Instance.globalData;

    public string SceneName => Runtime.Scenes.ActiveScene.Name;

    public MemoryLogSink Log => host.Game.LogLines;

    /// <summary>The lose popup from its registered template, or from one with this countdown start.</summary>
    public GameLosePopup ShowLose(float? reviveSeconds = null)
    {
        if (reviveSeconds is float seconds)
        {
            Runtime.Templates.Register(UIHelper.TemplatePath(POPUP_NAME.GameLose), () => GameLosePopupTemplate.Build(seconds));
        }
        return UIHelper.ShowPopUp(POPUP_NAME.GameLose)!.GetComponent<GameLosePopup>()!;
    }

    public int EventCount(string name) => host.StoredEvents("analytics").Count(e => e.Name == name);

    public void Frames(int count) => host.Game.Frames(count);

    public void Seconds(double seconds) => host.Seconds(seconds);

    /// <summary>Press and release on a button's centre.</summary>
    public void Tap(Button button)
    {
        host.Game.Host.Input.Click(button.Rect.ScreenCentre);
        Frames(2);
    }

    /// <summary>The window's size in pixels; the next frame lays the screens out for it.</summary>
    public void Screen(float width, float height)
    {
        UiSystem.Of(Runtime).ScreenSize = new Vector2(width, height);
        Frames(1);
    }

    public UiRect ScreenRect => new(Vector2.Zero, UiSystem.Of(Runtime).ScreenSize);

    /// <summary>Everything the popup draws is on screen, every shown button on its panel, and no two shown buttons overlap.</summary>
    public void AssertFits(GameObject popup, UiRect panel, Graphic? backdrop = null)
    {
        var screen = ScreenRect;
        var parts = new List<Graphic>();
        popup.GetComponentsInChildren(parts);
        Assert.All(parts.Where(p => p != backdrop), p => Assert.True(Inside(screen, p.Rect.ScreenRect), p.Name + " off screen"));
        var buttons = new List<Button>();
        popup.GetComponentsInChildren(buttons);
        Assert.All(buttons, b => Assert.True(Inside(panel, b.Rect.ScreenRect), b.Name + " off its panel"));
        Assert.All(buttons, b => Assert.All(buttons.Where(o => o != b), o => Assert.Equal(0f, b.Rect.ScreenRect.Intersect(o.Rect.ScreenRect).Width * b.Rect.ScreenRect.Intersect(o.Rect.ScreenRect).Height)));
    }

    public static bool Shown(Component? part) => part is not null && part.GameObject.ActiveInHierarchy;

    public static bool Shown(GameObject? part) => part is not null && part.ActiveInHierarchy;

    public void Dispose() => host.Dispose();

    private static bool Inside(UiRect outer, UiRect inner) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.Right <= outer.Right + 0.5f && inner.Bottom <= outer.Bottom + 0.5f;

    private void BuildMatch(int level)
    {
        Root = PopupTemplates.AddRoot().Transform;
        match = MatchScene.Build(level);
    }
}
