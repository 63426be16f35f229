using System.Numerics;
using Engine.Rendering;

/// <summary>
/// What lies around an arena's walls, for the eye only: a wide ground, a lake ring and hills out
/// to the horizon, so the camera never looks past the floor into empty sky, even when a knock-out
/// sends a fighter over the wall. Nothing here collides.
/// </summary>
public static class ArenaSurroundings
{
    public const string Name = "Surroundings";

    // Just under the arena floor, so the floor's edge never flickers against it.
    private const float GroundDrop = 0.03f;
    private const float WaterDrop = 0.01f;
    private const float ShoreWidth = 14f;
    private const float WaterWidth = 22f;
    private const float GroundExtent = 900f;
    private const int Hills = 28;

    public static void Add(Transform arena, Vector3 mapSize, ArenaLook look)
    {
        var root = ArenaBuilder.Child(arena, Name).Transform;
        AddPlane(root, "Ground", Vector3.Zero, new Vector2(GroundExtent), -GroundDrop - WaterDrop, look.Ground);
        AddWaterRing(root, mapSize, look.Water);
        AddHills(root, mapSize, look);
    }

    // Four strips around the shore: a square ring of water.
    private static void AddWaterRing(Transform root, Vector3 mapSize, Color water)
    {
        var inner = new Vector2(mapSize.X, mapSize.Z) / 2f + new Vector2(ShoreWidth);
        var outer = inner + new Vector2(WaterWidth);
        var alongX = new Vector2(outer.X * 2f, WaterWidth);
        var alongZ = new Vector2(WaterWidth, inner.Y * 2f);
        var middle = (inner + outer) / 2f;
        AddPlane(root, "Water", new Vector3(0f, 0f, middle.Y), alongX, -GroundDrop, water);
        AddPlane(root, "Water", new Vector3(0f, 0f, -middle.Y), alongX, -GroundDrop, water);
        AddPlane(root, "Water", new Vector3(middle.X, 0f, 0f), alongZ, -GroundDrop, water);
        AddPlane(root, "Water", new Vector3(-middle.X, 0f, 0f), alongZ, -GroundDrop, water);
    }

    private static void AddPlane(Transform root, string name, Vector3 centre, Vector2 size, float height, Color color) =>
        AddPiece(root, name, MeshShape.Plane, color, centre + new Vector3(0f, height, 0f), new Vector3(size.X, 1f, size.Y));

    private static void AddPiece(Transform root, string name, MeshShape shape, Color color, Vector3 position, Vector3 scale)
    {
        var piece = ArenaBuilder.Child(root, name);
        piece.Transform.LocalPosition = position;
        piece.Transform.LocalScale = scale;
        var mesh = piece.AddComponent<MeshRenderer>();
        mesh.Shape = shape;
        mesh.Color = color;
    }

    // Beyond the water, a ring of rounded hills of varied size; the spread is fixed per hill so
    // every match of an arena looks the same.
    private static void AddHills(Transform root, Vector3 mapSize, ArenaLook look)
    {
        var reach = (MathF.Max(mapSize.X, mapSize.Z) / 2f) + ShoreWidth + WaterWidth;
        for (var i = 0; i < Hills; i++)
        {
            var spread = Spread(i);
            var angle = (i + (spread * 0.6f)) / Hills * MathF.Tau;
            var distance = reach + 10f + (spread * 26f);
            var size = 14f + (Spread(i + Hills) * 22f);
            var at = new Vector3(MathF.Cos(angle) * distance, -size * 0.18f, MathF.Sin(angle) * distance);
            var scale = new Vector3(size, size * (0.45f + (spread * 0.3f)), size);
            AddPiece(root, "Hill", MeshShape.Sphere, i % 3 == 0 ? look.FarHill : look.Hill, at, scale);
        }
    }

    // 0..1 from the hill's number, the same in every run.
    private static float Spread(int i) => (uint)((i + 1) * 2654435761u) % 1000u / 1000f;
}
