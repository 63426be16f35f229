using System.Collections;

namespace Engine.Core;

/// <summary>
/// A read-only view of an engine-owned list (a transform's children, an object's components).
/// A struct with the list's own enumerator, so a foreach over it (activation, destruction,
/// lookups below an object) allocates nothing, as a foreach over the interface would.
/// </summary>
public readonly struct ListView<T> : IReadOnlyList<T>
{
    private readonly List<T> items;

    internal ListView(List<T> items)
    {
        this.items = items;
    }

    public int Count => items.Count;

    public T this[int index] => items[index];

    public List<T>.Enumerator GetEnumerator() => items.GetEnumerator();

    public void CopyTo(T[] array) => items.CopyTo(array);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
