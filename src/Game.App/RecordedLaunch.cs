/*
 * Translates between launch options and the text settings in a replay's header. Settings writes
 * them when recording; Apply lays them over the options of the launch that replays, so the seed,
 * scene, ads, connection, matches and persona come from the recording while window size,
 * screenshot and --headless stay with the new launch. SummaryOf and InWindow tell what the
 * recorded run printed and whether it had a window. A required setting that is missing, or one
 * with an unusable value, raises ReplayFormatException, which ReplayLauncher turns into a refusal.
 */
using System.Globalization;
using Engine.Replays;
using Platform.Ads;

namespace GameApp;

/// <summary>The launch settings a replay carries, so it starts as the recorded run did.</summary>
public static class RecordedLaunch
{
    /// <summary>
    /// These texts are stored in replay files. Renaming one would make recordings already written
    /// lose that setting or be refused.
    /// </summary>
    private const string SceneKey = "scene";
    private const string AdsKey = "ads";
    private const string OfflineKey = "offline";
    private const string SummaryKey = "summary";
    private const string WindowKey = "window";
    private const string MatchesKey = "matches";
    private const string PersonaKey = "persona";

    public static Dictionary<string, string> Settings(LaunchOptions options)
    {
        var settings = new Dictionary<string, string>(StringComparer.Ordinal)
        {
            [OfflineKey] = options.Session.Offline ? "1" : "0",
            [SummaryKey] = SummaryOf(options).ToString(),
            [WindowKey] = options.Session.Headless ? "0" : "1",
            [AdsKey] = Format(options.Ads ?? AdBehaviour.Default),
            [PersonaKey] = options.Session.Persona,
        };
        // Scene and match count are written only when given; on reading, a missing key becomes
        // null again, which keeps "not asked for" apart from any value.
        if (options.Session.Scene is not null)
        {
            settings[SceneKey] = options.Session.Scene;
        }
        if (options.Session.Matches is int matches)
        {
            settings[MatchesKey] = matches.ToString(CultureInfo.InvariantCulture);
        }
        return settings;
    }

    /// <summary>The options a replay runs with: the recorded ones, shown the way this launch asks.</summary>
    /// <exception cref="ReplayFormatException">A setting cannot be read.</exception>
    public static LaunchOptions Apply(ReplayHeader header, LaunchOptions shown)
    {
        var settings = header.Settings;
        // The ad behaviour is always written, so its absence is an error rather than a reason to
        // use the defaults.
        if (!settings.TryGetValue(AdsKey, out var ads) || !AdBehaviour.TryParse(ads, out var behaviour, out _))
        {
            throw new ReplayFormatException("has no readable ad behaviour");
        }
        int? matches = null;
        if (settings.TryGetValue(MatchesKey, out var text))
        {
            // No sign is allowed and zero is refused: "3" gives 3, while "0", "-1" and "abc"
            // reject the file.
            matches = int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var count) && count > 0
                ? count
                : throw new ReplayFormatException($"has an unreadable match count \"{text}\"");
        }
        // Whatever is not named here stays as this launch has it. The seed is a field of the
        // header, not one of the settings. A missing offline key reads as online.
        return shown with
        {
            Ads = behaviour,
            Session = shown.Session with
            {
                Seed = header.Seed,
                Scene = settings.GetValueOrDefault(SceneKey),
                Offline = settings.GetValueOrDefault(OfflineKey) == "1",
                Matches = matches,
                // Recordings from before personas were played by the default one.
                Persona = settings.GetValueOrDefault(PersonaKey, GameSession.DefaultPersona) is var persona && GameSession.Personas.Contains(persona)
                    ? persona
                    : throw new ReplayFormatException($"has an unknown persona \"{settings[PersonaKey]}\""),
            },
        };
    }

    /// <summary>
    /// Only a headless scripted run without a frame limit has a summary. "--headless --autoplay"
    /// gives Match and adding "--matches 3" gives Session, but adding "--frames 600" gives None,
    /// because the frame limit is tested first.
    /// </summary>
    public static RunSummary SummaryOf(LaunchOptions options) =>
        !options.Session.Headless || !options.Session.Autoplay || options.Session.Frames is not null ? RunSummary.None
        : options.Session.Matches is null ? RunSummary.Match : RunSummary.Session;

    /// <exception cref="ReplayFormatException">The setting cannot be read.</exception>
    public static RunSummary SummaryOf(ReplayHeader header) =>
        Enum.TryParse<RunSummary>(header.Settings.GetValueOrDefault(SummaryKey), out var summary) && Enum.IsDefined(summary)
            ? summary
            : throw new ReplayFormatException("does not say what the recorded run printed");

    /// <summary>The recorded run had the window: its ads waited for the close button, its banner and toasts showed.</summary>
    public static bool InWindow(ReplayHeader header) => header.Settings.GetValueOrDefault(WindowKey) == "1";

    /// <summary>
    /// Writes the syntax that AdBehaviour.TryParse reads back in Apply, for example
    /// "fill=0.5,latency=1,duration=2,fail-display=0". Commas separate the parts, so a culture with
    /// decimal commas would break the text; R keeps each number exact.
    /// </summary>
    private static string Format(AdBehaviour ads) => string.Create(CultureInfo.InvariantCulture,
        $"fill={ads.Fill:R},latency={ads.Latency:R},duration={ads.Duration:R},fail-display={ads.DisplayFailRate:R}{(ads.AlwaysFail ? ",fail" : "")}");
}
