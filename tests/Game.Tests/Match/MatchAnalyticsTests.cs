/*
 * Drives the match hub through sequences of transitions and compares the analytics events sent.
 * The constructor pumps the services until ServiceInitialize reports ready, so events have
 * somewhere to go before a scene is built.
 */
using Engine.Core;
using Game.Tests.Services;
using Teko.Framework.SDKs;

namespace Game.Tests.Match;

public sealed class MatchAnalyticsTests : IDisposable
{
    private const int ShownLevel = 6;

    private readonly InstallFolder folder = new();
    private readonly ServicesRun run;

    public MatchAnalyticsTests()
    {
        run = new ServicesRun(folder.Path);
        var check = new GameObject("ServiceInitialize").AddComponent<ServiceInitialize>();
        run.PumpUntil(() => check.isReady);
    }

    public void Dispose()
    {
        run.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// Repeated starts are each sent, but only the first end of a match counts: GameStart,
    /// GameOver, GameCompleted gives game_start and game_over. GamePrepare opens a new match, after
    /// which an end is sent again.
    /// </summary>
    [Theory]
    [InlineData("", new string[0])]
    [InlineData("GameStart GameStart", new[] { "game_start", "game_start" })]
    [InlineData("GameStart GamePause GamePause GameResume GameResume", new[] { "game_start" })]
    [InlineData("GameRevival GameRevival", new[] { "game_revival" })]
    [InlineData("GameStart GameOver GameOver GameCompleted", new[] { "game_start", "game_over" })]
    [InlineData("GameStart GameCompleted GameOver GameCompleted", new[] { "game_start", "game_clear" })]
    [InlineData("GameOver GamePrepare GameStart GameCompleted", new[] { "game_over", "game_prepare", "game_start", "game_clear" })]
    public void Each_transition_sends_its_event_with_the_shown_level_and_a_match_ends_once(string operations, string[] events)
    {
        DataManager.Instance.userData.LevelInGame = ShownLevel;
        var scene = MatchScene.Build();
        run.Frames(3);

        foreach (var operation in operations.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // The operation names are looked up as method names, so renaming a method on the hub
            // breaks the rows at run time and not at build time.
            typeof(OnGameManager).GetMethod(operation)!.Invoke(scene.Manager, null);
        }

        var sent = run.Sent();
        // Building the scene and running its first frames already sends game_prepare, so it leads
        // every expected list, even for the empty sequence.
        Assert.Equal(["game_prepare", .. events], sent.ConvertAll(e => e.Name));
        Assert.All(sent, e => Assert.Equal("{\"level\":6}", e.Parameters));
    }
}
