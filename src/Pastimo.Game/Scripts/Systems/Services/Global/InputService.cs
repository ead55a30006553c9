namespace Pastimo.Systems.Services.Global;

/// <summary>The back key as an event. Every handler hears every press and decides for itself whether it is meant.</summary>
public sealed class InputService : IFrameTick, IResting
{
    public event Action? HardBackButtonPressEvent;

    /// <summary>A key press comes with a frame of its own.</summary>
    public bool IsResting => true;

    public void Tick()
    {
        if (App.Input.BackPressed)
        {
            HardBackButtonPressEvent?.Invoke();
        }
    }

    public void ClearHardBackSubscriptions() => HardBackButtonPressEvent = null;
}
