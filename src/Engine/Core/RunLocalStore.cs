/*
 * Keeps one boxed value per slot; slot numbers are shared by the whole process and start at 0,
 * while each store fills its own boxes on first access.
 */
using System.Runtime.CompilerServices;

namespace Engine.Core;

/// <summary>One runtime's values of every <see cref="RunLocal{T}"/>, by slot, each made on first use.</summary>
internal sealed class RunLocalStore
{
    private static int slotCount;
    private object?[] boxes = [];

    public static int NextSlot() => Interlocked.Increment(ref slotCount) - 1;

    public ref T Of<T>(int slot, Func<T>? initial)
    {
        if (slot >= boxes.Length)
        {
            Array.Resize(ref boxes, Math.Max(slot + 1, Volatile.Read(ref slotCount)));
        }
        var box = (StrongBox<T>?)boxes[slot];
        if (box is null)
        {
            box = new StrongBox<T>(initial is null ? default! : initial());
            boxes[slot] = box;
        }
        // Points into the box, not the array, so it stays valid when the array is resized.
        return ref box.Value!;
    }
}
