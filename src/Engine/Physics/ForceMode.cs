namespace Chromabrawl.Engine;

/// <summary>
/// How <see cref="Rigidbody.AddForce(System.Numerics.Vector3, ForceMode)"/> reads its vector: a force (newtons, over
/// the step, divided by mass), an impulse (at once, divided by mass), a velocity change (at once) or an
/// acceleration (over the step).
/// </summary>
public enum ForceMode { Force, Impulse, VelocityChange, Acceleration }
