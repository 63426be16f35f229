/*
 * Checks the random obstacle layout: how many tiles are candidates, which get filled, where
 * obstacles stand, and when the generator runs by itself. The tests use two ways to build one.
 * `Generator` gives a generator for direct calls to `GenerateMap`, while `Created` sets the fields
 * on a switched-off object and then activates it, to exercise the creation path. `FilledTiles`
 * turns obstacle positions back into tile coordinates, and `AssertReachable` flood-fills the rest
 * from the centre to show that no free tile is cut off.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Navigation;
using Game.Tests.Fixtures;
using Coord = MapGenerator.Coord;

namespace Game.Tests.Arena;

public sealed class MapGeneratorTests : IDisposable
{
    private readonly GameTestHost game = new();
    private readonly Template crate;
    private readonly Template barrel;

    public MapGeneratorTests()
    {
        crate = ArenaProps.Register(game.Runtime, "Crate");
        barrel = ArenaProps.Register(game.Runtime, "Barrel");
    }

    public void Dispose() => game.Dispose();

    public static TheoryData<int, int, float> RandomGrids()
    {
        // The fixed seed yields the same forty grids on each run, so a failing case can be
        // repeated. The four rows before them cover one-tile-wide strips, a full square and an
        // empty share.
        var random = new GameRandom(2027);
        var grids = new TheoryData<int, int, float> { { 1, 40, 1f }, { 40, 1, 1f }, { 40, 40, 1f }, { 17, 23, 0f } };
        for (var i = 0; i < 40; i++)
        {
            grids.Add(random.Range(1, 41), random.Range(1, 41), random.Value);
        }
        return grids;
    }

    [Theory]
    [MemberData(nameof(RandomGrids))]
    public void Every_free_tile_stays_reachable_and_only_the_first_candidates_are_filled(int width, int depth, float share)
    {
        var generator = Generator(width, depth, share, tileSize: 2f);
        // Moved off the origin on purpose: `FilledTiles` compares world positions with
        // `CoordToPosition`, so a layout that shifted with its object would fail.
        generator.Transform.Position = new Vector3(7f, 3f, -4f);

        generator.GenerateMap();

        var filled = FilledTiles(generator);
        var count = MapGenerator.ObstacleCount(generator.mapSize, share);
        var candidates = ColumnMajor(width, depth);
        // Rebuilds the generator's own candidate order from its seed. The list has to start column
        // by column, because the same shuffle applied to another starting order gives another
        // result.
        Utility.ShuffleArray(candidates, generator.seed);
        Assert.InRange(generator.seed, -100, 99);
        Assert.DoesNotContain(generator.mapCentre, filled);
        // A subset and not an equality, because a candidate that is the centre or would cut off a
        // free tile is left empty.
        Assert.Subset(candidates.Take(count).ToHashSet(), filled);
        AssertReachable(generator, filled);
    }

    /// <summary>
    /// 15 × 11 tiles at 0.3 give 49.5, cut to 49, and 7 × 3 at 0.5 give 10.5, cut to 10. Shares
    /// outside 0 to 1 are clamped: 1.5 on 16 tiles stays 16, and -0.5 gives 0.
    /// </summary>
    [Theory]
    [InlineData(10, 10, 0.25f, 25)]
    [InlineData(15, 11, 0.3f, 49)]
    [InlineData(7, 3, 0.5f, 10)]
    [InlineData(3, 3, 1f, 9)]
    [InlineData(1, 1, 1f, 1)]
    [InlineData(4, 4, 0f, 0)]
    [InlineData(4, 4, 1.5f, 16)]
    [InlineData(4, 4, -0.5f, 0)]
    public void The_candidate_count_is_the_truncated_share_of_the_tiles(int width, int depth, float share, int expected) =>
        Assert.Equal(expected, MapGenerator.ObstacleCount(new Coord(width, depth), share));

    [Theory]
    [InlineData(2, 4, 1.5f)]
    [InlineData(2, 5, 2f)]
    [InlineData(3, 4, 3f)]
    public void A_share_above_one_never_cuts_a_free_tile_off(int width, int depth, float share)
    {
        var generator = Generator(width, depth, share);
        for (var run = 0; run < 200; run++)
        {
            generator.GenerateMap();

            var filled = FilledTiles(generator);
            // `FilledTiles` returns a set, so two obstacles on one tile would make it smaller than
            // the holder's child count.
            Assert.Equal(Holder(generator).ChildCount, filled.Count);
            AssertReachable(generator, filled);
        }
    }

    [Fact]
    public void A_full_three_by_three_grid_keeps_its_centre_and_every_free_tile_connected()
    {
        var generator = Generator(3, 3, 1f);
        for (var run = 0; run < 100; run++)
        {
            generator.GenerateMap();

            var filled = FilledTiles(generator);
            Assert.DoesNotContain(new Coord(1, 1), filled);
            // At share 1 all nine tiles are candidates, but the centre stays free, which leaves
            // eight at most.
            Assert.InRange(filled.Count, 1, 8);
            AssertReachable(generator, filled);
        }
    }

    [Fact]
    public void A_one_by_one_grid_places_nothing_but_its_holder()
    {
        var generator = Generator(1, 1, 1f);

        generator.GenerateMap();

        // The one tile is a candidate and also the centre, so it stays free and the holder is
        // empty.
        Assert.Equal(new Coord(0, 0), generator.mapCentre);
        Assert.Equal(0, Holder(generator).ChildCount);
    }

    [Fact]
    public void A_second_run_destroys_the_first_layout_at_once()
    {
        var generator = Generator(8, 6, 0.5f);
        generator.GenerateMap();
        var first = Holder(generator);
        // Copied to a list before the second run, which destroys the holder these children are
        // read from.
        var firstObstacles = first.Children.Select(c => c.GameObject).ToList();

        // With share 0 the new holder has no children, so anything found under it later would be
        // left over from the first layout.
        generator.weaponPercent = 0f;
        generator.GenerateMap();

        Assert.NotEmpty(firstObstacles);
        Assert.True(first.GameObject.IsDestroyed);
        Assert.All(firstObstacles, o => Assert.True(o.IsDestroyed));
        // No frame has run since the second call, so a single holder here means the old one left
        // the tree during `GenerateMap` itself.
        var holders = generator.Transform.Children.Where(c => c.GameObject.Name == MapGenerator.HolderName).ToList();
        Assert.Equal(0, Assert.Single(holders).ChildCount);
    }

    /// <summary>
    /// Integer halving: 15 / 2 gives 7 and 11 / 2 gives 5, while an even side takes the higher of
    /// its two middle tiles, so 4 gives 2.
    /// </summary>
    [Theory]
    [InlineData(15, 11, 7, 5)]
    [InlineData(4, 4, 2, 2)]
    [InlineData(2, 3, 1, 1)]
    [InlineData(1, 1, 0, 0)]
    public void The_centre_tile_truncates_half_the_size(int width, int depth, int x, int y) =>
        Assert.Equal(new Coord(x, y), Generator(width, depth, 0f).mapCentre);

    [Fact]
    public void Tiles_are_laid_around_the_world_origin()
    {
        var generator = Generator(4, 4, 0f, tileSize: 3f);
        generator.Transform.Position = new Vector3(50f, 0f, 50f);

        // On a side of 4 with tile size 3, index 0 lies at (-2 + 0.5 + 0) × 3 = -4.5, index 2 at
        // 1.5 and index 3 at 4.5. The generator's own position of 50 doesn't enter.
        Assert.Equal(new Vector3(-4.5f, 0f, -4.5f), generator.CoordToPosition(0, 0));
        Assert.Equal(new Vector3(1.5f, 0f, 4.5f), generator.CoordToPosition(2, 3));
    }

    [Fact]
    public void Obstacles_stand_one_unit_up_turned_whole_degrees_about_the_vertical_from_every_template()
    {
        var generator = Generator(20, 20, 0.4f, tileSize: 1.5f);

        generator.GenerateMap();

        var obstacles = Holder(generator).Children;
        Assert.All(obstacles, o =>
        {
            Assert.Equal(1f, o.Position.Y, 4);
            // An up vector with Y equal to 1 rules out any tilt, so the yaw checked next is the
            // whole rotation.
            Assert.Equal(1f, o.Up.Y, 4);
            Assert.Equal(MathF.Round(o.EulerAngles.Y), o.EulerAngles.Y, 2);
        });
        // Sorted before comparing because the draw order is random; both templates must turn up
        // among the obstacles.
        Assert.Equal(["Barrel", "Crate"], obstacles.Select(o => o.GameObject.Name).Distinct().Order());
    }

    [Fact]
    public void Generated_obstacles_report_their_footprints_to_the_navigation_bake()
    {
        var generator = Generator(9, 7, 0.3f);
        generator.GenerateMap();
        var input = new NavBuildInput();

        input.AddObstaclesUnder(generator.GameObject);

        var centres = Holder(generator).Children.Select(o => new Vector2(o.Position.X, o.Position.Z));
        // Compared in order, so the bake must receive one box per obstacle, in child order,
        // centred on its ground position.
        Assert.Equal(centres, input.BoxObstacles.Select(b => b.Center));
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(7, 1)]
    public void On_creation_it_lays_out_once_except_on_the_tutorial_level(int level, int holders)
    {
        // Has to precede `Created`, which activates the generator and so triggers the layout that
        // depends on the level.
        DataManager.Instance.userData.CurrentLevel = level;

        var generator = Created(loop: false);

        Assert.Equal(holders, generator.Transform.ChildCount);
        // Seven seconds is past the point where loop mode would have laid out and repeated, so an
        // unchanged count shows that no loop is running.
        game.Host.RunSeconds(7f);
        Assert.Equal(holders, generator.Transform.ChildCount);
    }

    [Fact]
    public void In_loop_mode_it_lays_out_after_five_seconds_then_anew_every_second()
    {
        DataManager.Instance.userData.CurrentLevel = 3;
        var generator = Created(loop: true);

        // The clock stands at 4.9 s, then 5.1 s, then 6.1 s: before the first layout, just after
        // it, and just after the second one due at 6 s.
        game.Host.RunSeconds(4.9f);
        Assert.Equal(0, generator.Transform.ChildCount);
        game.Host.RunSeconds(0.2f);
        var first = Holder(generator);
        game.Host.RunSeconds(1f);

        Assert.True(first.GameObject.IsDestroyed);
        Assert.NotSame(first, Holder(generator));
    }

    /// <summary>
    /// The fields are set after the component joins an active object, so a test calls `GenerateMap`
    /// itself to get a layout with these values.
    /// </summary>
    private MapGenerator Generator(int width, int depth, float share, float tileSize = 1f)
    {
        var generator = new GameObject("Map Generator").AddComponent<MapGenerator>();
        generator.mapSize = new Coord(width, depth);
        generator.weaponPercent = share;
        generator.tileSize = tileSize;
        generator.weaponTemplates = [crate, barrel];
        return generator;
    }

    private MapGenerator Created(bool loop)
    {
        // Stays off until the fields below are set, so the creation code sees the size, the share
        // and the loop flag.
        var generator = ArenaProps.Inactive<MapGenerator>("Map Generator");
        generator.mapSize = new Coord(9, 9);
        generator.weaponPercent = 0.3f;
        generator.weaponTemplates = [crate];
        generator.Loop = loop;
        generator.GameObject.SetActive(true);
        return generator;
    }

    private static Transform Holder(MapGenerator generator) => generator.Transform.Find(MapGenerator.HolderName)!;

    /// <summary>The tiles under the obstacles, each checked to stand on its tile's centre.</summary>
    private static HashSet<Coord> FilledTiles(MapGenerator generator)
    {
        var filled = new HashSet<Coord>();
        foreach (var obstacle in Holder(generator).Children)
        {
            // Inverts `CoordToPosition`: on a side of 4 with tile size 3, an obstacle at -4.5
            // gives -1.5 + 2 - 0.5 = tile 0. The distance check below catches one that rounding
            // would pull onto a tile it doesn't stand on.
            var p = obstacle.Position / generator.tileSize;
            var tile = new Coord(
                (int)MathF.Round(p.X + (generator.mapSize.x * 0.5f) - 0.5f),
                (int)MathF.Round(p.Z + (generator.mapSize.y * 0.5f) - 0.5f));
            Assert.True(Vector3.Distance(generator.CoordToPosition(tile.x, tile.y) + Vector3.UnitY, obstacle.Position) < 1e-3f);
            filled.Add(tile);
        }
        return filled;
    }

    /// <summary>
    /// Y runs fastest: a 2 × 2 grid gives (0,0), (0,1), (1,0), (1,1).
    /// </summary>
    private static Coord[] ColumnMajor(int width, int depth) =>
        [.. Enumerable.Range(0, width).SelectMany(x => Enumerable.Range(0, depth).Select(y => new Coord(x, y)))];

    /// <summary>
    /// Walks from the centre to side neighbours, not diagonal ones, and compares the tiles reached
    /// with the tiles left free: a 3 × 3 grid with two filled must reach seven. The centre is taken
    /// as free without a look at `filled`.
    /// </summary>
    private static void AssertReachable(MapGenerator generator, HashSet<Coord> filled)
    {
        var size = generator.mapSize;
        var reached = new HashSet<Coord> { generator.mapCentre };
        var open = new Stack<Coord>(reached);
        while (open.TryPop(out var tile))
        {
            foreach (var next in new[] { tile with { x = tile.x - 1 }, tile with { x = tile.x + 1 }, tile with { y = tile.y - 1 }, tile with { y = tile.y + 1 } })
            {
                // `reached.Add` is false for a tile seen before, so a tile is pushed once at most
                // and the walk ends. It comes last so that rejected tiles are not recorded.
                if (next.x >= 0 && next.y >= 0 && next.x < size.x && next.y < size.y && !filled.Contains(next) && reached.Add(next))
                {
                    open.Push(next);
                }
            }
        }
        Assert.Equal((size.x * size.y) - filled.Count, reached.Count);
    }
}
