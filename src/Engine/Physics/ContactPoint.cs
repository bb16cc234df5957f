using System.Numerics;

namespace Chromabrawl.Engine;

/// <summary>
/// One point of a contact as seen by the receiving collider: the point, the normal pointing from the other
/// collider's surface towards this one (a pellet hitting a wall gets the wall's outward normal), both colliders,
/// and the separation (negative when overlapping).
/// </summary>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal, Collider ThisCollider, Collider OtherCollider, float Separation);
