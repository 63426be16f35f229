/*
 * Draws a liquid volume as three flat, unlit sheets stacked under one pool node and puts a trigger
 * box with the WaterLava behaviour on that same node. Add does the whole job, taking its colours
 * from the volume's kind and its footprint from the volume's size.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Rendering;

/// <summary>A water or lava volume drawn as a glowing pool with a trigger over it that slows the fighters inside.</summary>
public static class LiquidPool
{
    private const float SurfaceHeight = 0.03f;
    /// <summary>
    /// Added to the whole width and depth, so half of it, 0.25, shows on each side of the surface.
    /// </summary>
    private const float RimWidth = 0.5f;

    public static void Add(Transform arena, WaterLavaVolume volume)
    {
        var (surface, core, rim) = Colours(volume.kind);
        var pool = ArenaBuilder.Child(arena, ArenaBuilder.PoolName);
        pool.Transform.LocalPosition = volume.center;
        // The sheets lie at 0.03, 0.06 and 0.09; at one shared height they would overlap in the
        // same plane and flicker.
        Sheet(pool.Transform, "Rim", rim, new Vector2(volume.size.X + RimWidth, volume.size.Z + RimWidth), SurfaceHeight);
        Sheet(pool.Transform, "Surface", surface, new Vector2(volume.size.X, volume.size.Z), SurfaceHeight * 2f);
        Sheet(pool.Transform, "Glow", core, new Vector2(volume.size.X, volume.size.Z) * 0.6f, SurfaceHeight * 3f);
        var trigger = pool.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = volume.size;
        // Raised by half its height so the box stands on the pool's origin: a height of 2 reaches
        // from 0 to 2.
        trigger.Center = new Vector3(0f, volume.size.Y / 2f, 0f);
        pool.AddComponent<WaterLava>();
    }

    private static (Color Surface, Color Core, Color Rim) Colours(LiquidKind kind) => kind == LiquidKind.lava
        ? (new Color(250, 110, 30), new Color(255, 210, 80), new Color(70, 40, 36))
        : (new Color(60, 160, 235), new Color(150, 220, 255), new Color(230, 236, 240));

    // Unlit, so the pool keeps its glow on the shaded side of the sun.
    private static void Sheet(Transform pool, string name, Color color, Vector2 size, float height)
    {
        var sheet = ArenaBuilder.Child(pool, name).AddComponent<MeshRenderer>();
        sheet.Shape = MeshShape.Plane;
        sheet.Color = color;
        sheet.Lit = false;
        sheet.Transform.LocalPosition = new Vector3(0f, height, 0f);
        sheet.Transform.LocalScale = new Vector3(size.X, 1f, size.Y);
    }
}
