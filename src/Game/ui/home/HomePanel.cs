using Engine.UI;
using TekoSDK.Singleton;
using TekoSDK.UI;
using TekoSDK.Utility;

/// <summary>
/// Sets the home scene up on arrival (analytics screen, top bar, coins, music, the looks the
/// next match's bots may wear) and lowers the loading cover.
/// </summary>
public sealed class HomePanel : Teko_PersistentSingleton<HomePanel>
{
    public const string SceneName = "Home";
    public static string StagePrefix => UiTexts.Get("common.levelPrefix");
    private const float MusicFadeIn = 0.1f;

    public readonly Dictionary<string, object?> eventParams = [];

    /// <summary>The level the next match plays, shown over the play button; may be absent.</summary>
    public Text? txtStage;

    private static readonly Action LogArrival = static () => Log.Error("GamePrepare 5");

    private static UserData User => DataManager.Instance.userData;

    public void OnPlayButtonClicked()
    {
        SoundManager.Instance.PlayGameButton();
        LoadingPanel.Instance.GotoScene(SCENE_NAME.Game, LogArrival);
    }

    public void OnSkinButtonClicked()
    {
        SoundManager.Instance.PlayGameButton();
        UIHelper.ShowPopUp(POPUP_NAME.InGameShop);
    }

    protected override void Awake()
    {
        base.Awake();
        GlobalConfig.Instance.checkInternetConnection();
    }

    protected override void Start()
    {
        // Every arrival home is a moment worth a backup: the match before it is paid and stored.
        Prefs.Store.Backup();
        AnalyticHelper.Instance.Scene = SceneName;
        var bar = TopUI.Instance;
        bar.ActiveButtons(true, false);
        bar.SetCurrencyInHome();
        LoadingPanel.Instance.ActiveScene();
        var music = MusicPlayer.Instance;
        music.SetUpHomeMusic();
        music.SmoothPlay(MusicFadeIn);
        bar.SetCurrencyInHome();
        GlobalConfig.Instance.SetUpSkinMesh();
        txtStage?.SetNumber(ShownStage(), StagePrefix);
    }

    // Before the first match the match's own level has not been set yet.
    private static int ShownStage() => User.LevelInGame == 0 ? User.CurrentLevel : User.LevelInGame;
}
