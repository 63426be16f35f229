/*
 * Throws from its collision callback, to test how the engine copes.
 */
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

internal sealed class ThrowingBehaviour : Behaviour
{
    protected override void OnCollisionEnter(Collision collision) => throw new InvalidOperationException("boom");
}
