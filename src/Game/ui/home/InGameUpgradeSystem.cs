using System.Numerics;
using Engine.UI;
using Teko.Framework.SDKs.Analytic;
using TekoSDK.UI;

/// <summary>
/// The home scene's main screen: the player's numbers, a skins tab with the fighter model and
/// the skin cards, and the upgrade track that sells attack and health steps for coins or videos,
/// plus the free-coins video and the play button. Payouts are stored when earned; the coin
/// flight only shows them arriving.
/// </summary>
public sealed partial class InGameUpgradeSystem : PopupUI<InGameUpgradeSystem>
{
    public static string LevelPrefix => UiTexts.Get("common.rankPrefix");
    public const int FreeCoins = 1000;
    private const int UpgradeSlotsBefore = 2;

    private static readonly Action NoCompletion = static () => { };

    public Text? hpText;

    public Text? dameText;

    public PlayerModelling? playerModelling;

    public Text? txtPlayerLV;

    /// <summary>Starts the next match.</summary>
    public Button? btnPlay;

    public Button? btnFreeCoin;

    /// <summary>Where the free coins take off; the free-coins button when absent.</summary>
    public RectTransform? playerCurrencyStart;

    public RectTransform? tabUpgrade;

    public Button? btnTabUpgrade;

    public GameObject? btnTabUpgradeSelected;

    public ScrollView? scvUpgrade;

    public GridLayout? contentUpgrade;

    /// <summary>Makes one upgrade card under the given parent.</summary>
    public Func<Transform, UpgradeAtributeUI>? atributeUI;

    public readonly List<UpgradeAtributeUI> listUpgradeAtribute = [];

    public Slider? sliderUpradeProgress;

    public Button? btnUpgradeByCoin;

    public Text? txtCost;

    public Button? btnUpgradeByAds;

    /// <summary>Takes the buttons' place once every step is taken.</summary>
    public GameObject? maxLevelMark;

    public int _currentUpgradeProgress;

    public readonly Dictionary<string, object?> eventParams = [];

    public bool claimed;

    public bool isUpgrade;

    // Made once, so a tap or a video answer builds no delegate.
    private readonly Action<bool> upgradeVideoAnswer;
    private readonly Action<bool> freeCoinVideoAnswer;
    private readonly Action levelUpClosed;
    private readonly Action freeCoinsArrived;
    private readonly ScrollSnap upgradeSnap = new();
    private int coinsInFlight;
    private bool leaving;

    public InGameUpgradeSystem()
    {
        upgradeVideoAnswer = OnUpgradeVideoAnswered;
        freeCoinVideoAnswer = OnFreeCoinVideoAnswered;
        levelUpClosed = OnLevelUpClosed;
        freeCoinsArrived = ShowFreeCoinsArrived;
        clickedSkin = CheckClickedSkin;
        usedSkin = CheckUsedItem;
    }

    private static UserData User => DataManager.Instance.userData;

    private static GlobalConfig Config => GlobalConfig.Instance;

    private static SoundManager Sound => SoundManager.Instance;

    /// <summary>The next step, or null past the top of the table.</summary>
    private PlayerLevel? CurrentStep =>
        (uint)_currentUpgradeProgress < (uint)Config.playerLevel.Count ? Config.playerLevel[_currentUpgradeProgress] : null;

    public void UpdatePlayerInfo()
    {
        txtPlayerLV?.SetNumber(User.PlayerLevel, LevelPrefix);
        hpText?.SetNumber(User.PlayerHp);
        dameText?.SetNumber(User.PlayerAtk);
    }

    public void SetUpUpgradeContent()
    {
        _currentUpgradeProgress = User.PlayerLevel - 1;
        ClearCards(listUpgradeAtribute);
        var rows = Config.playerLevel.Count;
        if (contentUpgrade is null || atributeUI is null)
        {
            return;
        }
        for (var i = 0; i < rows; i++)
        {
            var card = atributeUI(contentUpgrade.Transform);
            card.SetUp(i);
            card.GameObject.SetActive(true);
            listUpgradeAtribute.Add(card);
            sliderUpradeProgress?.Max = i;
        }
        FitTrack(rows);
    }

    public void RefreshUpgradePanel()
    {
        for (var i = 0; i < listUpgradeAtribute.Count; i++)
        {
            listUpgradeAtribute[i].SetUp(i);
        }
        sliderUpradeProgress?.Value = User.PlayerLevel - 2;
    }

