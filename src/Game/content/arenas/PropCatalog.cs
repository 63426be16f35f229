/*
 * Holds the prop data as three read-only tables from name to PropLook, which ArenaTemplates turns
 * into templates, with a different finishing step for each table. An entry is written as one Look
 * call around its Piece calls, with Shifted for solids that stand off the middle. Everything is
 * built once, when the class is first used, and then shared by every prop made from it. Lookups
 * are ordinal, so a name has to match in case as well. The names are also the template names, so
 * renaming a key means renaming it in the arena data too.
 */
using System.Numerics;
using Engine.Rendering;

/// <summary>
/// The look of every arena prop by the name the arena data uses: what the generator scatters,
/// the ring obstacles and the throwables. All are built from plain solids standing on their foot.
/// </summary>
public static class PropCatalog
{
    /// <summary>
    /// Static initialisers run from top to bottom, so these colours have to stay above the tables
    /// that read them. Moved below, they would still hold their default value while the entries are
    /// being built, and the props would take that colour with no error.
    /// </summary>
    private static readonly Color Wood = new(176, 120, 70);
    private static readonly Color DarkWood = new(120, 80, 50);
    private static readonly Color Stone = new(150, 150, 165);
    private static readonly Color Leaf = new(60, 160, 70);
    /// <summary>
    /// Used in all three tables, by Prop_IceBlock, Obstacle_IceWall and Throw_IceChunk, so a new
    /// shade changes scattered, ring and throwable props together.
    /// </summary>
    private static readonly Color Ice = new(170, 225, 255);
    /// <summary>
    /// Besides the basalt column it colours the cone of Prop_Vent and the whole of
    /// Obstacle_Boulder.
    /// </summary>
    private static readonly Color Basalt = new(64, 54, 60);
    private static readonly Color Metal = new(150, 156, 170);

    /// <summary>What the arena generator scatters over its grid.</summary>
    public static IReadOnlyDictionary<string, PropLook> Scattered { get; } = new Dictionary<string, PropLook>(StringComparer.Ordinal)
    {
        ["Prop_Bush"] = Look(1.6f, 1.2f, Piece(MeshShape.Sphere, Leaf, 0.6f, 1.7f, 1.2f, 1.6f), Piece(MeshShape.Sphere, new(90, 190, 90), 0.9f, 1f, 0.8f, 1f)),
        ["Prop_Rock"] = Look(1.6f, 1.1f, Piece(MeshShape.Sphere, Stone, 0.45f, 1.8f, 1.1f, 1.5f, 25f)),
        ["Prop_Stump"] = Look(1.1f, 0.8f, Piece(MeshShape.Cylinder, DarkWood, 0.4f, 1.1f, 0.8f, 1.1f), Piece(MeshShape.Cylinder, new(220, 180, 120), 0.81f, 0.9f, 0.02f, 0.9f)),
        ["Prop_Cactus"] = Look(1f, 2.2f, Piece(MeshShape.Capsule, new(80, 160, 80), 1.1f, 0.7f, 1.1f, 0.7f), Piece(MeshShape.Capsule, new(90, 175, 90), 1.2f, 0.35f, 0.4f, 0.35f).Shifted(0.5f)),
        ["Prop_Sandstone"] = Look(1.8f, 1.4f, Piece(MeshShape.Box, new(196, 118, 78), 0.7f, 1.8f, 1.4f, 1.6f, 12f)),
        ["Prop_Bones"] = Look(1.4f, 0.5f, Piece(MeshShape.Sphere, new(240, 234, 214), 0.3f, 0.7f, 0.6f, 0.8f), Piece(MeshShape.Capsule, new(230, 224, 204), 0.15f, 0.2f, 0.6f, 0.2f, 70f).Shifted(0.6f)),
        ["Prop_IceBlock"] = Look(1.6f, 1.6f, Piece(MeshShape.Box, Ice, 0.8f, 1.6f, 1.6f, 1.6f, 20f)),
        ["Prop_Snowman"] = Look(1.2f, 2f, Piece(MeshShape.Sphere, Color.White, 0.55f, 1.2f, 1.1f, 1.2f), Piece(MeshShape.Sphere, Color.White, 1.45f, 0.8f, 0.8f, 0.8f), Piece(MeshShape.Cone, Color.Orange, 1.5f, 0.15f, 0.4f, 0.15f).Shifted(0f, 0.4f)),
        ["Prop_Pine"] = Look(1.2f, 3f, Piece(MeshShape.Cylinder, DarkWood, 0.5f, 0.35f, 1f, 0.35f), Piece(MeshShape.Cone, new(40, 120, 80), 1.5f, 1.8f, 1.6f, 1.8f), Piece(MeshShape.Cone, new(230, 245, 255), 2.4f, 1.2f, 1f, 1.2f)),
        ["Prop_Basalt"] = Look(1.6f, 1.8f, Piece(MeshShape.Cylinder, Basalt, 0.9f, 1.4f, 1.8f, 1.4f), Piece(MeshShape.Cylinder, new(90, 70, 74), 1.85f, 1.1f, 0.1f, 1.1f)),
        ["Prop_Vent"] = Look(1.4f, 1f, Piece(MeshShape.Cone, Basalt, 0.45f, 1.5f, 0.9f, 1.5f), Piece(MeshShape.Sphere, new(255, 140, 40), 0.9f, 0.5f, 0.3f, 0.5f)),
        ["Prop_Crystal"] = Look(1f, 2f, Piece(MeshShape.Cone, new(250, 110, 60), 0.9f, 0.8f, 1.8f, 0.8f, 20f), Piece(MeshShape.Cone, new(255, 190, 80), 0.5f, 0.5f, 1f, 0.5f).Shifted(0.45f)),
        ["Prop_Car"] = Look(2f, 1.4f, Piece(MeshShape.Box, new(220, 60, 60), 0.5f, 1.8f, 0.6f, 2f), Piece(MeshShape.Box, new(180, 220, 240), 1.05f, 1.5f, 0.55f, 1.1f)),
        ["Prop_Bench"] = Look(1.8f, 0.9f, Piece(MeshShape.Box, Wood, 0.45f, 1.8f, 0.12f, 0.6f), Piece(MeshShape.Box, Metal, 0.2f, 1.6f, 0.4f, 0.4f)),
        ["Prop_Hydrant"] = Look(0.7f, 1f, Piece(MeshShape.Cylinder, new(230, 50, 50), 0.45f, 0.5f, 0.9f, 0.5f), Piece(MeshShape.Sphere, new(240, 70, 60), 0.9f, 0.5f, 0.35f, 0.5f)),
        ["Prop_Bin"] = Look(0.9f, 1.1f, Piece(MeshShape.Cylinder, new(60, 140, 80), 0.5f, 0.9f, 1f, 0.9f), Piece(MeshShape.Cylinder, new(40, 100, 60), 1.05f, 1f, 0.1f, 1f)),
    };

