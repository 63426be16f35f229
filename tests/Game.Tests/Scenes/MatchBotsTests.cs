/*
 * Loads real match levels, checks their bots before play, then lets them fight for 20 seconds and
 * looks for logged exceptions and movement.
 */
using Engine.Diagnostics;

namespace Game.Tests.Scenes;

/// <summary>The level's bots in the match scene built from the shipped content.</summary>
public sealed class MatchBotsTests : IDisposable
{
    private readonly MatchSceneRun run = new();

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData(1, 1)]
    [InlineData(8, 4)]
    [InlineData(14, 6)]
    public void A_match_fills_with_its_levels_bots_which_fight_on_without_fault_once_play_starts(int level, int bots)
    {
        run.Load(SCENE_NAME.Game, level);

        var manager = run.Manager;
        Assert.Equal(bots, manager.Bots.Count);
        Assert.All(manager.Bots, b => Assert.Contains((IGameSubscriber)((EnemyController)b).enemyManager!, manager.gameSubcribers));
        // The list fixes the positions now; a lazy query would read the later ones and find no
        // movement.
        var places = manager.Bots.Select(b => b.Transform.Position).ToList();

        manager.GameStart();
        run.Game.Host.RunSeconds(20f);

        Assert.Equal(0, run.Game.LogLines.Count(LogLevel.Error, "Exception"));
        // One bot in a new place is enough, but all must stay within 0.1 of ground height.
        Assert.Contains(manager.Bots, b => !places.Contains(b.Transform.Position));
        Assert.All(manager.Bots, b => Assert.InRange(b.Transform.Position.Y, -0.1f, 0.1f));
    }
}
