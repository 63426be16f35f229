/*
 * Lays out a fixed arena from coloured primitives, with no colliders or behaviour added here.
 * Build places the floor, the walls and then the props; each prop helper turns a position and a
 * size into one or more calls to Block, which creates the mesh object. Barrels, rocks and trees
 * are placed by the point where they meet the ground, crates by their centre.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Textures;

/// <summary>The showcase's ground: a mown lawn fenced by low stone walls, crates, barrels, rocks and trees.</summary>
public static class ShowcaseArena
{
    private static readonly Color Bark = new(130, 86, 50);
    private static readonly Color Leaves = new(60, 170, 80);
    private static readonly Color Stone = new(160, 166, 180);

    /// <summary>
    /// Painted once and shared by the crates. The distance to the nearest border decides the
    /// colour: at uv (0.05, 0.5) it is 0.05, below 0.1, so the darker frame wins; further in, two
    /// light tones alternate as planks.
    /// </summary>
    private static readonly GeneratedTexture Planks = GeneratedTexture.Paint(32, uv =>
    {
        var edge = MathF.Min(MathF.Min(uv.X, 1f - uv.X), MathF.Min(uv.Y, 1f - uv.Y));
        var plank = TexturePattern.Stripe(uv, 4, diagonal: false) ? new Color(255, 255, 255) : new Color(228, 214, 200);
        return edge < 0.1f ? new Color(170, 140, 120) : plank;
    });

    public static void Build()
    {
        var floor = Block("Floor", MeshShape.Plane, Color.White, new Vector3(0f, 0f, 5f), new Vector3(14f, 1f, 26f));
        floor.Texture = FloorTextures.Grass;
        // One repeat covers 4 units both ways (14 / 3.5 and 26 / 6.5), so the grass is not
        // stretched; change the tiling along with the floor's size.
        floor.TextureTiling = new Vector2(3.5f, 6.5f);
        Walls();
        Crate(new Vector3(-3.6f, 0.5f, 1.2f), 15f);
        Crate(new Vector3(-3.9f, 0.5f, 2.4f), -10f);
        // Stacked on the two crates before it: their tops are at height 1, and this centre at 1.5
        // puts its base there.
        Crate(new Vector3(-3.7f, 1.5f, 1.8f), 40f);
        Crate(new Vector3(4.2f, 0.5f, 5.2f), 5f);
        Barrel(new Vector3(3.6f, 0f, 1.2f), new Color(220, 60, 50));
        Barrel(new Vector3(4.3f, 0f, 1.9f), new Color(240, 170, 40));
        Rock(new Vector3(-4.4f, 0f, 6.5f), 1.2f);
        Rock(new Vector3(0.9f, 0f, 10.5f), 0.8f);
        Tree(new Vector3(-5f, 0f, 10.5f), 1.2f);
        Tree(new Vector3(5.2f, 0f, 9.5f), 1f);
        Tree(new Vector3(-5.6f, 0f, 3.5f), 0.9f);
    }

    private static void Walls()
    {
        var back = Block("Wall", MeshShape.Box, Stone, new Vector3(0f, 0.4f, 13f), new Vector3(14f, 0.8f, 0.8f));
        back.Texture = FloorTextures.City;
        back.TextureTiling = new Vector2(6f, 1f);
        foreach (var side in new[] { -7f, 7f })
        {
            // Centred at z 5 and 16 long, a side wall runs from -3 to 13, where it meets the back
            // wall. Its x of 7 is the floor's edge.
            var wall = Block("Wall", MeshShape.Box, Stone, new Vector3(side, 0.4f, 5f), new Vector3(0.8f, 0.8f, 16f));
            wall.Texture = FloorTextures.City;
            wall.TextureTiling = new Vector2(1f, 6f);
        }
    }

    private static void Crate(Vector3 position, float yaw)
    {
        var crate = Block("Crate", MeshShape.Box, new Color(230, 150, 70), position, Vector3.One, yaw);
        crate.Texture = Planks;
    }

    private static void Barrel(Vector3 foot, Color color)
    {
        Block("Barrel", MeshShape.Cylinder, color, foot + new Vector3(0f, 0.55f, 0f), new Vector3(0.8f, 1.1f, 0.8f));
        // Slightly wider than the barrel, 0.84 against 0.8, so the hoop stands out from the side
        // instead of being hidden inside it.
        Block("Hoop", MeshShape.Cylinder, new Color(70, 60, 60), foot + new Vector3(0f, 0.8f, 0f), new Vector3(0.84f, 0.1f, 0.84f));
    }

    /// <summary>
    /// The centre is raised by 0.3 of the size while half the height is 0.4, so the rock sinks a
    /// tenth of its size into the ground and doesn't seem to balance on a point.
    /// </summary>
    private static void Rock(Vector3 foot, float size) =>
        Block("Rock", MeshShape.Sphere, new Color(150, 150, 165), foot + new Vector3(0f, 0.3f * size, 0f), new Vector3(1.3f, 0.8f, 1.1f) * size, 25f);

    /// <summary>
    /// Offsets and dimensions all scale with size, so the parts keep overlapping. At size 1 the
    /// trunk ends at height 1, the lower cone spans 0.8 to 2.4 and the upper one starts at 1.75.
    /// </summary>
    private static void Tree(Vector3 foot, float size)
    {
        Block("Trunk", MeshShape.Cylinder, Bark, foot + new Vector3(0f, 0.5f * size, 0f), new Vector3(0.35f, 1f, 0.35f) * size);
        Block("Leaves", MeshShape.Cone, Leaves, foot + new Vector3(0f, 1.6f * size, 0f), new Vector3(1.8f, 1.6f, 1.8f) * size, 10f);
        Block("Leaves", MeshShape.Cone, Color.Lerp(Leaves, Color.White, 0.15f), foot + new Vector3(0f, 2.4f * size, 0f), new Vector3(1.3f, 1.3f, 1.3f) * size, 40f);
    }

    /// <summary>
    /// Yaw is in degrees about the vertical axis; the returned renderer lets the caller add a
    /// texture and tiling.
    /// </summary>
    private static MeshRenderer Block(string name, MeshShape shape, Color color, Vector3 position, Vector3 size, float yaw = 0f)
    {
        var mesh = new GameObject(name).AddComponent<MeshRenderer>();
        mesh.Shape = shape;
        mesh.Color = color;
        mesh.Transform.Position = position;
        mesh.Transform.LocalScale = size;
        mesh.Transform.Rotation = MathUtil.Euler(0f, yaw, 0f);
        return mesh;
    }
}
