using System.Text.Json;
using TekoSDK.Utility;

namespace TekoMediation;

/// <summary>
/// The mediation configuration: its record and one-line JSON form, the shipped resource the game
/// reads at start-up, and the tools that edit the development copy while a build is prepared.
/// </summary>
public static class TekoMediation_Config
{
    public const string configPath = "src/Game/02Framework/Mediation/Resources/teko_mediation_config.txt";

    public const string resourceName = "teko_mediation_config";

    /// <summary>Folder of the installed game that holds the text resources.</summary>
    public const string resourceFolder = "Resources";

    // The tools run outside any game run; each thread that uses them keeps its own.
    [ThreadStatic]
    private static string? configFileOfThread;

    /// <summary>The record the tools read last on this thread.</summary>
    [ThreadStatic]
    public static config? _config;

    /// <summary>The development file the tools edit; a build script may point them elsewhere.</summary>
    public static string configFile
    {
        get => configFileOfThread ?? configPath;
        set => configFileOfThread = value;
    }

    // The framework's own name for the record; existing tools refer to it.
#pragma warning disable CS8981
    public sealed class config
#pragma warning restore CS8981
    {
        public string fmediationVersion = "v2.6";

        public bool enableLogData4Game;

        public ironsourceConfig ironsource = new();

        public maxConfig max = new();
    }

    public static string ToText(config record) => JsonSerializer.Serialize(record, MediationConfigJson.Default.config) + "\n";

    /// <summary>Throws <see cref="JsonException"/> for a text that is not a whole configuration.</summary>
    public static config Parse(string text) =>
        JsonSerializer.Deserialize(text, MediationConfigJson.Default.config) ?? throw new JsonException("the configuration text is null");

    /// <summary>The resource of that name among the installed game's files.</summary>
    public static string ResourcePath(string installPath) => Path.Combine(installPath, resourceFolder, resourceName + ".txt");

    public static config ReadConfig()
    {
        var text = File.ReadAllText(configFile);
        if (string.IsNullOrWhiteSpace(text))
        {
            _config = new config();
            WriteConfig();
            return _config;
        }
        _config = Parse(text);
        return _config;
    }

    public static void WriteConfig()
    {
        if (_config is null)
        {
            DebugHelper.Error("Config null");
            return;
        }
        File.WriteAllText(configFile, ToText(_config));
    }

    public static config ValidateConfig() => ReadConfig();

    public static string GetIronsourceVersion() => "none";

    public static ironsourceConfig GetIronsourceConfig() => Loaded().ironsource.clone();

    public static maxConfig GetMaxConfig() => Loaded().max.clone();

    public static void SetIronsourceConfig(ironsourceConfig ironsource)
    {
        Loaded().ironsource = ironsource;
        WriteConfig();
    }

    public static void SetMaxConfig(maxConfig max)
    {
        Loaded().max = max;
        WriteConfig();
    }

    public static void SetSdkVersion(string version)
    {
        Loaded().fmediationVersion = version;
        WriteConfig();
    }

    /// <summary>Only on a record already read: with none, nothing is written.</summary>
    public static void SetLogData4Game(bool enable)
    {
        if (_config is not null)
        {
            _config.enableLogData4Game = enable;
        }
        WriteConfig();
    }

    public static void ConfigIronsource(string androidKey, string iosKey)
    {
        var ironsource = Loaded().ironsource;
        ironsource.ironsource_key_android = androidKey;
        ironsource.ironsource_key_ios = iosKey;
        WriteConfig();
    }

    public static void ConfigMAX(string maxSdkKey, string interstitialAdUnitId, string rewardedAdUnitId,
        string rewardedInterstitialAdUnitId, string bannerAdUnitId, string mRecAdUnitId)
    {
        var max = Loaded().max;
        max.MaxSdkKey = maxSdkKey;
        max.InterstitialAdUnitId = interstitialAdUnitId;
        max.RewardedAdUnitId = rewardedAdUnitId;
        max.RewardedInterstitialAdUnitId = rewardedInterstitialAdUnitId;
        max.BannerAdUnitId = bannerAdUnitId;
        max.MRecAdUnitId = mRecAdUnitId;
        WriteConfig();
    }

    private static config Loaded() => _config ?? ReadConfig();
}
