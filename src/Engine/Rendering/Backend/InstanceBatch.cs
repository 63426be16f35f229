using System.Numerics;
using Raylib_cs;

namespace Engine.Rendering.Backend;

/// <summary>Packed instances that share a mesh and a surface, drawn with one call; storage only grows.</summary>
internal sealed class InstanceBatch
{
    private Matrix4x4[] instances = new Matrix4x4[16];

    public InstanceBatch(Mesh mesh, SurfaceSettings surface)
    {
        Mesh = mesh;
        Surface = surface;
    }

    public Mesh Mesh { get; }

    public SurfaceSettings Surface { get; }

    public int Count { get; private set; }

    public Matrix4x4[] Instances => instances;

    public void Add(Matrix4x4 packed)
    {
        if (Count == instances.Length)
        {
            Array.Resize(ref instances, instances.Length * 2);
        }
        instances[Count++] = packed;
    }

    public void Clear() => Count = 0;
}