    /// <summary>The coin or the video button for the next step; the max mark once there is none.</summary>
    public void SetUpgradeButton()
    {
        var step = CurrentStep;
        var byAds = step is { type: UpgradeType.Ads };
        btnUpgradeByCoin?.GameObject.SetActive(step is not null && !byAds);
        btnUpgradeByAds?.GameObject.SetActive(byAds);
        maxLevelMark?.SetActive(step is null);
        if (step is not null && !byAds)
        {
            txtCost?.SetNumber(step.Cost);
        }
    }

    public void OnTabUpgradeClicked()
    {
        Sound.PlayGameButton();
        SelectTab(upgrade: true);
        _currentUpgradeProgress = User.PlayerLevel - 1;
        sliderUpradeProgress?.Value = User.PlayerLevel - 2;
        SetUpgradeButton();
        SnapToCurrentAtribute();
    }

    public void SnapToCurrentAtribute()
    {
        _currentUpgradeProgress = User.PlayerLevel - 1;
        if (scvUpgrade is not null && contentUpgrade is not null)
        {
            var card = Math.Clamp(_currentUpgradeProgress, 0, Math.Max(0, listUpgradeAtribute.Count - 1));
            upgradeSnap.Snap(scvUpgrade, contentUpgrade, card, listUpgradeAtribute.Count, UpgradeSlotsBefore);
        }
    }

    public void OnUpgradeByCoinClicked()
    {
        // A video step must not go for its zero coin price.
        if (CurrentStep is not { type: UpgradeType.Coin } step)
        {
            return;
        }
        if (User.Currency < step.Cost)
        {
            Sound.PlayGameButton();
            ShowEnoughCurrency.Offer();
            return;
        }
        if (isUpgrade)
        {
            return;
        }
        Sound.PlayGameButton();
        isUpgrade = true;
        // The coins and the step they buy are one save: a game killed in between keeps both or neither.
        StoredValues.Together(() =>
        {
            TopUI.Instance.AddCurrencyInHome(-step.Cost);
            StoreLevelUp(step);
        });
        ShowLevelUp();
    }

    public void OnUpgradeByAdsClicked()
    {
        if (isUpgrade || CurrentStep is not { type: UpgradeType.Ads })
        {
            return;
        }
        isUpgrade = true;
        claimed = false;
        LogWithLevel(LOG_AD.rad_upgrade_lv);
        Sound.PlayGameButton();
        AdsManager.Instance.ShowRewardedVideo(AD_PLACEMENT.UpgradeLevel, upgradeVideoAnswer);
    }

    public void OnButtonFreeCoinClicked()
    {
        if (RemoteConfig.Instance.isFreeCoinCD())
        {
            return;
        }
        claimed = false;
        LogWithLevel(LOG_AD.rad_free_currency_request);
        Sound.PlayGameButton();
        AdsManager.Instance.ShowRewardedVideo(AD_PLACEMENT.FreeCurrency, freeCoinVideoAnswer);
    }

    /// <summary>Keeps the current skin off the next match's bots and leaves for it; once per screen.</summary>
    public void OnPlayButtonClicked()
    {
        Sound.PlayGameButton();
        // Home shows before the switch that brought it here has finished; a press then would be
        // refused by the loading panel and, taken as leaving, lock the button for good.
        if (leaving || LoadingPanel.Instance.IsSwitching)
        {
            return;
        }
        leaving = true;
        Config.RemoveSkin(_currentSkin);
        LoadingPanel.Instance.GotoScene(SCENE_NAME.Game, NoCompletion);
    }

    protected override void Awake()
    {
        if (User.CurrentLevel > Config.level.Count)
        {
            Config.ClampLevelToList();
        }
        base.Awake();
        AdsManager.Instance.ShowBanner();
        Wire(btnTabSkins, OnTabSkinClicked);
        Wire(btnTabUpgrade, OnTabUpgradeClicked);
        Wire(btnPlay, OnPlayButtonClicked);
        Wire(btnFreeCoin, OnButtonFreeCoinClicked);
        Wire(btnUpgradeByCoin, OnUpgradeByCoinClicked);
        Wire(btnUpgradeByAds, OnUpgradeByAdsClicked);
        _idClickedSkin = -1;
        _oldTempSkinUsed = -1;
        _currentUpgradeProgress = User.PlayerLevel - 1;
        SetUpgradeButton();
        UpdatePlayerInfo();
    }

    protected override void WillShowContent()
    {
        TopUI.Instance.ActiveButtons(false, false);
        UpdatePlayerInfo();
        SetUpUpgradeContent();
        SetUpSkinsContent();
    }

    protected override void Start()
    {
        OnTabSkinClicked();
        // Only now does the model wear a body whose animator knows the idle parameters.
        playerModelling?.PlayAnimIdle();
    }

