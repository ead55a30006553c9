namespace Pastimo.Pool.UI;

/// <summary>Reports the start and the end of a drag on it.</summary>
public sealed class ImpactForceSlider : Component, IDragHandler
{
    public event Action? BeginDragEvent;
    public event Action? EndDragEvent;

    public void OnBeginDrag(Touch touch) => BeginDragEvent?.Invoke();

    public void OnEndDrag(Touch touch) => EndDragEvent?.Invoke();
}
