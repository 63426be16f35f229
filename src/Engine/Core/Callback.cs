/*
 * Names the parameterless callback that Behaviour.Run should call, guarded against exceptions.
 */
namespace Engine.Core;

internal enum Callback
{
    Awake,
    OnEnable,
    Start,
    Update,
    LateUpdate,
    FixedUpdate,
    OnDisable,
    OnDestroy,
}
