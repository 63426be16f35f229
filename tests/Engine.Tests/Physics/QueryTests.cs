/*
 * Checks the world's queries against known layouts and against each other. One theory casts a ray
 * along a row of boxes under different masks; another test sweeps sphere queries over a field of
 * fighters and demands the same names from the tree, cell and ring searches, before and after
 * colliders change. The last places shapes around the edge of a sphere. The layer names are
 * registered once for the class, because masks are built from names.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

public sealed class QueryTests
{
    private const int CratesLayer = 8;
    private const int FarLayer = 9;

    /// <summary>
    /// A static constructor runs before the first test, so the names exist by the time GetMask
    /// looks them up.
    /// </summary>
    static QueryTests()
    {
        PhysicsLayers.SetName(CratesLayer, "Crates");
        PhysicsLayers.SetName(FarLayer, "Far");
    }

    [Theory]
    [InlineData(new[] { "Default", "Crates", "Far" }, false, 100f, "crate", 1.5f)]
    [InlineData(new[] { "Default", "Crates", "Far" }, true, 100f, "trigger", 0.5f)]
    [InlineData(new[] { "Default", "Far" }, false, 100f, "wall", 3.5f)]
    [InlineData(new[] { "Far" }, false, 100f, "far", 5.5f)]
    [InlineData(new[] { "Far" }, false, 5f, null, 0f)]
    public void Raycast_returns_the_nearest_hit_on_the_masked_layers(string[] layers, bool hitTriggers, float maxDistance, string? expected, float distance)
    {
        using var scene = new PhysicsScene();
        // Unit boxes centred at 1, 2, 4 and 6 have their near faces at 0.5, 1.5, 3.5 and 5.5,
        // which are the expected distances. A reach of 5 therefore misses the last one.
        var trigger = scene.Box("trigger", new Vector3(1f, 0f, 0f), Vector3.One);
        trigger.IsTrigger = true;
        scene.Box("crate", new Vector3(2f, 0f, 0f), Vector3.One).GameObject.Layer = CratesLayer;
        scene.Box("wall", new Vector3(4f, 0f, 0f), Vector3.One);
        scene.Box("far", new Vector3(6f, 0f, 0f), Vector3.One).GameObject.Layer = FarLayer;

        // The direction need not be normalised.
        var found = scene.World.Raycast(Vector3.Zero, new Vector3(3f, 0f, 0f), maxDistance, PhysicsLayers.GetMask(layers), out var hit, hitTriggers);

        Assert.Equal(expected is not null, found);
        if (expected is not null)
        {
            Assert.Equal(expected, hit.Collider.Name);
            // Distance is in world units although the direction has length 3; counted in lengths
            // of the direction, the crate would come out at 0.5 instead of 1.5.
            Assert.Equal(distance, hit.Distance, 3);
            Assert.Equal(distance, hit.Point.X, 3);
            Assert.Equal(-1f, hit.Normal.X, 3);
        }
    }

    [Fact]
    public void Overlaps_by_cells_find_what_the_sphere_query_finds_as_colliders_move_join_and_leave()
    {
        using var scene = new PhysicsScene();
        var fighters = new List<CapsuleCollider>();
        for (var i = 0; i < 30; i++)
        {
            // Six columns by five rows, using integer division for the row: fighter 7 is in column
            // 1, row 1, at X -4.9 and Z -3.3.
            var fighter = scene.Fighter($"fighter {i}", new Vector3((i % 6 * 3.1f) - 8f, 0f, (i / 6 * 2.7f) - 6f));
            fighter.GameObject.Layer = CratesLayer;
            fighters.Add(fighter);
        }
        scene.Box("crate", new Vector3(0.5f, 0f, 0f), Vector3.One).GameObject.Layer = CratesLayer;
        scene.Sphere("trigger", Vector3.Zero, 0.5f).IsTrigger = true;

        Compare(scene);
        // Three ways to leave a cell: moving far off, being deactivated and changing layer.
        // Fighter 3 goes from (1.3, -6) to (41.3, 3), still within 3 of the sweep's last column at
        // X 39.2.
        fighters[3].Transform.Position += new Vector3(40f, 0f, 9f);
        fighters[7].GameObject.SetActive(false);
        fighters[11].GameObject.Layer = FarLayer;
        scene.Steps(1);
        Compare(scene);
    }

    private static void Compare(PhysicsScene scene)
    {
        var mask = 1 << CratesLayer;
        var byTree = new List<Collider>();
        var byCells = new List<Collider>();
        for (var x = -14f; x <= 40f; x += 1.9f)
        {
            for (var z = -10f; z <= 12f; z += 1.7f)
            {
                scene.World.OverlapSphere(new Vector3(x, 0.5f, z), 3f, mask, byTree);
                scene.World.OverlapSphereByCells(new Vector3(x, 0.5f, z), 3f, mask, byCells);
                // The searches may find colliders in different orders, so sorted names are
                // compared; a collider found twice by one of them would fail too. The lists are
                // reused, so a query that kept earlier results would no longer match the rings'
                // fresh list.
                Assert.Equal(byTree.Select(c => c.Name).Order(), byCells.Select(c => c.Name).Order());
                Assert.Equal(byTree.Select(c => c.Name).Order(), ByRings(scene.World, new Vector3(x, 0.5f, z), 3f, mask).Order());
            }
        }
    }

    /// <summary>Every ring's colliders, checking that none lies nearer than the ring before it promised.</summary>
    private static List<string> ByRings(PhysicsWorld world, Vector3 center, float radius, int mask)
    {
        var found = new List<string>();
        var ring = new List<Collider>();
        var promised = 0f;
        // The loop ends when the query returns false. After each ring, beyond becomes the least
        // flat distance allowed for the colliders of the next.
        for (var step = 0; world.OverlapSphereRing(center, radius, mask, step, ring, out var beyond); step++)
        {
            foreach (var collider in ring)
            {
                var bounds = collider.Bounds;
                // Clamping the centre to the bounds gives their nearest point seen from above: for
                // a centre at (0, 0) and bounds from (2, -1) to (3, 1) it is (2, 0), at distance
                // 2. Height is left out.
                var nearest = Vector2.Clamp(new Vector2(center.X, center.Z), new Vector2(bounds.Min.X, bounds.Min.Z), new Vector2(bounds.Max.X, bounds.Max.Z));
                Assert.True(Vector2.Distance(nearest, new Vector2(center.X, center.Z)) >= promised - 1e-4f, $"{collider.Name} nearer than promised");
                found.Add(collider.Name);
            }
            Assert.True(beyond >= promised);
            promised = beyond;
        }
        return found;
    }

    [Fact]
    public void Overlap_sphere_finds_volumes_reaching_in_not_just_centres()
    {
        using var scene = new PhysicsScene();
        var capsule = new GameObject("capsule");
        // The capsule's centre is outside the unit sphere but its side reaches in to 0.8. The
        // corner ball stays out: its centre is 1.27 away and its surface 1.07, though the corner
        // of its bounds is only 0.99 away.
        capsule.Transform.Position = new Vector3(1.3f, 0f, 0f);
        capsule.AddComponent<CapsuleCollider>().Radius = 0.5f;
        scene.Sphere("corner ball", new Vector3(0.9f, 0.9f, 0f), 0.2f);
        scene.Box("far box", new Vector3(3f, 0f, 0f), Vector3.One);
        scene.Sphere("other layer", new Vector3(-0.5f, 0f, 0f), 0.2f).GameObject.Layer = FarLayer;
        var results = new List<Collider>();
        var buffer = new Collider[1];

        var count = scene.World.OverlapSphere(Vector3.Zero, 1f, ~(1 << FarLayer), results);
        // On all layers two shapes overlap, but the buffer holds one, so the count must stop at 1.
        // Which of the two is stored is left open.
        var buffered = scene.World.OverlapSphereNonAlloc(Vector3.Zero, 1f, buffer, PhysicsLayers.AllLayers);

        Assert.Equal(1, count);
        Assert.Equal("capsule", Assert.Single(results).Name);
        Assert.Equal(1, buffered);
        Assert.NotNull(buffer[0]);
    }
}
