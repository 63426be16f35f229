/*
 * Lets a test change a body's kinematic state from inside physics callbacks. All four handlers
 * lead to Touch, which ignores objects not tagged as the player and needs a Rigidbody on its own
 * object.
 */
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>An obstacle that turns dynamic while the player touches it and kinematic once left.</summary>
internal sealed class WakeWhenTouched : Behaviour
{
    public int Woken { get; private set; }

    protected override void OnCollisionEnter(Collision collision) => Touch(collision.GameObject, true);

    protected override void OnCollisionExit(Collision collision) => Touch(collision.GameObject, false);

    protected override void OnTriggerEnter(Collider other) => Touch(other.GameObject, true);

    protected override void OnTriggerExit(Collider other) => Touch(other.GameObject, false);

    private void Touch(GameObject other, bool touching)
    {
        if (!other.CompareTag("Player"))
        {
            return;
        }
        var body = GetComponent<Rigidbody>()!;
        // Counted before the state is overwritten, so a second enter while already dynamic adds
        // nothing.
        Woken += touching && body.IsKinematic ? 1 : 0;
        body.IsKinematic = !touching;
    }
}
