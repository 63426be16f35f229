/*
 * Reads and writes a Vector3 as a three-number JSON array; ContentJson registers it for the
 * content files. Read starts on the opening bracket, takes each number through Next and finishes
 * on the closing bracket, where the serializer expects a converter to stop.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

/// <summary>Writes vectors as [x, y, z] so the data files stay short to author.</summary>
internal sealed class Vector3Converter : JsonConverter<Vector3>
{
    public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
        {
            throw new JsonException("a vector is written as [x, y, z]");
        }
        // Each call moves the reader on, so these three lines must stay in x, y, z order.
        var x = Next(ref reader);
        var y = Next(ref reader);
        var z = Next(ref reader);
        // Refuses a fourth element; an array that is too short, such as [1, 2], already fails in
        // Next on the closing bracket.
        if (!reader.Read() || reader.TokenType != JsonTokenType.EndArray)
        {
            throw new JsonException("a vector has exactly three numbers");
        }
        return new Vector3(x, y, z);
    }

    public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        writer.WriteNumberValue(value.X);
        writer.WriteNumberValue(value.Y);
        writer.WriteNumberValue(value.Z);
        writer.WriteEndArray();
    }

    private static float Next(ref Utf8JsonReader reader)
    {
        if (!reader.Read() || reader.TokenType != JsonTokenType.Number)
        {
            throw new JsonException("a vector has exactly three numbers");
        }
        return reader.GetSingle();
    }
}
