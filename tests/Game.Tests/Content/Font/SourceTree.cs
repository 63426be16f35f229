/*
 * Gives each instance its own temp folder, where Write creates any missing parent folders before
 * the file, until Dispose deletes the whole tree.
 */
namespace Game.Tests.Content.Font;

/// <summary>A throwaway repository-shaped folder for the character collector.</summary>
public sealed class SourceTree : IDisposable
{
    public string Root { get; } = Directory.CreateTempSubdirectory("charset-").FullName;

    public void Write(string relativePath, string text)
    {
        var path = Path.Combine(Root, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
