namespace Pastimo.Engine.Loop;

/// <summary>The span during which one app is the ambient app, and its loop the place where <c>await</c> resumes.</summary>
public readonly struct AmbientEntry : IDisposable
{
    private readonly Runtime? _previousApp;
    private readonly SynchronizationContext? _previousContext;

    internal AmbientEntry(Runtime runtime, SynchronizationContext context)
    {
        _previousApp = App.Exchange(runtime);
        _previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(context);
    }

    public void Dispose()
    {
        App.Exchange(_previousApp);
        SynchronizationContext.SetSynchronizationContext(_previousContext);
    }
}
