using System.Globalization;
using System.Text.Json;

/// <summary>
/// Every text the player reads, in Simplified Chinese (the original texts) and English, from one
/// table built into the game. The language is the player's choice once made, else the system's:
/// Chinese for a Chinese system or none named, English for any other.
/// </summary>
public static class UiTexts
{
    public const string Chinese = "zh";
    public const string English = "en";

    private const string TableName = "texts.json";

    private static readonly Dictionary<string, (string Chinese, string English)> Table = Load();

    /// <summary>The language the interface shows now.</summary>
    public static string Language =>
        GameRuntime.Current?.Store?.GetString(GLOBAL_DATA.Language, "") switch
        {
            Chinese => Chinese,
            English => English,
            _ => SystemLanguage,
        };

    /// <summary>What the system's interface language asks for; the choice before the player makes one.</summary>
    public static string SystemLanguage
    {
        get
        {
            var culture = CultureInfo.CurrentUICulture;
            return culture.Name.Length == 0 || culture.TwoLetterISOLanguageName == Chinese ? Chinese : English;
        }
    }

    /// <summary>The keys of the table, for checks over every text.</summary>
    public static IEnumerable<string> Keys => Table.Keys;

    /// <summary>The text under this key in the shown language; the key itself for one the table lacks (a number, say), so a gap shows instead of crashing.</summary>
    public static string Get(string key) => Get(key, Language);

    public static string Get(string key, string language) =>
        Table.TryGetValue(key, out var texts) ? language == English ? texts.English : texts.Chinese : key;

    /// <summary>Stores the player's choice; screens built from now on show it.</summary>
    public static void Choose(string language)
    {
        if (language is Chinese or English)
        {
            Prefs.Store.SetString(GLOBAL_DATA.Language, language);
        }
    }

    private static Dictionary<string, (string, string)> Load()
    {
        using var stream = typeof(UiTexts).Assembly.GetManifestResourceStream(TableName)
            ?? throw new InvalidOperationException($"the build carries no {TableName}");
        using var document = JsonDocument.Parse(stream);
        var table = new Dictionary<string, (string, string)>(StringComparer.Ordinal);
        foreach (var entry in document.RootElement.EnumerateObject())
        {
            table[entry.Name] = (entry.Value.GetProperty(Chinese).GetString()!, entry.Value.GetProperty(English).GetString()!);
        }
        return table;
    }
}
