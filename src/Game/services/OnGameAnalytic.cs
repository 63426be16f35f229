using Teko.Framework.SDKs.Analytic;

/// <summary>The match events; each carries the level being played.</summary>
public sealed class OnGameAnalytic
{
    public readonly Dictionary<string, object?> eventParams = [];

    public void LogGamePrepare() => LogWithLevel(LOG_ONGAME.game_prepare);

    public void LogGameStart() => LogWithLevel(LOG_ONGAME.game_start);

    /// <summary>The play time is accepted for callers' sake; the event carries the level only.</summary>
    public void LogGameOver(float timer) => LogWithLevel(LOG_ONGAME.game_over);

    public void LogGameClear(float timer) => LogWithLevel(LOG_ONGAME.game_clear);

    public void LogGameRevival() => LogWithLevel(LOG_ONGAME.game_revival);

    private void LogWithLevel(string name)
    {
        eventParams.Clear();
        eventParams[LOG_ONGAME.level] = DataManager.Instance.userData.LevelInGame;
        AnalyticHelperCore.LogEvent(name, eventParams);
    }
}