    /// <summary>What the obstacle ring scatters between its two boxes.</summary>
    public static IReadOnlyDictionary<string, PropLook> Ring { get; } = new Dictionary<string, PropLook>(StringComparer.Ordinal)
    {
        ["Obstacle_Fence"] = Look(2.4f, 1f, Piece(MeshShape.Box, Wood, 0.7f, 2.4f, 0.15f, 0.12f), Piece(MeshShape.Box, Wood, 0.35f, 2.4f, 0.15f, 0.12f), Piece(MeshShape.Box, DarkWood, 0.5f, 0.18f, 1f, 0.18f)),
        ["Obstacle_HayBale"] = Look(1.6f, 1f, Piece(MeshShape.Cylinder, new(230, 200, 90), 0.5f, 1.4f, 1f, 1.4f)),
        ["Obstacle_Pillar"] = Look(1.2f, 3f, Piece(MeshShape.Cylinder, new(210, 190, 160), 1.5f, 1f, 3f, 1f), Piece(MeshShape.Box, new(190, 170, 140), 3.05f, 1.3f, 0.2f, 1.3f)),
        ["Obstacle_Tent"] = Look(2.2f, 1.8f, Piece(MeshShape.Cone, new(230, 120, 80), 0.9f, 2.4f, 1.8f, 2.4f), Piece(MeshShape.Cylinder, DarkWood, 1.9f, 0.1f, 0.4f, 0.1f)),
        ["Obstacle_IceWall"] = Look(3f, 1.6f, Piece(MeshShape.Box, Ice, 0.8f, 3f, 1.6f, 0.7f)),
        ["Obstacle_Sled"] = Look(2f, 0.7f, Piece(MeshShape.Box, new(200, 60, 60), 0.45f, 1f, 0.15f, 2f), Piece(MeshShape.Box, Metal, 0.15f, 1.1f, 0.1f, 2.1f)),
        ["Obstacle_Boulder"] = Look(2.2f, 1.8f, Piece(MeshShape.Sphere, Basalt, 0.8f, 2.4f, 1.8f, 2.2f, 40f)),
        ["Obstacle_Barrier"] = Look(2.6f, 1f, Piece(MeshShape.Box, new(230, 230, 235), 0.5f, 2.6f, 1f, 0.6f), Piece(MeshShape.Box, new(230, 60, 60), 0.75f, 2.62f, 0.25f, 0.62f)),
        ["Obstacle_Cone"] = Look(0.8f, 1f, Piece(MeshShape.Cone, new(250, 120, 30), 0.5f, 0.7f, 1f, 0.7f), Piece(MeshShape.Box, Color.White, 0.05f, 0.9f, 0.1f, 0.9f)),
    };

