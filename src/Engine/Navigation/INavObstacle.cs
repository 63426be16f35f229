namespace Engine.Navigation;

/// <summary>
/// A component that stands in agents' way and knows its own footprint; arena props (and later
/// colliders) implement it so a surface can be baked from everything under the arena's root.
/// </summary>
public interface INavObstacle
{
    /// <summary>Adds this obstacle's footprint to the box or circle obstacles of the input.</summary>
    void AddFootprint(NavBuildInput input);
}
