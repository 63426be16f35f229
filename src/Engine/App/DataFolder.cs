namespace Engine.App;

/// <summary>Where the game keeps its save and logs: always an absolute folder that exists.</summary>
public static class DataFolder
{
    /// <param name="overrideDir">The --data-dir flag (null or empty when not given); used as it is, made absolute.</param>
    /// <param name="productFolder">The game's own folder under the platform's data folder.</param>
    public static string Resolve(string? overrideDir, string productFolder) =>
        Resolve(overrideDir, productFolder, Environment.GetEnvironmentVariable);

    /// <param name="getEnv">Reads an environment variable; tests pass their own.</param>
    public static string Resolve(string? overrideDir, string productFolder, Func<string, string?> getEnv)
    {
        var folder = string.IsNullOrEmpty(overrideDir)
            ? Path.Combine(PlatformDataRoot(getEnv), productFolder)
            : Path.GetFullPath(overrideDir);
        Directory.CreateDirectory(folder);
        return folder;
    }

    private static string PlatformDataRoot(Func<string, string?> getEnv)
    {
        if (!OperatingSystem.IsLinux())
        {
            return AbsoluteOrNull(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify))
                ?? TempRoot();
        }
        // The XDG rules say a relative XDG_DATA_HOME is invalid and must be ignored.
        return AbsoluteOrNull(getEnv("XDG_DATA_HOME"))
            ?? HomeDataRoot(AbsoluteOrNull(getEnv("HOME")))
            ?? TempRoot();
    }

    private static string? HomeDataRoot(string? home) => home is null ? null : Path.Combine(home, ".local", "share");

    private static string? AbsoluteOrNull(string? path) =>
        string.IsNullOrEmpty(path) || !Path.IsPathFullyQualified(path) ? null : path;

    // A game that cannot find a home folder still saves somewhere, never next to the current directory.
    private static string TempRoot() => Path.GetFullPath(Path.GetTempPath());
}
