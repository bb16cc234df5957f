using System.Numerics;

namespace Chromabrawl.Engine;

/// <summary>
/// A solid contact as seen by one side: the other collider, its rigidbody and object, the contact points and
/// the velocity of this side relative to the other when they met. One instance per contact pair and side is
/// reused for enter, stay and exit.
/// </summary>
public sealed class Collision
{
    readonly ContactPoint[] contacts = new ContactPoint[1];

    public Collider Collider { get; private set; } = null!;
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Rigidbody.IsAlive() ? Rigidbody.Transform : Collider.Transform;
    public Vector3 RelativeVelocity { get; private set; }
    public int ContactCount { get; private set; }

    /// <summary>The contact points; only the first <see cref="ContactCount"/> are meaningful.</summary>
    public ContactPoint[] Contacts => contacts;

    public ContactPoint GetContact(int index)
    {
        if ((uint)index >= (uint)ContactCount) throw new ArgumentOutOfRangeException(nameof(index));
        return contacts[index];
    }

    internal void Set(Collider other, in ContactPoint contact, Vector3 relativeVelocity)
    {
        Collider = other;
        contacts[0] = contact;
        ContactCount = 1;
        RelativeVelocity = relativeVelocity;
    }
}
