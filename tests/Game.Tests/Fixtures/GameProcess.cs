using System.Diagnostics;

namespace Game.Tests.Fixtures;

/// <summary>The real executable started as a player or CI starts it, from the test's folder or another install.</summary>
internal static class GameProcess
{
    public static string InstallFolder => AppContext.BaseDirectory;

    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    public static (int Code, string Stdout, string Stderr) Run(params string[] args) => RunFrom(InstallFolder, args);

    public static (int Code, string Stdout, string Stderr) RunFrom(string installFolder, params string[] args) => RunFrom(installFolder, Limit, args);

    /// <summary>A run that may take longer than the usual two minutes, such as a long scripted session.</summary>
    public static (int Code, string Stdout, string Stderr) RunFor(TimeSpan limit, params string[] args) => RunFrom(InstallFolder, limit, args);

    private static (int Code, string Stdout, string Stderr) RunFrom(string installFolder, TimeSpan limit, string[] args)
    {
        var start = new ProcessStartInfo("dotnet");
        start.ArgumentList.Add(Path.Combine(installFolder, "Game.App.dll"));
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }
        return ProcessOutput.Run(start, limit);
    }
}
