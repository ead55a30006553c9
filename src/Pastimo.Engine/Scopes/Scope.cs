using Autofac;

namespace Pastimo.Engine.Scopes;

/// <summary>A set of services with one life span. It lives on a node that outlasts scene loads, and ends with that node.</summary>
public abstract class Scope : Component, IDisposable
{
    private readonly List<IFrameTick> _ticks = [];
    private Resolver? _resolver;

    public IResolver Resolver => Built;

    private Resolver Built => _resolver ?? throw new InvalidOperationException($"{GetType().Name} is not built yet.");

    /// <summary>
    /// Registers, then starts the entry points in registration order: synchronous ones now, the rest with the next frame.
    /// </summary>
    public void Build(Scope? parent = null)
    {
        var node = new Node(GetType().Name).With(this);
        if (parent is null)
        {
            App.Stage.Keep(node);
        }
        else
        {
            node.SetParent(parent.Node);
        }

        var builder = BuildContainer(parent?.Built);
        builder.BuildCallbacks.ForEach(callback => callback(Resolver));
        ForEachOwn<ISyncStart>(entryPoint => entryPoint.Initialize());
        App.Current.Scheduler.AtNextStartPass(StartEntryPoints);
    }

    /// <summary>Stops the ticks, cancels the starts, disposes the entry points and destroys what was placed under the scope.</summary>
    public void Dispose()
    {
        Node.Destroy();
        GC.SuppressFinalize(this);
    }

    protected abstract void Configure(ScopeBuilder builder);

    protected sealed override void OnDestroy()
    {
        _ticks.ForEach(App.Current.Scheduler.Ticks.Remove);
        _resolver?.Container.Dispose();
    }

    private ScopeBuilder BuildContainer(Resolver? parent)
    {
        ScopeBuilder builder = null!;
        void Register(ContainerBuilder container)
        {
            container.RegisterInstance(this).As(GetType()).ExternallyOwned();
            container.Register(_ => Resolver).ExternallyOwned();
            Configure(builder = new ScopeBuilder(this, container));
        }

        ILifetimeScope BuildRoot()
        {
            var container = new ContainerBuilder();
            Register(container);
            return container.Build();
        }

        var level = parent is null ? BuildRoot() : parent.Container.BeginLifetimeScope(Register);
        _resolver = new Resolver(level, builder.Registered, parent);
        return builder;
    }

    private void StartEntryPoints()
    {
        if (IsDestroyed)
        {
            return;
        }

        ForEachOwn<IFrameTick>(_ticks.Add);
        _ticks.ForEach(App.Current.Scheduler.Ticks.Add);
        ForEachOwn<IAsyncStart>(entryPoint => entryPoint.StartAsync(Node.Lifetime).Forget());
    }

    // An entry point that cannot be made is a broken app and fails the caller; one that fails to start only fails itself.
    private void ForEachOwn<T>(Action<T> start)
    {
        foreach (var type in Built.OwnTypes<T>())
        {
            App.Log.Guard((T)Built.Container.Resolve(type), start);
        }
    }
}
