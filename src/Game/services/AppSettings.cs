using System.Text.Json;
using System.Text.Json.Serialization;

/// <summary>
/// Build settings of the app: identity and outside addresses. Read from app-settings.json
/// beside the game; a missing or broken file keeps the built-in values with one log line.
/// </summary>
public sealed record AppSettings
{
    public const string FileName = "app-settings.json";

    public string ProductName { get; init; } = "Brawl Arena";

    public string Identifier { get; init; } = "com.brawlarena.game";

    public string Version { get; init; } = "0.1.0";

    /// <summary>
    /// The {0} is a format slot, so this text has to be formatted with one argument before it is a
    /// usable link.
    /// </summary>
    public string IosStore { get; init; } = "https://apps.brawlarena.example/ios/{0}";

    public string AndroidStore { get; init; } = "https://apps.brawlarena.example/android/{0}";

    public string PolicyLink { get; init; } = "https://brawlarena.example/privacy";

    public string SupportEmail { get; init; } = "support@brawlarena.example";

    /// <summary>Behave as if there were no network (remote values, ads).</summary>
    public bool ForceOffline { get; init; }

    private static readonly RunLocal<AppSettings> CurrentOfRun = new(static () => new());

    /// <summary>The settings this run was given; the built-in ones until then.</summary>
    public static AppSettings Current => CurrentOfRun.Value;

    public static AppSettings Load(string path, DebugLog log)
    {
        if (!File.Exists(path))
        {
            log.Warning($"no {FileName} at {path}: using the built-in settings");
            return new AppSettings();
        }
        try
        {
            var loaded = JsonSerializer.Deserialize(File.ReadAllText(path), AppSettingsJson.Default.AppSettings);
            return loaded ?? new AppSettings();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            log.Error($"{path} cannot be read ({e.Message}): using the built-in settings");
            return new AppSettings();
        }
    }

    public void ApplyTo(GameRuntime runtime)
    {
        CurrentOfRun.In(runtime) = this;
        var app = runtime.App;
        app.ProductName = ProductName;
        app.Identifier = Identifier;
        app.Version = Version;
        app.ForceOffline = ForceOffline;
    }
}

[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true)]
[JsonSerializable(typeof(AppSettings))]
internal sealed partial class AppSettingsJson : JsonSerializerContext
{
}
