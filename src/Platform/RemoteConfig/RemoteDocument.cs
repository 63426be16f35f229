using System.Text;
using System.Text.Json;
using Platform.Core;

namespace Platform.RemoteConfig;

/// <summary>
/// A remote document: one JSON object of keys to plain values (text, number, boolean; objects and
/// arrays are kept as their JSON text). Anything else is refused whole, so a bad fetch never
/// leaves half a document behind.
/// </summary>
internal static class RemoteDocument
{
    public static Dictionary<string, string> Parse(ReadOnlySpan<byte> utf8)
    {
        if (IsBlank(utf8))
        {
            throw new RemoteFetchException("the document is empty");
        }
        try
        {
            using var document = JsonDocument.Parse(utf8.ToArray());
            return Values(document.RootElement);
        }
        catch (JsonException e)
        {
            throw new RemoteFetchException($"the document is not JSON: {e.Message}");
        }
    }

    public static string Serialize(Dictionary<string, string> values) =>
        JsonSerializer.Serialize(values, PlatformJsonContext.Default.DictionaryStringString);

    /// <summary>A document kept by <see cref="Serialize"/>; null when the text is not one.</summary>
    public static Dictionary<string, string>? Deserialize(string text)
    {
        try
        {
            return JsonSerializer.Deserialize(text, PlatformJsonContext.Default.DictionaryStringString);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static Dictionary<string, string> Values(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new RemoteFetchException($"wrong types: the document is a JSON {root.ValueKind.ToString().ToLowerInvariant()}, not an object of keys and values");
        }
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var property in root.EnumerateObject())
        {
            values[property.Name] = Text(property);
        }
        return values;
    }

    private static string Text(JsonProperty property) => property.Value.ValueKind switch
    {
        JsonValueKind.String => property.Value.GetString()!,
        JsonValueKind.True => "true",
        JsonValueKind.False => "false",
        JsonValueKind.Number or JsonValueKind.Object or JsonValueKind.Array => property.Value.GetRawText(),
        _ => throw new RemoteFetchException($"wrong types: \"{property.Name}\" is {property.Value.ValueKind.ToString().ToLowerInvariant()}"),
    };

    private static bool IsBlank(ReadOnlySpan<byte> utf8)
    {
        var text = Encoding.UTF8.GetString(utf8);
        return text.AsSpan().Trim().Trim('\uFEFF').IsEmpty;
    }
}