    protected override void Update()
    {
        btnFreeCoin?.GameObject.SetActive(!RemoteConfig.Instance.isFreeCoinCD());
        upgradeSnap.Apply();
        skinSnap.Apply();
    }

    protected override void OnAnimationCloseFinish()
    {
        TopUI.Instance.ActiveButtons(true, false);
        base.OnAnimationCloseFinish();
    }

    private static void Wire(Button? button, Action handler)
    {
        if (button is not null)
        {
            button.Clicked += handler;
        }
    }

    /// <summary>Cards of an earlier show go with their list.</summary>
    private static void ClearCards<T>(List<T> cards) where T : Component
    {
        foreach (var card in cards)
        {
            GameObject.Destroy(card.GameObject);
        }
        cards.Clear();
    }

    /// <summary>The slider runs from the first card's centre to the last one's; the scrolled track spans the cards.</summary>
    private void FitTrack(int rows)
    {
        var grid = contentUpgrade!;
        if (sliderUpradeProgress is not null)
        {
            var rect = sliderUpradeProgress.Rect;
            rect.SizeDelta = new Vector2((grid.Spacing.X + grid.CellSize.X) * (rows - 1), rect.SizeDelta.Y);
        }
        if (scvUpgrade?.Content is { } track && track != grid.Rect)
        {
            track.SizeDelta = track.SizeDelta with { X = ScrollSnap.RowWidth(grid, rows) };
        }
    }

    private static void StoreLevelUp(PlayerLevel step)
    {
        User.PlayerLevel += 1;
        User.PlayerAtk += step.ATK;
        User.PlayerHp += step.HP;
    }

    private void ShowLevelUp()
    {
        var popup = UIHelper.ShowPopUpWithCloseCallback<LevelUpPopup>(POPUP_NAME.LevelUpPopup, null, levelUpClosed);
        if (popup?.GetComponent<LevelUpPopup>() is { } levelUp)
        {
            levelUp.Setup();
        }
        else
        {
            // Without the popup nothing would ever end the upgrade.
            OnLevelUpClosed();
        }
        RefreshUpgradePanel();
        SetUpgradeButton();
        UpdatePlayerInfo();
    }

    private void OnLevelUpClosed()
    {
        isUpgrade = false;
        SnapToCurrentAtribute();
        RefreshUpgradePanel();
        SetUpgradeButton();
        UpdatePlayerInfo();
    }

    private void OnUpgradeVideoAnswered(bool earned)
    {
        if (!earned)
        {
            LogWithLevel(LOG_AD.rad_upgrade_lv_fail);
            isUpgrade = false;
            return;
        }
        if (claimed || CurrentStep is not { } step)
        {
            return;
        }
        LogWithLevel(LOG_AD.rad_upgrade_lv_complete);
        claimed = true;
        StoredValues.Together(() => StoreLevelUp(step));
        ShowLevelUp();
    }

    private void OnFreeCoinVideoAnswered(bool earned)
    {
        if (!earned)
        {
            LogWithLevel(LOG_AD.rad_free_currency_fail);
            return;
        }
        if (claimed)
        {
            return;
        }
        LogWithLevel(LOG_AD.rad_free_currency_complete);
        claimed = true;
        RemoteConfig.Instance.startCD();
        btnFreeCoin?.GameObject.SetActive(false);
        // Stored now: leaving the scene during the flight must not lose the coins.
        var before = User.Currency;
        coinsInFlight += User.AddCurrency(FreeCoins) - before;
        var from = playerCurrencyStart ?? btnFreeCoin?.Rect;
        var start = from is null ? Vector3.Zero : new Vector3(from.Rect.Centre, 0f);
        TopUI.Instance.PlayCurrencyEffect(start, Vector3.One, freeCoinsArrived);
    }

    // The coins are stored already; the top bar only counts them in.
    private void ShowFreeCoinsArrived()
    {
        TopUI.Instance.ShowCurrencyArrived(User.Currency, coinsInFlight);
        coinsInFlight = 0;
    }

    private void SelectTab(bool upgrade)
    {
        btnTabUpgradeSelected?.SetActive(upgrade);
        btnTabSkinsSelected?.SetActive(!upgrade);
        tabUpgrade?.GameObject.SetActive(upgrade);
        tabSkin?.GameObject.SetActive(!upgrade);
    }

    private void LogWithLevel(string name)
    {
        eventParams.Clear();
        eventParams[LOG_ONGAME.level] = User.LevelInGame;
        AnalyticHelperCore.LogEvent(name, eventParams);
    }
}
