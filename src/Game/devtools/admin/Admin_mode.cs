using Engine.UI;

/// <summary>
/// The hidden developer panel: repeated taps on an unmarked spot open it over a frozen game. It
/// jumps to a level, sets the coins and the booster stocks, and hides the interface for clean
/// recordings until the same spot is tapped again.
/// </summary>
public sealed class Admin_mode : Behaviour
{
    public const int TapsToOpen = 4;
    public const string GoToLine = "GO TO LV";
    public const string RealLevelLine = "REAL LV IS ";

    public Button? btnAdmin;

    public GameObject? PopUp;

    public Button? btnClose;

    public InputField? txtGoToLv;

    public Button? btnChangeLV;

    public Button? btnHideUI;

    public Button? btnShowUI;

    public Button? btnCheatCoin;

    public InputField? txtCheatCoin;

    public Button? btnCheatFAB;

    public InputField? txtCheatFAB;

    public Button? btnCheatGK;

    public InputField? txtCheatGK;

    public readonly List<Image> SpriteNeedToHide = [];

    public readonly List<Text> TextNeedToHide = [];

    public readonly List<GameObject> ObjNeedToHide = [];

    /// <summary>Shared by both hidden spots; closing the panel does not reset it.</summary>
    public int countClick = 1;

    private static readonly Action Arrived = static () => { };

    private static UserData User => DataManager.Instance.userData;

    public void OnAdminClicked()
    {
        if (!CountTap())
        {
            return;
        }
        PopUp?.SetActive(true);
        Time.TimeScale = 0f;
        Empty(txtGoToLv);
        Empty(txtCheatCoin);
        Empty(txtCheatFAB);
        Empty(txtCheatGK);
    }

    public void OnCloseBtnClick()
    {
        Time.TimeScale = 1f;
        PopUp?.SetActive(false);
    }

    public void OnChangeLV_Click()
    {
        SoundManager.Instance.StopAllChanel();
        if (!WholeNumberEntry.TryRead(txtGoToLv, "level", out var level) || level == 0)
        {
            return;
        }
        var config = GlobalConfig.Instance;
        if (level > config.level.Count)
        {
            // Past the end of the list the jump moves on as a win would: the last entry loops.
            config.AdvanceLevel();
        }
        else
        {
            User.CurrentLevel = level;
        }
        NoticeLog.Error(GoToLine + level);
        User.LevelInGame = level;
        NoticeLog.Error(RealLevelLine + User.CurrentLevel);
        Time.TimeScale = 1f;
        LoadingPanel.Instance.GotoScene(SCENE_NAME.Game, Arrived);
    }

    public void CheatCoin()
    {
        if (!WholeNumberEntry.TryRead(txtCheatCoin, "coins", out var coins))
        {
            return;
        }
        User.Ledger.AsCheat(() => User.Currency = coins);
        // A won match stores its own balance, which would undo the cheat.
        if (GameObject.FindObjectOfType<OnGameManager>() is { } match)
        {
            match.CurrencyOnGame = coins;
        }
        TopUI.Instance.SetCurrencyInHome();
        OnCloseBtnClick();
    }

    public void CheatFAB()
    {
        if (!WholeNumberEntry.TryRead(txtCheatFAB, "freeze boosters", out var stock))
        {
            return;
        }
        User.FreezeAllBot = stock;
        var hud = Hud();
        hud?.freezeAllBotButton.amount?.SetNumber(stock);
        OnCloseBtnClick();
        hud?.SetUpFreezeAllBotBtn();
    }

    public void CheatGK()
    {
        if (!WholeNumberEntry.TryRead(txtCheatGK, "go-kart boosters", out var stock))
        {
            return;
        }
        User.GoKart = stock;
        var hud = Hud();
        hud?.goKartButton.amount?.SetNumber(stock);
        OnCloseBtnClick();
        hud?.SetUpGoKartBtn();
    }

    public void OnHideUIClick()
    {
        btnShowUI?.GameObject.SetActive(true);
        ShowInterface(false);
        Time.TimeScale = 1f;
    }

    public void OnShowUIClick()
    {
        if (!CountTap())
        {
            return;
        }
        ShowInterface(true);
        Time.TimeScale = 0f;
        btnShowUI?.GameObject.SetActive(false);
        var hud = Hud();
        hud?.SetUpGoKartBtn();
        hud?.SetUpFreezeAllBotBtn();
    }

    public void SkipADS()
    {
    }

    protected override void Start()
    {
        btnAdmin?.Clicked += OnAdminClicked;
        btnClose?.Clicked += OnCloseBtnClick;
        btnShowUI?.Clicked += OnShowUIClick;
        btnChangeLV?.Clicked += OnChangeLV_Click;
        btnHideUI?.Clicked += OnHideUIClick;
        btnCheatCoin?.Clicked += CheatCoin;
        btnCheatFAB?.Clicked += CheatFAB;
        btnCheatGK?.Clicked += CheatGK;
        PopUp?.SetActive(false);
        btnShowUI?.GameObject.SetActive(false);
        btnChangeLV?.Interactable = User.CurrentLevel > 1;
    }

    /// <summary>One more tap; true on the tap that opens, which starts the count again.</summary>
    private bool CountTap()
    {
        countClick++;
        if (countClick <= TapsToOpen)
        {
            return false;
        }
        countClick = 0;
        return true;
    }

    private void ShowInterface(bool shown)
    {
        foreach (var part in ObjNeedToHide)
        {
            part.SetActive(shown);
        }
        foreach (var image in SpriteNeedToHide)
        {
            image.Enabled = shown;
        }
        foreach (var text in TextNeedToHide)
        {
            text.Enabled = shown;
        }
    }

    private static void Empty(InputField? field)
    {
        field?.Clear();
        field?.Unfocus();
    }

    // Looked up, not created: outside a match there is no HUD to refresh.
    private static GamePanel? Hud() => GameObject.FindObjectOfType<GamePanel>();
}
