/*
 * Checks the bots a match receives from `BotsSpawner`: their stats, places, names and whether they
 * are enabled before play starts. `Match` builds the scene, writes the wanted bot levels into the
 * shared config, adds the spawner and runs one frame, after which the tests read the bots from the
 * match manager. Config and game host are shared state, so a test that needs another seed disposes
 * the current host before it creates the next.
 */
using System.Numerics;
using Engine.Core;
using Game.Tests.Fixtures;
using Game.Tests.Match;

namespace Game.Tests.Arena;

public sealed class BotsSpawnerTests : IDisposable
{
    /// <summary>
    /// Not readonly, because seeded tests replace the host; `Dispose` then releases whichever one
    /// is current.
    /// </summary>
    private GameTestHost game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(1, new[] { 0, 2, 2 })]
    [InlineData(2, new[] { 0, 2, 2 })]
    [InlineData(3, new[] { 1, 1, 1, 1, 1, 1, 1, 1, 1, 1 })]
    [InlineData(4, new[] { 5, 3, 3, 4, 5, 6, 7, 8 })]
    public void Each_bot_of_the_level_gets_its_stats_a_place_and_a_name_of_its_own(ulong seed, int[] botLevels)
    {
        var match = Match(level: 6, botLevels, seed);

        var bots = match.Manager.Bots.Cast<EnemyController>().Select(c => c.enemyManager!).ToList();
        // The comparison is ordered, so bots must appear in the manager in the order the level
        // entry lists them. The listed number is also the row index into the enemy config.
        Assert.Equal(botLevels, bots.Select(b => b.enemyData.id));
        var rows = GlobalConfig.Instance.enemies;
        Assert.All(bots, b => Assert.Equal(rows[b.enemyData.id].maxHealth, b.enemyData.health));
        var places = bots.Select(b => b.Transform.Position).ToList();
        // Equal counts before and after `Distinct` mean no two bots share a place; the subset
        // check then ties those places to the arena's spawn points.
        Assert.Equal(places.Count, places.Distinct().Count());
        Assert.Subset(ArenaPlaces(), places.ToHashSet());
        var names = bots.Select(b => b.nameCard!.Value).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.Subset(GlobalConfig.Instance.enemyNames.ToHashSet(), names.ToHashSet());
        Assert.All(bots, b => Assert.Contains(b, match.Manager.gameSubcribers));
    }

    [Fact]
    public void A_level_without_bots_leaves_nobody_to_beat_once_play_starts()
    {
        var match = Match(level: 6, []);

        match.Manager.GameStart();

        Assert.True(match.Manager.IsPlaying);
        Assert.Empty(match.Manager.Bots);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_tutorial_bot_stands_at_its_place_with_any_name_and_waits_for_the_start_while_the_tutorial_is_on(bool tutorial)
    {
        RemoteConfig.Instance.EnableTutorial = tutorial;
        // Two bots of level 3 are listed, yet one bot of level 0 is expected: the tutorial level
        // doesn't follow its entry.
        var match = Match(level: BotsSpawner.TutorialLevel, [3, 3]);

        var bot = Assert.Single(match.Manager.Bots.Cast<EnemyController>());
        Assert.Equal(0, bot.enemyManager!.enemyData.id);
        Assert.Equal(GlobalConfig.Instance.enemies[0].maxHealth, bot.enemyManager.enemyData.health);
        // Rounding the difference to whole numbers tolerates a drift of up to half a unit on an
        // axis.
        Assert.Equal(Vector3.Zero, Vector3.Round(bot.Transform.Position - GlobalConfig.Instance.arenas[0].tutorialBotPos.position));
        Assert.Contains(bot.enemyManager.nameCard!.Value, GlobalConfig.Instance.enemyNames);
        Assert.Equal(!tutorial, bot.Enabled);

        match.Manager.GameStart();

        Assert.True(bot.Enabled);
    }

    [Fact]
    public void The_tutorial_name_is_drawn_from_every_name_and_left_in_the_list()
    {
        var drawn = new HashSet<string>();
        for (var seed = 1ul; seed <= 60; seed++)
        {
            game.Dispose();
            game = new GameTestHost(seed);
            // No seed is passed, so `Match` keeps the host created just above with this loop's
            // seed.
            Match(level: BotsSpawner.TutorialLevel, []);
            var spawner = GameObject.FindObjectOfType<BotsSpawner>()!;
            // On an ordinary level names are unique, but here the list must still equal the
            // config's after a name was drawn.
            Assert.Equal(GlobalConfig.Instance.enemyNames, spawner.enemyNames);
            drawn.Add(GameObject.FindObjectOfType<EnemyManager>()!.nameCard!.Value);
        }

        // Sixty seeds must reach more than half of the names, which a draw confined to the first
        // few entries would fail.
        Assert.True(drawn.Count > GlobalConfig.Instance.enemyNames.Count / 2);
    }

    private static HashSet<Vector3> ArenaPlaces() => [.. GlobalConfig.Instance.arenas[0].spawnPoints.Select(p => p.position)];

    /// <summary>The match of this level on the first arena, its entry listing these bot levels, after its first frame.</summary>
    private MatchScene Match(int level, int[] botLevels, ulong seed = 0)
    {
        // Zero means "keep the current host"; another value replaces it, which must happen before
        // anything below is built in it.
        if (seed != 0)
        {
            game.Dispose();
            game = new GameTestHost(seed);
        }
        GlobalConfig.Instance.SetUpSkinMesh();
        var match = MatchScene.Build(level, arenaOfLevel: 0);
        // The arena's own floor, so the agents keep the places they were given.
        match.Maps[0].mapSize = GlobalConfig.Instance.arenas[0].mapSize;
        // Levels count from 1 and the list from 0, so level 6 is entry 5. The entry is written
        // before the spawner is added and the first frame runs, since the bots are made from it.
        GlobalConfig.Instance.level[level - 1].enemies = [.. botLevels];
        BotsSpawner.AddToMatch();
        game.Frames(1);
        return match;
    }
}
