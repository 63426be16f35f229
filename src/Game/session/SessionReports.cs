using Platform.Analytics;
using Platform.Notifications;

/// <summary>The reports of a data folder that are printed instead of playing.</summary>
internal static class SessionReports
{
    public const string HtmlReportFileName = "report.html";

    /// <summary>The report's text for standard output.</summary>
    /// <exception cref="SessionException">The report cannot be made.</exception>
    public static string Make(string dataDir, string report, string? htmlPath) => report switch
    {
        GameSession.SaveReport => SaveLine(dataDir),
        GameSession.HtmlReport => WriteHtml(dataDir, htmlPath ?? Path.Combine(dataDir, HtmlReportFileName)),
        GameSession.EventsReport => EventReport.Build(Path.Combine(dataDir, EventStore.FileName)),
        _ => NotificationFile.List(dataDir),
    };

    /// <summary>What the save holds of progress and settings as one JSON line (the journal's form).</summary>
    private static string SaveLine(string dataDir)
    {
        using var runtime = new GameRuntime();
        runtime.Log.AddSink(new ConsoleLogSink(LogLevel.Warning));
        var content = GameSession.LoadContent(runtime, () => GameContent.Load(GameContent.FolderIn(runtime.App.InstallPath)));
        using var store = GameSession.OpenStore(dataDir, runtime.Log, lookOnly: true);
        runtime.Store = store;
        return ProgressSnapshot.Read(GameSession.SkinIds(content)).ToJson() + Environment.NewLine;
    }

    private static string WriteHtml(string dataDir, string page)
    {
        try
        {
            File.WriteAllText(page, HtmlEventReport.Build(Path.Combine(dataDir, EventStore.FileName)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new SessionException($"the report cannot be written to {page}: {e.Message}");
        }
        return $"event report written to {Path.GetFullPath(page)}{Environment.NewLine}";
    }
}
