namespace Pastimo.Engine.UI;

/// <summary>Hears of a press on the element, and of that finger's release wherever it happens.</summary>
public interface IPressHandler : IPointerTarget
{
    void OnPointerDown(Touch touch);

    void OnPointerUp(Touch touch);
}
