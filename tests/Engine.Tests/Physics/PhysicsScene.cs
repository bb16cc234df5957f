/*
 * Creates single-collider objects for the physics tests, and records the contact events they
 * receive. Each builder makes a GameObject, sets its pose, then adds and sizes the collider; Ball
 * builds on Sphere and adds a Rigidbody. Tests attach ContactRecorder to such an object and read
 * its list after running the host.
 */
using System.Numerics;

namespace Chromabrawl.Engine.Tests.Physics;

/// <summary>Builders for small physics scenes.</summary>
internal static class PhysicsScene
{
    public static BoxCollider Box(string name, Vector3 position, Vector3 size, int layer = 0, bool trigger = false,
        Vector3? euler = null, Vector3? scale = null)
    {
        var go = new GameObject(name) { Layer = layer };
        // The pose is set before the collider is added, because a static collider moved later is
        // seen by casts only after a sync.
        go.Transform.Position = position;
        // Null leaves the transform's own rotation or scale alone. Size is local, so a size of 1
        // with a scale of 2 gives a 2 m box.
        if (euler is { } e) go.Transform.EulerAngles = e;
        if (scale is { } s) go.Transform.LocalScale = s;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    public static SphereCollider Sphere(string name, Vector3 position, float radius, int layer = 0, bool trigger = false)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        var sphere = go.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.IsTrigger = trigger;
        return sphere;
    }

    /// <summary>
    /// Direction 1 stands the capsule along Y and 0 lays it along X. Height counts the caps, so 3
    /// reaches 1.5 each way from the centre.
    /// </summary>
    public static CapsuleCollider Capsule(string name, Vector3 position, float radius, float height, int direction = 1)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.Radius = radius;
        capsule.Height = height;
        capsule.Direction = direction;
        return capsule;
    }

    public static Rigidbody Ball(string name, Vector3 position, float radius, Vector3 velocity, bool gravity = false)
    {
        var collider = Sphere(name, position, radius);
        var body = collider.GameObject.AddComponent<Rigidbody>();
        // Gravity is off unless asked for, so a ball keeps a straight path at its given velocity.
        body.UseGravity = gravity;
        body.Velocity = velocity;
        return body;
    }
}

/// <summary>Records the contact calls its object receives, as "Enter:other" and so on.</summary>
internal sealed class ContactRecorder : Component, ITriggerHandler, ICollisionHandler
{
    /// <summary>
    /// Holds one entry per call, so a lasting contact adds a Stay each step; Folded shortens that
    /// for comparing.
    /// </summary>
    public readonly List<string> Events = [];
    /// <summary>
    /// Taken on collision enter alone; stays at its default value until the first one.
    /// </summary>
    public ContactPoint LastContact;

    public void OnTriggerEnter(Collider other) => Events.Add("TriggerEnter:" + other.Name);
    public void OnTriggerStay(Collider other) => Events.Add("TriggerStay:" + other.Name);
    public void OnTriggerExit(Collider other) => Events.Add("TriggerExit:" + other.Name);

    public void OnCollisionEnter(Collision collision)
    {
        LastContact = collision.GetContact(0);
        Events.Add("CollisionEnter:" + collision.GameObject.Name);
    }

    public void OnCollisionStay(Collision collision) => Events.Add("CollisionStay:" + collision.GameObject.Name);
    public void OnCollisionExit(Collision collision) => Events.Add("CollisionExit:" + collision.GameObject.Name);

    /// <summary>The events with repeats of the same event folded into one, e.g. Enter, Stay, Exit.</summary>
    public string[] Folded() => Events.Where((e, i) => i == 0 || Events[i - 1] != e).ToArray();
}
