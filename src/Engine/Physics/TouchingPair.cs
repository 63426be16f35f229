using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// A solid pair the library keeps contact data for; <see cref="First"/> is the side the contact
/// normals leave. It touches while that data is kept, or in a step where a move of
/// <see cref="First"/> was cut short at <see cref="Second"/> (<see cref="Pressed"/>).
/// </summary>
internal readonly record struct TouchingPair(Collider First, Collider Second, bool Touching, Vector3 ClosingVelocity, ContactPoint? Pressed = null);
