namespace Pastimo.TicTacToe.UI;

/// <summary>Reports the beginning and the end of a drag on its node.</summary>
public sealed class GameModeScrollView : Component, IDragHandler
{
    public event Action? BeginDragEvent;
    public event Action? EndDragEvent;

    public void OnBeginDrag(Touch touch) => BeginDragEvent?.Invoke();

    public void OnEndDrag(Touch touch) => EndDragEvent?.Invoke();
}
