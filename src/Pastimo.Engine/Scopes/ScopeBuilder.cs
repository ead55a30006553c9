using Autofac;

namespace Pastimo.Engine.Scopes;

/// <summary>Collects a scope's registrations. Each is a single instance for the life of the scope, made when first needed.</summary>
public sealed class ScopeBuilder
{
    private readonly Scope _scope;
    private readonly ContainerBuilder _container;

    internal ScopeBuilder(Scope scope, ContainerBuilder container) => (_scope, _container) = (scope, container);

    internal List<Type> Registered { get; } = [];
    internal List<Action<IResolver>> BuildCallbacks { get; } = [];

    /// <summary>An object that already exists. The scope does not dispose it.</summary>
    public ScopeBuilder Instance<T>(T instance) where T : class
    {
        _container.RegisterInstance(instance).As<T>().ExternallyOwned();
        return Note<T>();
    }

    /// <summary>
    /// A plain class, made through its constructor and known as itself and as all its interfaces. The scope runs whichever of
    /// <see cref="ISyncStart"/>, <see cref="IAsyncStart"/>, <see cref="IFrameTick"/> and <see cref="IDisposable"/> it has.
    /// </summary>
    public ScopeBuilder EntryPoint<T>() where T : class
    {
        _container.RegisterType<T>().AsSelf().AsImplementedInterfaces().SingleInstance();
        return Note<T>();
    }

    /// <summary>A component made from a template, injected and placed under the scope's node, with which it ends.</summary>
    public ScopeBuilder Component<T>(Func<T> template) where T : Component
    {
        _container.Register(_ => Install(template())).SingleInstance().ExternallyOwned();
        return Note<T>();
    }

    /// <summary>A component on a new, empty node under the scope's node.</summary>
    public ScopeBuilder Component<T>() where T : Component, new() => Component(() => new T().On(typeof(T).Name));

    /// <summary>Runs right after the container is built, before any entry point starts.</summary>
    public ScopeBuilder AfterBuild(Action<IResolver> callback)
    {
        BuildCallbacks.Add(callback);
        return this;
    }

    private T Install<T>(T component) where T : Component
    {
        _scope.Resolver.InjectTree(component.Node);
        component.Node.SetParent(_scope.Node);
        return component;
    }

    private ScopeBuilder Note<T>()
    {
        Registered.Add(typeof(T));
        return this;
    }
}
