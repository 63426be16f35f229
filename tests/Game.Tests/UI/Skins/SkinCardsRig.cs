/*
 * Builds the skin screen in its constructor and gives the tests short ways to act on it and read
 * the result. Services, sound and user data come first, because the bar, the model and the cards
 * are built on top of them, and two frames then run before a test gets control. User data and
 * skins are reached through global instances, so a change made through User or Skin is seen by the
 * cards' code as well. Tests act through Tap, Hold and the time helpers, and Dispose ends the host
 * underneath.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;
using Game.Tests.Monetization;
using Platform.Ads;
using Platform.Analytics;

namespace Game.Tests.UI.Skins;

/// <summary>
/// The home screen's skin list over the shipped skins (skin 0 owned and worn, the others for
/// sale), with the top bar, a model, the popup templates, sound and the stand-in ad network
/// started. Cards 0 to 2 are on screen: 1 sells for 500 coins, 2 for a video.
/// </summary>
internal sealed class SkinCardsRig : IDisposable
{
    public const int CoinSkin = 1;
    public const int VideoSkin = 2;

    private readonly AdsTestHost host = new();

    public SkinCardsRig(int coins = 1000, params int[] owned)
    {
        host.StartAds();
        host.WaitForAnalytics();
        var holder = new GameObject("audio");
        holder.AddComponent<DontDestroyOnload>();
        holder.AddComponent<SoundManager>().FillFrom(GameSounds.Shared);
        User.Currency = coins;
        // The first-open setup runs before the extra skins are marked as owned, and both come
        // before the cards are built, so the list starts from the finished state.
        GlobalConfig.Instance.SetUpSkinAtFirstOpen();
        foreach (var id in owned)
        {
            // The id doubles as the index into the skin list, as it does in Skin.
            GlobalConfig.Instance.Skins[id].SetOwned();
        }
        PopupTemplates.Register(host.Game.Runtime);
        Bar = TopBarLayout.Build(UiFactory.Canvas("TopUI", 20), inMatch: false);
        Model = new GameObject("Model").AddComponent<PlayerModelling>();
        var list = UiFactory.Node(UiFactory.Canvas("Screen", 10).Transform, "List");
        list.Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(1080f, SkinCardsLayout.Height));
        Cards = SkinCardsLayout.Build(list.Transform, Model);
        Shelf = list.GetComponentInChildren<SkinShelf>()!;
        Scroll = list.GetComponentInChildren<ScrollViewSystem>()!;
        PopupTemplates.AddRoot();
        Frames(2);
    }

    public List<CharacterSkinUI> Cards { get; }

    public SkinShelf Shelf { get; }

    public ScrollViewSystem Scroll { get; }

    public TopUI Bar { get; }

    public PlayerModelling Model { get; }

    public UserData User => DataManager.Instance.userData;

    public AdNetwork Network => host.Ads;

    public CharacterSkin Skin(int id) => GlobalConfig.Instance.Skins[id];

    /// <summary>
    /// The count covers the whole run so far, and the cast needs the runtime to be on the null
    /// audio backend.
    /// </summary>
    public int ButtonSounds => ((NullAudioBackend)AudioSystem.Of(host.Game.Runtime).Backend).Played.Count(p => p.ClipName == "button-click");

    public int Warnings(string fragment) => host.Game.LogLines.Count(LogLevel.Warning, fragment);

    public int Sent(string name) => host.StoredEvents(AnalyticsService.ServiceName).Count(e => e.Name == name);

    public Vector2 ScreenSize
    {
        set
        {
            UiSystem.Of(host.Game.Runtime).ScreenSize = value;
            // One frame runs so that the new size is in effect when the setter returns.
            Frames(1);
        }
    }

    public void Frames(int count) => host.Game.Frames(count);

    public void Seconds(double seconds) => host.Seconds(seconds);

    /// <summary>Long enough for a whole video and its answer.</summary>
    public void WatchVideo() => Seconds(AdBehaviour.Default.Duration + 1);

    public void Tap(UiElement? element)
    {
        Assert.NotNull(element);
        Assert.True(element.GameObject.ActiveInHierarchy, element.Name + " is not on screen");
        // The click goes to a point on the screen, not to the element itself, so the element must
        // be active and its centre must be within reach.
        host.Game.Host.Input.Click(element.Rect.ScreenCentre);
        Frames(2);
    }

    public void Hold(UiElement element, bool down)
    {
        // The pointer stays down until a second call passes false.
        host.Game.Host.Input.PointerTo(element.Rect.ScreenCentre, down);
        Frames(1);
    }

    public void Dispose() => host.Dispose();
}
