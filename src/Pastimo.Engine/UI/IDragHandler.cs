namespace Pastimo.Engine.UI;

/// <summary>Hears of a drag that starts on the element or on a descendant. A drag is no click.</summary>
public interface IDragHandler : IPointerTarget
{
    void OnBeginDrag(Touch touch);

    /// <param name="delta">The way since the last call, in logical screen pixels.</param>
    void OnDrag(Touch touch, Vector2 delta)
    {
    }

    void OnEndDrag(Touch touch);
}
