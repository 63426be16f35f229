namespace Engine.Physics;

/// <summary>Two colliders in a fixed order (lower id first), so a pair has one key and sorts stably.</summary>
internal readonly struct ColliderPair : IEquatable<ColliderPair>, IComparable<ColliderPair>
{
    private ColliderPair(Collider a, Collider b)
    {
        A = a;
        B = b;
    }

    public Collider A { get; }

    public Collider B { get; }

    public static ColliderPair Of(Collider a, Collider b) => a.Id <= b.Id ? new(a, b) : new(b, a);

    public bool Contains(Collider collider) => A == collider || B == collider;

    public bool Equals(ColliderPair other) => A == other.A && B == other.B;

    public override bool Equals(object? obj) => obj is ColliderPair other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(A.Id, B.Id);

    public int CompareTo(ColliderPair other)
    {
        var first = A.Id.CompareTo(other.A.Id);
        return first != 0 ? first : B.Id.CompareTo(other.B.Id);
    }
}
