using System.Numerics;

namespace Engine.Rendering;

/// <summary>An indexed triangle mesh on the CPU, faces wound counter-clockwise seen from outside (right-handed).</summary>
internal sealed class MeshData
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector2> texCoords = [];
    private readonly List<ushort> indices = [];

    public IReadOnlyList<Vector3> Positions => positions;

    public IReadOnlyList<Vector2> TexCoords => texCoords;

    public IReadOnlyList<ushort> Indices => indices;

    public int Vertex(Vector3 position, Vector2 uv)
    {
        positions.Add(position);
        texCoords.Add(uv);
        return positions.Count - 1;
    }

    public void Triangle(int a, int b, int c)
    {
        indices.Add((ushort)a);
        indices.Add((ushort)b);
        indices.Add((ushort)c);
    }

    /// <summary>Two triangles, corners in counter-clockwise order.</summary>
    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }
}
