/*
 * Motion kinds that PhysicsBody.SetMotion translates into the library's own MotionType.
 */
namespace Engine.Physics.Backend;

internal enum BodyMotion
{
    Static,
    Kinematic,
    Dynamic,
}
