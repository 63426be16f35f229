using System.Runtime.CompilerServices;

/// <summary>The authored content as read from the data folder, already checked to be playable.</summary>
public sealed class GameContent
{
    private static readonly ConditionalWeakTable<GameRuntime, GameContent> HandedOver = new();

    public const string FolderName = "data";
    public const string LevelsFile = "levels.json";
    public const string UpgradesFile = "upgrades.json";
    public const string SkinsFile = "skins.json";
    public const string BotsFile = "bots.json";
    public const string BotLooksFile = "bot-looks.json";
    public const string BotNamesFile = "bot-names.json";
    public const string ArenasFile = "arenas.json";

    public required List<_LevelManager> Levels { get; init; }

    public required List<PlayerLevel> Upgrades { get; init; }

    public required List<CharacterSkin> Skins { get; init; }

    public required List<EnemyData> Bots { get; init; }

    public required List<EnemySkinMesh> BotLooks { get; init; }

    public required List<string> BotNames { get; init; }

    public required List<ArenaData> Arenas { get; init; }

    public static string FolderIn(string installPath) => Path.Combine(installPath, FolderName);

    /// <summary>Content already read and checked before the run started, so the run does not read it again.</summary>
    public static void HandOver(GameRuntime runtime, GameContent content) => HandedOver.AddOrUpdate(runtime, content);

    /// <summary>The handed-over content the first time, fresh records from the install folder after that.</summary>
    public static GameContent Take(GameRuntime runtime) =>
        HandedOver.TryGetValue(runtime, out var content) && HandedOver.Remove(runtime) ? content : Load(FolderIn(runtime.App.InstallPath));

    /// <summary>Fresh records on every call, so one run's changes never leak into another's.</summary>
    public static GameContent Load(string folder)
    {
        var json = ContentJson.Default;
        var content = new GameContent
        {
            Levels = ContentReader.Read(folder, LevelsFile, json.List_LevelManager),
            Upgrades = ContentReader.Read(folder, UpgradesFile, json.ListPlayerLevel),
            Skins = ContentReader.Read(folder, SkinsFile, json.ListCharacterSkin),
            Bots = ContentReader.Read(folder, BotsFile, json.ListEnemyData),
            BotLooks = ContentReader.Read(folder, BotLooksFile, json.ListEnemySkinMesh),
            BotNames = ContentReader.Read(folder, BotNamesFile, json.ListString),
            Arenas = ContentReader.Read(folder, ArenasFile, json.ListArenaData),
        };
        ContentValidator.Check(content);
        return content;
    }
}
