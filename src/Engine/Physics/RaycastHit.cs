using System.Numerics;

namespace Chromabrawl.Engine;

/// <summary>
/// What a cast hit: the collider, the point on its surface, the surface normal there, and the distance the
/// ray (or the centre of the cast sphere) travelled. <see cref="Transform"/> is the rigidbody's when the
/// collider has one, else the collider's. Texture coordinates are not reported (painting does its own mesh cast).
/// </summary>
public struct RaycastHit
{
    public Collider Collider { get; internal set; }
    public Vector3 Point { get; internal set; }
    public Vector3 Normal { get; internal set; }
    public float Distance { get; internal set; }

    public readonly Rigidbody? Rigidbody => Collider?.AttachedRigidbody;
    public readonly Transform? Transform => Rigidbody.IsAlive() ? Rigidbody.Transform : Collider?.Transform;
}
