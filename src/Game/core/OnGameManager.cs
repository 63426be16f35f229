/*
 * Runs one match from the choice of its arena to its end, with game_State recording the phase.
 * Awake switches on the arena named by the level's config entry; Start then places obstacles,
 * builds the navigation surface and enters GamePrepare, in that order. The methods that change the
 * phase set game_State before they broadcast through CallEvent, so a subscriber that asks
 * IsPlaying or a sibling sees the new phase. The secret-box code of this class reads size, Bots
 * and Joystick from here.
 */
using System.Collections;
using System.Numerics;
using Engine.Navigation;
using Engine.UI;
using TekoSDK.Singleton;

/// <summary>
/// The hub of one match: picks and shows the arena of the level, holds the match state, tells
/// every subscriber of each change in the order they subscribed and reports it to analytics.
/// </summary>
public sealed partial class OnGameManager : Teko_Singleton<OnGameManager>, IMatchOutcome
{
    private const int LastLevelWithoutObstacles = 4;
    private static string LevelTextPrefix => UiTexts.Get("common.levelPrefix");
    private const string GameOverLine = "GAME OVERRRRRR!!!!";
    private const string GameCompleteLine = "GAME COMPLETE!!!!!!!!!!";

    // One call per announcement for the whole run, so a broadcast allocates nothing.
    private static readonly Action<IGameSubscriber> CallPrepare = static s => s.GamePrepare();
    private static readonly Action<IGameSubscriber> CallStart = static s => s.GameStart();
    private static readonly Action<IGameSubscriber> CallRevival = static s => s.GameRevival();
    private static readonly Action<IGameSubscriber> CallPause = static s => s.GamePause();
    private static readonly Action<IGameSubscriber> CallResume = static s => s.GameResume();
    private static readonly Action<IGameSubscriber> CallOver = static s => s.GameOver();
    private static readonly Action<IGameSubscriber> CallCompleted = static s => s.GameCompleted();

    public GAME_STATE game_State = GAME_STATE.GAME_PREPARE;

    /// <summary>
    /// Nothing filters duplicates, so an object added twice is called twice per broadcast and needs
    /// two removals.
    /// </summary>
    public readonly List<IGameSubscriber> gameSubcribers = [];

    /// <summary>The behaviour controllers of the bots still fighting; the match start switches them on.</summary>
    public readonly List<Behaviour> Bots = [];

    public int CurrencyOnGame;

    /// <summary>What has landed in this match so far.</summary>
    public FightCounts Fight { get; } = new();

    public MapInGame[] Maps = [];

    public int mapIndex;

    public Canvas? MainCanvas;

    public Joystick? Joystick;

    public IMatchHud? gamePanel;

    public int targetFrameRate = 60;

    public bool isLoaded;

    /// <summary>Extent of the secret-box spawn area, taken from the arena.</summary>
    public Vector3 size;

    public bool IsPlaying => game_State == GAME_STATE.GAME_PLAY;

    public bool IsPreparing => game_State == GAME_STATE.GAME_PREPARE;

    public bool IsPausing => game_State == GAME_STATE.GAME_PAUSE;

    public bool IsGameComplete => game_State == GAME_STATE.GAME_COMPLETE;

    public bool IsGameOver => game_State == GAME_STATE.GAME_OVER;

    private static UserData User => DataManager.Instance.userData;

    private static OnGameAnalytic Analytics => AnalyticHelper.OnGame;

    public void AddSubcriber(IGameSubscriber s) => gameSubcribers.Add(s);

    public void RemoveSubcriber(IGameSubscriber s) => gameSubcribers.Remove(s);

    /// <summary>
    /// Start and PlayerRevive both come through here. Putting the state back to prepare also
    /// reopens EndMatch, so a revived match can be won or lost again.
    /// </summary>
    public void GamePrepare()
    {
        SetCanvasMode(CanvasRenderMode.ScreenOverlay);
        CurrencyOnGame = User.Currency;
        // A zero level is filled in from CurrentLevel before the top bar and SpawnBox read it;
        // with CurrentLevel 7 the bar shows 7.
        if (User.LevelInGame == 0)
        {
            User.LevelInGame = User.CurrentLevel;
        }
        ShowLevelOnTopBar();
        gamePanel?.SetSkillBtnsEnable(true);
        game_State = GAME_STATE.GAME_PREPARE;
        Analytics.LogGamePrepare();
        StartRoutine(PrepareSequence());
        isLoaded = true;
        Joystick?.Hide();
    }

    public void GameStart()
    {
        game_State = GAME_STATE.GAME_PLAY;
        Analytics.LogGameStart();
        // Subscribers handle the start before the loop enables the bots. That loop is a foreach,
        // so enabling a bot must not add to or remove from Bots, or it throws.
        CallEvent(CallStart);
        foreach (var bot in Bots)
        {
            bot.Enabled = true;
        }
        Joystick?.Show();
    }

    public void GamePause()
    {
        if (IsPausing)
        {
            return;
        }
        game_State = GAME_STATE.GAME_PAUSE;
        CallEvent(CallPause);
        // Subscribers have been told by now; game time then stands still until GameResume or the
        // end of a secret-box video sets the scale back to 1.
        Time.TimeScale = 0f;
        Joystick?.Hide();
    }

    public void GameResume()
    {
        if (IsPlaying)
        {
            return;
        }
        game_State = GAME_STATE.GAME_PLAY;
        CallEvent(CallResume);
        Time.TimeScale = 1f;
        Joystick?.Show();
    }

