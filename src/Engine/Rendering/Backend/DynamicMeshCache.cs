using Raylib_cs;

namespace Engine.Rendering.Backend;

/// <summary>
/// GPU buffers for dynamic meshes, sized to each mesh's capacity once; a changed mesh is
/// re-sent into buffers, never reallocated. Each mesh rotates through a few buffer sets, so a
/// rewrite never lands in one the GPU may still be reading (which would stall the frame).
/// Buffers unused for a while are set aside for the next mesh of their size (a cone coming back
/// on screen), and freed past a few of them.
/// </summary>
internal sealed class DynamicMeshCache : IDisposable
{
    private const int FramesKeptUnused = 120;
    private const int BufferSets = 3;
    private const int SpareEntries = 32;

    private readonly Dictionary<DynamicMesh, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<DynamicMesh> stale = [];
    private readonly List<Entry> spare = [];
    private long frame;

    /// <summary>The mesh ready to draw, its vertex count trimmed to what is in use.</summary>
    public Mesh Prepare(DynamicMesh mesh)
    {
        if (!entries.TryGetValue(mesh, out var entry))
        {
            entry = TakeSpare(mesh.Capacity) ?? new Entry(AllocateSets(mesh.Capacity), mesh.Capacity);
            entries[mesh] = entry;
        }
        if (entry.Version != mesh.Version)
        {
            entry.Current = (entry.Current + 1) % BufferSets;
            Send(entry.Gpu, mesh);
            entry.Version = mesh.Version;
        }
        entry.LastUsed = frame;
        var gpu = entry.Gpu;
        gpu.VertexCount = mesh.VertexCount;
        gpu.TriangleCount = mesh.TriangleCount;
        return gpu;
    }

    /// <summary>Once a frame: frees buffers of meshes nobody drew for a while.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % FramesKeptUnused != 0)
        {
            return;
        }
        foreach (var (mesh, entry) in entries)
        {
            if (frame - entry.LastUsed > FramesKeptUnused)
            {
                stale.Add(mesh);
            }
        }
        foreach (var mesh in stale)
        {
            SetAside(entries[mesh]);
            entries.Remove(mesh);
        }
        stale.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
        {
            entry.Unload();
        }
        entries.Clear();
        foreach (var entry in spare)
        {
            entry.Unload();
        }
        spare.Clear();
    }

    private Entry? TakeSpare(int capacity)
    {
        for (var i = spare.Count - 1; i >= 0; i--)
        {
            var entry = spare[i];
            if (entry.Capacity == capacity)
            {
                spare.RemoveAt(i);
                return entry;
            }
        }
        return null;
    }

    private void SetAside(Entry entry)
    {
        if (spare.Count == SpareEntries)
        {
            entry.Unload();
            return;
        }
        // Its buffers hold the old mesh: the next one is sent whole.
        entry.Version = -1;
        spare.Add(entry);
    }

    private static Mesh[] AllocateSets(int capacity)
    {
        var sets = new Mesh[BufferSets];
        for (var i = 0; i < sets.Length; i++)
        {
            sets[i] = Allocate(capacity);
        }
        return sets;
    }

    private static Mesh Allocate(int capacity)
    {
        var mesh = new Mesh(capacity, capacity / 3);
        mesh.AllocVertices();
        mesh.AllocTexCoords();
        mesh.AllocColors();
        Raylib.UploadMesh(ref mesh, dynamic: true);
        return mesh;
    }

    private static void Send(Mesh gpu, DynamicMesh mesh)
    {
        if (mesh.VertexCount == 0)
        {
            return;
        }
        Raylib.UpdateMeshBuffer(gpu, 0, mesh.Positions, 0);
        Raylib.UpdateMeshBuffer(gpu, 3, mesh.Colors, 0);
    }

    private sealed class Entry(Mesh[] sets, int capacity)
    {
        public int Capacity => capacity;

        public Mesh Gpu => sets[Current];

        public int Current { get; set; }

        public int Version { get; set; } = -1;

        public long LastUsed { get; set; }

        public void Unload()
        {
            foreach (var set in sets)
            {
                Raylib.UnloadMesh(set);
            }
        }
    }
}
