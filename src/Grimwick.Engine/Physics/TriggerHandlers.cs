namespace Grimwick.Engine.Physics;

/// <summary>
/// Implemented by components that react when another collider starts to overlap a trigger volume
/// on their object (or when their object's collider enters someone else's trigger). Called on
/// every such component of the object, enabled or not, once per overlapping pair, on the fixed step.
/// </summary>
public interface ITriggerEnterHandler
{
    void OnTriggerEnter(Collider other);
}

/// <summary>
/// The matching exit: the pair stopped overlapping, or either collider was switched off, its object
/// deactivated or destroyed. An object hears the exit of a pair only if it heard the enter.
/// </summary>
public interface ITriggerExitHandler
{
    void OnTriggerExit(Collider other);
}
