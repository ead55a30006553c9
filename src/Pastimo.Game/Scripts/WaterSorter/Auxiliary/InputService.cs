namespace Pastimo.WaterSorter.Auxiliary;

/// <summary>Taps on the board and the back key, as events.</summary>
public sealed class InputService : IFrameTick, IResting
{
    /// <summary>Raised with the tap's place on the screen.</summary>
    public event Action<Vector2>? ClickEvent;

    public event Action? HardBackButtonPressEvent;

    /// <summary>Off, taps are dropped. The back key is always heard.</summary>
    public bool IsActive { get; set; }

    /// <summary>It answers the pointer, which comes with frames of its own.</summary>
    public bool IsResting => true;

    public void Tick()
    {
        // The tap that closes a popup switches the input on, and must not also reach the flask beneath.
        if (IsActive && App.Input.PointerUpOnWorld)
        {
            ClickEvent?.Invoke(App.Input.PointerPosition);
        }

        if (App.Input.BackPressed)
        {
            HardBackButtonPressEvent?.Invoke();
        }
    }
}
