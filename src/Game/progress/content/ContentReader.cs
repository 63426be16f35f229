/*
 * Opens a file in the content folder and deserializes it with the type info that GameContent.Load
 * passes from ContentJson. Failures surface as one exception type, so callers need no JSON or file
 * handling of their own.
 */
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

/// <summary>Reads one content file, a JSON list; any trouble becomes a <see cref="ContentException"/> naming the file.</summary>
internal static class ContentReader
{
    public static List<T> Read<T>(string folder, string file, JsonTypeInfo<List<T>> type)
    {
        var path = Path.Combine(folder, file);
        if (!File.Exists(path))
        {
            throw new ContentException(file, $"the content file is missing (looked for {path})");
        }
        try
        {
            using var stream = File.OpenRead(path);
            // A file holding just null is refused here, while an empty list passes and is left to
            // ContentValidator. This exception matches neither catch below, so it leaves
            // unchanged.
            return JsonSerializer.Deserialize(stream, type) ?? throw new ContentException(file, "holds no list");
        }
        catch (JsonException e)
        {
            throw new ContentException(file, $"cannot be read: {e.Message}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(file, $"cannot be opened: {e.Message}");
        }
    }
}
