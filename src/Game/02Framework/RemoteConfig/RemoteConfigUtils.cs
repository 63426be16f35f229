using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.Json;
using Platform.RemoteConfig;
using TekoSDK.Utility;

namespace Teko.Framework;

/// <summary>Turns remote texts into arrays, records and colours.</summary>
public static class RemoteConfigUtils
{
    private const string DefaultsSetKey = "isSetDefaultRemoteValues";

    public static bool isSetDefaultRemoteValues
    {
        get => Prefs.Store.GetInt(DefaultsSetKey, 0) == 1;
        set => Prefs.Store.SetInt(DefaultsSetKey, value ? 1 : 0);
    }

    public static int[] GetIntArray(string value, char separator, int[] def) =>
        GetArray(value, separator, def, static piece => int.Parse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture));

    public static float[] GetFloatArray(string value, char separator, float[] def) =>
        GetArray(value, separator, def, static piece => float.Parse(piece, NumberStyles.Float, CultureInfo.InvariantCulture));

    /// <summary>The values of a JSON object as texts, in the object's order; empty when the text is no object.</summary>
    public static string[] GetStringArray(string value)
    {
        try
        {
            using var document = JsonDocument.Parse(value);
            return [.. document.RootElement.EnumerateObject().Select(static p => TextOf(p.Value))];
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            DebugHelper.Debug("ex: " + e.Message);
            return [];
        }
    }

    /// <summary>
    /// A record of <paramref name="type"/> from a JSON object; every public field must be present,
    /// otherwise the whole record is refused (it throws, and the caller keeps its own record).
    /// </summary>
    [UnconditionalSuppressMessage("Trimming", "IL2067", Justification = "Remote records are the game's own types, which a precompiled build keeps whole.")]
    public static object DeserializeRemoteToClass(Type type, string json)
    {
        var record = Activator.CreateInstance(type) ?? throw new InvalidOperationException($"{type.Name} cannot be created");
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        foreach (var field in RemoteFields.Of(type))
        {
            if (!root.TryGetProperty(field.Name, out var entry))
            {
                throw new KeyNotFoundException($"\"{field.Name}\" is missing from the {type.Name} record");
            }
            if (TryReadField(field.FieldType, TextOf(entry), out var value))
            {
                field.SetValue(record, value);
            }
        }
        return record;
    }

    /// <summary>RRGGBB or RRGGBBAA, with or without a leading "#"; six digits are opaque.</summary>
    public static Color HexStringToColor(string color) => Color.FromHex(color);

    public static string ToHexString(Color color) => $"#{color.R:X2}{color.G:X2}{color.B:X2}";

    public static byte ToByte(float f) => (byte)(Math.Clamp(f, 0f, 1f) * 255f);

    /// <summary>A JSON value's text: a string's own characters, anything else as written.</summary>
    internal static string TextOf(JsonElement element) =>
        element.ValueKind == JsonValueKind.String ? element.GetString()! : element.GetRawText();

    /// <summary>A field's value from its JSON text; false when the field keeps what it has (an empty colour or record, a type no key uses).</summary>
    internal static bool TryReadField(Type type, string text, out object? value)
    {
        if (RemoteFields.TryReadPlain(type, new ConfigValue(text, ConfigValueSource.Remote), out value))
        {
            return true;
        }
        if (text.Length == 0)
        {
            return false;
        }
        value = type == typeof(Color) ? HexStringToColor(text)
            : RemoteFields.IsRecord(type) ? DeserializeRemoteToClass(type, text)
            : null;
        return value is not null;
    }

    private static T[] GetArray<T>(string value, char separator, T[] def, Converter<string, T> parse)
    {
        try
        {
            return Array.ConvertAll(value.Split(separator), parse);
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            DebugHelper.Debug("ex: " + e.Message);
            return def;
        }
    }
}
