namespace Pastimo.Engine.Physics;

/// <summary>
/// A component that hears of the solid contacts of the colliders on its node, after each fixed step: first all that began, then all
/// that ended, then all that last. Only exits also reach a component that is not running.
/// </summary>
public interface IContactListener
{
    void OnContactEnter(Contact contact)
    {
    }

    void OnContactStay(Contact contact)
    {
    }

    void OnContactExit(Contact contact)
    {
    }
}
