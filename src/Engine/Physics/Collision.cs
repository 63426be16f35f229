using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// A collision as one side sees it: the other collider and where they touch. The world reuses one
/// instance for every callback: read it inside the callback, never keep it.
/// </summary>
public sealed class Collision
{
    /// <summary>The most contact points one pair has.</summary>
    public const int MaxContacts = 4;

    private readonly ContactPoint[] contacts = new ContactPoint[MaxContacts];

    internal Collision()
    {
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; private set; } = null!;

    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.Transform;

    /// <summary>The other collider's rigidbody; null when it is static.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>This body's velocity minus the other's; on enter, as they met (before the impact was resolved).</summary>
    public Vector3 RelativeVelocity { get; private set; }

    /// <summary>Zero on exit.</summary>
    public int ContactCount { get; private set; }

    public ReadOnlySpan<ContactPoint> Contacts => contacts.AsSpan(0, ContactCount);

    /// <summary>The first contact point, or a default one when there is none.</summary>
    public ContactPoint Contact => ContactCount > 0 ? contacts[0] : default;

    public ContactPoint GetContact(int index) =>
        (uint)index < (uint)ContactCount ? contacts[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>Fills the view for one side; <paramref name="normalSign"/> turns the pair's normals towards it.</summary>
    internal void Set(Collider other, ReadOnlySpan<ContactPoint> points, float normalSign, Vector3 relativeVelocity)
    {
        Collider = other;
        RelativeVelocity = relativeVelocity;
        ContactCount = points.Length;
        for (var i = 0; i < points.Length; i++)
        {
            contacts[i] = points[i] with { Normal = points[i].Normal * normalSign };
        }
    }

    /// <summary>Lets go of the last pair: kept, it would hold the other object's scene after the scene has gone.</summary>
    internal void Clear()
    {
        Collider = null!;
        ContactCount = 0;
    }
}
