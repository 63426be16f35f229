using Teko.Framework.SDKs.Analytic;

/// <summary>The game's analytics object: match events, the screen the player is on, and first-run checkpoints.</summary>
public sealed class AnalyticHelper : AnalyticHelperCore
{
    private const float CheckPointInterval = 20f;
    private const int LastCheckPoint = 30;

    // Its parameter table is reused for every event: one per run, so runs side by side never fill each other's.
    private static readonly RunLocal<OnGameAnalytic> OnGameOfRun = new(static () => new());

    public readonly Dictionary<string, object?> eventParams = [];

    public int checkPoint = 1;

    public static OnGameAnalytic OnGame => OnGameOfRun.Value;

    /// <summary>Where the player is ("Home", "MainGame", "EndGame"); unset until a screen says.</summary>
    public string? Scene;

    public void CheckPoint()
    {
        eventParams.Clear();
        eventParams[LOG_ONGAME.scene] = Scene;
        LogEvent("CheckPoint_" + checkPoint, eventParams);
        NoticeLog.Error("Checkpoint_" + checkPoint);
        checkPoint++;
        if (checkPoint > LastCheckPoint)
        {
            CancelInvoke(nameof(CheckPoint));
        }
    }

    protected override void Awake()
    {
        base.Awake();
        var user = DataManager.Instance.userData;
        if (user.FirstSession != 1)
        {
            user.FirstSession = 1;
            InvokeRepeating(nameof(CheckPoint), CheckPointInterval, CheckPointInterval);
        }
    }
}
