namespace Engine.Core;

/// <summary>
/// The physics world as the frame loop sees it: one fixed step, contact callbacks included,
/// run after the physics-step callbacks.
/// </summary>
public interface IPhysicsSimulation
{
    void Step(float stepSeconds);
}
