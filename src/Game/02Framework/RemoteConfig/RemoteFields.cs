using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Platform.RemoteConfig;

namespace Teko.Framework;

/// <summary>The public fields that carry remote values, and the conversions both readers share.</summary>
internal static class RemoteFields
{
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "Remote records are the game's own types, which a precompiled build keeps whole.")]
    public static FieldInfo[] Of(Type type) => type.GetFields(BindingFlags.Public | BindingFlags.Instance);

    /// <summary>A nested record: any class with fields of its own (text and delegates are not records).</summary>
    public static bool IsRecord(Type type) => type.IsClass && type != typeof(string) && !typeof(Delegate).IsAssignableFrom(type);

    /// <summary>Text, numbers and booleans; false for every other type.</summary>
    public static bool TryReadPlain(Type type, ConfigValue value, out object? result)
    {
        result = type switch
        {
            _ when type == typeof(string) => value.AsString(),
            _ when type == typeof(float) => (float)value.AsDouble(),
            // Checked: a value past the field's range is refused, not wrapped round.
            _ when type == typeof(int) => checked((int)value.AsLong()),
            _ when type == typeof(bool) => value.AsBool(),
            _ => null,
        };
        return result is not null;
    }

    /// <summary>Alpha included, unlike <see cref="RemoteConfigUtils.ToHexString"/>: defaults must come back whole.</summary>
    public static string HexWithAlpha(Color color) => $"#{color.R:X2}{color.G:X2}{color.B:X2}{color.A:X2}";

    /// <summary>The form handed to the service as a default, so that reading it back gives the same value.</summary>
    public static object? DefaultOf(object? value) => value switch
    {
        Color color => HexWithAlpha(color),
        string or null => value,
        _ when IsRecord(value.GetType()) => RemoteRecordJson.Write(value),
        _ => value,
    };
}
