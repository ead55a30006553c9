namespace Pastimo.Engine.UI;

/// <summary>Hears of a press and a release on the same element.</summary>
public interface IClickHandler : IPointerTarget
{
    /// <summary>Whether the pointer becomes a hand over the element.</summary>
    bool LooksPressable => true;

    void OnPointerClick(Touch touch);
}
