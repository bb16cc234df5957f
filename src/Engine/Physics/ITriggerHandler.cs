namespace Chromabrawl.Engine;

/// <summary>
/// Implemented by components that want trigger contacts of their object's colliders (or of the colliders of
/// their rigidbody). Called in the fixed step, after FixedUpdate; implement only the calls you need.
/// </summary>
public interface ITriggerHandler
{
    void OnTriggerEnter(Collider other) { }
    void OnTriggerStay(Collider other) { }
    void OnTriggerExit(Collider other) { }
}
