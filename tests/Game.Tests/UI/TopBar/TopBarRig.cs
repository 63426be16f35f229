using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;
using Game.Tests.Match;
using Game.Tests.Sound;
using TekoSDK.Utility;

namespace Game.Tests.UI.TopBar;

/// <summary>
/// The top bar as the scenes build it, on a headless game with sound and music; in a match it
/// sits over the match fixture's hub and joystick.
/// </summary>
internal sealed class TopBarRig : IDisposable
{
    private readonly SoundRig sound = new();

    public TopBarRig(int level = 5, bool inMatch = true)
    {
        if (inMatch)
        {
            Match = MatchScene.Build(level);
        }
        else
        {
            User.CurrentLevel = level;
        }
        Bar = TopBarLayout.Build(UiFactory.Canvas("TopUI", 20), inMatch);
        Frames(2);
    }

    public TopUI Bar { get; }

    public MatchScene? Match { get; }

    public OnGameManager Manager => Match!.Manager;

    public UserData User => DataManager.Instance.userData;

    public GlobalData Settings => sound.Settings;

    public MusicPlayer Music => sound.Music;

    public GameRuntime Runtime => sound.Game.Runtime;

    public MemoryLogSink Log => sound.Game.LogLines;

    public IEnumerable<string> PlayedClips => sound.PlayedClips;

    public string Balance => Bar.textCurrency!.Value;

    public void Frames(int count) => sound.Game.Frames(count);

    public void Seconds(float seconds) => sound.Seconds(seconds);

    public void Tap(Button? button)
    {
        Assert.NotNull(button);
        sound.Game.Host.Input.Click(button.Rect.ScreenCentre);
        Frames(2);
    }

    /// <summary>The balance text after each of the next frames.</summary>
    public List<long> BalanceOverFrames(int frames)
    {
        var shown = new List<long>();
        for (var i = 0; i < frames; i++)
        {
            Frames(1);
            shown.Add(long.Parse(Balance));
        }
        return shown;
    }

    public void Dispose() => sound.Dispose();
}
