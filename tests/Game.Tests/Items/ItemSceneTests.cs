/*
 * Loads the match scene for the shipped arenas and compares what stands in it with the data it was
 * built from. Arena indexes come from the content itself, and LevelOf turns each one into a level
 * that plays on it. The scene runs for 30 frames before anything is read, so loose objects have
 * had time to move if they were placed badly.
 */
using System.Numerics;
using Engine.Physics;
using Game.Tests.Content;
using Game.Tests.Scenes;

namespace Game.Tests.Items;

/// <summary>The match scene built from the shipped content hands each arena's items to the match.</summary>
public sealed class ItemSceneTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance of this class for each test case, so every case gets
    /// its own scene run and disposes of it.
    /// </summary>
    private readonly MatchSceneRun run = new();

    public void Dispose() => run.Dispose();

    /// <summary>
    /// The content is loaded once and is static because the theory data needs the arena count
    /// before any test instance exists.
    /// </summary>
    private static GameContent Shipped { get; } = GameContent.Load(ContentFolder.ShippedFolder);

    public static TheoryData<int> ArenaIndexes() => [.. Enumerable.Range(0, Shipped.Arenas.Count)];

    [Theory]
    [MemberData(nameof(ArenaIndexes))]
    public void The_level_arenas_secret_box_pickups_and_loose_objects_are_in_the_match(int arena)
    {
        var data = Shipped.Arenas[arena];
        run.Load(SCENE_NAME.Game, LevelOf(arena), frames: 30);
        var match = run.Manager;
        var root = match.Maps[arena].map!.Transform;

        Assert.Equal(data.secretBox.variants.Select(v => v.template), match.SecretBox.Select(t => t.Path));
        Assert.Equal((data.secretBox.spawnBoxCD, data.secretBox.center), (match.spawnBoxCD, match.center));
        var pickups = root.Find(ArenaBuilder.PickupsName)!.Children.Select(c => c.GameObject.GetComponent<InGameItem>()!);
        // Pickups are compared in order, so the scene must keep the sequence of the data as well
        // as the kind, value and position.
        Assert.Equal(data.pickups.Select(p => ((int)p.kind, p.value, p.position)), pickups.Select(p => ((int)p.item, p.value, p.Transform.Position)));
        var thrown = root.Find(ArenaBuilder.ThrowablesName)!.Children.Select(c => c.GameObject.GetComponent<ObjectsInGame>()).ToList();
        Assert.All(thrown, t => Assert.True(t is { canGetHit: true, body: not null }));
        // Each stands on its own point; none was swept there from where it was made.
        Assert.All(thrown, t => Assert.Contains(data.throwables.spawnPoint, p => Flat(p - t!.Transform.Position) < 0.3f));
    }

    [Fact]
    public void Ring_obstacles_hold_still_until_pushed()
    {
        // Levels are numbered from 1 but the list starts at 0, so index 4 is the level 5 loaded on
        // the next line.
        var arena = Shipped.Levels[4].map;
        run.Load(SCENE_NAME.Game, 5, frames: 30);

        var ring = run.Named(Shipped.Arenas[arena].obstacleRing.obstacles.Contains);
        Assert.NotEmpty(ring);
        Assert.All(ring, o => Assert.True(o.GetComponent<Rigidbody>() is { IsKinematic: true } && o.GetComponent<ObstacleObj>() is not null, o.Name));
    }

    /// <summary>
    /// Height is dropped, so an object that settled downwards still counts as standing on its spawn
    /// point.
    /// </summary>
    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();

    /// <summary>
    /// The range runs from 5 to the last level: with 10 levels, Range(5, 6) gives 5 to 10. First
    /// throws if none of them uses the arena.
    /// </summary>
    private static int LevelOf(int arena) =>
        Enumerable.Range(5, Shipped.Levels.Count - 4).First(level => Shipped.Levels[level - 1].map == arena);
}
