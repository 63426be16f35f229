/*
 * Checks that the physics world follows what game code does to objects: moving, scaling,
 * parenting, adding a body, or destroying. Most tests cast a ray along X and compare the hit
 * distance with the face position worked out from centre and size. Some step the scene after the
 * change and some query at once, and that difference is part of what is checked.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

public sealed class WorldSyncTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Static_collider_moved_by_game_code_is_hit_at_its_new_place(bool byCentre)
    {
        using var scene = new PhysicsScene();
        var wall = scene.Box("wall", new Vector3(5f, 0f, 0f), Vector3.One);
        scene.Steps(1);

        if (byCentre)
        {
            // An offset of -2 on an object at 5 puts the box at 3, the same place as the other
            // branch. Either way the near face is at 2.5.
            wall.Center = new Vector3(-2f, 0f, 0f);
        }
        else
        {
            wall.Transform.Position = new Vector3(3f, 0f, 0f);
        }
        scene.Steps(1);

        Assert.True(scene.World.Raycast(Vector3.Zero, Vector3.UnitX, 10f, PhysicsLayers.AllLayers, out var hit));
        Assert.Equal(2.5f, hit.Distance, 3);
    }

    [Fact]
    public void Scale_of_the_object_and_its_parents_applies_to_the_collider()
    {
        using var scene = new PhysicsScene();
        var parent = new GameObject("parent");
        parent.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        var box = scene.Box("box", new Vector3(5f, 0f, 0f), Vector3.One);
        // The expected distance relies on the box keeping its world position of 5 when it gets its
        // parent.
        box.Transform.SetParent(parent.Transform);
        box.Transform.LocalScale = new Vector3(1.5f, 1f, 1f);

        // No step runs before this ray, so the query itself has to take in the new scale. Along X
        // it is 2 * 1.5 = 3, giving a half width of 1.5.
        Assert.True(scene.World.Raycast(Vector3.Zero, Vector3.UnitX, 10f, PhysicsLayers.AllLayers, out var hit));
        Assert.Equal(5f - 1.5f, hit.Distance, 3);
    }

    // A fighter grows with every knock-out: its shapes are resized in place, not made anew.
    [Theory]
    [InlineData("box", 0f, 0.5f)]
    [InlineData("sphere", 0f, 0.5f)]
    [InlineData("capsule", 0.9f, 0.4f)]
    public void A_body_that_grows_keeps_its_shapes_and_is_hit_at_its_new_size(string kind, float rayHeight, float halfWidth)
    {
        using var scene = new PhysicsScene();
        var at = new Vector3(5f, 0f, 0f);
        Collider collider = kind switch
        {
            "box" => scene.Box("box", at, Vector3.One, dynamic: true),
            "sphere" => scene.Sphere("sphere", at, 0.5f, dynamic: true),
            _ => scene.Fighter("fighter", at),
        };
        // Without gravity the body stays at the height the ray is aimed at.
        collider.AttachedRigidbody!.UseGravity = false;
        scene.Steps(1);
        var shape = collider.Shape;

        foreach (var scale in new[] { 2f, 3f })
        {
            collider.Transform.LocalScale = new Vector3(scale);
            scene.Steps(1);

            // The ray rises with the scale because the capsule's centre does. At scale 2 it runs
            // at 1.8 and should hit at 5 - 0.8 = 4.2.
            Assert.True(scene.World.Raycast(new Vector3(0f, rayHeight * scale, 0f), Vector3.UnitX, 10f, PhysicsLayers.AllLayers, out var hit));
            Assert.Equal(5f - (halfWidth * scale), hit.Distance, 2);
            // The same shape instance must survive each resize.
            Assert.Same(shape, collider.Shape);
        }
    }

    [Fact]
    public void Rigidbody_added_after_its_collider_takes_the_collider_along()
    {
        using var scene = new PhysicsScene();
        var box = scene.Box("box", new Vector3(0f, 5f, 0f), Vector3.One);
        // This step registers the box as a static collider before it gets a body.
        scene.Steps(1);

        var body = box.GameObject.AddComponent<Rigidbody>();
        scene.Steps(25);

        Assert.Same(body, box.AttachedRigidbody);
        Assert.True(box.Transform.Position.Y < 4f, $"did not fall: {box.Transform.Position}");
        // The box has dropped by more than 1, so its top is below 4.5. A hit at height 5 would
        // mean that the old static collider was left behind.
        Assert.False(scene.World.Raycast(new Vector3(-5f, 5f, 0f), Vector3.UnitX, 10f, PhysicsLayers.AllLayers, out _));
    }

    [Fact]
    public void Destroyed_body_leaves_the_world_and_queries()
    {
        using var scene = new PhysicsScene();
        var box = scene.Box("box", Vector3.Zero, Vector3.One, dynamic: true);
        box.AttachedRigidbody!.UseGravity = false;
        scene.Steps(1);

        GameObject.Destroy(box.GameObject);
        // The destroyed object has to be gone from the world after these steps; otherwise the ray
        // would hit its face at -0.5.
        scene.Steps(2);

        Assert.False(scene.World.Raycast(new Vector3(-5f, 0f, 0f), Vector3.UnitX, 10f, PhysicsLayers.AllLayers, out _));
    }
}
