namespace Engine.Physics;

/// <summary>A solid pair in contact since a step; <see cref="First"/> is the side the contact normals leave.</summary>
internal readonly record struct TouchingPair(Collider First, Collider Second, long Since);
