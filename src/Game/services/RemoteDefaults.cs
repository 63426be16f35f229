using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Text.Json;
using Teko.Framework;

/// <summary>
/// The local values of the remote keys, one JSON object of key to value. The file is taken whole
/// or not at all: a missing or broken file keeps the built-in values, with one error line.
/// </summary>
public static class RemoteDefaults
{
    public const string FileName = "remote-defaults.json";

    public static void ApplyTo(RemoteConfig config, string path)
    {
        List<(FieldInfo Field, object? Value)> values;
        try
        {
            values = Read(config.GetType(), File.ReadAllText(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or FormatException
            or OverflowException or InvalidOperationException or KeyNotFoundException)
        {
            Log.Error($"{path} cannot be used ({e.Message}): keeping the built-in remote defaults");
            return;
        }
        foreach (var (field, value) in values)
        {
            field.SetValue(config, value);
        }
    }

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "Remote records are the game's own types, which a precompiled build keeps whole.")]
    private static List<(FieldInfo, object?)> Read(Type type, string json)
    {
        using var document = JsonDocument.Parse(json);
        var values = new List<(FieldInfo, object?)>();
        foreach (var entry in document.RootElement.EnumerateObject())
        {
            var field = type.GetField(entry.Name, BindingFlags.Public | BindingFlags.Instance)
                ?? throw new FormatException($"\"{entry.Name}\" is no remote key");
            if (RemoteConfigUtils.TryReadField(field.FieldType, RemoteConfigUtils.TextOf(entry.Value), out var value))
            {
                values.Add((field, value));
            }
        }
        return values;
    }
}
