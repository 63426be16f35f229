using System.Numerics;

namespace Engine.Rendering.Backend;

/// <summary>
/// Dynamic sheets (view cones, trails) that follow one another in the draw order with the same
/// surface, gathered into one mesh in GL world space with their tints baked into the vertex
/// colours, so a crowd's cones are one draw instead of one each. The mesh grows only when a
/// frame needs more room than it ever did.
/// </summary>
internal sealed class SheetBatch
{
    private const int FirstCapacity = 3 * 4096;

    private DynamicMesh mesh = new(FirstCapacity);

    public SurfaceSettings Look { get; private set; }

    public bool IsEmpty => mesh.VertexCount == 0;

    /// <summary>True when a sheet of this look may join what is gathered.</summary>
    public bool Takes(in SurfaceSettings look) => IsEmpty || Same(look, Look);

    public void Add(DynamicMesh sheet, Matrix4x4 world, Vector4 tint, in SurfaceSettings look)
    {
        Look = look;
        if (mesh.VertexCount + sheet.VertexCount > mesh.Capacity)
        {
            Grow(mesh.VertexCount + sheet.VertexCount);
        }
        var model = GlSpace.Model(world);
        var positions = sheet.Positions;
        var colors = sheet.Colors;
        for (var i = 0; i + 2 < positions.Length; i += 3)
        {
            mesh.AddTriangle(
                Vector3.Transform(positions[i], model),
                Vector3.Transform(positions[i + 1], model),
                Vector3.Transform(positions[i + 2], model),
                Tinted(colors[i], tint),
                Tinted(colors[i + 1], tint),
                Tinted(colors[i + 2], tint));
        }
    }

    /// <summary>What was gathered, to draw untransformed and untinted; then <see cref="Clear"/>.</summary>
    public DynamicMesh Gathered => mesh;

    public void Clear() => mesh.Clear();

    // Field by field: the texture struct's own equality would box.
    private static bool Same(in SurfaceSettings a, in SurfaceSettings b) =>
        a.Texture.Id == b.Texture.Id && a.Tiling == b.Tiling && a.Lit == b.Lit && a.Blended == b.Blended && a.VertexColors == b.VertexColors;

    private static Color Tinted(Color color, Vector4 tint)
    {
        var product = color.ToVector4() * tint;
        return Color.FromFloats(product.X, product.Y, product.Z, product.W);
    }

    private void Grow(int needed)
    {
        var capacity = mesh.Capacity;
        while (capacity < needed)
        {
            capacity *= 2;
        }
        var grown = new DynamicMesh(capacity);
        var positions = mesh.Positions;
        var colors = mesh.Colors;
        for (var i = 0; i + 2 < positions.Length; i += 3)
        {
            grown.AddTriangle(positions[i], positions[i + 1], positions[i + 2], colors[i], colors[i + 1], colors[i + 2]);
        }
        mesh = grown;
    }
}
