/*
 * Turns event parameters into JSON text for the event store. Both Write overloads call Begin, add
 * one property per entry and return the text from End. They share one buffer and one writer, so
 * calls on the same instance must not overlap.
 */
using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Platform.Analytics;

/// <summary>Writes event parameters as one flat JSON object, the form the event store keeps.</summary>
internal sealed class EventJson
{
    private readonly ArrayBufferWriter<byte> buffer = new(256);
    private readonly Utf8JsonWriter writer;

    public EventJson()
    {
        writer = new Utf8JsonWriter(buffer);
    }

    public string Write(ReadOnlySpan<AnalyticsParameter> parameters)
    {
        Begin();
        foreach (var p in parameters)
        {
            switch (p.Kind)
            {
                case AnalyticsParameterKind.Integer: writer.WriteNumber(p.Name, p.IntegerValue); break;
                case AnalyticsParameterKind.Float: WriteFloat(p.Name, p.FloatValue); break;
                // A null text is written as a JSON null.
                default: writer.WriteString(p.Name, p.TextValue); break;
            }
        }
        return End();
    }

    public string Write(IReadOnlyDictionary<string, string> values)
    {
        Begin();
        foreach (var (key, value) in values)
        {
            writer.WriteString(key, value);
        }
        return End();
    }

    private void Begin()
    {
        // Both resets are needed: the buffer still holds the previous event's bytes, and the
        // writer would refuse a second root object.
        buffer.ResetWrittenCount();
        writer.Reset();
        writer.WriteStartObject();
    }

    private string End()
    {
        writer.WriteEndObject();
        // The writer holds bytes back until flushed, so WrittenSpan is complete only after this.
        writer.Flush();
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    // JSON has no infinities; keep the event and say what the value was.
    private void WriteFloat(string name, double value)
    {
        // NaN also fails this test and is stored as the string "NaN"; WriteNumber would throw on
        // it.
        if (double.IsFinite(value))
        {
            writer.WriteNumber(name, value);
        }
        else
        {
            writer.WriteString(name, value.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }
}
