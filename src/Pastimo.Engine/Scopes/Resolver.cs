/*
 * Resolves services through an Autofac container and injects objects that already exist by calling
 * their marked methods. The container answers single requests, while the list of registered types
 * sets the order in which several are gathered. Injection finds its methods by reflection, once
 * per runtime type, and shares them among all scopes.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Autofac;

namespace Pastimo.Engine.Scopes;

/// <summary>One level of the container.</summary>
internal sealed class Resolver(ILifetimeScope container, IReadOnlyList<Type> registered, Resolver? parent) : IResolver
{
    private static readonly ConcurrentDictionary<Type, MethodInfo[]> InjectionMethods = new();

    public ILifetimeScope Container => container;

    public T Resolve<T>() where T : notnull => container.Resolve<T>();

    /// <summary>
    /// Recurses to the outermost scope first, then resolves this scope's own types in registration
    /// order.
    /// </summary>
    public IReadOnlyList<T> ResolveAll<T>() => [.. parent?.ResolveAll<T>() ?? [], .. OwnTypes<T>().Select(container.Resolve).Cast<T>()];

    public IEnumerable<Type> OwnTypes<T>() => registered.Where(type => type.IsAssignableTo(typeof(T)));

    public void Inject(object target)
    {
        foreach (var method in InjectionMethods.GetOrAdd(target.GetType(), FindInjectionMethods))
        {
            var arguments = Array.ConvertAll(method.GetParameters(), parameter => container.Resolve(parameter.ParameterType));
            // An exception thrown by the method reaches the caller as itself, not inside a
            // TargetInvocationException.
            method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null);
        }
    }

    public void InjectTree(Node root) => root.GetAllInTree<Component>().ToList().ForEach(Inject);

    /// <summary>
    /// Each level lists only what it declares, so the recursion puts base methods first.
    /// </summary>
    private static MethodInfo[] FindInjectionMethods(Type? type) => type is null
        ? []
        :
        [
            .. FindInjectionMethods(type.BaseType),
            .. type.GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                .Where(method => method.IsDefined(typeof(InjectAttribute), inherit: false)),
        ];
}
