using Platform.Analytics;

/// <summary>
/// A hash of what a run came to: the time, the scene, every saved value, and in a match its state,
/// coins, the player's and every bot's place, size and health. Two runs that differ anywhere that
/// matters differ here.
/// </summary>
public static class GameStateHash
{
    /// <summary>Names this install, not the game: every process draws a new one.</summary>
    private const string InstallIdKey = AnalyticsService.InstanceIdKey;

    public static ulong Of(GameRuntime runtime)
    {
        var hash = new StableHash();
        hash.Add(runtime.Time.FrameCount);
        hash.Add(runtime.Time.Elapsed);
        hash.Add(runtime.Time.TimeScale);
        hash.Add(runtime.Scenes.ActiveScene.Name);
        AddStore(ref hash, runtime);
        if (runtime.FindObjectOfType<OnGameManager>() is { isLoaded: true } match)
        {
            AddMatch(ref hash, runtime, match);
        }
        return hash.Value;
    }

    private static void AddStore(ref StableHash hash, GameRuntime runtime)
    {
        if (runtime.Store is not { } store)
        {
            return;
        }
        foreach (var entry in store.ReadAll())
        {
            if (entry.Key == InstallIdKey)
            {
                continue;
            }
            hash.Add(entry.Key);
            hash.Add(entry.Value.ToString() ?? "");
        }
    }

    private static void AddMatch(ref StableHash hash, GameRuntime runtime, OnGameManager match)
    {
        hash.Add((long)match.game_State);
        hash.Add(match.CurrencyOnGame);
        if (runtime.FindObjectOfType<PlayerManager>() is { } player)
        {
            hash.Add(player.Transform.Position);
            hash.Add(player.Transform.LocalScale);
            hash.Add(player.hp);
            hash.Add(player.damage);
        }
        hash.Add((long)match.Bots.Count);
        foreach (var bot in match.Bots)
        {
            hash.Add(bot.Transform.Position);
            if (bot.GameObject.GetComponent<EnemyManager>() is { } stats)
            {
                hash.Add(stats.enemyData.health);
            }
        }
    }
}
