namespace Engine.Physics;

/// <summary>World axes a rigidbody may not turn about; upright fighters lock X and Z.</summary>
[Flags]
public enum RotationLock
{
    None = 0,
    X = 1,
    Y = 2,
    Z = 4,
    All = X | Y | Z,
}
