using System.Numerics;

namespace Engine.Physics.Backend;

/// <summary>What the backend reports from inside a step; the world turns it into callbacks afterwards.</summary>
internal interface IContactSink
{
    /// <summary>A solid pair began touching; <paramref name="first"/> is the side the contact normals leave.</summary>
    void ContactBegan(Collider first, Collider second, Vector3 relativeVelocity);

    void ContactEnded(Collider first, Collider second);
}
