/// <summary>
/// Places the level's bots in the first frame of the match: each on a place and with a name of
/// its own; the tutorial level gets its single bot at a fixed place instead.
/// </summary>
public sealed class BotsSpawner : Behaviour
{
    public const string ObjectName = "Bots Spawner";
    public const int TutorialLevel = 1;

    public Template? BotTemplate;

    public Transform? TutorialBotPos;

    public List<Transform> spawnPoints = [];

    /// <summary>The names still free in this match; the shared content list is never touched.</summary>
    public List<string> enemyNames = [];

    private static UserData User => DataManager.Instance.userData;

    /// <summary>A spawner that takes the bot template and the places of the current level's arena once it wakes.</summary>
    public static BotsSpawner AddToMatch() => new GameObject(ObjectName).AddComponent<BotsSpawner>();

    public void SetupListName() => enemyNames.AddRange(GlobalConfig.Instance.enemyNames);

    /// <summary>Scene data given beforehand stays; otherwise the content of the level's arena fills it in.</summary>
    protected override void Awake()
    {
        if (BotTemplate is null)
        {
            BotTemplate = global::BotTemplate.Ensure(Runtime);
            PlacesFromContent();
        }
    }

    protected override void Start()
    {
        var level = User.CurrentLevel;
        NoticeLog.Error("Bot Spawner Start");
        NoticeLog.Error("Bot Spawner LV " + level);
        NoticeLog.Error("Bot Spawner Setup Name");
        SetupListName();
        if (BotTemplate is null)
        {
            Log.Warning($"{ObjectName}: no bot template; the match has no bots");
            return;
        }
        if (level == TutorialLevel)
        {
            NoticeLog.Error("Bot Spawner At LV tutorial");
            SpawnTutorialBot(BotTemplate);
            return;
        }
        foreach (var lv in GlobalConfig.Instance.CurrentLevelEntry().enemies)
        {
            if (!SpawnBot(BotTemplate, lv))
            {
                break;
            }
        }
    }

    private void SpawnTutorialBot(Template template)
    {
        if (enemyNames.Count == 0)
        {
            Log.Warning($"{ObjectName}: no bot names in the content; the tutorial bot is not placed");
            return;
        }
        var place = TutorialBotPos ?? Transform;
        var bot = Create(template, place);
        // Drawn from every name; it stays in the list.
        bot.SetUpTutorialBot(enemyNames[Rng.Range(0, enemyNames.Count)]);
        if (TutorialEnabled() && bot.enemyController is { } controller)
        {
            // The match start switches it on again.
            controller.Enabled = false;
        }
        Log.Info("Intantiate a bot lv " + bot.enemyData.id);
    }

    /// <summary>False once places or names run out, or for a bot level the content lacks.</summary>
    private bool SpawnBot(Template template, int lv)
    {
        if (spawnPoints.Count == 0 || enemyNames.Count == 0)
        {
            Log.Warning($"{ObjectName}: level {User.CurrentLevel} lists more bots than there are places or names; the rest stay out");
            return false;
        }
        if ((uint)lv >= (uint)GlobalConfig.Instance.enemies.Count)
        {
            Log.Warning($"{ObjectName}: bot level {lv} is not in the content; skipped");
            return true;
        }
        var pointIndex = Rng.Range(0, spawnPoints.Count);
        var nameIndex = Rng.Range(0, enemyNames.Count);
        var name = enemyNames[nameIndex];
        var bot = Create(template, spawnPoints[pointIndex]);
        bot.SetupEnemy(lv, name);
        enemyNames.RemoveAt(nameIndex);
        spawnPoints.RemoveAt(pointIndex);
        Log.Info("Intantiate a bot lv " + bot.enemyData.id);
        return true;
    }

    /// <summary>Looked up, not created, like the bots' freeze time: without remote values the tutorial is on.</summary>
    private static bool TutorialEnabled() => GameObject.FindObjectOfType<RemoteConfig>()?.EnableTutorial ?? true;

    private static EnemyManager Create(Template template, Transform place) =>
        global::BotTemplate.Spawn(template, place.Position, place.Rotation);

    private void PlacesFromContent()
    {
        var config = GlobalConfig.Instance;
        var map = config.CurrentLevelEntry().map;
        if ((uint)map >= (uint)config.arenas.Count)
        {
            Log.Warning($"{ObjectName}: the level asks for arena {map}, the content has {config.arenas.Count}; no bot places");
            return;
        }
        var arena = config.arenas[map];
        TutorialBotPos = Place(arena.tutorialBotPos, "Tutorial Bot Pos");
        foreach (var point in arena.spawnPoints)
        {
            spawnPoints.Add(Place(point, "Bot Spawn Point"));
        }
    }

    private Transform Place(SpawnPointData data, string name)
    {
        var place = new GameObject(name).Transform;
        place.SetParent(Transform, worldPositionStays: false);
        place.SetPositionAndRotation(data.position, MathUtil.Euler(0f, data.yaw, 0f));
        return place;
    }
}
