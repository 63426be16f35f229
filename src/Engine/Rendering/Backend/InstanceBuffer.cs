using System.Numerics;
using Raylib_cs;

namespace Engine.Rendering.Backend;

/// <summary>
/// The per-instance matrices of every instanced draw, written into buffers that live for the run:
/// each draw's instances go after the previous ones of the same frame, and each frame takes the
/// next of a few buffers, so a write never lands where the GPU may still be reading. A buffer only
/// grows, when a frame needs more room than it has.
/// </summary>
internal sealed unsafe class InstanceBuffer : IDisposable
{
    private const int FramesInFlight = 3;
    private const int InitialBytes = 64 * 1024;

    private readonly uint[] buffers = new uint[FramesInFlight];
    private readonly int[] capacities = new int[FramesInFlight];
    private int current;
    private int used;

    /// <summary>Sends the instances; returns the buffer holding them and their byte offset in it.</summary>
    public (uint Buffer, int Offset) Write(ReadOnlySpan<Matrix4x4> instances)
    {
        var bytes = instances.Length * sizeof(Matrix4x4);
        if (used + bytes > capacities[current])
        {
            Grow(bytes);
        }
        var offset = used;
        fixed (Matrix4x4* data = instances)
        {
            Rlgl.UpdateVertexBuffer(buffers[current], data, bytes, offset);
        }
        used += bytes;
        return (buffers[current], offset);
    }

    /// <summary>Once a frame, after drawing.</summary>
    public void NextFrame()
    {
        current = (current + 1) % FramesInFlight;
        used = 0;
    }

    public void Dispose()
    {
        for (var i = 0; i < buffers.Length; i++)
        {
            Release(i);
        }
    }

    // What the draws before sent stays theirs: GL keeps a deleted buffer until its draws are done.
    private void Grow(int bytes)
    {
        var capacity = Math.Max(InitialBytes, (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(bytes, capacities[current] * 2)));
        Release(current);
        buffers[current] = Rlgl.LoadVertexBuffer(null, capacity, true);
        capacities[current] = capacity;
        used = 0;
    }

    private void Release(int index)
    {
        if (buffers[index] != 0)
        {
            Rlgl.UnloadVertexBuffer(buffers[index]);
            buffers[index] = 0;
            capacities[index] = 0;
        }
    }
}