    /// <summary>
    /// Only announces the revival. PlayerRevive is what returns the match to GamePrepare and stands
    /// the fighters up.
    /// </summary>
    public void GameRevival()
    {
        if (game_State == GAME_STATE.GAME_REVIVAL)
        {
            return;
        }
        game_State = GAME_STATE.GAME_REVIVAL;
        Analytics.LogGameRevival();
        CallEvent(CallRevival);
    }

    public void GameOver()
    {
        if (!EndMatch(GAME_STATE.GAME_OVER))
        {
            return;
        }
        Analytics.LogGameOver(0f);
        CallEvent(CallOver);
        NoticeLog.Error(GameOverLine);
    }

    public void GameCompleted()
    {
        if (!EndMatch(GAME_STATE.GAME_COMPLETE))
        {
            return;
        }
        Analytics.LogGameClear(0f);
        CallEvent(CallCompleted);
        NoticeLog.Error(GameCompleteLine);
    }

    public void ShowNotifyInGame(string content) => gamePanel?.ShowNotifyInGame(content);

    protected override void Awake()
    {
        base.Awake();
        // The engine has no vertical sync to switch off; the frame rate alone paces the loop.
        Runtime.App.TargetFrameRate = targetFrameRate;
        ShowArenaOfLevel();
    }

    protected override void Start()
    {
        isLoaded = false;
        if (CurrentArena() is { } arena)
        {
            size = arena.mapSize;
            // ShowArenaOfLevel has already switched the spawner off up to level 4, which makes
            // this test fail and skips Place. Placing comes before BuildNavigation because the
            // bake collects obstacles once; any put under the navmesh root later would be missing
            // from the surface.
            if (arena.obstacleSpawner is { ActiveInHierarchy: true } ring)
            {
                ring.GetComponent<ObstacleSpawner>()?.Place();
            }
            BuildNavigation(arena);
        }
        GamePrepare();
    }

    private void ShowArenaOfLevel()
    {
        foreach (var arena in Maps)
        {
            arena.map?.SetActive(false);
        }
        mapIndex = GlobalConfig.Instance.CurrentLevelEntry().map;
        // An index outside Maps leaves the arenas switched off; Start then skips size, obstacles
        // and navigation but still prepares the match.
        if (CurrentArena() is not { } chosen)
        {
            Log.Error($"OnGameManager: level {User.CurrentLevel} asks for arena {mapIndex}, the scene has {Maps.Length}");
            return;
        }
        chosen.map?.SetActive(true);
        if (User.CurrentLevel <= LastLevelWithoutObstacles)
        {
            chosen.obstacleSpawner?.SetActive(false);
        }
    }

    /// <summary>
    /// The unsigned cast folds both range checks into one: -1 becomes 4294967295 and fails, just
    /// like index 3 in an array of 3.
    /// </summary>
    private MapInGame? CurrentArena() => (uint)mapIndex < (uint)Maps.Length ? Maps[mapIndex] : null;

    // Bots plan their paths on this surface from the first frame on.
    private void BuildNavigation(MapInGame arena)
    {
        if (arena.navmesh is not { } root)
        {
            return;
        }
        var centre = root.Transform.Position;
        var input = new NavBuildInput { FloorHeight = centre.Y };
        input.Floors.Add(new NavBox(new Vector2(centre.X, centre.Z), new Vector2(arena.mapSize.X, arena.mapSize.Z)));
        input.AddObstaclesUnder(root);
        NavAgentSystem.Of(Runtime).Surface = NavSurface.Build(input);
    }

    /// <summary>A match ends once: after a win or a loss neither end is taken again.</summary>
    private bool EndMatch(GAME_STATE end)
    {
        if (IsGameComplete || IsGameOver)
        {
            return false;
        }
        game_State = end;
        SetCanvasMode(CanvasRenderMode.CameraSpace);
        return true;
    }

    private void SetCanvasMode(CanvasRenderMode mode)
    {
        if (MainCanvas is not null)
        {
            MainCanvas.RenderMode = mode;
        }
    }

    private void ShowLevelOnTopBar()
    {
        if (GameObject.FindObjectOfType<IMatchTopBar>() is not { } topBar)
        {
            return;
        }
        topBar.SetLevelText(LevelTextPrefix + User.LevelInGame);
        topBar.SetCurrencyInGame(CurrencyOnGame);
    }

    private IEnumerator PrepareSequence()
    {
        // Holds the broadcast until GamePrepare has set isLoaded. On a revive the flag is still
        // true from the first time, so the condition is already met.
        yield return new WaitUntil(() => isLoaded);
        CallEvent(CallPrepare);
        // A physics step passes between the subscribers' preparation and ActiveScene, so the panel
        // acts on a scene that has already been stepped with their changes.
        yield return WaitForPhysicsStep.Instance;
        LoadingPanel.Instance.ActiveScene();
    }

    private void CallEvent(Action<IGameSubscriber> call)
    {
        // Indexed because a foreach would throw if a handler changed the list. Count is read anew
        // on each pass, so a subscriber added at the end during the broadcast is called in it too.
        for (var i = 0; i < gameSubcribers.Count; i++)
        {
            var subscriber = gameSubcribers[i];
            // A bot's object goes after its death animation while it is still listed.
            if (subscriber is Component { IsDestroyed: true })
            {
                continue;
            }
            call(subscriber);
        }
    }
}
