using Engine.Hosts;

/// <summary>Headless scripted runs played to their end, each within a limit of game time.</summary>
internal static class HeadlessPlay
{
    private const double MatchTimeLimitSeconds = 10 * 60;

    private static readonly string Limit = $"{MatchTimeLimitSeconds / 60} minutes of game time";

    /// <summary>An input script played to its end, then where it left the game.</summary>
    public static SessionEnd Script(GameRuntime runtime, HeadlessHost host, InputScriptPlayer player)
    {
        while (!player.Finished && !runtime.App.QuitRequested && runtime.Time.UnscaledElapsed < MatchTimeLimitSeconds)
        {
            host.RunFrames(1);
        }
        if (!player.Finished && !runtime.App.QuitRequested)
        {
            return new(Failure: $"the input script did not end within {Limit} ({player.Describe()})");
        }
        return new(Summary: InputScriptEnd.Of(runtime).ToJson());
    }

    /// <summary>One match at the stored level, then its summary line.</summary>
    public static SessionEnd OneMatch(GameRuntime runtime, HeadlessHost host, ScriptedPlayer player)
    {
        MatchSummary? summary = null;
        player.MatchEnded += s => summary ??= s;
        while (summary is null && !runtime.App.QuitRequested && runtime.Time.UnscaledElapsed < MatchTimeLimitSeconds)
        {
            host.RunFrames(1);
        }
        return summary is null ? new(Failure: $"the scripted match did not end within {Limit}") : new(Summary: summary.ToJson());
    }

    /// <summary>Matches in a row through the real popups and home, then the session's summary line.</summary>
    public static SessionEnd Session(GameRuntime runtime, HeadlessHost host, ScriptedPlayer player, int matches)
    {
        SessionSummary? summary = null;
        player.MatchesWanted = matches;
        player.SessionEnded += s => summary ??= s;
        // Each match gets its own time: one that runs too long stops the session, wherever it stands.
        var played = 0;
        var matchStarted = 0.0;
        while (summary is null && !runtime.App.QuitRequested)
        {
            host.RunFrames(1);
            if (player.MatchesPlayed != played)
            {
                played = player.MatchesPlayed;
                matchStarted = runtime.Time.UnscaledElapsed;
            }
            else if (runtime.Time.UnscaledElapsed - matchStarted > MatchTimeLimitSeconds)
            {
                return new(Failure: $"match {played + 1} of the scripted session did not end within {Limit} ({player.Describe()})");
            }
        }
        return new(Summary: summary?.ToJson() ?? "");
    }
}
