/*
 * Drives the match manager through its operations and checks the resulting state, what subscribers
 * hear, and the effects on bots, game time and the joystick. The tests build a match scene on a
 * headless game and, apart from the listeners that must hear the prepare announcement, run three
 * frames before acting. Listeners write "name:announcement" lines into one shared log, and the
 * assertions read that log. The expected transitions come from a single table, which is crossed
 * with every state to make the theory rows.
 */
using Engine.Core;
using Engine.Facades;
using Game.Tests.Fixtures;
using static OnGameManager.GAME_STATE;

namespace Game.Tests.Match;

public sealed class MatchStateTests : IDisposable
{
    private readonly GameTestHost game = new();
    private readonly HeardLog heard = new();

    public void Dispose() => game.Dispose();

    /// <summary>Each operation with the state it leads to and the states it refuses to leave.</summary>
    private static readonly (string Operation, OnGameManager.GAME_STATE To, OnGameManager.GAME_STATE[] Refused)[] Transitions =
    [
        (nameof(OnGameManager.GamePrepare), GAME_PREPARE, []),
        (nameof(OnGameManager.GameStart), GAME_PLAY, []),
        (nameof(OnGameManager.GamePause), GAME_PAUSE, [GAME_PAUSE]),
        (nameof(OnGameManager.GameResume), GAME_PLAY, [GAME_PLAY]),
        (nameof(OnGameManager.GameRevival), GAME_REVIVAL, [GAME_REVIVAL]),
        (nameof(OnGameManager.GameOver), GAME_OVER, [GAME_COMPLETE, GAME_OVER]),
        (nameof(OnGameManager.GameCompleted), GAME_COMPLETE, [GAME_COMPLETE, GAME_OVER]),
    ];

    public static TheoryData<OnGameManager.GAME_STATE, string, OnGameManager.GAME_STATE, bool> TransitionTable()
    {
        var rows = new TheoryData<OnGameManager.GAME_STATE, string, OnGameManager.GAME_STATE, bool>();
        foreach (var (operation, to, refused) in Transitions)
        {
            foreach (var from in Enum.GetValues<OnGameManager.GAME_STATE>())
            {
                // An operation is taken unless its start state is in its refused list. GameOver
                // from GAME_COMPLETE gives a row that expects GAME_COMPLETE and no announcement,
                // while GameOver from GAME_PLAY expects GAME_OVER and one announcement.
                var taken = !refused.Contains(from);
                rows.Add(from, operation, taken ? to : from, taken);
            }
        }
        return rows;
    }

    [Theory]
    [MemberData(nameof(TransitionTable))]
    public void Every_operation_moves_the_state_and_announces_it_unless_its_guard_refuses(
        OnGameManager.GAME_STATE from, string operation, OnGameManager.GAME_STATE to, bool announced)
    {
        var manager = PreparedMatch();
        // The listener joins after the three start-up frames, so the prepare announcement is
        // already past and the log starts empty.
        manager.AddSubcriber(Listener.Create("hud", heard));
        // The start state is assigned directly instead of being reached through operations, whose
        // announcements would add to the counts below.
        manager.game_State = from;

        typeof(OnGameManager).GetMethod(operation)!.Invoke(manager, null);
        game.Frames(1);

        Assert.Equal(to, manager.game_State);
        Assert.Equal(announced ? 1 : 0, heard.Count(operation));
        // The line above counts only the operation's own name; this total also catches an
        // announcement of any other name.
        Assert.Equal(announced ? 1 : 0, heard.Lines.Count);
    }

    [Fact]
    public void Announcements_reach_subscribers_in_registration_order_and_skip_destroyed_ones()
    {
        var scene = MatchScene.Build();
        // Registered by hand before any frame runs, so "hud" comes first and also hears
        // GamePrepare. The others subscribe when they start, in creation order.
        scene.Manager.AddSubcriber(Listener.Create("hud", heard));
        Listener.Create("player", heard, subscribeOnStart: true);
        Listener.Create("bot1", heard, subscribeOnStart: true);
        var fallen = Listener.Create("bot2", heard, subscribeOnStart: true);
        game.Frames(3);

        scene.Manager.GameStart();
        scene.Manager.GamePause();
        scene.Manager.GameResume();
        // No frame runs between the destruction and GameCompleted, so the very next announcement
        // already has to leave this listener out.
        GameObject.DestroyImmediate(fallen.GameObject);
        scene.Manager.GameCompleted();

        string[] everyone = ["hud", "player", "bot1", "bot2"];
        string[] expected =
        [
            .. Heard(everyone, nameof(IGameSubscriber.GamePrepare)),
            .. Heard(everyone, nameof(IGameSubscriber.GameStart)),
            .. Heard(everyone, nameof(IGameSubscriber.GamePause)),
            .. Heard(everyone, nameof(IGameSubscriber.GameResume)),
            .. Heard(everyone[..3], nameof(IGameSubscriber.GameCompleted)),
        ];
        Assert.Equal(expected, heard.Lines);
    }

    [Fact]
    public void The_match_start_switches_on_every_bot_that_is_still_listed()
    {
        var manager = PreparedMatch();
        var tutorialBot = Listener.Create("bot", heard);
        // Switched off first; otherwise the bot would be enabled anyway and the assertion would
        // prove nothing about GameStart.
        tutorialBot.Enabled = false;
        manager.Bots.Add(tutorialBot);

        manager.GameStart();

        Assert.True(tutorialBot.Enabled);
        Assert.True(manager.IsPlaying);
    }

    [Theory]
    [InlineData(nameof(OnGameManager.GamePause), 0f, false)]
    [InlineData(nameof(OnGameManager.GameResume), 1f, true)]
    public void Pausing_stops_game_time_and_hides_the_stick_resuming_undoes_both(string operation, float timeScale, bool stickShown)
    {
        var scene = MatchScene.Build();
        game.Frames(3);
        scene.Manager.GameStart();
        scene.Manager.GamePause();
        Assert.False(scene.Joystick.IsShown);

        // Both rows begin from a paused match. Calling GamePause again is refused and must leave
        // the time scale at 0 and the stick hidden, while GameResume must bring back 1 and the
        // stick.
        typeof(OnGameManager).GetMethod(operation)!.Invoke(scene.Manager, null);

        Assert.Equal((timeScale, stickShown), (Time.TimeScale, scene.Joystick.IsShown));
    }

    private OnGameManager PreparedMatch()
    {
        var scene = MatchScene.Build();
        game.Frames(3);
        return scene.Manager;
    }

    private static IEnumerable<string> Heard(string[] who, string announcement) => who.Select(w => w + ":" + announcement);
}
