/*
 * Turns an object into JSON text by walking the fields RemoteFields lists for its runtime type.
 * WriteObject and WriteValue call each other, so a nested record becomes a nested object.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Teko.Framework;

/// <summary>Writes a record's public fields as the JSON object that <see cref="RemoteConfigUtils.DeserializeRemoteToClass"/> reads.</summary>
internal static class RemoteRecordJson
{
    public static string Write(object record)
    {
        using var stream = new MemoryStream();
        // Disposing the writer flushes its buffer into the stream, so the bytes are complete only
        // after this block.
        using (var writer = new Utf8JsonWriter(stream))
        {
            WriteObject(writer, record);
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    private static void WriteObject(Utf8JsonWriter writer, object record)
    {
        writer.WriteStartObject();
        foreach (var field in RemoteFields.Of(record.GetType()))
        {
            writer.WritePropertyName(field.Name);
            WriteValue(writer, field.GetValue(record));
        }
        writer.WriteEndObject();
    }

    private static void WriteValue(Utf8JsonWriter writer, object? value)
    {
        switch (value)
        {
            // A null field keeps its name and becomes an empty string, even when its declared type
            // is a record.
            case null: writer.WriteStringValue(""); break;
            case int whole: writer.WriteNumberValue(whole); break;
            case float number: writer.WriteNumberValue(number); break;
            case bool flag: writer.WriteBooleanValue(flag); break;
            case Color color: writer.WriteStringValue(RemoteFields.HexWithAlpha(color)); break;
            case string text: writer.WriteStringValue(text); break;
            case var record when RemoteFields.IsRecord(record.GetType()): WriteObject(writer, record); break;
            // Other types become quoted text: a double 1.5 landing here gives "1.5", even where
            // the locale writes 1,5.
            default: writer.WriteStringValue(Convert.ToString(value, CultureInfo.InvariantCulture)); break;
        }
    }
}
