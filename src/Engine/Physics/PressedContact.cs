namespace Engine.Physics;

/// <summary>
/// A move of a body cut short at another collider: the two touch there although the cut keeps a
/// hair's gap, so the library itself never sees them meet.
/// </summary>
internal readonly record struct PressedContact(Collider Mover, Collider Other, ContactPoint Contact);
