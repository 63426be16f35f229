using Engine.Mathematics;
using Engine.Rendering.Fighters;
using Engine.UI;

/// <summary>
/// The home screen's behaviour: refills the bot look pool, puts the player's fighter in its
/// current skin on the podium, shows coins and level, lowers the loading cover on the first frame
/// and starts the next match from the play button.
/// </summary>
public sealed class HomeMenu : Behaviour
{
    private const string LevelPrefix = "关卡 ";
    private const float FighterYaw = 200f;

    public Transform? podium;

    public Text? coins;

    public Text? level;

    private static UserData User => DataManager.Instance.userData;

    public void OnPlayButtonClicked() => LoadingPanel.Instance.GotoScene(SCENE_NAME.Game, null);

    protected override void Awake()
    {
        var config = GlobalConfig.Instance;
        config.SetUpSkinMesh();
        if (podium is not null && config.Skins.Find(s => s.id == User.CurrentSkin) is { } skin)
        {
            var fighter = FighterBuilder.Build(PlayerSkinLook.Of(skin)).Transform;
            fighter.SetParent(podium, worldPositionStays: false);
            fighter.LocalRotation = MathUtil.Euler(0f, FighterYaw, 0f);
        }
    }

    protected override void Start()
    {
        coins?.SetNumber(User.Currency);
        level?.SetNumber(ShownLevel(), LevelPrefix);
        LoadingPanel.Instance.ActiveScene();
    }

    // Before the first match the shown level has not been set yet.
    private static int ShownLevel() => User.LevelInGame == 0 ? User.CurrentLevel : User.LevelInGame;
}
