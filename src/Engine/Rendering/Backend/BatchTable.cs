using Engine.Rendering.Textures;

namespace Engine.Rendering.Backend;

/// <summary>The frame's instance batches, found by key; batches live for the run and are emptied after drawing.</summary>
internal sealed class BatchTable
{
    private readonly Dictionary<BatchKey, InstanceBatch> byKey = [];
    private readonly List<InstanceBatch> inUse = [];
    private readonly TextureCache textures;

    public BatchTable(TextureCache textures)
    {
        this.textures = textures;
    }

    public InstanceBatch For(MeshPiece part, GeneratedTexture? texture, in SurfaceSettings look)
    {
        var key = new BatchKey(part.Id, texture?.Id ?? 0, look.Lit, look.Blended, look.Tiling);
        if (!byKey.TryGetValue(key, out var batch))
        {
            batch = new InstanceBatch(part.Mesh, look with { Texture = textures.For(texture) });
            byKey[key] = batch;
        }
        if (batch.Count == 0)
        {
            inUse.Add(batch);
        }
        return batch;
    }

    /// <summary>Draws every batch filled since the last flush, in first-use order, and empties them.</summary>
    public void Flush(LitMaterial material, RenderStats stats)
    {
        foreach (var batch in inUse)
        {
            material.Use(batch.Surface);
            material.Draw(batch.Mesh, batch.Instances.AsSpan(0, batch.Count));
            stats.Count(batch.Count);
            batch.Clear();
        }
        inUse.Clear();
    }
}
