/*
 * Copies the top-level files of the shipped content folder into a new temporary one, where tests
 * change them and then call Load. Dispose deletes the copy, so the shipped files stay as they are.
 */
using System.Text.Json.Nodes;

namespace Game.Tests.Content;

/// <summary>A copy of the shipped data files in a temporary folder, to be broken one entry at a time.</summary>
public sealed class ContentFolder : IDisposable
{
    public ContentFolder()
    {
        Path = Directory.CreateTempSubdirectory("game-content-").FullName;
        foreach (var file in Directory.GetFiles(ShippedFolder))
        {
            File.Copy(file, System.IO.Path.Combine(Path, System.IO.Path.GetFileName(file)));
        }
    }

    public static string ShippedFolder => GameContent.FolderIn(AppContext.BaseDirectory);

    /// <summary>
    /// Hides System.IO.Path inside this class, which is why that type is written out in full here.
    /// </summary>
    public string Path { get; }

    /// <summary>
    /// Parses the file, lets the callback change the array in place and writes it back. The file
    /// must exist and hold a JSON array at its top level, or this throws.
    /// </summary>
    public void Edit(string file, Action<JsonArray> change)
    {
        var path = System.IO.Path.Combine(Path, file);
        var list = JsonNode.Parse(File.ReadAllText(path))!.AsArray();
        change(list);
        File.WriteAllText(path, list.ToJsonString());
    }

    public void Write(string file, string text) => File.WriteAllText(System.IO.Path.Combine(Path, file), text);

    public void Delete(string file) => File.Delete(System.IO.Path.Combine(Path, file));

    public GameContent Load() => GameContent.Load(Path);

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
