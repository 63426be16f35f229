using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Platform.Shared.View;

namespace Platform.Ads.View;

/// <summary>
/// The time left, top left: a rewarded ad says when the reward comes ("奖励将在 N 秒后发放"),
/// an interstitial shows a plain N in a disc. Whole seconds, rounded up, formatted only when they change.
/// </summary>
internal sealed class AdCountdownWidgets
{
    private static readonly Color Gold = new(255, 206, 60);

    private readonly GameObject rewardLine;
    private readonly GameObject plainDisc;
    private readonly Text rewardSeconds;
    private readonly Text plainSeconds;

    public AdCountdownWidgets(Transform frame)
    {
        rewardLine = RewardLine(frame, out rewardSeconds);
        plainDisc = PlainDisc(frame, out plainSeconds);
        Seconds = plainSeconds;
    }

    /// <summary>The number on screen for the ad showing now.</summary>
    public Text Seconds { get; private set; }

    public void Follow(AdOverlayState state)
    {
        var rewarded = state.Reward is not null;
        var seconds = (long)Math.Ceiling(state.TimeLeft);
        Seconds = rewarded ? rewardSeconds : plainSeconds;
        SetActive(rewardLine, rewarded);
        // An interstitial past its time waits for the close button; a zero there says nothing.
        SetActive(plainDisc, !rewarded && seconds > 0);
        Seconds.SetNumber(seconds);
    }

    private static void SetActive(GameObject gameObject, bool active)
    {
        if (gameObject.ActiveSelf != active)
        {
            gameObject.SetActive(active);
        }
    }

    private static GameObject RewardLine(Transform frame, out Text seconds)
    {
        var pill = ViewWidgets.Place(ViewWidgets.Image(frame, "RewardCountdown", SpriteKind.RoundedRect, ViewWidgets.Veil), Vector2.Zero, new Vector2(60f, 67f), new Vector2(580f, 96f));
        var line = pill.Transform;
        ViewWidgets.Place(ViewWidgets.Image(line, "Gift", AdHeroWidgets.Symbol("Coin"), Color.White), new Vector2(0f, 0.5f), new Vector2(18f, 0f), new Vector2(72f));
        ViewWidgets.Place(ViewWidgets.Label(line, "Before", AdViewTexts.Get(AdViewTexts.RewardBeforeKey, "奖励将在"), 44f, Color.White, TextAlign.Right), new Vector2(0f, 0.5f), new Vector2(100f, 0f), new Vector2(200f, 60f));
        seconds = ViewWidgets.Place(ViewWidgets.Label(line, "Seconds", "", 54f, Gold), new Vector2(0f, 0.5f), new Vector2(304f, 0f), new Vector2(56f, 66f));
        ViewWidgets.Place(ViewWidgets.Label(line, "After", AdViewTexts.Get(AdViewTexts.RewardAfterKey, "秒后发放"), 44f, Color.White, TextAlign.Left), new Vector2(0f, 0.5f), new Vector2(364f, 0f), new Vector2(200f, 60f));
        return pill.GameObject;
    }

    private static GameObject PlainDisc(Transform frame, out Text seconds)
    {
        var disc = ViewWidgets.Place(ViewWidgets.Image(frame, "Countdown", SpriteKind.Circle, ViewWidgets.Veil), Vector2.Zero, new Vector2(60f, 60f), new Vector2(110f));
        ViewWidgets.Image(disc.Transform, "Rim", SpriteKind.Ring, new Color(255, 255, 255, 170)).Rect.Stretch(6f);
        seconds = ViewWidgets.Label(disc.Transform, "Seconds", "", 56f, Color.White);
        seconds.Rect.Stretch();
        return disc.GameObject;
    }
}
