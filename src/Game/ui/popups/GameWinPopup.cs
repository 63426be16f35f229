/*
 * Runs the screen after a won match, from the reward offer to the return home. WillShowContent
 * reads the remote amounts and picks the buttons to offer; DidShowContent then adds the match's
 * chest progress and opens the chest at 100 or more. A reward tap passes only while isReady is
 * true and turns it off, and a video tap goes on through RequestVideo to its answer method. Win
 * rewards end in Collect, which pays through Earn and starts ShowCoinsArriving, whose last step is
 * BackHome. The chest is paid by EmptyChest, and closing its panel shows the coins without
 * leaving, so the win reward can still be claimed.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.UI;
using Platform.Core;
using Teko.Framework.SDKs.Analytic;
using TekoSDK.UI;

/// <summary>
/// The popup of a won match: pays the win reward, offers to multiply it by video (a fixed
/// multiplier or the sweeping bonus bar), fills the chest and offers to open it by video, then
/// advances the level and goes home. Every payout is stored the moment it is earned; the coin
/// flight that follows only shows it, so quitting mid-flight loses nothing.
/// </summary>
public sealed class GameWinPopup : PopupUI<GameWinPopup>
{
    public const string SceneName = "EndGame";
    /// <summary>
    /// The play count is joined on without padding: count 7 logs level_07 and count 12 logs
    /// level_012.
    /// </summary>
    public const string FunnelEventPrefix = "level_0";
    public const string FunnelResult = "win";
    public const string LevelAchievedEvent = "af_level_achieved";
    public static string RewardPrefix => UiTexts.Get("win.rewardPrefix");
    /// <summary>
    /// The last count that is still logged. LogFunnelStep raises PlayTimes only when it logs, so a
    /// counter that climbs through 30 comes to rest at 31.
    /// </summary>
    public const int LastFunnelCount = 30;
    public const float ReadyDelay = 0.5f;
    public const float BonusVideoDelay = 0.75f;
    public const float ChestRevealStep = 1f;
    public const float CoinFlightTime = 2f;
    /// <summary>
    /// This wait and the two below start after the coin flight, not at the payout: a plain reward
    /// leaves 2 + 1 = 3 seconds after it is paid, the fixed video after 4 and the bonus video after
    /// 3.5.
    /// </summary>
    public const float LeaveAfterPlainReward = 1f;
    public const float LeaveAfterFixedVideo = 2f;
    public const float LeaveAfterBonusVideo = 1.5f;

    private const string Percent = "%";
    private const string Plus = "+";
    private const string Shown = "Show";
    private const string Clicked = "Click";
    private static readonly Action NoCompletion = static () => { };

    // Chest progress.
    public Image? img_reward;
    public Image? img_rewardShadow;
    public Text? txt_progress_reward;
    public int progressReward;
    public Button? btnUnlockReward;
    public RectTransform? objUnlocked;

    // Chest panel.
    public RectTransform? ChestPanel;
    public Text? txt_ChestReward;
    public Button? btnCloseChest;
    public RectTransform? tapToContinue;
    public RectTransform? chestLight;

    // Bonus bar.
    public RectTransform? bonusRewardObj;
    public BonusBarSweep? bonusRewardBarAnim;
    public Button? btnClaimBonusByVideo;
    public Text? textBonusCurrcency;
    public Image? imgCurrencyBonus;
    /// <summary>
    /// The factor last set by one of the SetMultipleValue methods. It is read again when the bonus
    /// video is answered, so it has to hold still from the tap until then.
    /// </summary>
    public int multiplyBonusReward;

    // Fixed multiplier.
    public Button? btnClaimByVideo;
    public Text? textValueMutipliCurrcency;
    public Image? imgCurrencyVideo;

    // No thanks.
    public Button? btnNoThank;
    public Image? imgCurrencyNormal;
    public Text? textRewardCurrcency;

    /// <summary>Fills the place of the video offers when there are none (offline); may be absent.</summary>
    public RectTransform? offlineNote;

    /// <summary>
    /// One dictionary shared by the events logged here. Each method that fills it clears it first,
    /// or a key of the previous event would go out with the next one.
    /// </summary>
    public readonly Dictionary<string, object?> eventParams = [];

    /// <summary>
    /// The gate of the reward buttons: closed until ReadyDelay has passed, closed again by a tap
    /// that is accepted, and reopened by a failed video or by either answer of the chest video.
    /// </summary>
    public bool isReady;
    public bool claimed;
    /// <summary>
    /// The gate of the chest panel alone, raised after both reveal steps, so a tap in the first 2
    /// seconds of the panel does nothing.
    /// </summary>
    public bool isChestReady;

    // Made once: a video request hands its answer over without building a delegate per tap.
    private readonly Action<bool> fixedVideoAnswer;
    private readonly Action<bool> bonusVideoAnswer;
    private readonly Action<bool> chestVideoAnswer;
    private bool chestOpened;
    /// <summary>
    /// The amounts from here on are taken from the remote values once per showing by ReadRewards;
    /// texts and payouts both use them, so the player gets the number that was shown.
    /// </summary>
    private int winReward;
    private int fixedMultiplier;
    private int chestCoins;

    public GameWinPopup()
    {
        fixedVideoAnswer = OnFixedVideoAnswered;
        bonusVideoAnswer = OnBonusVideoAnswered;
        chestVideoAnswer = OnChestVideoAnswered;
    }

    private static UserData User => DataManager.Instance.userData;

    private static RemoteConfig Remote => RemoteConfig.Instance;

    private static bool Online => GlobalConfig.Instance.connection;

    /// <summary>
    /// Searched for at each use, which is once per flight. With no flight in the scene the
    /// animation is skipped and the rest of ShowCoinsArriving runs as usual.
    /// </summary>
    private ICoinFlight? CoinFlight => GameObject.FindObjectOfType<ICoinFlight>();

    public void SetMultipleValueX2() => SetBonusMultiplier(2);

    public void SetMultipleValueX3() => SetBonusMultiplier(3);

    public void SetMultipleValueX5() => SetBonusMultiplier(5);

    public void OnNoThanksButtonClicked()
    {
        if (!isReady)
        {
            return;
        }
        SoundManager.Instance.PlayGameButton();
        // Nothing on this path raises the flag again, so a second tap during the flight cannot pay
        // a second time.
        isReady = false;
        Collect(winReward, imgCurrencyNormal, LeaveAfterPlainReward);
    }

    public void OnClaimByVideoButtonClicked()
    {
        // The connection is asked again because it may have dropped since the offer was shown. The
        // early return leaves isReady as it was, so the button works once the connection is back.
        if (!isReady || !Online)
        {
            return;
        }
        isReady = false;
        LogOffer(LOG_GAME.offer_skin_unlock, Clicked);
        SoundManager.Instance.PlayGameButton();
        RequestVideo(LOG_AD.rad_gw_collect_request, AD_PLACEMENT.WinCollect, fixedVideoAnswer);
    }

    public void OnClaimBonusByVideoButtonClicked()
    {
        if (!isReady || !Online)
        {
            return;
        }
        isReady = false;
        LogOffer(LOG_GAME.offer_skin_unlock, Clicked);
        SoundManager.Instance.PlayGameButton();
        // The bar has to stop before the wait: BonusReward is worked out anew when the video is
        // answered, and a bar still sweeping could change the multiplier after the player chose
        // it.
        bonusRewardBarAnim?.Enabled = false;
        textBonusCurrcency?.SetNumber(BonusReward);
        Invoke(nameof(RequestBonusVideo), BonusVideoDelay);
    }

    public void OnUnlockRewardButtonClicked()
    {
        if (!isReady)
        {
            return;
        }
        isReady = false;
        SoundManager.Instance.PlayGameButton();
        LogOffer(LOG_GAME.offer_x3_gold, Clicked);
        RequestVideo(LOG_AD.rad_gw_unlock_request, AD_PLACEMENT.WinUnlock, chestVideoAnswer);
    }

    public void OnCloseChestClicked()
    {
        if (!isChestReady)
        {
            return;
        }
        ChestPanel?.GameObject.SetActive(false);
        isChestReady = false;
        SoundManager.Instance.PlayGameButton();
        // EmptyChest has paid these coins already, so they are only shown here. Without a leave
        // delay the popup stays open for the win reward.
        StartRoutine(ShowCoinsArriving(img_reward, chestCoins, leaveAfter: null));
    }

    /// <summary>Advances the level and leaves for home.</summary>
    public void BackHome()
    {
        SoundManager.Instance.StopAllChanel();
        // Sent before the advance so that it names the level just won, while the clear event below
        // reads LevelInGame after the advance.
        SendLevelAchieved(User.CurrentLevel);
        StoredValues.Together(AdvanceLevel);
        eventParams.Clear();
        eventParams[LOG_ONGAME.level] = User.LevelInGame;
        AnalyticHelperCore.LogEvent(LOG_ONGAME.iad_game_clear, eventParams);
        LoadingPanel.Instance.GotoScene(SCENE_NAME.Home, NoCompletion);
    }

    protected override void Awake()
    {
        base.Awake();
        // The button fields must be filled before Awake runs: a null one is passed over silently
        // and its button would never respond.
        btnNoThank?.Clicked += OnNoThanksButtonClicked;
        btnClaimByVideo?.Clicked += OnClaimByVideoButtonClicked;
        btnUnlockReward?.Clicked += OnUnlockRewardButtonClicked;
        btnClaimBonusByVideo?.Clicked += OnClaimBonusByVideoButtonClicked;
        btnCloseChest?.Clicked += OnCloseChestClicked;
    }

    protected override void WillShowContent()
    {
        AnalyticHelper.Instance.Scene = SceneName;
        LogFunnelStep();
        TopUI.Instance.ActiveButtons(false, false);
        // Has to come before the two texts below, which print amounts that ReadRewards sets.
        ReadRewards();
        textValueMutipliCurrcency?.Value = Plus + MultipliedReward.ToString(CultureInfo.InvariantCulture);
        textRewardCurrcency?.Value = RewardPrefix + winReward.ToString(CultureInfo.InvariantCulture);
        if (Online)
        {
            OfferVideos();
        }
        else
        {
            OfferPlainRewardOnly();
        }
        AdsManager.Instance.isShowRewardAd = false;
    }

    protected override void DidShowContent()
    {
        SoundManager.Instance.PlayGameWin();
        Invoke(nameof(BecomeReady), ReadyDelay);
        // Stored progress plus this match's share, in percent. With 45 stored and 25 added the
        // text reads 70% and the shade covers 1 - 0.7 = 0.3 of the dial; a sum above 100 would
        // make the shade negative, hence the clamp.
        var progress = Saturating.Add(User.UnlockReward, progressReward);
        txt_progress_reward?.Value = progress.ToString(CultureInfo.InvariantCulture) + Percent;
        img_rewardShadow?.FillAmount = Math.Clamp(1f - (progress / 100f), 0f, 1f);
        if (progress >= 100)
        {
            OpenChest();
            return;
        }
        // Reached only below 100. A full chest returns above without storing its sum, because
        // EmptyChest has set the progress to 0.
        User.UnlockReward = progress;
        btnUnlockReward?.GameObject.SetActive(Online);
        if (Online)
        {
            LogOffer(LOG_GAME.offer_x3_gold, Shown);
        }
    }

    private int MultipliedReward => Saturating.Multiply(winReward, fixedMultiplier);

    private int BonusReward => Saturating.Multiply(winReward, multiplyBonusReward);

    /// <summary>A remote value below its floor would take coins or progress, or make the video pay less than the plain choice.</summary>
    private static int AtLeast(int floor, int value, string name)
    {
        if (value >= floor)
        {
            return value;
        }
        Log.Warning($"win popup: remote value {name} is {value}; using {floor}");
        return floor;
    }

    private void ReadRewards()
    {
        // Missing reward data falls back to the defaults of RewardUnlockData, and these pass
        // through the same floors. With a win reward of 50 and a remote multiplier of 0, the
        // multiplier becomes 1 and the fixed video pays 50.
        var reward = Remote.rewardUnlockData ?? new RewardUnlockData();
        winReward = AtLeast(0, reward.currencyBonusWinGame, nameof(RewardUnlockData.currencyBonusWinGame));
        fixedMultiplier = AtLeast(1, reward.multiplyBonusCurrencyReward, nameof(RewardUnlockData.multiplyBonusCurrencyReward));
        chestCoins = AtLeast(0, Remote.chestReward, nameof(RemoteConfig.chestReward));
        progressReward = AtLeast(0, reward.percentBonusRewardPerGame, nameof(RewardUnlockData.percentBonusRewardPerGame));
    }

    private void SendLevelAchieved(int level)
    {
        // BackHome calls this first, so a missing service must only cost the event: the warning
        // and return let the level advance and the scene change go on.
        if (PlatformServices.Of(Runtime) is not { } services)
        {
            Log.Warning($"win popup: no attribution service for {LevelAchievedEvent}");
            return;
        }
        services.Attribution.SendEvent(LevelAchievedEvent,
            new Dictionary<string, string> { [LOG_ONGAME.level] = level.ToString(CultureInfo.InvariantCulture) });
    }

    private void LogFunnelStep()
    {
        var count = User.PlayTimes;
        if (count > LastFunnelCount)
        {
            return;
        }
        eventParams.Clear();
        eventParams[LOG_ONGAME.result] = FunnelResult;
        AnalyticHelperCore.LogEvent(FunnelEventPrefix + count.ToString(CultureInfo.InvariantCulture), eventParams);
        User.PlayTimes = count + 1;
    }

    private void OfferVideos()
    {
        btnUnlockReward?.GameObject.SetActive(true);
        offlineNote?.GameObject.SetActive(false);
        LogOffer(LOG_GAME.offer_skin_unlock, Shown);
        var bonusBar = Remote.BonusSpinBar;
        // The remote switch shows one of the two win videos, never both: the bonus bar with the
        // button inside its holder, or the fixed multiplier button.
        bonusRewardObj?.GameObject.SetActive(bonusBar);
        btnClaimByVideo?.GameObject.SetActive(!bonusBar);
        if (bonusBar)
        {
            bonusRewardBarAnim?.Enabled = true;
            bonusRewardBarAnim?.Rewind();
        }
        // The plain choice is held back for the remote delay while the video offers stand alone.
        // CollectVideoReward cancels this timer if a video is rewarded first.
        btnNoThank?.GameObject.SetActive(false);
        Invoke(nameof(RevealNoThanks), Remote.noThanksDelay);
    }

    private void OfferPlainRewardOnly()
    {
        bonusRewardObj?.GameObject.SetActive(false);
        btnClaimByVideo?.GameObject.SetActive(false);
        btnUnlockReward?.GameObject.SetActive(false);
        offlineNote?.GameObject.SetActive(true);
        btnNoThank?.GameObject.SetActive(true);
    }

    private void RevealNoThanks() => btnNoThank?.GameObject.SetActive(true);

    private void BecomeReady() => isReady = true;

    private void SetBonusMultiplier(int multiplier)
    {
        multiplyBonusReward = multiplier;
        textBonusCurrcency?.SetNumber(BonusReward);
    }

    private void LogOffer(string name, string status)
    {
        eventParams.Clear();
        eventParams[LOG_ONGAME.status] = status;
        AnalyticHelperCore.LogEvent(name, eventParams);
    }

    private void LogWithLevel(string name)
    {
        eventParams.Clear();
        eventParams[LOG_ONGAME.level] = User.LevelInGame;
        AnalyticHelperCore.LogEvent(name, eventParams);
    }

    private void RequestVideo(string requestEvent, string placement, Action<bool> answer)
    {
        LogWithLevel(requestEvent);
        AdsManager.Instance.ShowRewardedVideo(placement, answer);
    }

    private void RequestBonusVideo() => RequestVideo(LOG_AD.rad_gw_collect_request, AD_PLACEMENT.WinCollect, bonusVideoAnswer);

    private void OnFixedVideoAnswered(bool earned)
    {
        if (CollectVideoReward(earned))
        {
            textRewardCurrcency?.Value = Plus + MultipliedReward.ToString(CultureInfo.InvariantCulture);
            Collect(MultipliedReward, imgCurrencyVideo, LeaveAfterFixedVideo);
        }
    }

    private void OnBonusVideoAnswered(bool earned)
    {
        if (CollectVideoReward(earned))
        {
            Collect(BonusReward, imgCurrencyBonus, LeaveAfterBonusVideo);
        }
    }

    /// <summary>True when this answer is the one reward of the popup; a failure makes the buttons usable again.</summary>
    private bool CollectVideoReward(bool earned)
    {
        // A failure leaves claimed untouched, so the player can try again or take the plain
        // reward. After a success claimed turns away a repeated answer, which would otherwise pay
        // twice.
        if (!earned)
        {
            LogWithLevel(LOG_AD.rad_gw_collect_fail);
            isReady = true;
            return false;
        }
        if (claimed)
        {
            return false;
        }
        LogWithLevel(LOG_AD.rad_gw_collect_complete);
        claimed = true;
        // Without this a reveal still waiting on its timer would bring the plain button back after
        // the reward was taken.
        CancelInvoke(nameof(RevealNoThanks));
        btnNoThank?.GameObject.SetActive(false);
        return true;
    }

    // An earlier failed chest video does not spoil a later one: a video watched to the end opens the chest.
    private void OnChestVideoAnswered(bool earned)
    {
        // Raised on success as well as on failure, because the chest is not the end of the popup
        // and the win reward is still to be chosen.
        isReady = true;
        if (!earned)
        {
            LogWithLevel(LOG_AD.rad_gw_unlock_fail);
            return;
        }
        if (chestOpened)
        {
            return;
        }
        LogWithLevel(LOG_AD.rad_gw_unlock_complete);
        txt_progress_reward?.Value = "";
        OpenChest();
    }

    private void OpenChest()
    {
        // Both full progress and a watched video lead here; the flag lets the first one through
        // and keeps the chest from paying again.
        if (chestOpened)
        {
            return;
        }
        chestOpened = true;
        // The emptied chest and its coins are one save: a game killed in between keeps both or neither.
        StoredValues.Together(EmptyChest);
        btnUnlockReward?.GameObject.SetActive(false);
        objUnlocked?.GameObject.SetActive(true);
        img_rewardShadow?.FillAmount = 0f;
        // The light and the hint start hidden, since RevealChestPanel brings them in one after the
        // other, 1 and 2 seconds after the panel appears.
        chestLight?.GameObject.SetActive(false);
        tapToContinue?.GameObject.SetActive(false);
        txt_ChestReward?.SetNumber(chestCoins);
        ChestPanel?.GameObject.SetActive(true);
        StartRoutine(RevealChestPanel());
    }

    private IEnumerator RevealChestPanel()
    {
        yield return new WaitForSeconds(ChestRevealStep);
        chestLight?.GameObject.SetActive(true);
        yield return new WaitForSeconds(ChestRevealStep);
        tapToContinue?.GameObject.SetActive(true);
        isChestReady = true;
    }

    /// <summary>Stores the coins now, then shows them flying in and, when given, leaves after the flight.</summary>
    private void Collect(int coins, Image? from, float leaveAfter)
    {
        Earn(coins);
        StartRoutine(ShowCoinsArriving(from, coins, leaveAfter));
    }

    /// <summary>The level entry and the level shown move on together, or the shown level would lag behind for good.</summary>
    private static void AdvanceLevel()
    {
        GlobalConfig.Instance.AdvanceLevel();
        User.LevelInGame = Saturating.Add(User.LevelInGame, 1);
    }

    private void EmptyChest()
    {
        // Set to zero, not lowered by 100: a chest reached with 90 + 25 = 115 does not carry the
        // extra 15 into the next one.
        User.UnlockReward = 0;
        Earn(chestCoins);
    }

    private static void Earn(int coins)
    {
        var match = OnGameManager.Instance;
        // The match total is raised first and then copied over the stored balance, so the two end
        // equal: 120 coins and a reward of 50 leave 170 in both.
        match.CurrencyOnGame = Saturating.AddCoins(match.CurrencyOnGame, coins, "match coins");
        User.Currency = match.CurrencyOnGame;
    }

    private IEnumerator ShowCoinsArriving(Image? from, int coins, float? leaveAfter)
    {
        if (from is not null)
        {
            // Both canvases scale alike, so a point of this one is the same point of the top bar's.
            var start = from.Rect.Rect.Centre;
            CoinFlight?.PlayCurrencyEffect(new Vector3(start, 0f), Vector3.One, null);
        }
        // Waited out even when there is no image or no flight, so the timing of the count and of
        // the leave is the same in each case.
        yield return new WaitForSeconds(CoinFlightTime);
        CountIntoBalance(coins);
        if (leaveAfter is { } delay)
        {
            yield return new WaitForSeconds(delay);
            BackHome();
        }
    }

    // The coins are in the running total and the store already; the top bar only counts them in.
    private static void CountIntoBalance(int coins) =>
        TopUI.Instance.ShowCurrencyArrived(OnGameManager.Instance.CurrencyOnGame, coins);
}
