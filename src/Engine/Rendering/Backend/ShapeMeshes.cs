using System.Numerics;
using Raylib_cs;

namespace Engine.Rendering.Backend;

/// <summary>The built-in unit shapes, generated once on the GPU and shared by every renderer.</summary>
internal sealed class ShapeMeshes : IDisposable
{
    // Few facets on purpose: the flat shading should read as low-poly.
    private const int Slices = 16;
    private const int Rings = 8;

    private readonly Mesh[] owned;
    private readonly MeshPart[][] parts;

    public ShapeMeshes()
    {
        var cube = Raylib.GenMeshCube(1f, 1f, 1f);
        var plane = Raylib.GenMeshPlane(1f, 1f, 1, 1);
        var sphere = Raylib.GenMeshSphere(0.5f, Rings, Slices);
        var tube = Raylib.GenMeshCylinder(0.5f, 1f, Slices);
        owned = [cube, plane, sphere, tube];
        // Generated cylinders stand on their base; shapes are centred on the origin.
        var centredTube = new MeshPart(tube, Matrix4x4.CreateTranslation(0f, -0.5f, 0f));
        parts = new MeshPart[Enum.GetValues<MeshShape>().Length][];
        parts[(int)MeshShape.Box] = [new MeshPart(cube, Matrix4x4.Identity)];
        parts[(int)MeshShape.Plane] = [new MeshPart(plane, Matrix4x4.Identity)];
        parts[(int)MeshShape.Sphere] = [new MeshPart(sphere, Matrix4x4.Identity)];
        parts[(int)MeshShape.Cylinder] = [centredTube];
        parts[(int)MeshShape.Capsule] =
        [
            centredTube,
            new MeshPart(sphere, Matrix4x4.CreateTranslation(0f, 0.5f, 0f)),
            new MeshPart(sphere, Matrix4x4.CreateTranslation(0f, -0.5f, 0f)),
        ];
    }

    public MeshPart[] For(MeshShape shape) => parts[(int)shape];

    public void Dispose()
    {
        foreach (var mesh in owned)
        {
            Raylib.UnloadMesh(mesh);
        }
    }
}
