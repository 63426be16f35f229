/// <summary>
/// Follows the matches of a run from the game's own state, whoever plays them (the scripted player,
/// or a replay of its input): each match's numbers when it ends, and the session's once the wanted
/// matches are played and the player is home. Call <see cref="Follow"/> once a frame.
/// </summary>
public sealed class PlayWatcher
{
    private readonly MatchTally match = new();
    private readonly SessionTally session = new();
    private readonly HomeCensus census = new();
    private readonly ButtonCoverage coverage = new();
    private OnGameManager? hub;
    private bool endSeen;
    private bool sessionReported;
    private bool censusDue;

    /// <summary>Called once per match when it ends (again after a revive, when the revived match ends).</summary>
    public event Action<MatchSummary>? MatchEnded;

    /// <summary>Called once when <see cref="MatchesWanted"/> matches have been played and the player is home.</summary>
    public event Action<SessionSummary>? SessionEnded;

    public ErrorCounter? Errors
    {
        get => match.Errors;
        set => match.Errors = value;
    }

    /// <summary>Who plays, as the summary lines name it.</summary>
    public Persona Persona
    {
        get => match.Persona;
        set => match.Persona = value;
    }

    /// <summary>0: the session has no end.</summary>
    public int MatchesWanted { get; set; }

    public int MatchesPlayed => session.Matches;

    /// <summary>The buttons met and pressed so far.</summary>
    public ButtonCoverage Coverage => coverage;

    public bool SessionOver => MatchesWanted > 0 && session.Matches >= MatchesWanted;

    /// <summary>The match being played once its scene has loaded; null elsewhere.</summary>
    public OnGameManager? Match => hub is { IsDestroyed: false, isLoaded: true } ? hub : null;

    /// <summary>The last <see cref="Follow"/> met a match it had not seen yet (or is still looking for one).</summary>
    public bool LookingAtNewMatch { get; private set; }

    /// <summary>The last <see cref="Follow"/> saw the player arrive home from a match.</summary>
    public bool ArrivedHome { get; private set; }

    public void Follow(GameRuntime runtime)
    {
        LookingAtNewMatch = false;
        ArrivedHome = false;
        if (censusDue)
        {
            censusDue = false;
            census.Take(runtime, session.Matches, SessionOver);
        }
        coverage.Look(runtime);
        var scene = runtime.Scenes.ActiveScene.Name;
        if (scene == SCENE_NAME.Game)
        {
            session.Begin();
            InMatch(runtime);
        }
        else if (scene == SCENE_NAME.Home)
        {
            session.Begin();
            AtHome(runtime);
        }
    }

    private void InMatch(GameRuntime runtime)
    {
        if (hub is null || hub.IsDestroyed)
        {
            hub = GameObject.FindObjectOfType<OnGameManager>();
            match.Reset();
            endSeen = false;
            LookingAtNewMatch = true;
        }
        if (Match is not { } current)
        {
            return;
        }
        if (current.IsGameComplete || current.IsGameOver)
        {
            endSeen = true;
            session.MatchEnded(current.IsGameComplete);
            if (match.TryEnd(current, runtime.Time.Elapsed) is { } summary)
            {
                session.Count(summary);
                MatchEnded?.Invoke(summary);
            }
            return;
        }
        if (endSeen)
        {
            // Back in play after the end: a revive.
            endSeen = false;
            session.Revived();
            match.Reset();
        }
        if (current.IsPlaying)
        {
            session.MatchStarted();
            match.Watch(current, runtime.Time.Elapsed);
        }
    }

    private void AtHome(GameRuntime runtime)
    {
        // The match hub is gone; a reference kept here would keep its scene reachable.
        hub = null;
        ArrivedHome = session.BackHome();
        // Weighed on the next frame: until the engine's systems have ticked once, their lists still hold the match's objects.
        censusDue = ArrivedHome;
        if (SessionOver && !sessionReported && !censusDue)
        {
            sessionReported = true;
            SessionEnded?.Invoke(session.Summary(Errors?.Count ?? 0, census, Persona, coverage));
        }
    }
}
