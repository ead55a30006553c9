namespace Pastimo.Engine.Physics;

/// <summary>
/// A component that hears when a collider on its node overlaps a trigger, or is the trigger, by the rules of
/// <see cref="IContactListener"/>. Two triggers do not notice each other.
/// </summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other)
    {
    }

    void OnTriggerStay(Collider other)
    {
    }

    void OnTriggerExit(Collider other)
    {
    }
}