    /// <summary>The loose objects fighters pick up and throw.</summary>
    public static IReadOnlyDictionary<string, PropLook> Throwables { get; } = new Dictionary<string, PropLook>(StringComparer.Ordinal)
    {
        ["Throw_Barrel"] = Look(0.8f, 1.1f, Piece(MeshShape.Cylinder, new(200, 80, 50), 0.55f, 0.8f, 1.1f, 0.8f), Piece(MeshShape.Cylinder, new(70, 60, 60), 0.8f, 0.84f, 0.1f, 0.84f)),
        ["Throw_Crate"] = Look(1f, 1f, Piece(MeshShape.Box, new(230, 150, 70), 0.5f, 1f, 1f, 1f)),
        ["Throw_Pumpkin"] = Look(0.9f, 0.8f, Piece(MeshShape.Sphere, new(245, 140, 30), 0.4f, 1f, 0.75f, 1f), Piece(MeshShape.Cylinder, new(90, 130, 50), 0.85f, 0.12f, 0.2f, 0.12f)),
        ["Throw_Pot"] = Look(0.8f, 0.9f, Piece(MeshShape.Sphere, new(200, 110, 70), 0.4f, 0.85f, 0.8f, 0.85f), Piece(MeshShape.Cylinder, new(180, 95, 60), 0.8f, 0.5f, 0.2f, 0.5f)),
        ["Throw_Snowball"] = Look(0.8f, 0.8f, Piece(MeshShape.Sphere, Color.White, 0.4f, 0.8f, 0.8f, 0.8f)),
        ["Throw_IceChunk"] = Look(0.9f, 0.8f, Piece(MeshShape.Box, Ice, 0.4f, 0.9f, 0.8f, 0.8f, 30f)),
        ["Throw_Rock"] = Look(0.9f, 0.7f, Piece(MeshShape.Sphere, new(110, 96, 100), 0.35f, 0.95f, 0.7f, 0.85f)),
        ["Throw_Bin"] = Look(0.8f, 1f, Piece(MeshShape.Cylinder, Metal, 0.5f, 0.75f, 1f, 0.75f), Piece(MeshShape.Cylinder, new(110, 116, 130), 1.02f, 0.8f, 0.06f, 0.8f)),
        ["Throw_Tyre"] = Look(1f, 0.4f, Piece(MeshShape.Cylinder, new(40, 40, 46), 0.2f, 1f, 0.4f, 1f), Piece(MeshShape.Cylinder, new(120, 120, 130), 0.21f, 0.45f, 0.41f, 0.45f)),
    };

    /// <summary>
    /// The single width fills both X and Z, so every footprint is square: 2.4 for the fence gives
    /// 2.4 by 2.4. Width and height are stated, not measured from the solids, and ArenaTemplates
    /// sizes the colliders and the shadow from them alone. Whoever resizes a solid therefore has to
    /// adjust these two numbers by hand. Solids may reach past them, as the tent's cone of 2.4 does
    /// over its footprint of 2.2.
    /// </summary>
    private static PropLook Look(float width, float height, params PropPiece[] parts) => new(new Vector2(width), height, parts);

    /// <summary>
    /// The solid is centred on the prop's upright axis, and centreHeight is the height of its
    /// middle, not of its underside. A box or cylinder on the ground therefore takes half its y:
    /// the crate has 0.5 for a y of 1. Stacked solids add up from there: the stump's body ends at
    /// 0.8, and its disc, 0.02 thick around 0.81, lies from 0.80 to 0.82. Small excesses like the
    /// barrier stripe's 2.62 over 2.6 keep two faces from lying in one plane and flickering. Yaw is
    /// in degrees and turns the solid about its own middle.
    /// </summary>
    private static PropPiece Piece(MeshShape shape, Color color, float centreHeight, float x, float y, float z, float yaw = 0f) =>
        new(shape, color, new Vector3(0f, centreHeight, 0f), new Vector3(x, y, z), yaw);

    /// <summary>
    /// Returns a moved copy and leaves the given piece as it was, so the result has to be used.
    /// Height, size and yaw stay the same. The shift is added to the present centre along the
    /// prop's own axes, not along the turned piece. The snowman's nose, made at (0, 1.5, 0), ends
    /// at (0, 1.5, 0.4), which is the front of a head 0.8 wide.
    /// </summary>
    private static PropPiece Shifted(this PropPiece part, float x, float z = 0f) => part with { Centre = part.Centre + new Vector3(x, 0f, z) };
}
