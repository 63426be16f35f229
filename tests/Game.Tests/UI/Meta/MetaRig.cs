using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;
using Game.Tests.Match;
using Game.Tests.Monetization;
using Platform.Ads;
using TekoSDK.UI;
using TekoSDK.Utility;

namespace Game.Tests.UI.Meta;

/// <summary>
/// A headless game with the stand-in ad network started, sound and music as the start-up scene
/// holds them, the popup templates and root and the top bar; in a match also the HUD. Leaving
/// for "Game" loads an empty stand-in scene.
/// </summary>
internal sealed class MetaRig : IDisposable
{
    private readonly AdsTestHost host;

    public MetaRig(bool inMatch = false, int level = 5, AdBehaviour? ads = null)
    {
        host = new AdsTestHost(ads);
        var holder = new GameObject("Init holders");
        holder.AddComponent<DontDestroyOnload>();
        Sound = holder.AddComponent<SoundManager>();
        Music = holder.AddComponent<MusicPlayer>();
        Sound.FillFrom(GameSounds.Shared);
        Music.FillFrom(GameSounds.Shared);
        PopupTemplates.Register(Runtime);
        Runtime.Scenes.Register(SCENE_NAME.Game, _ => { });
        host.StartAds();
        User.CurrentLevel = level;
        if (inMatch)
        {
            Match = MatchScene.Build(level);
            Panel = GamePanelLayout.Build(Match.Canvas, Match.Manager);
        }
        PopupTemplates.AddRoot();
        Bar = TopBarLayout.Build(UiFactory.Canvas(GameScene.TopBarName, 20), inMatch);
        Frames(3);
    }

    public GameRuntime Runtime => host.Game.Runtime;

    public SoundManager Sound { get; }

    public MusicPlayer Music { get; }

    public TopUI Bar { get; }

    public MatchScene? Match { get; }

    public GamePanel? Panel { get; }

    public AdNetwork Ads => host.Ads;

    public UserData User => DataManager.Instance.userData;

    public GlobalData Settings => DataManager.Instance.globalData;

    public MemoryLogSink Log => host.Game.LogLines;

    public string SceneName => Runtime.Scenes.ActiveScene.Name;

    public float TimeScale => Runtime.Time.TimeScale;

    public IEnumerable<string> PlayedClips =>
        ((NullAudioBackend)AudioSystem.Of(Runtime).Backend).Played.Select(p => p.ClipName);

    public static bool Shown(Component? part) => part is not null && part.GameObject.ActiveInHierarchy;

    public static bool Shown(GameObject? part) => part is not null && part.ActiveInHierarchy;

    public T Open<T>(string name) where T : Component => UIHelper.ShowPopUp(name)!.GetComponent<T>()!;

    public void Frames(int count) => host.Game.Frames(count);

    public void Seconds(double seconds) => host.Seconds(seconds);

    /// <summary>Long enough for a whole video and its answer.</summary>
    public void WatchVideo() => Seconds(AdBehaviour.Default.Duration + 3);

    /// <summary>A frame first, so a widget shown by the last tap has been laid out.</summary>
    public void Tap(UiElement? element)
    {
        Assert.NotNull(element);
        Assert.True(element.GameObject.ActiveInHierarchy, element.Name + " is not on screen");
        Frames(1);
        host.Game.Host.Input.Click(element.Rect.ScreenCentre);
        Frames(2);
    }

    /// <summary>Focuses the field with a tap and types into it.</summary>
    public void Type(InputField field, string text)
    {
        Tap(field);
        host.Game.Host.Input.TypeText(text);
        Frames(2);
    }

    /// <summary>The window's size in pixels; the next frame lays the screens out for it.</summary>
    public void Screen(float width, float height)
    {
        UiSystem.Of(Runtime).ScreenSize = new Vector2(width, height);
        Frames(1);
    }

    public UiRect ScreenRect => new(Vector2.Zero, UiSystem.Of(Runtime).ScreenSize);

    /// <summary>Every shown button lies inside the panel, the panel on screen, and no two buttons overlap.</summary>
    public void AssertButtonsFit(GameObject root, UiRect panel)
    {
        Assert.True(Inside(ScreenRect, panel), "panel off screen");
        var buttons = new List<Selectable>();
        root.GetComponentsInChildren(buttons);
        foreach (var button in buttons)
        {
            var rect = button.Rect.ScreenRect;
            Assert.True(Inside(panel, rect), button.Name + " off its panel");
            Assert.DoesNotContain(buttons, o => o != button && o.Rect.ScreenRect.Intersect(rect) is { Width: > 0.5f, Height: > 0.5f });
        }
    }

    public void Dispose() => host.Dispose();

    private static bool Inside(UiRect outer, UiRect inner) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.Right <= outer.Right + 0.5f && inner.Bottom <= outer.Bottom + 0.5f;
}
