namespace Engine.Navigation;

public enum NavPathStatus
{
    /// <summary>The path ends at the destination.</summary>
    Complete,

    /// <summary>The destination was off the surface; the path ends at the nearest reachable point.</summary>
    Partial,

    /// <summary>No path: no surface, or the destination lies on a part of the surface that cannot be reached.</summary>
    Invalid,
}
