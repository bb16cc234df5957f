namespace Chromabrawl.Engine;

/// <summary>
/// Implemented by components that want solid contacts of their object's colliders (or of their rigidbody's).
/// Called in the fixed step, after FixedUpdate. The <see cref="Collision"/> passed in is reused by the
/// engine: read it during the call, do not keep it.
/// </summary>
public interface ICollisionHandler
{
    void OnCollisionEnter(Collision collision) { }
    void OnCollisionStay(Collision collision) { }
    void OnCollisionExit(Collision collision) { }
}
