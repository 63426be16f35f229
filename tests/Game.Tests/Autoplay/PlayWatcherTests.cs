/*
 * Plays one match through loss, revive and win, and collects the events that the watcher raises.
 * The handlers are attached before the match scene loads, and frames run after each change so that
 * the watcher can see one state before the next replaces it.
 */
using Engine.Core;
using Game.Tests.Scenes;

namespace Game.Tests.Autoplay;

/// <summary>The watcher reads the run from the game's own state, with nobody at the controls.</summary>
public sealed class PlayWatcherTests : IDisposable
{
    private readonly MatchSceneRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_lost_then_revived_match_reports_each_end_and_the_session_counts_the_revive_once()
    {
        var watcher = new GameObject(nameof(RunWatcher)).AddComponent<RunWatcher>().Watcher;
        watcher.MatchesWanted = 1;
        var ended = new List<string>();
        SessionSummary? session = null;
        watcher.MatchEnded += s => ended.Add(s.Result);
        watcher.SessionEnded += s => session = s;
        run.Load(SCENE_NAME.Game, level: 1);
        var match = run.Manager;

        match.GameStart();
        run.Game.Frames(2);
        match.GameOver();
        run.Game.Frames(3);
        match.PlayerRevive(null);
        run.Game.Frames(2);
        match.GameStart();
        run.Game.Frames(2);
        match.GameCompleted();
        run.Game.Frames(3);
        // The wanted match is over, yet the session ends only with the load of the home scene.
        Assert.Null(session);
        run.Load(SCENE_NAME.Home, level: 2);

        Assert.Equal(["lose", "win"], ended);
        // The loss was reported as an end, but the revived match counts by its last outcome, so
        // Losses stays 0.
        Assert.Equal((1, 1, 0, 1), (session?.Matches, session?.Wins, session?.Losses, session?.Revives));
    }
}
