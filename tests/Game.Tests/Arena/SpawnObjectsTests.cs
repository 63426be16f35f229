/*
 * Checks the spawner that puts one object per template on randomly chosen points and uses those
 * points up. `Created` fills in the fields while the object is off and then activates it, which
 * places the objects unless `done` is already set. One test calls `Spawn` directly to check the
 * completion callback when points run out.
 */
using System.Numerics;
using Engine.Core;
using Game.Tests.Fixtures;

namespace Game.Tests.Arena;

public sealed class SpawnObjectsTests : IDisposable
{
    private readonly GameTestHost game = new();
    private readonly Template[] throwables;

    public SpawnObjectsTests()
    {
        throwables = [.. new[] { "Ball", "Barrel", "Chair", "Cone" }.Select(n => ArenaProps.Register(game.Runtime, n))];
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void On_creation_each_object_takes_its_own_point_in_template_order()
    {
        var points = Points(6);
        // The positions are copied before the spawner is created, because it removes the points it
        // uses from its list.
        var candidates = points.Select(p => p.Position).ToHashSet();
        var spawner = Created(points, done: false);

        var placed = spawner.Transform.Children;
        Assert.Equal(["Ball", "Barrel", "Chair", "Cone"], placed.Select(o => o.GameObject.Name));
        var used = placed.Select(o => o.Position).ToList();
        Assert.Equal(used.Count, used.Distinct().Count());
        Assert.Subset(candidates, used.ToHashSet());
        // Four templates take four of the six points, which leaves two, and none of those may lie
        // where an object stands.
        Assert.Equal(2, spawner.spawnPoint.Count);
        Assert.DoesNotContain(spawner.spawnPoint, p => used.Contains(p.Position));
        Assert.All(placed, o => Assert.Equal(1f, o.Up.Y, 4));
        Assert.True(spawner.done);
    }

    [Fact]
    public void A_spawner_already_done_places_nothing()
    {
        var spawner = Created(Points(6), done: true);

        Assert.Equal(0, spawner.Transform.ChildCount);
        Assert.Equal(6, spawner.spawnPoint.Count);
    }

    [Fact]
    public void More_objects_than_points_fill_every_point_and_still_finish()
    {
        // `done` keeps creation from placing anything, so the explicit `Spawn` below accounts for
        // the children and the callback. That call places objects regardless of the flag.
        var spawner = Created(Points(2), done: true);
        var completions = 0;

        spawner.Spawn(() => completions++);

        // Four templates meet two points: the surplus objects are dropped and the callback still
        // comes exactly once.
        Assert.Equal(2, spawner.Transform.ChildCount);
        Assert.Empty(spawner.spawnPoint);
        Assert.Equal(1, completions);
    }

    private static List<Transform> Points(int count) =>
    [
        .. Enumerable.Range(0, count).Select(i =>
        {
            var point = new GameObject("Spawn Point " + i).Transform;
            // The positions differ for each index, so comparing positions is enough to tell the
            // points apart.
            point.Position = new Vector3(i * 2f, 0.5f, -i);
            return point;
        }),
    ];

    private SpawnObjects Created(List<Transform> points, bool done)
    {
        var spawner = ArenaProps.Inactive<SpawnObjects>("Spawn Objects");
        // Away from the origin, so an object placed relative to the spawner would miss its point's
        // world position.
        spawner.Transform.Position = new Vector3(3f, 0f, 3f);
        spawner.objTemplates = throwables;
        spawner.spawnPoint = points;
        spawner.done = done;
        spawner.GameObject.SetActive(true);
        return spawner;
    }
}
