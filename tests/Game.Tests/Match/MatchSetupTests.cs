/*
 * Checks what the match hub sets up on waking and over its first frames: the arena, the walkable
 * floor, the frame rate, the HUD values and the announcement. MatchScene.Build wakes the hub at
 * once, so some results can be read straight after it, while others need game.Frames.
 */
using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using Engine.UI;
using Game.Tests.Fixtures;

namespace Game.Tests.Match;

public sealed class MatchSetupTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(1, 3, false)]
    [InlineData(4, 2, false)]
    [InlineData(5, 2, true)]
    [InlineData(12, 0, true)]
    public void The_level_entry_switches_on_its_arena_alone_with_obstacles_from_level_five(int level, int arena, bool obstacles)
    {
        var scene = MatchScene.Build(level, arena);

        Assert.Equal(arena, scene.Manager.mapIndex);
        // Compares all four arenas, so a second one left switched on fails as surely as the wrong
        // one.
        Assert.Equal(
            Enumerable.Range(0, MatchScene.ArenaCount).Select(i => i == arena),
            scene.Maps.Select(m => m.map!.ActiveSelf));
        Assert.Equal(obstacles, scene.Maps[arena].obstacleSpawner!.ActiveSelf);
    }

    [Fact]
    public void The_first_frame_bakes_the_arena_floor_around_its_obstacles_and_takes_its_size()
    {
        var scene = MatchScene.Build(arenaOfLevel: 1);
        Assert.Null(NavAgentSystem.Of(game.Runtime).Surface);

        game.Frames(1);

        var surface = NavAgentSystem.Of(game.Runtime).Surface!;
        // The floor spans X from -5 to 5 and Z from -4 to 4, so (-3, -2) lies on open ground. The
        // 2 × 2 rock at (2, 2) blocks its own centre, and X = 10 lies beyond the edge.
        Assert.True(surface.IsWalkable(new(-3f, 0f, -2f)));
        Assert.False(surface.IsWalkable(MatchScene.ObstacleAt));
        Assert.False(surface.IsWalkable(new(MatchScene.FloorSize.X, 0f, 0f)));
        Assert.Equal(MatchScene.FloorSize, scene.Manager.size);
    }

    [Fact]
    public void The_obstacle_ring_stands_before_the_floor_is_baked_so_paths_go_around_it()
    {
        var scene = MatchScene.Build(level: 5);
        var arena = scene.Maps[0];
        var holder = arena.obstacleSpawner!.Transform;
        // The spawner is moved under the navigation root so that its pillars count as obstacles in
        // the bake. Level 5 matters too, as below it the spawner stays switched off.
        holder.SetParent(arena.navmesh!.Transform, worldPositionStays: false);
        game.Runtime.Templates.Register("Arena/Pillar", () =>
        {
            var pillar = new GameObject("Pillar");
            pillar.AddComponent<ObstacleFootprint>().size = new Vector2(1f, 1f);
            return pillar;
        });
        var ring = holder.GameObject.AddComponent<ObstacleSpawner>();
        ring.obstacles = [game.Runtime.Templates.Load("Arena/Pillar")!];
        ring.range = MatchScene.FloorSize;
        ring.outRange = new Vector3(4f, 0f, 4f);
        ring.number = 4;

        // The ring and the bake share this one frame. If the floor were baked first, the pillars
        // would stand on walkable ground.
        game.Frames(1);

        var surface = NavAgentSystem.Of(game.Runtime).Surface!;
        Assert.Equal(4, holder.ChildCount);
        Assert.All(holder.Children, pillar => Assert.False(surface.IsWalkable(pillar.Position), $"walkable at {pillar.Position}"));
    }

    [Theory]
    [InlineData(50)]
    [InlineData(120)]
    public void The_match_asks_for_sixty_frames_whatever_start_up_chose(int refreshRate)
    {
        game.Runtime.App.RefreshRate = refreshRate;
        // The value is discarded; reading Instance is what makes start-up choose its frame rate.
        // The next assert makes sure that choice is not already 60, so the later 60 can only come
        // from the match.
        _ = GlobalConfig.Instance;
        Assert.NotEqual(60, game.Runtime.App.TargetFrameRate);

        MatchScene.Build();

        Assert.Equal(60, game.Runtime.App.TargetFrameRate);
    }

    /// <summary>
    /// A LevelInGame of 0 falls back to the saved level 7, while any set value such as 13 is shown
    /// in its place.
    /// </summary>
    [Theory]
    [InlineData(0, "关卡 7")]
    [InlineData(13, "关卡 13")]
    public void Prepare_shows_the_level_and_saved_coins_then_announces_and_lifts_the_cover(int levelInGame, string levelText)
    {
        var user = DataManager.Instance.userData;
        user.LevelInGame = levelInGame;
        user.Currency = 250;
        var cover = new GameObject("Cover").AddComponent<Canvas>();
        LoadingPanel.Instance.canvas = cover;
        var heard = new HeardLog();
        var scene = MatchScene.Build(level: 7);
        scene.Manager.AddSubcriber(Listener.Create("hud", heard));
        // Starts from the other render mode, so the overlay mode seen after the first frame must
        // have been set by the preparation.
        scene.Canvas.RenderMode = CanvasRenderMode.CameraSpace;

        game.Frames(1);
        var screens = scene.Screens;
        Assert.Equal((levelText, 250, true), (screens.levelText, screens.coins, screens.boostersEnabled));
        Assert.Equal((250, CanvasRenderMode.ScreenOverlay, false), (scene.Manager.CurrencyOnGame, scene.Canvas.RenderMode, scene.Joystick.IsShown));
        // After one frame the HUD is filled but preparation is still under way; the announcement
        // and the lifted cover are checked three frames later.
        Assert.True(scene.Manager.IsPreparing);

        game.Frames(3);
        Assert.Equal(["hud:GamePrepare"], heard.Lines);
        Assert.False(cover.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(nameof(OnGameManager.GameOver))]
    [InlineData(nameof(OnGameManager.GameCompleted))]
    public void The_end_of_a_match_draws_the_interface_through_the_camera(string end)
    {
        var scene = MatchScene.Build();
        // Lets the preparation finish first, as it sets the canvas to overlay mode and could
        // otherwise hide what the end of the match does.
        game.Frames(3);

        typeof(OnGameManager).GetMethod(end)!.Invoke(scene.Manager, null);

        Assert.Equal(CanvasRenderMode.CameraSpace, scene.Canvas.RenderMode);
    }
}
