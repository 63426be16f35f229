/*
 * Static entry point to physics queries and gravity for game code. Each member finds the world of
 * the current runtime, then passes its arguments on unchanged and returns that world's answer, so
 * no query state is kept here. Calls stand alone except for a search by rings, which spans
 * several: rings are asked from 0 up, all on the same runtime.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>Queries on the physics world of this thread's runtime.</summary>
public static class Physics
{
    /// <summary>
    /// Read and written on the current runtime's world, so setting it needs a runtime and applies
    /// to that world's instance.
    /// </summary>
    public static Vector3 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// <summary>
    /// Looked up again at every use: a world held in a static field would be shared by threads
    /// whose runtimes differ and would stay reachable after its runtime ended.
    /// </summary>
    private static PhysicsWorld World => PhysicsWorld.Of(GameRuntime.Require());

    /// <inheritdoc cref="PhysicsWorld.Raycast"/>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit, bool hitTriggers = false) =>
        World.Raycast(origin, direction, maxDistance, layerMask, out hit, hitTriggers);

    /// <inheritdoc cref="PhysicsWorld.RaycastObstacles"/>
    public static bool RaycastObstacles(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit) =>
        World.RaycastObstacles(origin, direction, maxDistance, layerMask, out hit);

    /// <inheritdoc cref="PhysicsWorld.OverlapSphereByCells"/>
    public static int OverlapSphereByCells(Vector3 center, float radius, int layerMask, List<Collider> results) =>
        World.OverlapSphereByCells(center, radius, layerMask, results);

    /// <inheritdoc cref="PhysicsWorld.OverlapSphereRing"/>
    public static bool OverlapSphereRing(Vector3 center, float radius, int layerMask, int ring, List<Collider> results, out float beyond) =>
        World.OverlapSphereRing(center, radius, layerMask, ring, results, out beyond);

    /// <inheritdoc cref="PhysicsWorld.OverlapSphere"/>
    public static int OverlapSphere(Vector3 center, float radius, int layerMask, List<Collider> results, bool hitTriggers = false) =>
        World.OverlapSphere(center, radius, layerMask, results, hitTriggers);

    /// <inheritdoc cref="PhysicsWorld.OverlapSphereNonAlloc"/>
    public static int OverlapSphereNonAlloc(Vector3 center, float radius, Collider[] buffer, int layerMask, bool hitTriggers = false) =>
        World.OverlapSphereNonAlloc(center, radius, buffer, layerMask, hitTriggers);
}
