/*
 * Builds and uploads every MeshShape in the constructor, which therefore needs a live graphics
 * context, and afterwards answers For with a plain array lookup.
 */
using Raylib_cs;

namespace Engine.Rendering.Backend;

/// <summary>The built-in unit shapes, uploaded once and shared by every renderer.</summary>
internal sealed unsafe class ShapeMeshes : IDisposable
{
    private readonly Mesh[] meshes;
    private readonly MeshPiece[] parts;

    public ShapeMeshes()
    {
        var shapes = Enum.GetValues<MeshShape>();
        meshes = new Mesh[shapes.Length];
        parts = new MeshPiece[shapes.Length];
        foreach (var shape in shapes)
        {
            // The enum value is the array index, so MeshShape values must run from 0 without gaps.
            meshes[(int)shape] = Upload(ShapeGeometry.Build(shape));
            parts[(int)shape] = new MeshPiece((int)shape, meshes[(int)shape]);
        }
    }

    public MeshPiece For(MeshShape shape) => parts[(int)shape];

    public void Dispose()
    {
        foreach (var mesh in meshes)
        {
            // The entries in parts hold the same GPU handles, so unloading this array alone
            // releases each mesh once.
            Raylib.UnloadMesh(mesh);
        }
    }

    private static Mesh Upload(MeshData data)
    {
        var mesh = new Mesh(data.Positions.Count, data.Indices.Count / 3);
        mesh.AllocVertices();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        for (var i = 0; i < data.Positions.Count; i++)
        {
            var p = data.Positions[i];
            mesh.Vertices[(i * 3) + 0] = p.X;
            mesh.Vertices[(i * 3) + 1] = p.Y;
            mesh.Vertices[(i * 3) + 2] = p.Z;
            mesh.TexCoords[(i * 2) + 0] = data.TexCoords[i].X;
            mesh.TexCoords[(i * 2) + 1] = data.TexCoords[i].Y;
        }
        for (var i = 0; i < data.Indices.Count; i++)
        {
            mesh.Indices[i] = data.Indices[i];
        }
        // Passed by ref because the upload writes the GPU ids into the struct; copies taken
        // earlier would lack them.
        Raylib.UploadMesh(ref mesh, dynamic: false);
        return mesh;
    }
}
