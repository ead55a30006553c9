namespace Pastimo.Engine.Scopes;

/// <summary>Gives out what a scope and its parents have registered.</summary>
public interface IResolver
{
    T Resolve<T>() where T : notnull;

    /// <summary>Every registration that is a <typeparamref name="T"/>, in registration order, the parents' first.</summary>
    IReadOnlyList<T> ResolveAll<T>();

    /// <summary>Calls the object's <see cref="InjectAttribute"/> methods.</summary>
    void Inject(object target);

    /// <summary>Injects every component of a subtree, active or not.</summary>
    void InjectTree(Node root);
}
