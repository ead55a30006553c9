namespace Pastimo.Systems.Services.Global;

/// <summary>The back key as an event. Every handler hears every press and decides for itself whether it is meant.</summary>
public sealed class InputService : IFrameTick
{
    public event Action? HardBackButtonPressEvent;

    public void Tick()
    {
        if (App.Input.BackPressed)
        {
            HardBackButtonPressEvent?.Invoke();
        }
    }

    public void ClearHardBackSubscriptions() => HardBackButtonPressEvent = null;
}
