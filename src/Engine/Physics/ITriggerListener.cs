namespace TinyHavoc.Engine.Physics;

/// <summary>
/// Implemented by a behaviour that wants trigger contacts: it is called for the colliders on its own object
/// and, on the object of a rigid body, for every collider that belongs to that body.
/// </summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other);

    void OnTriggerExit(Collider other);
}
