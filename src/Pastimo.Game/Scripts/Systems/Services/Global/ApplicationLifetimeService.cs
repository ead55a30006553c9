/*
 * Passes the quit, pause and focus signals of App.Lifecycle on to its own subscribers. The
 * handlers are attached in OnCreate and detached in OnDestroy, so the relay works only between
 * those two calls.
 */
namespace Pastimo.Systems.Services.Global;

/// <summary>Relays the app's quit, pause and focus notifications.</summary>
public sealed class ApplicationLifetimeService : Component
{
    public event Action? ApplicationQuitEvent;
    public event Action<bool>? ApplicationPauseEvent;
    public event Action<bool>? ApplicationFocusEvent;

    protected override void OnCreate()
    {
        App.Lifecycle.Quitting += OnQuitting;
        App.Lifecycle.PauseChanged += OnPauseChanged;
        App.Lifecycle.FocusChanged += OnFocusChanged;
    }

    protected override void OnDestroy()
    {
        // Each removal mirrors one in OnCreate. A handler left attached would keep this component
        // referenced by App.Lifecycle and relaying after its destruction.
        App.Lifecycle.Quitting -= OnQuitting;
        App.Lifecycle.PauseChanged -= OnPauseChanged;
        App.Lifecycle.FocusChanged -= OnFocusChanged;
    }

    private void OnQuitting() => ApplicationQuitEvent?.Invoke();

    private void OnPauseChanged(bool paused) => ApplicationPauseEvent?.Invoke(paused);

    private void OnFocusChanged(bool focused) => ApplicationFocusEvent?.Invoke(focused);
}
