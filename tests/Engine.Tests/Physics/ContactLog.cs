/*
 * Turns physics callbacks into a list of strings in order of arrival, so a test can check the
 * sequence, the number and the partner's name by comparing text. Each handler appends one entry,
 * and the list is never cleared here.
 */
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Writes every trigger and collision callback as "Kind:other" and keeps the last contact seen.</summary>
internal sealed class ContactLog : Behaviour
{
    public List<string> Entries { get; } = [];

    public ContactPoint LastContact { get; private set; }

    public int LastContactCount { get; private set; }

    public int Count(string entry) => Entries.Count(e => e == entry);

    protected override void OnTriggerEnter(Collider other) => Entries.Add($"TriggerEnter:{other.Name}");

    protected override void OnTriggerStay(Collider other) => Entries.Add($"TriggerStay:{other.Name}");

    protected override void OnTriggerExit(Collider other) => Entries.Add($"TriggerExit:{other.Name}");

    protected override void OnCollisionEnter(Collision collision)
    {
        Entries.Add($"CollisionEnter:{collision.GameObject.Name}");
        // Only enter stores the contact, so these values describe the latest landing and do not
        // change during stay or exit.
        LastContactCount = collision.ContactCount;
        LastContact = collision.Contact;
    }

    protected override void OnCollisionStay(Collision collision) => Entries.Add($"CollisionStay:{collision.GameObject.Name}");

    protected override void OnCollisionExit(Collision collision) => Entries.Add($"CollisionExit:{collision.GameObject.Name}");
}
