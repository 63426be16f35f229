/*
 * Lists the callback kinds, trigger kinds first because PhysicsEvent.IsTrigger tests Kind <=
 * TriggerExit.
 */
namespace Engine.Physics;

internal enum PhysicsCallback
{
    TriggerEnter,
    TriggerStay,
    TriggerExit,
    CollisionEnter,
    CollisionStay,
    CollisionExit,
}
