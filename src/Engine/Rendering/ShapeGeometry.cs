using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// The built-in shapes as indexed meshes, with few facets on purpose: flat shading makes them
/// read as low-poly, and few vertices keep fifty fighters cheap. Sizes match <see cref="MeshShape"/>.
/// </summary>
internal static class ShapeGeometry
{
    public const int Slices = 8;
    public const int Rings = 6;

    public static MeshData Build(MeshShape shape) => shape switch
    {
        MeshShape.Box => Box(),
        MeshShape.Plane => Plane(),
        MeshShape.Sphere => Sphere(0f),
        MeshShape.Capsule => Sphere(0.5f),
        MeshShape.Cylinder => Cylinder(),
        _ => Cone(),
    };

    private static MeshData Plane()
    {
        var mesh = new MeshData();
        Face(mesh, new Vector3(0f, 0f, 0f), Vector3.UnitX, -Vector3.UnitZ);
        return mesh;
    }

    private static MeshData Box()
    {
        var mesh = new MeshData();
        var half = 0.5f;
        Face(mesh, new Vector3(0f, half, 0f), Vector3.UnitX, -Vector3.UnitZ);
        Face(mesh, new Vector3(0f, -half, 0f), Vector3.UnitX, Vector3.UnitZ);
        Face(mesh, new Vector3(half, 0f, 0f), -Vector3.UnitZ, Vector3.UnitY);
        Face(mesh, new Vector3(-half, 0f, 0f), Vector3.UnitZ, Vector3.UnitY);
        Face(mesh, new Vector3(0f, 0f, half), Vector3.UnitX, Vector3.UnitY);
        Face(mesh, new Vector3(0f, 0f, -half), -Vector3.UnitX, Vector3.UnitY);
        return mesh;
    }

    /// <summary>A unit square centred here, facing along right × up.</summary>
    private static void Face(MeshData mesh, Vector3 centre, Vector3 right, Vector3 up)
    {
        var r = right * 0.5f;
        var u = up * 0.5f;
        var a = mesh.Vertex(centre - r - u, new Vector2(0f, 1f));
        var b = mesh.Vertex(centre + r - u, new Vector2(1f, 1f));
        var c = mesh.Vertex(centre + r + u, new Vector2(1f, 0f));
        var d = mesh.Vertex(centre - r + u, new Vector2(0f, 0f));
        mesh.Quad(a, b, c, d);
    }

    /// <summary>
    /// A sphere of radius 0.5; a stretch above zero pulls the halves apart by that much each way,
    /// which makes a capsule with a tube between them.
    /// </summary>
    private static MeshData Sphere(float stretch)
    {
        var mesh = new MeshData();
        var rows = new List<int>();
        for (var i = 0; i <= Rings; i++)
        {
            if (stretch > 0f && i * 2 == Rings)
            {
                // The equator twice: the upper copy ends the top cap, the tube runs down to the lower.
                rows.Add(Ring(mesh, 0.5f, stretch, 0.5f));
                rows.Add(Ring(mesh, 0.5f, -stretch, 0.5f));
                continue;
            }
            var latitude = MathF.PI * i / Rings;
            var offset = i * 2 < Rings ? stretch : -stretch;
            rows.Add(Ring(mesh, 0.5f * MathF.Sin(latitude), (0.5f * MathF.Cos(latitude)) + offset, (float)i / Rings));
        }
        for (var r = 0; r + 1 < rows.Count; r++)
        {
            Band(mesh, rows[r], rows[r + 1], skipTop: r == 0, skipBottom: r + 2 == rows.Count);
        }
        return mesh;
    }

    private static MeshData Cylinder()
    {
        var mesh = new MeshData();
        Band(mesh, Ring(mesh, 0.5f, 0.5f, 0f), Ring(mesh, 0.5f, -0.5f, 1f), skipTop: false, skipBottom: false);
        Cap(mesh, 0.5f, up: true);
        Cap(mesh, -0.5f, up: false);
        return mesh;
    }

    private static MeshData Cone()
    {
        var mesh = new MeshData();
        Band(mesh, Ring(mesh, 0f, 0.5f, 0f), Ring(mesh, 0.5f, -0.5f, 1f), skipTop: true, skipBottom: false);
        Cap(mesh, -0.5f, up: false);
        return mesh;
    }

    /// <summary>Slices + 1 vertices round the Y axis (the seam repeats for texture coordinates); returns the first.</summary>
    private static int Ring(MeshData mesh, float radius, float height, float v)
    {
        var first = -1;
        for (var j = 0; j <= Slices; j++)
        {
            var angle = MathF.Tau * j / Slices;
            var index = mesh.Vertex(new Vector3(radius * MathF.Cos(angle), height, radius * MathF.Sin(angle)), new Vector2((float)j / Slices, v));
            first = first < 0 ? index : first;
        }
        return first;
    }

    /// <summary>Quads between an upper and a lower ring; a ring shrunk to a point gives triangles only.</summary>
    private static void Band(MeshData mesh, int upper, int lower, bool skipTop, bool skipBottom)
    {
        for (var j = 0; j < Slices; j++)
        {
            var a = upper + j;
            var b = lower + j;
            var c = lower + j + 1;
            var d = upper + j + 1;
            if (!skipTop)
            {
                mesh.Triangle(a, d, c);
            }
            if (!skipBottom)
            {
                mesh.Triangle(a, c, b);
            }
        }
    }

    private static void Cap(MeshData mesh, float height, bool up)
    {
        var centre = mesh.Vertex(new Vector3(0f, height, 0f), new Vector2(0.5f, 0.5f));
        var ring = Ring(mesh, 0.5f, height, up ? 0f : 1f);
        for (var j = 0; j < Slices; j++)
        {
            if (up)
            {
                mesh.Triangle(centre, ring + j + 1, ring + j);
            }
            else
            {
                mesh.Triangle(centre, ring + j, ring + j + 1);
            }
        }
    }
}
