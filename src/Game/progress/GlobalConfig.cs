using Platform.Core;
using TekoSDK.Singleton;

/// <summary>
/// The authored content for the whole run (levels, upgrade steps, skins, bots, arenas), read from
/// the data folder of the install, plus the start-up frame rate and the online flag.
/// </summary>
public sealed class GlobalConfig : Teko_PersistentSingleton<GlobalConfig>
{
    /// <summary>After the last level entry play goes on from this one, for ever.</summary>
    public const int LoopStartLevel = 10;

    private const int HighRefreshRate = 60;

    public List<_LevelManager> level = [];

    public List<PlayerLevel> playerLevel = [];

    public List<CharacterSkin> Skins = [];

    public List<EnemyData> enemies = [];

    public List<EnemySkinMesh> enemySkinMesh = [];

    /// <summary>The looks the coming match's bots draw from; refilled on every home screen.</summary>
    public List<EnemySkinMesh> enemySkinMeshTemp = [];

    public List<string> enemyNames = [];

    public List<ArenaData> arenas = [];

    public bool connection;

    public int targetFrameRate = 45;

    private static UserData User => DataManager.Instance.userData;

    /// <summary>The level after a win: the last entry loops back to <see cref="LoopStartLevel"/>.</summary>
    public static int LevelAfterWin(int currentLevel, int levelCount) =>
        currentLevel == levelCount ? LoopStartLevel : currentLevel + 1;

    /// <summary>A level past the end of the list (a short list looping to 10) is the last entry.</summary>
    public static int LevelWithinList(int currentLevel, int levelCount) => Math.Min(currentLevel, levelCount);

    public _LevelManager CurrentLevelEntry() => level[User.CurrentLevel - 1];

    public PlayerLevel NextUpgradeStep() => playerLevel[User.PlayerLevel - 1];

    public void AdvanceLevel() => User.CurrentLevel = LevelAfterWin(User.CurrentLevel, level.Count);

    public void ClampLevelToList() => User.CurrentLevel = LevelWithinList(User.CurrentLevel, level.Count);

    public void SetUpSkinMesh()
    {
        enemySkinMeshTemp.Clear();
        enemySkinMeshTemp.AddRange(enemySkinMesh);
    }

    public void RemoveSkin(int x)
    {
        if (x >= 0 && x < enemySkinMeshTemp.Count)
        {
            enemySkinMeshTemp.RemoveAt(x);
        }
    }

    public int GetIdSkinCharacter() => Skins[0].GetIDUsing();

    /// <summary>
    /// Skin 0 becomes owned and the others not owned, except that a skin already bought stays
    /// bought: the reset runs at every start until the first win, and coins paid must not be lost.
    /// </summary>
    public void SetUpSkinAtFirstOpen()
    {
        foreach (var skin in Skins)
        {
            skin.SetUp();
            if (skin.id == 0)
            {
                skin.SetOwned();
            }
            else if (!skin.IsOwned())
            {
                skin.SetNotOwn();
            }
            skin.GetItemType();
        }
    }

    public void checkInternetConnection() => connection = Runtime.App.InternetReachable;

    protected override void Awake()
    {
        base.Awake();
        Apply(GameContent.Take(Runtime));
        SetStartupFrameRate();
        PlatformServices.Of(Runtime)?.Haptics.Vibrate();
        StoredProgressRepair.Run(level.Count, Skins, playerLevel);
    }

    private void Apply(GameContent content)
    {
        level = content.Levels;
        playerLevel = content.Upgrades;
        Skins = content.Skins;
        enemies = content.Bots;
        enemySkinMesh = content.BotLooks;
        enemyNames = content.BotNames;
        arenas = content.Arenas;
    }

    /// <summary>The engine has no vertical sync switch to turn off; the frame rate alone paces the loop.</summary>
    private void SetStartupFrameRate()
    {
        var app = Runtime.App;
        app.TargetFrameRate = app.RefreshRate >= HighRefreshRate ? app.RefreshRate : targetFrameRate;
    }
}
