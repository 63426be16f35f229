/// <summary>
/// A stamp of the authored content: the data files and the remote defaults. A replay recorded with
/// other content would not play the same, so it is refused. Line ends do not count (a checkout on
/// another system may change them).
/// </summary>
public static class ContentVersion
{
    /// <exception cref="IOException">A content file cannot be read.</exception>
    /// <exception cref="UnauthorizedAccessException">A content file cannot be read.</exception>
    public static string Of(string installPath)
    {
        var hash = new StableHash();
        var data = GameContent.FolderIn(installPath);
        var files = Directory.Exists(data) ? Directory.GetFiles(data, "*.json") : [];
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var file in files)
        {
            Add(ref hash, Path.GetFileName(file), file);
        }
        var defaults = Path.Combine(installPath, RemoteDefaults.FileName);
        if (File.Exists(defaults))
        {
            Add(ref hash, RemoteDefaults.FileName, defaults);
        }
        return StableHash.Format(hash.Value);
    }

    private static void Add(ref StableHash hash, string name, string path)
    {
        hash.Add(name);
        foreach (var b in File.ReadAllBytes(path))
        {
            if (b != (byte)'\r')
            {
                hash.Add(b);
            }
        }
    }
}
